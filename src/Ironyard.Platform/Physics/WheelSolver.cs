using System.Numerics;
using Jitter2.LinearMath;

namespace Ironyard.Platform;

/// <summary>
/// Solves all wheels of one body together, on a copy of its velocities, and only then applies the
/// impulses: one wheel applied before another is solved turns a straight run into a drift. The
/// tyres cancel the contact's slip as it will be after this step's gravity, so a braked vehicle
/// holds on a slope and a parked one does not creep.
/// </summary>
internal static class WheelSolver
{
    private const int Iterations = 4;
    // The spring's preload fades in over the first of the travel, so a wheel that just touches does not kick.
    private const float EngageTravel = 0.02f;
    // Share of a bottomed-out wheel's overlap taken back per step.
    private const float BumpRecovery = 0.2f;

    public static void Solve(PhysicsWorld physics, RigidBody body, float dt)
    {
        var wheels = body.Wheels;
        var native = body.Native;
        if (wheels.Count == 0 || native == null || Parked(body)) return;
        int grounded = 0;
        bool busy = false;
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            w.Probe(physics, body);
            if (w.MotorTorque != 0f) busy = true;
            if (!w.Contact.Grounded) continue;
            grounded++;
            if (w.Contact.Ground is { IsSleeping: false }) busy = true;
        }
        if (body.IsKinematic || grounded == 0) return;
        if (!native.IsActive)
        {
            // A parked vehicle sleeps until it is driven or its ground moves.
            if (busy) native.SetActivationState(true);
            return;
        }

        float share = 1f / grounded;
        float invMass = 1f / body.Mass;
        JSymmetricMatrix invInertia = native.Data.InverseInertiaWorld;
        Vector3 com = native.Position;
        Vector3 v = native.Velocity;
        Vector3 spin = native.AngularVelocity;
        float weight = body.UseGravity ? body.Mass * physics.Gravity.Length() / wheels.Count : 0f;

        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            if (w.Contact.Grounded) Prepare(w, ref w.Contact, com, v, spin, invMass, invInertia, share, weight, dt);
        }

        // The copy sees this step's gravity, the springs and the motors before the tyres grip.
        if (body.UseGravity) v += physics.Gravity * dt;
        for (int i = 0; i < wheels.Count; i++)
        {
            ref var c = ref wheels[i].Contact;
            if (!c.Grounded) continue;
            Push(ref v, ref spin, c.NormalImpulse * c.Up + c.Drive * c.Forward, c.Offset, invMass, invInertia);
        }

        for (int i = 0; i < Iterations; i++)
        {
            Vector3 dv = Vector3.Zero, dspin = Vector3.Zero;
            for (int j = 0; j < wheels.Count; j++)
            {
                ref var c = ref wheels[j].Contact;
                if (!c.Grounded) continue;
                Vector3 impulse = Grip(ref c, v, spin, share);
                dv += impulse * invMass;
                dspin += Rotate(invInertia, Vector3.Cross(c.Offset, impulse));
            }
            v += dv;
            spin += dspin;
        }

        Vector3 total = Vector3.Zero, totalAngular = Vector3.Zero;
        for (int i = 0; i < wheels.Count; i++)
        {
            ref var c = ref wheels[i].Contact;
            if (!c.Grounded) continue;
            float along = c.Drive + c.Resist;
            Vector3 impulse = c.NormalImpulse * c.Up + along * c.Forward + c.Lateral * c.Side;
            total += impulse;
            totalAngular += Vector3.Cross(c.Offset, impulse);
            if (c.Ground is { IsKinematic: false } ground)
                ground.Spread(-impulse, Vector3.Cross(c.Point - (Vector3)ground.Native!.Position, -impulse));
            c.Load = c.NormalImpulse / dt;
            float wanted = c.Drive + Mathx.Clamp(c.Resist, -c.ResistLimit, c.ResistLimit);
            c.ForwardSlip = c.GripForward > 1e-6f ? Mathx.Clamp((wanted - along) / c.GripForward, -1f, 1f) : 0f;
        }
        body.Spread(total, totalAngular);
    }

    /// <summary>Asleep, undriven, on ground that cannot move: nothing about the wheels can have changed.</summary>
    private static bool Parked(RigidBody body)
    {
        if (!body.IsSleeping || body.Transform.Version != body.SeenVersion) return false;
        var wheels = body.Wheels;
        for (int i = 0; i < wheels.Count; i++)
            if (wheels[i].MotorTorque != 0f || wheels[i].Contact.Ground is { IsSleeping: false }) return false;
        return true;
    }

    private static void Prepare(WheelCollider w, ref WheelContact c, Vector3 com, Vector3 v, Vector3 spin,
        float invMass, in JSymmetricMatrix invInertia, float share, float weight, float dt)
    {
        c.Offset = c.Point - com;
        c.MassUp = EffectiveMass(c.Offset, c.Up, invMass, invInertia);
        c.MassForward = EffectiveMass(c.Offset, c.Forward, invMass, invInertia);
        c.MassSide = EffectiveMass(c.Offset, c.Side, invMass, invInertia);
        Vector3 slip = v + Vector3.Cross(spin, c.Offset) - c.GroundVelocity;
        float approach = -Vector3.Dot(slip, c.Up);

        var spring = w.SuspensionSpring;
        float target = Mathx.Clamp01(spring.TargetPosition) * w.SuspensionDistance;
        float engage = Mathx.Clamp01(c.Travel / MathF.Max(EngageTravel, 1e-4f));
        float springForce = (weight + spring.Spring * (c.Travel - target)) * engage;
        // The damper may stop the wheel's approach but never throw it back.
        float damperLimit = MathF.Abs(approach) * c.MassUp * share;
        float damper = Mathx.Clamp(spring.Damper * approach * dt, -damperLimit, damperLimit);
        float impulse = springForce * dt + damper;
        float overlap = (w.SuspensionDistance + w.Radius - Vector3.Distance(c.Mount, c.Point)) - w.SuspensionDistance;
        if (overlap > 0f)
            impulse = MathF.Max(impulse, c.MassUp * share * (MathF.Max(approach, 0f) + BumpRecovery * overlap / dt));
        c.NormalImpulse = MathF.Max(impulse, 0f);

        c.Drive = w.MotorTorque / w.Radius * dt;
        c.ResistLimit = (w.BrakeTorque / w.Radius + w.RollingResistance * c.NormalImpulse / dt) * dt;
        c.GripForward = MathF.Max(w.ForwardFriction.Stiffness, 0f) * c.NormalImpulse;
        c.GripSide = MathF.Max(w.SidewaysFriction.Stiffness, 0f) * c.NormalImpulse;
        c.Lateral = 0f;
        c.Resist = 0f;
        float forwardSpeed = Vector3.Dot(slip, c.Forward);
        c.SidewaysSlip = Vector3.Dot(slip, c.Side) / MathF.Max(MathF.Abs(forwardSpeed), 1f);
    }

    /// <summary>One pass of the tyre: cancel its share of the slip, within the brake's reach and the grip.</summary>
    private static Vector3 Grip(ref WheelContact c, Vector3 v, Vector3 spin, float share)
    {
        Vector3 slip = v + Vector3.Cross(spin, c.Offset) - c.GroundVelocity;
        float lateral = c.Lateral - Vector3.Dot(slip, c.Side) * c.MassSide * share;
        float resist = Mathx.Clamp(c.Resist - Vector3.Dot(slip, c.Forward) * c.MassForward * share, -c.ResistLimit, c.ResistLimit);
        float along = c.Drive + resist;
        float usage = Ellipse(along, c.GripForward, lateral, c.GripSide);
        if (usage > 1f)
        {
            along /= usage;
            lateral /= usage;
            resist = along - c.Drive;
        }
        Vector3 impulse = (lateral - c.Lateral) * c.Side + (resist - c.Resist) * c.Forward;
        c.Lateral = lateral;
        c.Resist = resist;
        return impulse;
    }

    private static float Ellipse(float a, float gripA, float b, float gripB)
    {
        if (gripA <= 1e-9f || gripB <= 1e-9f) return a == 0f && b == 0f ? 0f : float.PositiveInfinity;
        float x = a / gripA, y = b / gripB;
        return MathF.Sqrt(x * x + y * y);
    }

    private static void Push(ref Vector3 v, ref Vector3 spin, Vector3 impulse, Vector3 offset, float invMass, in JSymmetricMatrix invInertia)
    {
        v += impulse * invMass;
        spin += Rotate(invInertia, Vector3.Cross(offset, impulse));
    }

    private static float EffectiveMass(Vector3 offset, Vector3 direction, float invMass, in JSymmetricMatrix invInertia)
    {
        Vector3 arm = Vector3.Cross(offset, direction);
        return 1f / (invMass + Vector3.Dot(arm, Rotate(invInertia, arm)));
    }

    private static Vector3 Rotate(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);
}
