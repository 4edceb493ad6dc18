/*
 * Checks when a crate offers its attach control, what bagla and kes do to the joint, and how the
 * slings are drawn. Range tests move a tagged probe block near the crate and step the host so that
 * the overlap is noticed, then read the offer through Offered. Attach tests call bagla and kes
 * directly, without a hook in range. The offer and the attachment are separate states: attaching
 * hides the offer, but detaching does not bring it back.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>A load's range, its attach and detach, and the slings drawn while it hangs on the hook.</summary>
public class CargoHookingTests
{
    /// <summary>A small block moved by its transform, tagged as asked, standing in for whatever reaches the load.</summary>
    private static Transform Probe(CraneFixture f, string tag)
    {
        var o = f.Engine.CreateObject($"Probe{tag}");
        o.Tag = tag;
        // Being kinematic, the block stays where its transform is put and does not fall between
        // steps.
        o.AddComponent<RigidBody>().IsKinematic = true;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        // It starts well away from the crate and is stepped there once, so a later move near the
        // crate counts as an entry.
        o.Transform.Position = new Vector3(0, 10, 0);
        f.Host.Step();
        return o.Transform;
    }

    /// <summary>
    /// This point is inside the crate's range but above the crate itself, so a probe here touches
    /// only the range.
    /// </summary>
    private static Vector3 AboveCrate(CraneFixture f) => f.Crate.Transform.Position + new Vector3(0, 1.2f, 0);

    /// <summary>
    /// Both the image and the button must show. A false result may mean that only one is hidden,
    /// which is why the first test also checks the image by itself.
    /// </summary>
    private static bool Offered(Props p) => p.imageHook!.SceneObject.ActiveSelf && p.butonac!.ActiveSelf;

    [Fact]
    public void OnlyAHookInRangeOffersTheAttachControl()
    {
        var f = new CraneFixture();
        var other = Probe(f, "Cargo");
        other.Position = AboveCrate(f);
        f.Host.Step(3);
        Assert.False(Offered(f.Crate));
        Assert.False(f.Crate.imageHook!.SceneObject.ActiveSelf);

        var hook = Probe(f, Props.HookTag);
        hook.Position = AboveCrate(f);
        f.Host.Step(3);
        Assert.True(Offered(f.Crate));
        hook.Position = new Vector3(0, 10, 0);
        f.Host.Step(3);
        Assert.False(Offered(f.Crate));
    }

    [Fact]
    public void AHookDippingIntoTheLoadItselfStaysInRangeUntilItHasLeftBoth()
    {
        var f = new CraneFixture();
        var hook = Probe(f, Props.HookTag);
        hook.Position = AboveCrate(f);
        f.Host.Step(3);
        hook.Position = f.Crate.Transform.Position + new Vector3(0, 0.45f, 0);   // in the range and in the crate
        f.Host.Step(3);
        // Moving back up leaves the crate but not its range, and that single exit must not
        // withdraw the offer.
        hook.Position = AboveCrate(f);
        f.Host.Step(3);
        Assert.True(Offered(f.Crate));
    }

    [Fact]
    public void AttachingTwiceThenDetachingOnceFreesTheLoad()
    {
        var f = new CraneFixture();
        var p = f.Crate;
        p.bagla();
        p.bagla();
        f.Host.Step();
        // The second bagla adds no joint, so a single kes is enough to free the load.
        Assert.Single(p.GetComponents<FixedJoint>());
        Assert.Same(f.HookBody, p.GetComponent<FixedJoint>()!.ConnectedBody);
        Assert.NotNull(p.pointHook!.SceneObject.GetComponent<LineRenderer>());
        p.kes();
        f.Host.Step();
        Assert.Empty(p.GetComponents<FixedJoint>());
        Assert.False(p.lineHook_Bool);
        Assert.Null(p.pointHook.SceneObject.GetComponent<LineRenderer>());
    }

    [Fact]
    public void AttachingHidesTheOfferUntilTheHookComesInAgain()
    {
        var f = new CraneFixture();
        var hook = Probe(f, Props.HookTag);
        hook.Position = AboveCrate(f);
        f.Host.Step(3);
        f.Crate.bagla();
        Assert.False(Offered(f.Crate));
        f.Crate.kes();
        f.Host.Step(3);
        Assert.False(Offered(f.Crate), "still in range, but the offer waits for the next entry");
        // The probe has to leave and come back, because the offer is raised on entry and not for
        // as long as the hook is near.
        hook.Position = new Vector3(0, 10, 0);
        f.Host.Step(3);
        hook.Position = AboveCrate(f);
        f.Host.Step(3);
        Assert.True(Offered(f.Crate));
    }

    [Fact]
    public void FourSlingsMeetAtTheHookAndFollowTheLoadEveryFrame()
    {
        var f = new CraneFixture();
        var p = f.Crate;
        p.bagla();
        for (int frame = 0; frame < 3; frame++)
        {
            f.HoldControl(f.Crane.halatkaldirac, f.Crane.halatkaldiracdur, 20);
            var line = p.pointHook!.SceneObject.GetComponent<LineRenderer>()!;
            // Four slings share one line of eight points: even indexes lie at the hook, odd ones
            // at the corners. For i = 2, point 4 is the hook and point 5 is pointCargo3.
            Assert.Equal(8, line.PositionCount);
            Assert.Equal((Props.SlingWidth, Props.SlingWidth), (line.StartWidth, line.EndWidth));
            Assert.Same(p.matLineRen, line.SharedMaterial);
            var corners = new[] { p.pointCargo1!, p.pointCargo2!, p.pointCargo3!, p.pointCargo4! };
            for (int i = 0; i < 4; i++)
            {
                Assert.Equal(p.pointHookCargo!.Position, line.GetPosition(2 * i));
                Assert.Equal(corners[i].Position, line.GetPosition(2 * i + 1));
            }
        }
    }

    [Fact]
    public void DetachingAFreeLoadChangesNothing()
    {
        var f = new CraneFixture();
        var p = f.Crate;
        // The renderer and the flag are set by hand with no joint present. kes must go by the
        // missing joint and leave both untouched.
        var line = p.pointHook!.SceneObject.AddComponent<LineRenderer>();
        p.lineHook_Bool = true;
        p.kes();
        f.Host.Step();
        Assert.True(p.lineHook_Bool);
        Assert.False(line.IsDestroyed);
    }
}
