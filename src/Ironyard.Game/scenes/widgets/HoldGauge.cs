using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>Fills a gauge while a press-and-hold button is held and drains it after.</summary>
public sealed class HoldGauge : Behaviour
{
    public Button button = null!;
    public Image gauge = null!;
    public float fillPerSecond = 0.5f;
    public float drainPerSecond = 0.8f;

    protected override void OnUpdate()
    {
        float rate = button.IsHeld ? fillPerSecond : -drainPerSecond;
        gauge.FillAmount += rate * Time.DeltaTime;
    }
}
