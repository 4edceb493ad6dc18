/*
 * Tests scene loading, the separate preferences of demo scenes, and assets registered by name.
 * Fixture registers two scenes and loads the first. A load asked for through Scenes only takes
 * effect when the host steps a frame, so tests request, check that the old scene is still active,
 * step, and check again.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Scenes;

public class SceneManagerTests
{
    private static HeadlessHost Fixture()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("giris", s => s.Create("Menu"));
        host.Engine.Scenes.Register("vinc", s => s.Create("Crane"));
        host.Load("giris");
        return host;
    }

    [Fact]
    public void ALoadReplacesTheSceneAtTheEndOfTheFrame()
    {
        var host = Fixture();
        var menu = host.Engine.Find("Menu")!;
        host.Engine.Scenes.LoadScene("vinc");
        // The request alone must not switch scenes, so code still running in this frame keeps its
        // objects. The menu is destroyed only by the step below.
        Assert.Equal("giris", host.Engine.Scenes.ActiveSceneName);
        host.Step();
        Assert.Equal("vinc", host.Engine.Scenes.ActiveSceneName);
        Assert.True(menu.IsDestroyed);
        Assert.NotNull(host.Engine.Find("Crane"));
    }

    [Fact]
    public void ADemoScenePlaysOnACopyOfTheSaveThatLastsWhileItReloadsItself()
    {
        // A unique name keeps runs from meeting each other's files, and the file must not exist
        // beforehand, since the last assertion checks that it was never created.
        string path = Path.Combine(Path.GetTempPath(), $"ironyard-demo-{Guid.NewGuid():N}.json");
        try
        {
            using var host = new HeadlessHost(new EngineOptions { PrefsPath = path });
            var engine = host.Engine;
            engine.Scenes.Register("giris", s => s.Create("Menu"));
            engine.Scenes.RegisterDemo("demo", s => s.Create("Demo"));
            // Set before the demo loads, so that the demo's copy starts with level 2.
            engine.Prefs.SetInt("level", 2);
            host.Load("demo");

            Assert.NotSame(engine.SavedPrefs, engine.Prefs);
            Assert.Equal(2, engine.Prefs.GetInt("level"));
            // Written to the demo's copy only. It must survive the demo reloading itself, yet be
            // dropped on leaving for an ordinary scene, where the level reads 2 again.
            engine.Prefs.SetInt("level", 3);
            engine.Prefs.Flush();
            engine.Scenes.LoadScene("demo");
            host.Step();
            Assert.Equal(3, engine.Prefs.GetInt("level"));

            engine.Scenes.LoadScene("giris");
            host.Step();
            Assert.Same(engine.SavedPrefs, engine.Prefs);
            Assert.Equal(2, engine.Prefs.GetInt("level"));
            Assert.False(File.Exists(path), "the demo's flush never reached the file");
        }
        finally
        {
            // The host is disposed at the end of the try block, before this runs. Deleting a file
            // that does not exist does not throw.
            File.Delete(path);
        }
    }

    [Fact]
    public void AnUnknownSceneIsSaidAndTheCurrentOneStays()
    {
        var host = Fixture();
        // The two loaders report failure differently: false from the plain one, null from the
        // async one. Callers of the async one must check before using the result.
        Assert.False(host.Engine.Scenes.LoadScene("nosuch"));
        Assert.Null(host.Engine.Scenes.LoadSceneAsync("nosuch"));
        host.Step();
        Assert.Equal("giris", host.Engine.Scenes.ActiveSceneName);
        Assert.True(host.Engine.Log.Contains("no scene named nosuch"));
    }

    [Fact]
    public void AnAsyncLoadHoldsAtItsReadyPointUntilActivationIsAllowed()
    {
        var host = Fixture();
        var load = host.Engine.Scenes.LoadSceneAsync("vinc")!;
        // Must be set before the first step, or the load could activate on its own.
        load.AllowSceneActivation = false;
        float last = 0;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            Assert.True(load.Progress >= last);
            last = load.Progress;
        }
        // Progress may only rise, and it stops at 0.9 however long activation is held back. The
        // last tenth comes with the switch itself, one step after activation is allowed.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("giris", host.Engine.Scenes.ActiveSceneName);

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("vinc", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void PersistentObjectsSurviveASceneChange()
    {
        var host = Fixture();
        var music = host.Engine.CreateObject("Music");
        // The object is marked before the load is requested, and outlives the scene it was created
        // in.
        host.Engine.KeepThroughSceneChanges(music);
        host.Engine.Scenes.LoadScene("vinc");
        host.Step();
        Assert.False(music.IsDestroyed);
    }

    [Fact]
    public void DataAssetsLoadByNameOnce()
    {
        var host = Fixture();
        int made = 0;
        host.Engine.Assets.Register("SceneLoaderManager", () => { made++; return new List<string> { "dozer" }; });
        // Both loads must return the same instance, so the factory runs once and its list is
        // shared by callers. An unregistered name gives null.
        Assert.Same(host.Engine.Assets.Load<List<string>>("SceneLoaderManager"), host.Engine.Assets.Load<List<string>>("SceneLoaderManager"));
        Assert.Equal(1, made);
        Assert.Null(host.Engine.Assets.Load<List<string>>("nothing"));
    }
}
