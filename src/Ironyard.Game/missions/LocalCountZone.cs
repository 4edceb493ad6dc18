using System.Globalization;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// A drop zone that keeps its own count of the pieces of one tag and finishes the level at its
/// goal. After the goal it takes no more pieces.
/// </summary>
public abstract class LocalCountZone : Behaviour
{
    /// <summary>The goal: pieces that complete the level.</summary>
    public int kargosayisi;
    /// <summary>Pieces counted so far.</summary>
    public int sayi;
    public ParkingManager? level;

    /// <summary>The tag of the pieces this zone counts.</summary>
    protected abstract string PieceTag { get; }

    protected override void OnCreate() => level = FindObjectOfType<ParkingManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PieceTag)) return;
        PieceArrived();
        if (sayi >= kargosayisi) return;
        sayi++;
        Take(other);
        Log.Info(sayi.ToString(CultureInfo.InvariantCulture));
        if (sayi >= kargosayisi) level?.finishx();
    }

    /// <summary>Every piece of the tag, counted or not.</summary>
    protected virtual void PieceArrived() { }

    /// <summary>What becomes of a counted piece.</summary>
    protected abstract void Take(Collider piece);
}
