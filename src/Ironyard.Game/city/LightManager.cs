using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>Which kind of crossing a district uses; read by whoever lays out its signals.</summary>
public class LightManager : Behaviour
{
    public bool TCrossroad;
    public bool standardCrossroad;
}
