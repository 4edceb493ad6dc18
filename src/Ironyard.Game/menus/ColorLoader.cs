using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Paints a vehicle in the colour saved for it when the vehicle appears.</summary>
public sealed class ColorLoader : Behaviour
{
    public const string PlayerTag = "Player";
    public const int ColourCount = 8;

    public Color[] Colors = [];
    /// <summary>The vehicle's paint.</summary>
    public Material? mat;
    /// <summary>This vehicle's index, as text.</summary>
    public string CarID = "0";

    protected override void OnCreate()
    {
        int n = Prefs.GetInt(PrefKeys.TruckColorPrefix + CarID);
        if (mat != null && n >= 0 && n < ColourCount && n < Colors.Length) mat.Color = Colors[n];
    }
}
