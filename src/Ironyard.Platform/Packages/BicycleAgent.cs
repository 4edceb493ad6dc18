namespace Ironyard.Platform;

/// <summary>A bicycle: a short, slow lane agent.</summary>
public sealed class BicycleAgent : LaneAgent
{
    public BicycleAgent()
    {
        maxSpeed = 4.5f;
        length = 1.8f;
        minGap = 1.2f;
        wheelRadius = 0.34f;
    }
}
