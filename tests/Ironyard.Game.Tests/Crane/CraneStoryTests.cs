using System.Numerics;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>
/// The whole lift on the headless host, played from the same input script the end-to-end run uses:
/// start the carrier, release the hook, set the outriggers, slew, luff, lower, attach a crate, lift
/// it, slew with it, set it down, detach, go home, stow and leave crane mode.
/// </summary>
public class CraneStoryTests
{
    private const int LiftDone = 785;
    private const int StoryEnd = 1970;

    private static VincFixture Play()
    {
        var f = new VincFixture();
        f.Host.Play("crane-story.input");
        return f;
    }

    [Fact]
    public void TheCraneLiftsACrateCarriesItAndIsStowedAgain()
    {
        var f = Play();
        var crate = f.Engine.Find("Crate1")!.Transform;
        Vector3 start = crate.Position;
        f.Host.Step(LiftDone - (int)f.Host.Frame);
        Assert.True(crate.Position.Y - start.Y > 1.8f, $"lifted: {crate.Position.Y - start.Y:F2} m");
        Assert.True(f.Engine.Find("Crate1")!.GetComponent<Props>()!.lineHook_Bool);

        f.Host.Step(StoryEnd - (int)f.Host.Frame);
        Assert.True(Vector3.Distance(start, crate.Position) > 3, $"carried {Vector3.Distance(start, crate.Position):F2} m");
        Assert.Equal(start.Y, crate.Position.Y, 1);
        Assert.Empty(crate.SceneObject.GetComponents<FixedJoint>());

        var c = f.Crane;
        Assert.True(c.onHook_Bool && c.hook!.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(Vector3.Distance(c.onHookPoint!.Position, c.hook.Transform.Position) < 1e-3f);
        Assert.False(c.onOffCrane_Bool);
        Assert.Equal(("0", "0", "0"), (f.Panel.textRotation!.Text, f.Panel.textPosition1!.Text, f.Panel.textPosition2!.Text));
        Assert.Equal(0f, c.myRotationArrow0.X);
        Assert.Equal(c.backSupportBR, c.supportBR!.LocalPosition);
        Assert.Equal(c.uPRackFL, c.rackFL!.LocalPosition);
        Assert.Equal(0, f.Engine.Log.ErrorCount);
    }

    [Fact]
    public void TwoPlaysOfTheStoryEndTheSame()
    {
        Vector3 End()
        {
            var f = Play();
            f.Host.Step(2000);
            return f.Engine.Find("Crate1")!.Transform.Position;
        }
        Assert.Equal(End(), End());
    }
}
