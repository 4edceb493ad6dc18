/*
 * Wraps a headless host whose frame time equals one step of 0.02 s, so a single host step moves
 * physics on by a known amount. The builders add objects to the host's engine, and disposing the
 * scene disposes the host.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

/// <summary>A headless engine stepping one fixed step a frame, with builders for the usual props.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsScene() => Host = new HeadlessHost(frameTime: Step);

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    public void Run(float seconds) => Host.StepSeconds(seconds);

    /// <summary>A still box whose top face is at y = 0.</summary>
    public SceneObject Ground(float size = 200f, float thickness = 1f)
    {
        var o = Engine.CreateObject("Ground");
        // Lowering the centre by half the thickness keeps the top at y = 0 for any thickness.
        o.Transform.LocalPosition = new Vector3(0, -thickness / 2, 0);
        o.Transform.LocalScale = new Vector3(size, thickness, size);
        // The collider keeps its default size, so the scale alone sets the dimensions.
        o.AddComponent<BoxCollider>();
        return o;
    }

    public SceneObject Box(string name, Vector3 position, Vector3 size, float mass)
    {
        var o = Engine.CreateObject(name);
        o.Transform.LocalPosition = position;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<RigidBody>().Mass = mass;
        return o;
    }

    public SceneObject StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = Engine.CreateObject(name);
        // No RigidBody is added, so gravity leaves the object where it is put.
        o.Transform.LocalPosition = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return o;
    }

    public void Dispose() => Host.Dispose();
}
