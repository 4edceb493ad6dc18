using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>Two colliders in contact, the solver's record of it while it lasts, and what each side is told.</summary>
internal sealed class ContactPair
{
    public Collider First { get; private set; } = null!;
    public Collider Second { get; private set; } = null!;
    public JBody FirstNative { get; private set; } = null!;
    public JBody SecondNative { get; private set; } = null!;
    public SceneObject? FirstBody { get; private set; }
    public SceneObject? SecondBody { get; private set; }
    public Collision ForFirst { get; } = new() { Collider = null! };
    public Collision ForSecond { get; } = new() { Collider = null! };

    /// <summary>Starts the pair afresh for a new contact: ended pairs are reused, records and all.</summary>
    public void Begin(Collider first, Collider second, JBody firstNative, JBody secondNative)
    {
        First = first;
        Second = second;
        FirstNative = firstNative;
        SecondNative = secondNative;
        FirstBody = first.BodyObjectIfChild;
        SecondBody = second.BodyObjectIfChild;
        ForFirst.Renew(second);
        ForSecond.Renew(first);
        Grace = 0;
        Stamp = -1;
    }

    /// <summary>Lets go of the scene's objects while the pair waits to be reused.</summary>
    public void Release()
    {
        First = Second = null!;
        FirstNative = SecondNative = null!;
        FirstBody = SecondBody = null;
        ForFirst.Renew(null!);
        ForSecond.Renew(null!);
        Arbiter = null;
    }

    /// <summary>Valid between the solver's begin and end of the contact; arbiters are reused after.</summary>
    public Arbiter? Arbiter { get; private set; }

    public (int, int) Key => (First.Id, Second.Id);

    /// <summary>Steps an ended contact waits for its exit.</summary>
    public int Grace { get; set; }

    /// <summary>The step this pair was last heard of (entered or found staying), so it is told once.</summary>
    public int Stamp { get; set; } = -1;

    public static (int, int) KeyOf(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    public void Resume(Arbiter arbiter, JBody firstNative, JBody secondNative)
    {
        Arbiter = arbiter;
        FirstNative = firstNative;
        SecondNative = secondNative;
    }

    public void End() => Arbiter = null;

    /// <summary>Reads how fast the two came together, from the velocities they had before the step.</summary>
    public void MeasureImpact()
    {
        Vector3 relative = StepStartVelocity(FirstNative) - StepStartVelocity(SecondNative);
        ForFirst.Update(relative, ForFirst.Point, ForFirst.Normal);
        ForSecond.Update(-relative, ForSecond.Point, ForSecond.Normal);
    }

    private static Vector3 StepStartVelocity(JBody native) => native.Tag is RigidBody body ? body.StepStartVelocity : Vector3.Zero;

    /// <summary>Reads how fast the two move against each other.</summary>
    public void MeasureVelocity()
    {
        Vector3 relative = (Vector3)FirstNative.Velocity - (Vector3)SecondNative.Velocity;
        ForFirst.Update(relative, ForFirst.Point, ForFirst.Normal);
        ForSecond.Update(-relative, ForSecond.Point, ForSecond.Normal);
    }

    /// <summary>Reads where they touch, while the solver still holds the contact.</summary>
    public void MeasureContact()
    {
        if (Arbiter == null || !ReadContact(Arbiter, out var point, out var normal)) return;
        // The solver's normal points from its first body to its second; each side is told the one toward itself.
        if (Arbiter.Body1 == FirstNative) normal = -normal;
        ForFirst.Update(ForFirst.RelativeVelocity, point, normal);
        ForSecond.Update(ForSecond.RelativeVelocity, point, -normal);
    }

    private static bool ReadContact(Arbiter arbiter, out Vector3 point, out Vector3 normal)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        // A contact the solver only predicts (a fast body still on its way) sits in the first slot unflagged.
        int slot = 0;
        for (int i = 0; i < 4; i++)
            if ((data.UsageMask & (1u << i)) != 0) { slot = i; break; }
        ref ContactData.Contact c = ref ContactAt(ref data, slot);
        point = (Vector3)arbiter.Body1.Position + (Vector3)c.RelativePosition1;
        normal = c.Normal;
        return normal.LengthSquared() > 0.5f;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
