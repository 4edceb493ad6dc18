/*
 * Gives each kind of surface in the yard one Material, coloured from the palette, which the parts
 * of a build share by reference. Changing a material's colour therefore changes every part that
 * uses it.
 */
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>The surfaces of the menu's yard, made afresh for each build so no two games share one.</summary>
public sealed class YardMaterials
{
    public readonly Material Tyre = new(Palette.Rubber);
    public readonly Material Steel = new(Palette.Steel);
    public readonly Material DarkSteel = new(Palette.SteelDark);
    public readonly Material Glass = new(Palette.SkyGlass);
    /// <summary>
    /// Takes the indicator glow; the palette's own Amber goes to Hazard.
    /// </summary>
    public readonly Material Amber = new(Palette.IndicatorGlow);
    public readonly Material Wood = new(Palette.Timber);
    public readonly Material Cardboard = new(Palette.Cardboard);
    public readonly Material Concrete = new(Palette.ConcreteDark);
    public readonly Material Paving = new(Palette.Paving);
    public readonly Material Paint = new(Palette.White);
    /// <summary>
    /// Same colour as DarkSteel but a separate object, so either can change alone.
    /// </summary>
    public readonly Material Turntable = new(Palette.SteelDark);
    public readonly Material Hazard = new(Palette.Amber);
    public readonly Material ForkliftPaint = new(Palette.MachineYellow);
    public readonly Material TractorPaint = new(Palette.FarmGreen);
}
