namespace Ironyard.Platform;

/// <summary>The colours of the debug views: colliders by what they are doing, wheel rays by whether they reach the ground.</summary>
public static class DebugPalette
{
    public static readonly Color Still = Color.FromHex("#C8C8C8");
    public static readonly Color Moving = Color.FromHex("#FF8C00");
    public static readonly Color Asleep = Color.FromHex("#508CFF");
    public static readonly Color Trigger = Color.FromHex("#3CDC5A");
    public static readonly Color WheelRay = Color.FromHex("#E62828");
    public static readonly Color WheelReach = Color.FromHex("#FADC3C");

    public static Color Of(OutlineState state) => state switch
    {
        OutlineState.Moving => Moving,
        OutlineState.Asleep => Asleep,
        OutlineState.Trigger => Trigger,
        _ => Still,
    };
}
