namespace Ironyard.Game.Missions;

/// <summary>Which end of the parking target a <see cref="TriggerFrontBack"/> watches.</summary>
public enum TriggerType
{
    Front = 0,
    Back = 1,
}
