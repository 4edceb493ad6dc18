using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// A drop zone whose count is the scene's shared "sayi", so several zones of a level add up to
/// one goal; each compares the shared count with its own goal. Reaching it shows the level-complete
/// panel and ends the run through the scene's finish manager, whose clock would otherwise run on.
/// </summary>
public abstract class SharedCountZone : Behaviour
{
    /// <summary>The goal: the shared count that completes the level.</summary>
    public int kargosayisi;
    /// <summary>The shared count as last read.</summary>
    public int sayi;
    /// <summary>The level-complete panel.</summary>
    public SceneObject? finish;
    public ParkingManager? level;

    protected override void OnCreate()
    {
        Prefs.DeleteKey(PrefKeys.Sayi);
        sayi = Prefs.GetInt(PrefKeys.Sayi);
        level = FindObjectOfType<ParkingManager>();
    }

    protected override void OnUpdate() => sayi = Prefs.GetInt(PrefKeys.Sayi);

    /// <summary>Starts the shared count again from 0, for every zone of the scene.</summary>
    public void start()
    {
        Prefs.SetInt(PrefKeys.Sayi, 0);
        Prefs.Flush();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Accepts(other)) return;
        // Read the store, not the copy of the last frame: two deliveries in one step both count.
        sayi = Prefs.GetInt(PrefKeys.Sayi) + 1;
        Prefs.SetInt(PrefKeys.Sayi, sayi);
        Prefs.Flush();
        Log.Info("Kargo Bırakıldı" + sayi);
        Take(other);
        if (sayi < kargosayisi) return;
        Log.Info("Level Tamamlandı");
        finish?.SetActive(true);
        GoalReached();
        level?.finishx();
    }

    /// <summary>Whether the entering collider is a piece for this zone (and its arrival is heard).</summary>
    protected abstract bool Accepts(Collider other);

    /// <summary>What becomes of a delivered piece, or of the zone.</summary>
    protected abstract void Take(Collider piece);

    protected virtual void GoalReached() { }
}
