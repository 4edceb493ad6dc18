/*
 * Checks which level object a mode's loader leaves active for the stored selection and unlock
 * counter. Build makes a loader of the given type with its levels and mode-complete panel, and the
 * loader has decided by the time Build returns. Preferences must therefore be set before Build is
 * called. Levels count from zero, so with four of them index 3 is the last and a selection of 4 is
 * one past the end.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

public class LevelLoaderTests
{
    /// <summary>
    /// Each loader type with the preference key it reads; the last two types share one key.
    /// </summary>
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
    // counter: a continue from the last level, or from an older one past it
    [InlineData(4)]
    [InlineData(9)]
    public void PastTheLastLevelOnceEveryLevelIsWonTheModeCompletePanelShows(int counter)
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(GameModes.Forklift.SelectedLevelKey, 4);
        host.Engine.Prefs.SetInt(GameModes.Forklift.UnlockCounterKey, counter);
        var (loader, levels, complete) = Build(host.Engine, typeof(LevelLoaderForklift), 4);
        Assert.DoesNotContain(levels, l => l.ActiveSelf);
        Assert.True(complete.ActiveSelf);
        Assert.Equal(-1, loader.ShownLevel);
        // Running past the end is a normal outcome: ShownLevel is -1 and no error is logged.
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    /// <summary>
    /// The level played is the smaller of the counter and the last index: counter 2 gives level 2,
    /// counter 40 gives 3.
    /// </summary>
    [Theory]
    // stored selected level, counter -> the level played instead
    [InlineData(-1, 2, 2)]
    [InlineData(int.MinValue, 0, 0)]
    [InlineData(4, 2, 2)]            // past the last level, but level 3 is still to win
    [InlineData(40, 0, 0)]
    [InlineData(int.MaxValue, 3, 3)]
    [InlineData(-5, 40, 3)]          // the counter is past the end: the last level
    public void AStoredLevelThatCannotBePlayedPlaysTheHighestUnlockedAndSaysSo(int selected, int counter, int played)
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(GameModes.Forklift.SelectedLevelKey, selected);
        host.Engine.Prefs.SetInt(GameModes.Forklift.UnlockCounterKey, counter);
        var (loader, levels, complete) = Build(host.Engine, typeof(LevelLoaderForklift), 4);
        Assert.Equal(played, loader.ShownLevel);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == played), levels.Select(l => l.ActiveSelf));
        Assert.False(complete.ActiveSelf);
        // The notice numbers levels from one, so index 2 is announced as level 3.
        Assert.Contains($"playing level {played + 1}", host.Engine.Log.Notice);
        // The mode's selection now reads as the level played, so later readers do not meet the
        // unplayable value again.
        Assert.Equal(played, GameModes.Forklift.SelectedLevel(host.Engine.Prefs));
    }

    [Fact]
    public void AHiddenLevelNeverWakes()
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(GameModes.Crane.SelectedLevelKey, 1);
        var (_, levels, _) = Build(host.Engine, typeof(LevelLoadervinc), 2, level => level.AddComponent<Counter>());
        host.Step(3);
        // The hidden level 0 got no update in three frames, while the selected level 1 got one in
        // each.
        Assert.Equal([0, 3], levels.Select(l => l.GetComponent<Counter>()!.Frames));
    }

    /// <summary>
    /// Everything is wired inside one engine.Build call, so the loader finds its levels and panel
    /// in place when it starts. The optional fill adds components to a level before the loader
    /// picks one, which lets a test see whether a hidden level's components run.
    /// </summary>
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

    /// <summary>
    /// Counts the frames in which its object was updated.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Frames;
        protected override void OnUpdate() => Frames++;
    }
}
