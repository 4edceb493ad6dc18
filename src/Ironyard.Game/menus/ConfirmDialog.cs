/*
 * Holds one pending action, replaced by each new question; yes closes and runs it, no drops it.
 */
using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>A question with yes and no before anything that cannot be undone.</summary>
public sealed class ConfirmDialog : Behaviour
{
    public Label? Question;

    private Action? _onYes;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Ask(string question, Action onYes)
    {
        if (Question != null) Question.Text = question;
        _onYes = onYes;
        SceneObject.SetActive(true);
    }

    public void Yes()
    {
        // Copied first because closing clears the field; run after closing so an action that asks
        // again keeps its new question open.
        var confirmed = _onYes;
        Close();
        confirmed?.Invoke();
    }

    public void No() => Close();

    private void Close()
    {
        _onYes = null;
        SceneObject.SetActive(false);
    }
}
