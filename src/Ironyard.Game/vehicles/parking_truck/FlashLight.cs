using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>
/// The truck's indicators point the way: the lamp nearer the next checkpoint blinks, the other
/// stays dark. Lamp 0 is the left indicator, lamp 1 the right.
/// </summary>
public sealed class FlashLight : Behaviour
{
    public Light[] flashLights = Array.Empty<Light>();
    public Transform? tLeft, tRight;
    public SceneObject? tTarget;
    public float distanceLeft, distanceRight;
    public float flashTime = 0.47f;
    public bool isActive;
    public bool fRight, fLeft;

    private Routine? _left, _right;
    private bool _cancelled;

    public void SetTarget(SceneObject? target) => tTarget = target;

    protected override void OnCreate() => StartRoutine(FindLamps());

    private IEnumerator FindLamps()
    {
        yield return WaitForEndOfFrame.Instance;
        if (flashLights.Length < 2) yield break;
        tLeft = flashLights[0].Transform;
        tRight = flashLights[1].Transform;
    }

    protected override void OnUpdate()
    {
        if (tTarget == null || tTarget.IsDestroyed || !isActive || tLeft == null || tRight == null) return;
        var target = tTarget.Transform.Position;
        distanceLeft = System.Numerics.Vector3.Distance(tLeft.Position, target);
        distanceRight = System.Numerics.Vector3.Distance(tRight.Position, target);
        if (distanceLeft > distanceRight)
        {
            if (!fRight) _right = StartRoutine(BlinkRight());
        }
        else if (distanceLeft < distanceRight)
        {
            if (!fLeft) _left = StartRoutine(BlinkLeft());
        }
        else
        {
            StopRoutine(_left);
            StopRoutine(_right);
            // Said once as the target comes dead ahead, not every frame it stays there.
            if (!_cancelled) Log.Info("Cancel");
            _cancelled = true;
            return;
        }
        _cancelled = false;
    }

    private IEnumerator BlinkRight()
    {
        StopRoutine(_left);
        fRight = true;
        fLeft = false;
        return Blink(flashLights[1], flashLights[0]);
    }

    private IEnumerator BlinkLeft()
    {
        StopRoutine(_right);
        fLeft = true;
        fRight = false;
        return Blink(flashLights[0], flashLights[1]);
    }

    private IEnumerator Blink(Light lamp, Light other)
    {
        other.Intensity = 0f;
        var wait = new WaitForSeconds(flashTime);
        while (true)
        {
            lamp.Intensity = 0f;
            yield return wait;
            lamp.Intensity = 1f;
            yield return wait;
        }
    }
}
