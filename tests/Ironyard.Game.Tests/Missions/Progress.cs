using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

internal static class Progress
{
    /// <summary>Stores a mode's selected level and unlock counter, as a player's earlier runs left them.</summary>
    public static void Set(PreferenceStore prefs, GameMode mode, int selected, int counter)
    {
        prefs.SetInt(mode.SelectedLevelKey, selected);
        prefs.SetInt(mode.UnlockCounterKey, counter);
    }
}
