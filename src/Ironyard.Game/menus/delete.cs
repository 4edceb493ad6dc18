using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// A developer's tool that wipes every save when its object appears. It does so only while the
/// developer setting allows it; a scene that wiped the store on every load would lose the player's progress.
/// </summary>
public sealed class delete : Behaviour
{
    protected override void OnCreate()
    {
        if (!GameSettings.Of(Engine).AllowWipeOnLoad)
        {
            Log.Warning($"{Name}: the wipe-on-load tool is switched off; the saves are kept");
            return;
        }
        Prefs.DeleteAll();
        Log.Warning($"{Name}: every save was wiped on load (developer setting)");
    }
}
