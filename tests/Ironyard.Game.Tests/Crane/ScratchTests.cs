/*
 * Runs the "vinc" scene headless under a recorded input script and prints the state of crate,
 * hook, crane and panel at chosen frames, then the engine's recent log lines. It is a probe for
 * reading by eye: it has no assertions, so it fails only when something throws, for instance when
 * a looked-up object is missing and then used.
 */
using System.Numerics;
using Ironyard.Game.Scenes;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;
using Xunit.Abstractions;

namespace Ironyard.Game.Tests.Crane;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Load("vinc");
        host.Script = InputScript.Load("/work/wt/crane/tests/Ironyard.EndToEnd.Tests/scripts/crane-story.input");
        var crate = host.Engine.Find("Crate1")!;
        var hook = host.Engine.Find("Hook")!;
        var crane = host.Engine.FindObjectOfType<CraneController>()!;
        var panel = host.Engine.FindObjectOfType<InfoPanelCrane>()!;
        var power = host.Engine.FindObjectOfType<ONOFFTruckCrane>()!;
        foreach (int f in new[] { 30, 45, 55, 600, 835, 1068, 1085, 1190, 1470, 1610, 1635, 1970, 2250, 2500, 2515, 2540 })
        {
            // The list holds absolute frame numbers, so the step is the difference from the
            // current frame: going from 30 to 45 steps 15. Keep the list ascending, or the
            // difference turns negative.
            host.Step(f - (int)host.Frame);
            output.WriteLine($"{f}: crate {crate.Transform.Position} hook {hook.Transform.Position} lim {crane.limitHook:F2} onHook {crane.onHook_Bool} mode {crane.onOffCrane_Bool} arrow {crane.startArrow_Bool} kin {hook.GetComponent<RigidBody>()!.IsKinematic} texts {panel.textRotation!.Text}/{panel.textPosition1!.Text}/{panel.textPosition2!.Text} zero {panel.OnOffHoohIndicator_Bool} attached {crate.GetComponent<Props>()!.lineHook_Bool} offer {host.Engine.Find("bagla") != null}");
        }
        foreach (var l in host.Engine.Log.Recent) output.WriteLine(l);
    }
}
