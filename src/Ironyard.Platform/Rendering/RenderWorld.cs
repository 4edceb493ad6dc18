namespace Ironyard.Platform;

/// <summary>What the renderer draws from: sky, sun, fog, quality (cameras, lights and renderers are components).</summary>
public sealed class RenderWorld
{
    internal RenderWorld(Engine engine) => Engine = engine;

    public Engine Engine { get; }
}
