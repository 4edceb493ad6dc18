namespace Ironyard.Platform;

/// <summary>
/// The engine without a window: the same frame loop with a fixed frame time, scripted input and
/// an optional stand-in renderer. Tests read like a story: build, hold a key, step, assert.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(EngineOptions? options = null, float frameTime = 1f / 60f)
    {
        Engine = new Engine(options ?? new EngineOptions { RandomSeed = 1 });
        FrameTime = frameTime;
    }

    /// <summary>Drives an engine that already exists (the executable's <c>--headless</c>).</summary>
    public HeadlessHost(Engine engine, float frameTime = 1f / 60f)
    {
        Engine = engine;
        FrameTime = frameTime;
    }

    public Engine Engine { get; }
    public float FrameTime { get; set; }
    public InputScript? Script { get; set; }

    /// <summary>Called in the render phase of every frame (headless: nothing is drawn).</summary>
    public Action? Render { get; set; }

    public long Frame => Engine.Time.FrameCount;
    public InputState Input => Engine.Input;

    public HeadlessHost Load(string scene)
    {
        if (!Engine.Scenes.LoadNow(scene)) throw new ArgumentException($"no scene named {scene}");
        return this;
    }

    /// <summary>Runs this many frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Script?.ApplyDue(Engine);
            Engine.Frame(FrameTime, Render);
        }
    }

    /// <summary>Runs frames for this many seconds of frame time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Holds the key down for this many frames, then lets it go (the release is seen on the next frame).</summary>
    public void Hold(KeyCode key, int frames)
    {
        Input.SetKey(key, true);
        Step(frames);
        Input.SetKey(key, false);
    }

    /// <summary>Down for two frames, then up.</summary>
    public void Tap(KeyCode key)
    {
        Hold(key, InputScript.TapFrames);
        Step();
    }

    public void Dispose() => Engine.Log.Close();
}
