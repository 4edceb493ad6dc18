namespace Ironyard.Platform;

/// <summary>Sound sources, clips and volumes; runs and keeps its state with no audio device.</summary>
public sealed class AudioSystem : EngineSystem
{
    internal AudioSystem(Engine engine) => Engine = engine;

    public Engine Engine { get; }
}
