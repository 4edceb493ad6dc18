using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Showroom;

/// <summary>Keeps its object hanging straight down from an anchor (a hook under a boom tip), whatever the anchor does.</summary>
public sealed class HangFrom : Behaviour
{
    public Transform? anchor;
    public float length = 1.5f;

    protected override void OnLateUpdate()
    {
        if (anchor != null) Transform.Position = anchor.Position - Vector3.UnitY * length;
    }
}
