using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>
/// A wooden pallet with its load, one body: a deck on three runners, with two openings the forks
/// slide into from the front or the back, and a wrapped load on top. Only the load's collider carries
/// the cargo tag, so a drop zone counts a pallet once, however many of its boards reach in.
/// </summary>
public static class PalletBuilder
{
    public const float Width = 1.2f, Depth = 1.0f, RunnerHeight = 0.14f, DeckHeight = 0.04f;
    public static readonly Vector3 LoadSize = new(1.1f, 0.8f, 0.9f);
    public const float Friction = 0.5f;

    /// <summary>A pallet whose underside stands at <paramref name="floor"/>, its runners along <paramref name="yaw"/>.</summary>
    public static SceneObject Build(ModelKit kit, SceneObject? parent, string name, Vector3 floor, float yaw, string tag, float mass = 260f)
    {
        var root = kit.Pivot(name, parent, floor, new Vector3(0, yaw, 0));
        var body = root.AddComponent<RigidBody>();
        body.Mass = mass;
        body.AngularDrag = 0.3f;
        body.Friction = Friction;
        foreach (float x in new[] { -0.54f, 0f, 0.54f })
            kit.Box("Runner", root, new Vector3(x, RunnerHeight / 2, 0), new Vector3(0.12f, RunnerHeight, Depth), Palette.Timber)
                .AddComponent<BoxCollider>();
        float deckY = RunnerHeight + DeckHeight / 2;
        kit.Box("Deck", root, new Vector3(0, deckY, 0), new Vector3(Width, DeckHeight, Depth), Palette.Timber).AddComponent<BoxCollider>();
        for (int i = 0; i < 5; i++)
            kit.Box("Board", root, new Vector3(0, deckY + 0.005f, -0.4f + i * 0.2f), new Vector3(Width, DeckHeight, 0.02f), Palette.TimberDark);

        float top = RunnerHeight + DeckHeight;
        var load = kit.Pivot("Load", root, new Vector3(0, top + LoadSize.Y / 2, 0));
        load.Tag = tag;
        load.AddComponent<BoxCollider>().Size = LoadSize;
        var paint = tag == Tags.Kargo2 ? Palette.CoolBlue : Palette.CabWhite;
        kit.Box("Goods", load, Vector3.Zero, LoadSize, paint);
        kit.Box("Wrap", load, new Vector3(0, 0.15f, 0), LoadSize * new Vector3(1.02f, 0.15f, 1.02f), Palette.SignalGreen);
        kit.Box("Label", load, new Vector3(0, 0.1f, -LoadSize.Z / 2 - 0.006f), new Vector3(0.3f, 0.2f, 0.01f), Palette.SafetyOrange);
        return root;
    }
}
