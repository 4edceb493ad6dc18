namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>An engine sound's pitch glides toward its target, never jumps.</summary>
public static class PitchGlide
{
    public static float Next(float pitch, float target, float rate, float frameTime) =>
        pitch + (target - pitch) * MathF.Min(1f, MathF.Max(0f, frameTime * rate));
}
