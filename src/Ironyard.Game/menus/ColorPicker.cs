using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Repaints the player's vehicle and remembers the colour for that vehicle.</summary>
public sealed class ColorPicker : Behaviour
{
    public Color[] Colors = [];

    public void SetColor(int id)
    {
        int vehicle = Prefs.GetInt(PrefKeys.TruckID);
        Prefs.SetInt(PrefKeys.TruckColor(vehicle), id);
        var paint = FindWithTag(ColorLoader.PlayerTag)?.GetComponentInChildren<ColorLoader>()?.mat;
        if (paint != null && id >= 0 && id < Colors.Length) paint.Color = Colors[id];
    }
}
