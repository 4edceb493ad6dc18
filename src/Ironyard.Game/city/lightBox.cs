using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>The three lamps of one simple signal.</summary>
[Serializable]
public class lightBox
{
    public SceneObject? redLight, yellowLight, greenLight;
}
