using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>Shows its objects only from a quality level up, so a lower quality draws less of the scene.</summary>
public sealed class QualityDetail : Behaviour
{
    /// <summary>0 low, 1 medium, 2 high.</summary>
    public int minimumQuality = 1;
    public SceneObject[] details = [];

    protected override void OnCreate()
    {
        App.QualityChanged += Show;
        Show(App.QualityLevel);
    }

    protected override void OnDestroyed() => App.QualityChanged -= Show;

    private void Show(int quality)
    {
        foreach (var d in details) d?.SetActive(quality >= minimumQuality);
    }
}
