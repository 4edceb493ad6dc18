namespace Ironyard.Platform;

/// <summary>
/// What a lane's traffic reads at a stop line: whether straight-on and turning traffic may go,
/// the side's flicker flag, and the pedestrians on its crosswalk.
/// </summary>
public interface ICrossingSignal
{
    bool ForwardMoveState { get; }
    bool ArrowMoveState { get; }
    bool flicker { get; set; }
    int PassersbiesOnCrosswalk { get; }
    bool IsPassersbiesMoving();
}
