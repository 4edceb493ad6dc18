using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>
/// Keeps the finish menu's decorations in step with what the ending filled in: the coin beside a
/// sum, grey stars for a rating without stars, and a check mark where the stars would be after a
/// finish that is not rated (a drop zone's goal).
/// </summary>
public sealed class FinishDecor : Behaviour
{
    public Label? coins;
    public SceneObject? coin;
    public SceneObject? noStars;
    public SceneObject? check;
    public List<SceneObject> starDisplays = new();

    protected override void OnLateUpdate()
    {
        bool rated = coins != null && coins.Text.Length > 0;
        bool starred = false;
        foreach (var display in starDisplays) starred |= display.ActiveSelf;
        coin?.SetActive(rated);
        noStars?.SetActive(rated && !starred);
        check?.SetActive(!rated && !starred);
    }
}
