namespace Ironyard.Platform;

/// <summary>A part of the engine with its own place in the frame: physics, audio, the interface.</summary>
public abstract class EngineSystem
{
    /// <summary>Right after input is sampled, before any fixed step: the interface routes the pointer here.</summary>
    public virtual void BeginFrame() { }
    /// <summary>After every behaviour's fixed-step work: the world steps and raises its callbacks.</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>After the after-frame pass, before drawing.</summary>
    public virtual void LateFrame() { }
    /// <summary>After drawing and the end-of-frame routines.</summary>
    public virtual void EndFrame() { }
    /// <summary>An object has been destroyed (its components already were).</summary>
    public virtual void ObjectDestroyed(SceneObject obj) { }
    /// <summary>The old scene is gone; the new one is about to be built.</summary>
    public virtual void SceneUnloaded() { }
}
