using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>Starts the level with its information panels hidden, as far as they are gathered yet.</summary>
public sealed class sistem : Behaviour
{
    public kapatyeni? get;

    protected override void OnCreate() => get?.kapat();
}
