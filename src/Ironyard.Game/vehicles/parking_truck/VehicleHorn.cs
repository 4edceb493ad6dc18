using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>
/// The truck's horn, the one its owner picked in the garage, and the hiss of the air brake when
/// the horn or the brake is let go. Both play on the scene's "HornSource".
/// </summary>
public sealed class VehicleHorn : Behaviour
{
    public const string SourceName = "HornSource";
    public const string TruckIdKey = "TruckID";
    public const string HornIdSuffix = "HornID";

    public AudioSource? hornSource;
    public AudioClip[] horn = Array.Empty<AudioClip>();
    public AudioClip? airBrake;

    public static string HornKey(int truck) => truck.ToString(System.Globalization.CultureInfo.InvariantCulture) + HornIdSuffix;

    protected override void OnCreate() => StartRoutine(FindSource());

    private IEnumerator FindSource()
    {
        yield return WaitForEndOfFrame.Instance;
        hornSource = Find(SourceName)?.GetComponent<AudioSource>();
    }

    public void HornOn()
    {
        if (hornSource == null || hornSource.IsPlaying) return;
        // The horn of the truck the level spawned (truck 0 when the chosen one is not owned).
        int i = Prefs.GetInt(HornKey(Garage.VehicleLoader.ChosenTruck(Prefs)));
        // A horn the truck no longer has (a stale or edited save) sounds nothing rather than failing.
        if (i < 0 || i >= horn.Length) return;
        hornSource.Clip = horn[i];
        hornSource.Play();
    }

    public void HornOff()
    {
        if (hornSource == null) return;
        hornSource.Clip = airBrake;
        hornSource.Play();
    }
}
