using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>A short line over the menu that says what a button just did, or why it could not; it goes after a few seconds.</summary>
public sealed class MenuToast : Behaviour
{
    public SceneObject? Box;
    public Label? Text;
    public float Seconds = 3f;

    private Routine? _hide;

    /// <summary>What the toast says now, or null while it is hidden.</summary>
    public string? Shown => Box is { ActiveSelf: true } && Text != null ? Text.Text : null;

    protected override void OnCreate() => Box?.SetActive(false);

    public void Show(string message)
    {
        if (Text != null) Text.Text = message;
        Box?.SetActive(true);
        Log.Info("menu says: " + message);
        StopRoutine(_hide);
        _hide = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(Seconds);
        Box?.SetActive(false);
    }
}
