/*
 * Counts colliders entering and leaving the trigger and repaints the pad after each change, so it
 * stays lit until the last one has gone.
 */
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.TestYard;

/// <summary>Lights the pad while anything is inside its trigger.</summary>
public sealed class TriggerPadColour : Behaviour
{
    public Color idleColour = Palette.Slate;
    public Color occupiedColour = Palette.SignalGreen;

    /// <summary>
    /// A count rather than a flag: with two crates on the pad, one leaving takes it from 2 to 1 and
    /// the pad stays lit.
    /// </summary>
    private int _inside;

    public bool Occupied => _inside > 0;

    protected override void OnStart() => Paint();

    protected override void OnTriggerEnter(Collider other)
    {
        _inside++;
        Paint();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Never drops below zero, so an unmatched exit cannot cancel out a later entry.
        _inside = Math.Max(0, _inside - 1);
        Paint();
    }

    private void Paint()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.Color = Occupied ? occupiedColour : idleColour;
    }
}
