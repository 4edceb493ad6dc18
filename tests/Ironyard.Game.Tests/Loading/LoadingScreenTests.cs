/*
 * Plays the loading screen from LoadLevel to the arrival in the target scene, with LoadingHost
 * supplying the screen, a one-record table and a target to arrive in. Most tests step frames until
 * a condition holds and then compare the time taken, or the values sampled on the way, with the
 * screen's speeds. Others cover loads that must not begin: a second request, an unknown name or a
 * missing table. FinishLoad marks the full bar and IsReady the loaded scene; the two can come at
 * different times.
 */
using System.Globalization;
using Ironyard.Game.Loading;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Loading;

public class LoadingScreenTests
{
    [Fact]
    public void AnAsyncLoadWithAButtonFillsTheBarThenWaitsForContinueAndAFadeToBlack()
    {
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.Button));
        var loader = screen.Loader;
        Assert.False(loader.RootUI!.ActiveSelf);
        loader.LoadLevel(LoadingHost.Target);
        Assert.True(loader.RootUI.ActiveSelf);
        Assert.Equal("Target yard", loader.SceneNameText!.Text);

        var bar = new List<float>();
        // The condition doubles as a sampler. It runs before each step, so the list also holds the
        // bar's value before the first frame.
        screen.SecondsUntil(() =>
        {
            bar.Add(loader.LoadBarSlider!.Value);
            return loader.FinishLoad;
        });
        Assert.True(loader.lerpValue > 0.99f);
        // Equal to its own sorted copy, so the bar never moves backwards.
        Assert.Equal(bar.OrderBy(v => v), bar);
        // The load rests at its ready point because the scene is not let in before the player
        // continues.
        Assert.Equal(SceneManager.ReadyPoint, loader.async!.Progress);
        Assert.True(screen.Menu.Shown(LoadingScreenView.ContinueName));
        Assert.True(loader.Source!.Volume > 0f, "the music fades in while loading");

        screen.Run(3f);
        Assert.False(screen.Arrived, "a ready load waits for the button");
        float music = loader.Source.Volume;
        screen.Menu.Click(LoadingScreenView.ContinueName);
        Assert.True(loader.Source.Volume < music, "the music fades out");
        // The volume has already dropped when Click returns, so frames ran inside it; three are
        // added to the count for them.
        float fade = screen.SecondsUntil(() => screen.Arrived) + 3 * screen.Menu.Host.FrameTime;
        Assert.InRange(fade, 0.45f, 0.6f);   // 1 / FadeInSpeed
    }

    [Fact]
    public void InstantCompleteLetsTheSceneInAsSoonAsItHasLoaded()
    {
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.InstantComplete));
        screen.Loader.LoadLevel(LoadingHost.Target);
        float took = screen.SecondsUntil(() => screen.Arrived);
        // The screen's fade-in (0.5 s) and the load (0.3 s), and no fade to black after.
        Assert.InRange(took, 0.75f, 0.95f);
    }

    [Fact]
    public void AFakeLoadFillsOverItsTimeInWholePercentages()
    {
        // The bare format leaves just the number in the label, and NumberStyles.None rejects a
        // sign, a decimal point or a space, so parsing also proves the percentages are whole.
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.Button, LoadingType.Fake, 4f), l => l.LoadingTextFormat = "{0}");
        var loader = screen.Loader;
        var shown = new List<int>();
        loader.LoadLevel(LoadingHost.Target);
        float took = screen.SecondsUntil(() =>
        {
            // Leaves before reading the label, which may no longer be a number once loading has
            // finished.
            if (loader.FinishLoad) return true;
            shown.Add(int.Parse(loader.ProgressText!.Text, NumberStyles.None, CultureInfo.InvariantCulture));
            return false;
        });
        Assert.InRange(took, 3.9f, 4.2f);
        Assert.Equal(0, shown[0]);
        Assert.InRange(shown[^1], 98, 100);
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.False(screen.Arrived, "the real load waited behind the bar");
    }

    [Theory]
    // loading type, seconds the real load takes to its ready point
    [InlineData(LoadingType.Async, 0.3f)]
    [InlineData(LoadingType.Fake, 3f)]   // the bar (1 s) is full well before the scene is
    public void TheLabelSaysReadyOnlyOnceTheSceneHasLoaded(LoadingType loading, float loadSeconds)
    {
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.Button, loading, 1f));
        screen.Engine.Scenes.BackgroundLoadSeconds = loadSeconds;
        var loader = screen.Loader;
        loader.LoadLevel(LoadingHost.Target);
        var said = new List<string>();
        // Waits for both flags, since a fake bar can fill before the scene is loaded.
        screen.SecondsUntil(() =>
        {
            said.Add(loader.ProgressText!.Text);
            return loader.IsReady && loader.FinishLoad;
        });
        // Gives the label a few frames to catch up with the flags.
        screen.Run(0.1f);
        Assert.Equal("READY", loader.ProgressText!.Text);
        // The last sample was taken in the frame that met the condition, when the label may
        // already have changed, so it is left out.
        Assert.All(said.SkipLast(1), text => Assert.StartsWith("LOADING ", text));
        // The bar is full after 1 s but the scene needs 3 s, so the label stays at 100% for about
        // two seconds without saying READY.
        if (loading == LoadingType.Fake) Assert.Contains("LOADING 100%", said);
    }

    [Fact]
    public void NoSkipTypeOnTheRecordOrTheScreenMeansAnyKey()
    {
        // The record's skip type and the screen's own are both None, which leaves AnyKey as the
        // fallback.
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.None), l => l.SkipType = SceneSkipType.None);
        var loader = screen.Loader;
        Assert.Equal(SceneSkipType.AnyKey, loader.GetSkipType);
        loader.LoadLevel(LoadingHost.Target);
        screen.SecondsUntil(() => loader.FinishLoad);
        Assert.True(loader.SkipKeyText!.ActiveSelf);
        Assert.False(loader.ContinueUI!.ActiveSelf);
        screen.Run(1f);
        Assert.False(screen.Arrived);
        screen.Menu.Host.Tap(KeyCode.Space);
        screen.SecondsUntil(() => screen.Arrived, 1f);
    }

    [Fact]
    public void TwoBackgroundsTakeTurnsWithFadesAndABlankBetween()
    {
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.Button, pictures: ["A", "B"]));
        var loader = screen.Loader;
        loader.LoadLevel(LoadingHost.Target);
        var frame = loader.BackgroundImage!.SceneObject.Transform;
        // Joins the names of the active pictures, so two showing at once would read "AB" and fail
        // the comparison.
        string Showing() => string.Join("", Enumerable.Range(0, frame.ChildCount).Select(frame.GetChild)
            .Where(t => t.SceneObject.ActiveSelf).Select(t => t.Name));
        // Holds the time already run, not an opacity.
        float alpha = 0;
        // Takes seconds since the load began and runs just the difference, so the calls must go in
        // rising order.
        void At(float seconds, string picture, float low, float high)
        {
            screen.Run(seconds - alpha);
            alpha = seconds;
            Assert.Equal(picture, Showing());
            Assert.InRange(loader.BackgroundAlpha!.Alpha, low, high);
        }
        // 0.3 s at 1.6 a second gives about 0.48.
        At(0.3f, "A", 0.3f, 0.7f);    // fading in at 1.6 a second
        At(3f, "A", 1f, 1f);          // five seconds in full
        // The fade-in ends at 0.625 s and the full picture at 5.625 s; 0.275 s of fading out at 2
        // a second leaves about 0.45.
        At(5.9f, "A", 0.2f, 0.7f);    // fading out at 2 a second
        // The old picture stays active at opacity 0 until the blank ends at 6.625 s.
        At(6.4f, "A", 0f, 0f);        // half a second blank
        At(7.0f, "B", 0.2f, 0.7f);
        // One turn lasts 0.625 + 5 + 0.5 + 0.5 = 6.625 s, so the third begins at 13.25 s and has
        // reached about 0.56 here.
        At(13.6f, "A", 0.1f, 0.7f);   // and round again
    }

    [Fact]
    public void TipsComeInListOrderFadingOutAndInBetween()
    {
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.Button), null, "one", "two", "three");
        var loader = screen.Loader;
        loader.LoadLevel(LoadingHost.Target);
        var seen = new List<string> { loader.TipText!.Text };
        float visible = 0;
        for (int i = 0; i < 60 * 20; i++)
        {
            screen.Menu.Host.Step();
            // Adds a text only when it changes, so the list shows the order of the tips and not
            // their length.
            if (seen[^1] != loader.TipText.Text) seen.Add(loader.TipText.Text);
            // Counts frames at full opacity, which leaves the fades out of the total.
            if (loader.TipText.Color.A >= 1f) visible += screen.Menu.Host.FrameTime;
        }
        Assert.Equal(["one", "two", "three", "one"], seen);
        Assert.InRange(visible, 14f, 16f);   // five seconds for each of the three tips shown
    }

    [Fact]
    public void RandomOrderWithASingleTipKeepsThatTip()
    {
        // With one tip, a random pick that insisted on a different one would have nothing to
        // choose.
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.Button), l => l.RandomTips = true, "only");
        var loader = screen.Loader;
        loader.LoadLevel(LoadingHost.Target);
        bool shownAgain = false;
        for (int i = 0; i < 60 * 4; i++)
        {
            screen.Menu.Host.Step();
            shownAgain |= loader.TipText!.Color.A >= 1f;
        }
        Assert.True(shownAgain, "the tip comes back after its fade");
        Assert.Equal("only", loader.TipText!.Text);
    }

    [Fact]
    public void OnceALoadHasStartedOtherLoadsAndRepeatedContinuesAreIgnored()
    {
        using var screen = new LoadingHost(LoadingHost.Record(SceneSkipType.Button));
        var loader = screen.Loader;
        loader.LoadLevel(LoadingHost.Target);
        screen.Run(0.2f);
        loader.LoadLevel(LoadingHost.Target);
        Assert.True(screen.Engine.Log.Contains("already loading target"));
        screen.SecondsUntil(() => loader.FinishLoad);

        loader.LoadNextScene();
        // Half of the 0.5 s fade to black, so a restart would show as a drop in opacity.
        screen.Run(0.25f);
        float halfway = loader.FadeImageCanvas!.Alpha;
        loader.LoadNextScene();
        screen.Menu.Host.Step();
        Assert.True(loader.FadeImageCanvas.Alpha > halfway, "the fade to black is not started again");
        // About a quarter of a second is left; a restarted fade would need the full half second.
        screen.SecondsUntil(() => screen.Arrived, 0.5f);
    }

    [Fact]
    public void ANameWithoutARecordLeavesTheScreenIdle()
    {
        using var screen = new LoadingHost(LoadingHost.Record());
        screen.Loader.LoadLevel("nowhere");
        screen.Run(1f);
        Assert.True(screen.Engine.Log.Contains("Not found any scene with this name: nowhere"));
        Assert.False(screen.Loader.RootUI!.ActiveSelf);
        Assert.False(screen.Loader.IsLoading);
    }

    [Fact]
    public void WithoutTheTableNothingLoads()
    {
        using var screen = new LoadingHost(null);
        // Checked before LoadLevel, because the message comes while the screen is being set up.
        Assert.True(screen.Engine.Log.Contains("Not found any scene loader manager in resources folder!"));
        screen.Loader.LoadLevel(LoadingHost.Target);
        Assert.False(screen.Loader.IsLoading);
    }

    [Fact]
    public void DrivingIntoATriggerLoadsItsScene()
    {
        using var screen = new LoadingHost(LoadingHost.Record());
        var e = screen.Engine;
        var gate = e.CreateObject("Gate");
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        gate.AddComponent<ld_TriggerLoad>().SceneName = LoadingHost.Target;
        var truck = e.CreateObject("Truck");
        // Starts above the gate and falls into it, so the trigger is entered by physics and not by
        // a direct call.
        truck.Transform.Position = new System.Numerics.Vector3(0, 3, 0);
        truck.AddComponent<SphereCollider>().Radius = 0.5f;
        truck.AddComponent<RigidBody>();
        screen.SecondsUntil(() => screen.Loader.IsLoading, 2f);
        Assert.Equal(LoadingHost.Target, screen.Loader.CurrentLoadLevel!.SceneName);
    }

    [Fact]
    public void ATriggerInASceneWithoutALoadingScreenOnlySaysSo()
    {
        var host = new HeadlessHost();
        // Asks for the loader directly in a bare engine: the result is null and the log says why.
        Assert.Null(ld_SceneLoaderUtils.GetLoader(host.Engine));
        Assert.True(host.Engine.Log.Contains("Don't have any scene loader in this scene."));
    }
}
