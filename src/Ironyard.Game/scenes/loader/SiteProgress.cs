using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Loader;

/// <summary>
/// The earthworks' order of work: once the paver's hopper and the dump truck's bed have their loads,
/// the parking bay appears and the notice says to park.
/// </summary>
public sealed class SiteProgress : Behaviour
{
    public asfaltiki? hopper;
    public damper? bed;
    public int asphaltGoal, rockGoal;
    public SceneObject? bay;
    public Label? notice;
    public string parkText = "";

    public bool WorkDone { get; private set; }

    private int _shownAsphalt = -1, _shownRocks = -1;

    protected override void OnStart() => bay?.SetActive(false);

    protected override void OnUpdate()
    {
        if (WorkDone || hopper == null || bed == null) return;
        int asphalt = Math.Min(hopper.sayi, asphaltGoal), rocks = Math.Min(bed.sayi, rockGoal);
        if (notice != null && (asphalt != _shownAsphalt || rocks != _shownRocks))
            notice.Text = $"Asphalt in the paver {asphalt} / {asphaltGoal}    Rocks in the truck {rocks} / {rockGoal}";
        (_shownAsphalt, _shownRocks) = (asphalt, rocks);
        if (asphalt < asphaltGoal || rocks < rockGoal) return;
        WorkDone = true;
        bay?.SetActive(true);
        if (notice != null) notice.Text = parkText;
    }
}
