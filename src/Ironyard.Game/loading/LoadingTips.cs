/*
 * Holds the tip texts with placeholders for keys and turns a tip into the text the player reads.
 * SceneTable puts the result of All into the manager's TipList; ld_SceneLoader runs each tip
 * through Fill once, in OnCreate, with the key lookup of the current bindings, so a key changed
 * later is not taken up by that screen. Key and the pattern in Fill have to agree on the form:
 * braces around letters, digits or underscores only. Fill replaces a name only when
 * Controls.KeyBindings.Find knows it, and otherwise leaves it in the text with its braces.
 */
using System.Text.RegularExpressions;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Loading;

/// <summary>
/// The loading screen's tips about the controls and the game. A key stands in a tip as its binding's
/// name in braces ("{handBrake}"); the loading screen fills in the player's key, so the tips stay true.
/// </summary>
public static class LoadingTips
{
    /// <summary>
    /// The names given to Key are looked up as strings when the tips are filled in, so each has to
    /// match its binding letter for letter, including spellings such as headlinghts; a slip still
    /// compiles and shows up only as a name in braces. If handBrake is bound to a key labelled
    /// Space, {handBrake} becomes Space. Keys written out in a tip, such as Tab, the arrow keys or
    /// 2, 3 and 4, are plain text and do not follow the bindings. The loader walks the list in this
    /// order unless RandomTips is set. Each call returns a new list.
    /// </summary>
    public static List<string> All() => new()
    {
        $"Drive with {Key(KeyLayout.DriveForward)} {Key(KeyLayout.SteerLeft)} {Key(KeyLayout.DriveBack)} {Key(KeyLayout.SteerRight)} or the arrow keys. {Key("handBrake")} is the hand brake.",
        $"Press {Key("onOffCrane")} to switch crane mode on or off. The carrier cannot drive while the hook hangs.",
        $"Slew the crane with {Key("rotationCraneLeft")} and {Key("rotationCraneRight")}; raise and lower the boom with {Key("arrowUp")} and {Key("arrowDown")}.",
        $"Hold {Key("arrow_AB")} with {Key("arrowForward_A")} or {Key("arrowBack_B")} to telescope the boom out or in.",
        $"Hold {Key("hook_AB")} with {Key("hookUp_A")} or {Key("hookDown_B")} to lower or raise the hook; {Key("onOffHook")} releases and stows it.",
        $"Hold {Key("supportsFL_AB")} with {Key("supportsFL_A")} or {Key("supportsFL_B")} to work the front-left outrigger leg; 2, 3 and 4 pick the other legs.",
        "Bring the crane back to zero (the panel reads 0, 0, 0) before you stow the hook and leave crane mode.",
        $"Press {Key("cameraCraneA_B")} to switch between the crane camera and the cab camera; hold {Key("cameraOnMouse")} to free the pointer.",
        "Move the mouse to look around the machine; the scroll wheel brings the camera closer or further.",
        $"The trailer couples to the truck only while the truck's engine runs: press {Key("joinTrailer")} to couple or uncouple it.",
        $"{Key("headlinghts")} switches the headlights, {Key("turning")} the indicators, and {Key("beepSound")} sounds the horn.",
        $"Forklift: {Key("forkliftRaise")} and {Key("forkliftLower")} raise and lower the forks; hold {Key("forkliftEnable")} with {Key("forkliftMastUp")} or {Key("forkliftMastDown")} for the mast, with {Key("forkliftTiltBack")} or {Key("forkliftTiltForward")} to tilt it back or forward.",
        "Forklift: tilt the mast back before you drive off with a load, and never brake hard with it tilted forward.",
        "Forklift: the back wheels steer, so the tail swings wide. Keep clear of racks and cones when you turn.",
        $"Tow truck: hold {Key("towEnable")} with {Key("towBoomUp")} or {Key("towBoomDown")} to swing the boom, with {Key("towExtend")} or {Key("towRetract")} to extend or retract it; {Key("towLift")} drops and raises the underlift.",
        $"Wheel loader: {Key("loaderArmsUp")} and {Key("loaderArmsDown")} raise and lower the arms, {Key("loaderBucketUp")} and {Key("loaderBucketDown")} curl and tip the bucket; {Key("loaderEngine")} stops and starts the engine.",
        $"Tractor: {Key("tractorEngine")} starts the engine; with it running, Tab hands over to tractor B and back.",
        $"Tractor: hold {Key("tractorArm")} with {Key("tractorUp")} to raise the loader arm, {Key("tractorTilt")} with {Key("tractorUp")} to tilt the bale forks back before you drive.",
        "Tractor: the flat trailer takes a bale from behind: lower it onto the two bearers and the tines slide out between them.",
        $"Tractor: for rocks, drive the loader's plate into the bucket and press {Key("tractorAttach")}; hold {Key("tractorPlate")} with {Key("tractorUp")} to curl the bucket, {Key("tractorArm")} with {Key("tractorUp")} to raise it, and {Key("tractorPlate")} with {Key("tractorDown")} to tip it over the pit's wall.",
        "Finish the highest level you have unlocked and continue: the next level opens.",
        "Each level keeps its stars and its best time: a quick finish without a hit earns three stars.",
        "A parking job is lost on the fourth collision, or when the clock runs out.",
        $"In the dozer yard {Key("parkingReverse")} selects reverse: {Key(KeyLayout.DriveForward)} then backs the truck up, with the reversing lamps and the beeper on.",
        "The parking truck's indicators blink toward the next gate of the course.",
    };

    /// <summary>The place of a binding's key in a tip.</summary>
    public static string Key(string binding) => "{" + binding + "}";

    /// <summary>A tip with every binding's key in its place.</summary>
    public static string Fill(string tip, Func<string, KeyCode> keyOf) =>
        Regex.Replace(tip, @"\{(\w+)\}", m =>
            Controls.KeyBindings.Find(m.Groups[1].Value) != null ? KeyLayout.Label(keyOf(m.Groups[1].Value)) : m.Value);
}
