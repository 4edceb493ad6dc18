using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>
/// An on-screen speedometer needle. Each kind has one registered needle (the last created), so a
/// controller shows its speed without holding a reference. The slot is kept per running game.
/// </summary>
public abstract class SpeedNeedle<TKind> : Behaviour where TKind : SpeedNeedle<TKind>
{
    /// <summary>The registered needle of this kind in that game, if any.</summary>
    public static TKind? Registered(Engine engine) => engine.Services.Find<TKind>() is { IsDestroyed: false } n ? n : null;

    protected override void OnCreate() => Engine.Services.Set((TKind)this);

    /// <summary>Turns the registered needle linearly from angle a0 at min to a1 at max; min = max rests at a0.</summary>
    protected static void Turn(Engine engine, float speed, float min, float max, float a0, float a1)
    {
        var needle = Registered(engine);
        if (needle == null) return;
        float t = min == max ? 0f : Mathx.Clamp01((speed - min) / (max - min));
        needle.Transform.EulerAngles = new System.Numerics.Vector3(0, 0, a0 + (a1 - a0) * t);
    }
}

/// <summary>The truck's and crane carrier's needle.</summary>
public sealed class UISpeedTractor : SpeedNeedle<UISpeedTractor>
{
    public const float minSpeed = 117.7f;
    public const float maxSpeed = -83.3f;

    public static void ShowSpeed(Engine engine, float speed, float min, float max) =>
        Turn(engine, speed, min, max, minSpeed, maxSpeed);
}

/// <summary>The tractor's speed needle.</summary>
public sealed class SpeedTractor : SpeedNeedle<SpeedTractor>
{
    public const float minSpeed = 67.7f;
    public const float maxSpeed = -23.3f;

    public static void ShowSpeed(Engine engine, float speed, float min, float max) =>
        Turn(engine, speed, min, max, minSpeed, maxSpeed);
}

/// <summary>The tractor's second dashboard needle.</summary>
public sealed class SpeedTractorB : SpeedNeedle<SpeedTractorB>
{
    public const float minSpeedB = -64.32f;
    public const float maxSpeedB = 40.7f;

    public static void ShowSpeedB(Engine engine, float speed, float min, float max) =>
        Turn(engine, speed, min, max, minSpeedB, maxSpeedB);
}
