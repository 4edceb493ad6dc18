using System.Collections;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>One checkpoint of the course: it pulses in height to catch the eye and, once the truck drives through, hands on to the next.</summary>
public sealed class Checkpoint : Behaviour
{
    public float maxSize = 4, minSize = 1.4f;
    public float delayTime = 0.3f;
    public float speed = 7;
    public float sizeTemp;
    public bool state;
    public Transform? trans;
    public CheckpointManager? man;

    protected override void OnCreate() => man = GetComponentInParent<CheckpointManager>();

    protected override void OnStart()
    {
        trans = Transform;
        sizeTemp = trans.LocalScale.Y;
        Ease();
        StartRoutine(Pulse());
    }

    private IEnumerator Pulse()
    {
        var wait = new WaitForSeconds(delayTime);
        while (true)
        {
            yield return wait;
            sizeTemp = state ? minSize : maxSize;
            state = !state;
        }
    }

    protected override void OnUpdate() => Ease();

    private void Ease()
    {
        if (trans == null) return;
        var s = trans.LocalScale;
        float t = Mathx.Clamp01(Time.DeltaTime * speed);
        trans.LocalScale = new Vector3(s.X, s.Y + (sizeTemp - s.Y) * t, s.Z);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The truck's own collider; its end markers carry tags of their own. Passed once, even
        // when two of its colliders come in on the same step.
        if (!other.SceneObject.CompareTag(Tags.Player) || !SceneObject.ActiveInHierarchy) return;
        man?.NextCheckpoint();
        SceneObject.SetActive(false);
    }
}
