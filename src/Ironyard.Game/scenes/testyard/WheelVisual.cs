using Ironyard.Platform;

namespace Ironyard.Game.Scenes.TestYard;

/// <summary>Puts a wheel's cylinder where its wheel collider says the wheel is, turned to roll along z.</summary>
public sealed class WheelVisual : Behaviour
{
    public WheelCollider? wheel;

    protected override void OnLateUpdate()
    {
        if (wheel == null) return;
        wheel.GetWorldPose(out var position, out var rotation);
        Transform.SetPositionAndRotation(position, rotation * Mathx.Euler(0, 0, 90));
    }
}
