using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

public class LevelLoaderTests
{
    public static TheoryData<Type, string> Loaders => new()
    {
        { typeof(LevelLoaderDozer), "TruckLevelID" },
        { typeof(LevelLoaderForklift), "TruckLevelIDforklift" },
        { typeof(LevelLoaderTraktor), "TruckLevelIDTraktor" },
        { typeof(LevelLoadervinc), "TruckLevelIDvinc" },
        { typeof(LevelLoader), "TruckLevelIDvinc" },
    };

    [Theory, MemberData(nameof(Loaders))]
    public void TheLoaderShowsExactlyTheSelectedLevel(Type kind, string key)
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(key, 2);
        var (loader, levels, complete) = Build(host.Engine, kind, 4);
        Assert.Equal([false, false, true, false], levels.Select(l => l.ActiveSelf));
        Assert.Equal(2, loader.ShownLevel);
        Assert.False(complete.ActiveSelf);
    }

    [Theory]
    // past the last level (a continue from it), far past, a bad negative index
    [InlineData(4)]
    [InlineData(40)]
    [InlineData(-1)]
    public void ALevelThatDoesNotExistShowsTheModeCompletePanel(int selected)
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(GameModes.Forklift.SelectedLevelKey, selected);
        var (loader, levels, complete) = Build(host.Engine, typeof(LevelLoaderForklift), 4);
        Assert.DoesNotContain(levels, l => l.ActiveSelf);
        Assert.True(complete.ActiveSelf);
        Assert.Equal(-1, loader.ShownLevel);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void AHiddenLevelNeverWakes()
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(GameModes.Crane.SelectedLevelKey, 1);
        var (_, levels, _) = Build(host.Engine, typeof(LevelLoadervinc), 2, level => level.AddComponent<Counter>());
        host.Step(3);
        Assert.Equal([0, 3], levels.Select(l => l.GetComponent<Counter>()!.Frames));
    }

    private static (ModeLevelLoader, List<SceneObject>, SceneObject) Build(Engine engine, Type kind, int count,
        Action<SceneObject>? fill = null)
    {
        ModeLevelLoader loader = null!;
        var levels = new List<SceneObject>();
        SceneObject complete = null!;
        engine.Build(() =>
        {
            var root = engine.CreateObject("Levels");
            loader = (ModeLevelLoader)root.AddComponent(kind);
            complete = engine.CreateObject("ModeComplete");
            complete.SetActive(false);
            loader.ModeCompletePanel = complete;
            for (int i = 0; i < count; i++)
            {
                var level = engine.CreateObject("Level" + i, root.Transform);
                fill?.Invoke(level);
                levels.Add(level);
            }
            loader.Levels.AddRange(levels);
        });
        return (loader, levels, complete);
    }

    private sealed class Counter : Behaviour
    {
        public int Frames;
        protected override void OnUpdate() => Frames++;
    }
}
