/*
 * Checks what the physics world holds when objects leave or join it in bulk: after a scene change
 * and after an object is copied. Both tests let bodies settle first, then compare body counts and
 * positions.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void SceneChangeClearsTheWorldWithoutCallbacks()
    {
        using var s = new PhysicsScene();
        // Assigned by the scene builder when "busy" loads, and kept here so that the log can still
        // be read after its scene is gone.
        CallbackLog? pad = null;
        s.Engine.Scenes.Register("busy", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Transform.LocalScale = new Vector3(50, 1, 50);
            ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>();
            var zone = scene.Create("Pad");
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            pad = zone.AddComponent<CallbackLog>();
            for (int i = 0; i < 5; i++)
            {
                var crate = scene.Create($"Crate{i}");
                // Steps of 1.01 leave 1 cm between the crates, so the stack starts without
                // overlap. Crate0 sits at y = 0.5 and reaches into the pad's trigger at the
                // origin.
                crate.Transform.LocalPosition = new Vector3(0, 0.5f + i * 1.01f, 0);
                crate.AddComponent<BoxCollider>();
                crate.AddComponent<RigidBody>().Mass = 20;
            }
        });
        s.Engine.Scenes.Register("empty", _ => { });
        s.Host.Load("busy");
        s.Run(1f);
        Assert.Equal(5, s.Engine.Physics.BodyCount);
        Assert.Equal(1, pad!.Count("enter:Crate0"));

        s.Engine.Scenes.LoadScene("empty");
        s.Run(0.5f);
        Assert.Equal(0, s.Engine.Physics.BodyCount);
        Assert.Empty(s.Engine.Physics.Colliders);
        // The enter was heard before the change, so a missing exit shows that clearing the world
        // raised no callback.
        Assert.Equal(0, pad.Count("exit:Crate0"));
        Assert.Equal(0, s.Engine.Log.ErrorCount);
    }

    [Fact]
    public void CopyOfABodyIsABodyOfItsOwn()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var template = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, 30);
        s.Run(0.5f);
        // The template has already been simulated, so the copy must get its own native body. It
        // then falls 3.5 m while the template stays at x = 0.
        var copy = s.Engine.Instantiate(template, new Vector3(5, 4, 0), Quaternion.Identity);
        s.Run(2f);
        Assert.Equal(2, s.Engine.Physics.BodyCount);
        Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(5f, copy.Transform.Position.X, 0.01f);
        Assert.Equal(0f, template.Transform.Position.X, 0.01f);
        Assert.NotSame(template.GetComponent<RigidBody>()!.Native, copy.GetComponent<RigidBody>()!.Native);
    }
}
