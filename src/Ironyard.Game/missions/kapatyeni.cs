using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// Holds the level's information panels (tagged "bilgi") to hide or show them together. It gathers
/// the active ones when created and again five seconds later, when late panels have appeared.
/// </summary>
public sealed class kapatyeni : Behaviour
{
    private const float GatherAgainSeconds = 5f;

    public List<SceneObject> W1P = new();

    protected override void OnCreate()
    {
        Gather();
        StartRoutine(GatherLater());
    }

    public void kapat()
    {
        foreach (var panel in W1P) panel.SetActive(false);
    }

    public void ac()
    {
        foreach (var panel in W1P) panel.SetActive(true);
    }

    private IEnumerator GatherLater()
    {
        yield return new WaitForSeconds(GatherAgainSeconds);
        Gather();
    }

    private void Gather() => Engine.FindAllWithTag(Tags.InfoPanel, W1P);
}
