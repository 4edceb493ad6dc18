using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>Clears its object's group from opaque to see-through over <see cref="seconds"/> of game time, each time it is shown.</summary>
public sealed class FadeOut : Behaviour
{
    public float seconds = 1f;
    public CanvasGroup? group;

    private float _elapsed;

    protected override void OnEnabled()
    {
        _elapsed = 0f;
        if (group != null) group.Alpha = 1f;
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        if (group != null) group.Alpha = seconds > 0f ? 1f - Mathx.Clamp01(_elapsed / seconds) : 0f;
    }
}
