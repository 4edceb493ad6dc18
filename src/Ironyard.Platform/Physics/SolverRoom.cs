using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>
/// Room made once in the solver's own lists, so contacts that begin mid-level do not grow them. The
/// solver keeps per body a set of its contacts and a list of the bodies it touches, per island a set
/// of bodies, and pools of contact and island records, all starting empty: each new peak grew one in
/// a frame, and that frame allocated. It offers no setting for their sizes, so they are reached by
/// name; a solver version that renames them fails every physics test at once.
/// </summary>
internal static class SolverRoom
{
    private const int ContactsPerBody = 16;
    private const int TouchingPerBody = 8;
    private const int BodiesPerIsland = 64;
    private const int SpareArbiters = 128;
    private const int SpareIslands = 32;
    // Fast bodies are swept for what they would pass through; the sweep's lists start empty too.
    private const int SweptBodies = 16;
    private const int SweptShapes = 64;

    public static void Make(World world)
    {
        var arbiters = ArbiterPool(world);
        for (int i = arbiters.Count; i < SpareArbiters; i++) arbiters.Push(new Arbiter());
        var islands = IslandPool(world);
        for (int i = islands.Count; i < SpareIslands; i++)
        {
            var island = new Island();
            BodiesOf(island).EnsureCapacity(BodiesPerIsland);
            islands.Push(island);
        }
        SweptBodiesOf(world).EnsureCapacity(SweptBodies);
        SweptBodySetOf(world).EnsureCapacity(SweptBodies);
        SweptShapesOf(world).EnsureCapacity(SweptShapes);
        SweptContactsOf(world).EnsureCapacity(SweptShapes);
        SweptPairsOf(world).EnsureCapacity(SweptShapes);
        var queries = SweepQueriesOf(world);
        for (int i = queries.Count; i < SweptShapes; i++) queries.Add(NewSweepQuery(world));
    }

    public static void Make(JBody body)
    {
        ContactsOf(body).EnsureCapacity(ContactsPerBody);
        TouchingOf(body).EnsureCapacity(TouchingPerBody);
        BodiesOf(body.Island).EnsureCapacity(BodiesPerIsland);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdBodies")]
    private static extern ref List<JBody> SweptBodiesOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdBodySet")]
    private static extern ref HashSet<JBody> SweptBodySetOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdShapes")]
    private static extern ref List<RigidBodyShape> SweptShapesOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdContacts")]
    private static extern ref List<Arbiter> SweptContactsOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdPairs")]
    private static extern ref Dictionary<ArbiterKey, Arbiter> SweptPairsOf(World world);

    // Its element type is the solver's own: reached once per world, by reflection.
    private static System.Collections.IList SweepQueriesOf(World world) =>
        (System.Collections.IList)typeof(World).GetField("ccdQueries", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(world)!;

    [UnsafeAccessor(UnsafeAccessorKind.Constructor)]
    [return: UnsafeAccessorType("Jitter2.World+CcdQuery, Jitter2")]
    private static extern object NewSweepQuery(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<JBody> TouchingOf(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<JBody> BodiesOf(Island island);
}
