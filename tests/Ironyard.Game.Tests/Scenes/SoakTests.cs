using System.Numerics;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Scenes;

/// <summary>
/// Every registered scene takes 3,000 frames of seeded random input without a fault, and nothing of
/// it sinks under the ground: every scene's ground has its top at y 0.
/// </summary>
public class SoakTests
{
    // A body rests with its origin above the ground; half a metre below it is through it.
    private const float LowestBody = -0.5f;

    public static TheoryData<string> SceneNames()
    {
        var engine = new Engine();
        GameScenes.RegisterAll(engine);
        var data = new TheoryData<string>();
        foreach (var name in engine.Scenes.Names) data.Add(name);
        return data;
    }

    [Theory, MemberData(nameof(SceneNames))]
    public void ASceneSurvivesRandomInput(string scene) => Soak(scene, StableSeed(scene));

    // String hashes change from run to run; the soak must replay the same input every time.
    private static int StableSeed(string text)
    {
        int h = 12345;
        foreach (char c in text) h = h * 31 + c;
        return h;
    }

    internal static void Soak(string scene, int seed)
    {
        var host = new HeadlessHost(new EngineOptions { RandomSeed = 7 });
        GameScenes.RegisterAll(host.Engine);
        // A random click on a link must not open the desktop's browser.
        host.Engine.App.UrlOpener = _ => true;
        host.Load(scene);
        var random = new Random(seed);
        var keys = Enum.GetValues<KeyCode>();

        for (int frame = 0; frame < 3000; frame++)
        {
            Poke(host, random, keys);
            host.Step();
            if (frame % 50 == 0) AssertSound(host, scene, frame);
        }
        AssertSound(host, scene, 3000);
    }

    private static void Poke(HeadlessHost host, Random random, KeyCode[] keys)
    {
        var input = host.Input;
        int roll = random.Next(100);
        if (roll < 20) input.SetKey(keys[random.Next(keys.Length)], true);
        else if (roll < 35) input.SetKey(keys[random.Next(keys.Length)], false);
        else if (roll < 45) input.SetPointer(new Vector2(random.Next(host.Engine.Screen.Width), random.Next(host.Engine.Screen.Height)));
        else if (roll < 50) input.SetPointerButton(0, random.Next(2) == 0);
        else if (roll < 53) input.AddScroll(random.Next(-3, 4));
        else if (roll < 56) ClickRandomControl(host, random);
        if (random.Next(400) == 0) input.ReleaseAll();
    }

    /// <summary>Presses on a random named on-screen control, if the scene has any.</summary>
    private static void ClickRandomControl(HeadlessHost host, Random random)
    {
        var objects = host.Engine.Objects;
        if (objects.Count == 0) return;
        for (int tries = 0; tries < 8; tries++)
        {
            var o = objects[random.Next(objects.Count)];
            if (o.IsDestroyed) continue;
            var at = host.Engine.Ui.FindControlCenter(o.Name);
            if (at == null) continue;
            host.Input.SetPointer(at.Value);
            host.Input.SetPointerButton(0, true);
            return;
        }
    }

    private static void AssertSound(HeadlessHost host, string scene, int frame)
    {
        var log = host.Engine.Log;
        Assert.True(log.ErrorCount == 0, $"{scene} frame {frame}: {string.Join(" | ", log.Recent.Where(l => l.StartsWith("error")))}");
        foreach (var o in host.Engine.Objects)
        {
            if (o.IsDestroyed) continue;
            var t = o.Transform;
            Assert.True(Mathx.IsFinite(t.Position) && Mathx.IsFinite(t.Rotation), $"{scene} frame {frame}: {o.Name} has a broken pose");
            if (o.GetComponent<IReportsVelocity>() != null)
                Assert.True(t.Position.Y > LowestBody, $"{scene} frame {frame}: {o.Name} went under the ground (y {t.Position.Y})");
            if (o.ActiveInHierarchy && o.GetComponent<Camera>() is { Enabled: true })
                Assert.True(t.Position.Y > 0f, $"{scene} frame {frame}: the camera {o.Name} looks out from under the ground (y {t.Position.Y})");
        }
    }
}
