/*
 * Runs a scene with one canvas in a headless engine so that tests can work widgets by pointer and
 * keyboard. The constructor loads the scene, which sets Canvas and runs the test's build callback,
 * then steps a frame so that rects are laid out before the test reads them. Input calls store
 * state in the engine and then step, since that state is acted on during a frame. Positions are
 * window pixels, not canvas units.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

/// <summary>A headless engine with one canvas built by the test, and a pointer to work it with.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(Action<SceneObject> build, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new EngineOptions { RandomSeed = 1, ScreenWidth = width, ScreenHeight = height });
        Engine.Scenes.Register("ui", _ =>
        {
            Canvas = Ui.Canvas(Engine, "Canvas");
            build(Canvas.SceneObject);
        });
        Host.Load("ui");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public Canvas Canvas { get; private set; } = null!;

    public static Vector2 CenterOf(Component c) => c.GetComponent<UiRect>()!.ScreenRect.Center;

    public void MoveTo(Vector2 pixel, int frames = 1)
    {
        Engine.Input.SetPointer(pixel);
        Host.Step(frames);
    }

    public void PressAt(Vector2 pixel, int frames = 1)
    {
        Engine.Input.SetPointer(pixel);
        Engine.Input.SetPointerButton(0, true);
        Host.Step(frames);
    }

    public void ReleaseAt(Vector2 pixel, int frames = 1)
    {
        Engine.Input.SetPointer(pixel);
        Engine.Input.SetPointerButton(0, false);
        Host.Step(frames);
    }

    public void Click(Component c)
    {
        // The centre is worked out anew for press and release, so a widget that moves when pressed
        // is still released over.
        PressAt(CenterOf(c), 2);
        ReleaseAt(CenterOf(c));
    }

    public void Type(string text)
    {
        Engine.Input.AddText(text);
        Host.Step();
    }

    public void Tap(KeyCode key) => Host.Tap(key);

    public void Dispose() => Host.Dispose();
}
