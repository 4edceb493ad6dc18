using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Showroom;

/// <summary>Works the showroom machine on its own: the boom rises and falls about its hinge while the fork rides up and down its mast.</summary>
public sealed class MachineDemo : Behaviour
{
    public Transform? boomHinge;
    public Transform? forkCarriage;
    public float boomLowDegrees = 8f;
    public float boomHighDegrees = 48f;
    public float forkLow = YardMachineModel.ForkLow;
    public float forkHigh = YardMachineModel.ForkHigh;
    public float periodSeconds = 7f;

    protected override void OnUpdate()
    {
        float phase = Time.Time / periodSeconds * MathF.Tau;
        if (boomHinge != null)
            boomHinge.LocalEulerAngles = new Vector3(Mathx.LerpUnclamped(boomLowDegrees, boomHighDegrees, Wave(phase)), 0, 0);
        if (forkCarriage != null)
        {
            Vector3 p = forkCarriage.LocalPosition;
            forkCarriage.LocalPosition = p with { Y = Mathx.LerpUnclamped(forkLow, forkHigh, Wave(phase + 1.9f)) };
        }
    }

    /// <summary>0 to 1 and back, easing at both ends as a hydraulic valve would.</summary>
    private static float Wave(float phase) => 0.5f - 0.5f * MathF.Cos(phase);
}
