using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Wrecker;

/// <summary>Keeps a hook hanging plumb on its rope under a moving tip, facing the way the truck does.</summary>
public sealed class HookUnder : Behaviour
{
    public Transform? tip;
    public float rope = 1f;

    protected override void OnLateUpdate()
    {
        if (tip == null) return;
        Transform.Position = tip.Position - new Vector3(0, rope, 0);
        var parent = Transform.Parent;
        if (parent != null) Transform.Rotation = Mathx.LookRotation(Vector3.Normalize(new Vector3(parent.Forward.X, 0, parent.Forward.Z) + new Vector3(0, 0, 1e-4f)));
    }
}
