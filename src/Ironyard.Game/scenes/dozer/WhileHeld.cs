using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>Calls its action every frame while its button is held: the steering arrows steer a little each frame.</summary>
public sealed class WhileHeld : Behaviour
{
    public Button? button;
    public Action? action;

    protected override void OnUpdate()
    {
        if (button != null && button.IsHeld) action?.Invoke();
    }
}
