namespace Ironyard.Platform;

/// <summary>What an advertisement is asked for with; the game asks with an empty one (no targeting).</summary>
public sealed class AdsRequest
{
    public static AdsRequest Empty() => new();
}
