namespace Ironyard.Platform;

/// <summary>The physics world of the engine (steps after the behaviours' fixed-step work).</summary>
public sealed class PhysicsWorld : EngineSystem
{
    internal PhysicsWorld(Engine engine) => Engine = engine;

    public Engine Engine { get; }
}
