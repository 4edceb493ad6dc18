/*
 * Changes the rope joint's length limit in the physics step, then redraws the rope in the late
 * update from the joint's two ends, so the cylinder follows the hook's swing even when no key is
 * held.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.TestYard;

/// <summary>Pays the pendulum's rope out with Q and reels it in with E, and stretches the rope's cylinder to the hook.</summary>
public sealed class PendulumWinch : Behaviour
{
    public ConfigurableJoint? rope;
    public Transform? ropeVisual;
    public float metresPerSecond = 1.5f;
    public float shortest = 1f;
    public float longest = 5f;

    protected override void OnFixedUpdate()
    {
        if (rope == null) return;
        // Holding both keys gives 1 - 1 = 0, which leaves the rope alone.
        float change = (Input.GetKey(KeyCode.Q) ? 1f : 0f) - (Input.GetKey(KeyCode.E) ? 1f : 0f);
        if (change == 0f) return;
        float length = Mathx.Clamp(rope.LinearLimit.Limit + change * metresPerSecond * Time.DeltaTime, shortest, longest);
        rope.LinearLimit = rope.LinearLimit with { Limit = length };
    }

    protected override void OnLateUpdate()
    {
        if (rope == null || ropeVisual == null) return;
        // The upper anchor is used as a world point, the lower one is local to this object, so the
        // component has to sit on the hook.
        Vector3 top = rope.ConnectedAnchor;
        Vector3 bottom = Transform.TransformPoint(rope.Anchor);
        Vector3 span = bottom - top;
        ropeVisual.SetPositionAndRotation((top + bottom) / 2f, Mathx.FromToRotation(Vector3.UnitY, span));
        ropeVisual.LocalScale = new Vector3(0.06f, span.Length(), 0.06f);
    }
}
