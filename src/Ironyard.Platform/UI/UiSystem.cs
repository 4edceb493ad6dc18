namespace Ironyard.Platform;

/// <summary>The on-screen interface: canvases, widgets and the pointer's route to them.</summary>
public sealed class UiSystem : EngineSystem
{
    internal UiSystem(Engine engine) => Engine = engine;

    public Engine Engine { get; }
}
