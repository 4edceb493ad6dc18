using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>The surfaces of the menu's yard, made afresh for each build so no two games share one.</summary>
public sealed class YardMaterials
{
    public readonly Material Tyre = new(Color.FromHex("#1E1F22"));
    public readonly Material Steel = new(Color.FromHex("#5B636C"));
    public readonly Material DarkSteel = new(Color.FromHex("#33383E"));
    public readonly Material Glass = new(Color.FromHex("#9CC7E4"));
    public readonly Material Amber = new(Color.FromHex("#FFB020"));
    public readonly Material Wood = new(Color.FromHex("#A57A45"));
    public readonly Material Cardboard = new(Color.FromHex("#C89B62"));
    public readonly Material Concrete = new(Color.FromHex("#77736B"));
    public readonly Material Paving = new(Color.FromHex("#8A857B"));
    public readonly Material Paint = new(Color.FromHex("#F7F3E8"));
    public readonly Material Turntable = new(Color.FromHex("#2E3338"));
    public readonly Material Hazard = new(Color.FromHex("#F2A541"));
    public readonly Material ForkliftPaint = new(Color.FromHex("#F2C12E"));
    public readonly Material TractorPaint = new(Color.FromHex("#3E8E5A"));
}
