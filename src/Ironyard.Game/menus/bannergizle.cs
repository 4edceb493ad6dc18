using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Hides the banner when its object appears (a screen the banner must not cover).</summary>
public sealed class bannergizle : Behaviour
{
    public banner? veri;

    protected override void OnCreate() => veri?.bannerkapat();
}
