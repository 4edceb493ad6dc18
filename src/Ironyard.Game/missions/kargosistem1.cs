using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// A shared-count drop zone for crates. A "Cargo" crate fills it: the zone drops its trigger and
/// takes nothing more. "kargo2" pieces can be delivered again and again. At the goal the driving
/// and crane controls and the level's interface make way for the level-complete panel.
/// </summary>
public sealed class kargosistem1 : SharedCountZone
{
    public SceneObject? arackontrol;
    public SceneObject? vinckontrol;
    public SceneObject? canvas;
    /// <summary>Further controls that make way too: a second machine's, where a scene has two to work.</summary>
    public SceneObject[] otherControls = Array.Empty<SceneObject>();

    private bool _filled;

    protected override bool Accepts(Collider other) =>
        !_filled && (other.SceneObject.CompareTag(Tags.Cargo) || other.SceneObject.CompareTag(Tags.Kargo2));

    protected override void Take(Collider piece)
    {
        if (!piece.SceneObject.CompareTag(Tags.Cargo)) return;
        // Its trigger goes at the end of the frame; a second crate in the same step must not count.
        _filled = true;
        var trigger = GetComponent<BoxCollider>();
        if (trigger != null) Destroy(trigger);
    }

    protected override void GoalReached()
    {
        arackontrol?.SetActive(false);
        vinckontrol?.SetActive(false);
        canvas?.SetActive(false);
        foreach (var o in otherControls) o.SetActive(false);
    }
}
