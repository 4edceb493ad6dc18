using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>
/// Keeps the finish menu's decorations in step with what the ending filled in: the coin beside a
/// sum, grey stars for a rating without stars, and a check mark where the stars would be after a
/// finish that is not rated (a drop zone's goal in a mode that keeps no rating).
/// </summary>
public sealed class FinishDecor : Behaviour
{
    public ParkingManager? manager;
    public Label? coins;
    public SceneObject? coin;
    public SceneObject? noStars;
    public SceneObject? check;
    public List<SceneObject> starDisplays = new();

    protected override void OnLateUpdate()
    {
        bool paid = coins != null && coins.Text.Length > 0;
        bool rated = paid || manager is { FinishStars: >= 0 };
        bool starred = false;
        foreach (var display in starDisplays) starred |= display.ActiveSelf;
        coin?.SetActive(paid);
        noStars?.SetActive(rated && !starred);
        check?.SetActive(!rated && !starred);
    }
}
