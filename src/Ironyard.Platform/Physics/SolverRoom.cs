using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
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
    // A loader bucket in a heap of rocks touches more than eight at once.
    private const int TouchingPerBody = 16;
    private const int BodiesPerIsland = 64;
    private const int SpareArbiters = 128;
    private const int SpareIslands = 32;
    // Fast bodies are swept for what they would pass through; the sweep's lists start empty too.
    private const int SweptBodies = 16;
    private const int SweptShapes = 64;
    // Splitting an island walks its bodies from both sides of the broken contact.
    private const int IslandSearch = 64;
    private const int SpareBrokenContacts = 64;
    private const int ContactsPerShard = 64;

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
        // The contacts by body pair are kept in shards picked by hash: each gets room for a busy corner.
        var arbiterTable = typeof(World).GetField("arbiters", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(world)!;
        var shards = (Dictionary<ArbiterKey, Arbiter>[])arbiterTable.GetType()
            .GetField("dictionaries", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(arbiterTable)!;
        foreach (var shard in shards) shard.EnsureCapacity(ContactsPerShard);
        GrowBag(world, "brokenArbiters", SpareBrokenContacts);
        GrowBag(world, "deferredArbiters", SpareArbiters);
        MakeStepThreadRoom();
    }

    /// <summary>
    /// The step's per-thread scratch (the island split's searches, the deep-contact solver's polytope)
    /// is made on a thread's first need of it, mid-level; here it is made before the first step.
    /// </summary>
    private static void MakeStepThreadRoom()
    {
        foreach (var name in new[] { "leftSearchQueue", "rightSearchQueue" })
        {
            var field = IslandHelperField(name);
            if (field.GetValue(null) is Queue<JBody> queue) queue.EnsureCapacity(IslandSearch);
            else field.SetValue(null, new Queue<JBody>(IslandSearch));
        }
        foreach (var name in new[] { "visitedBodiesLeft", "visitedBodiesRight" })
        {
            var field = IslandHelperField(name);
            if (field.GetValue(null) is List<JBody> list) list.EnsureCapacity(IslandSearch);
            else field.SetValue(null, new List<JBody>(IslandSearch));
        }
        // Two boxes deep in each other send the contact solver down its slow path, which builds its polytope.
        var box = new BoxShape(1f);
        JQuaternion turn = JQuaternion.Identity;
        JVector at = JVector.Zero, near = new(0.1f, 0.2f, 0.05f);
        NarrowPhase.Collision(box, box, turn, turn, at, near, out _, out _, out _, out _);
    }

    private static FieldInfo IslandHelperField(string name) =>
        typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper")!.GetField(name, BindingFlags.Static | BindingFlags.NonPublic)!;

    // The solver's small bags of contacts start with room for four; their type is the solver's own.
    private static void GrowBag(World world, string name, int room)
    {
        var bag = typeof(World).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(world)!;
        var items = bag.GetType().GetField("array", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var array = (Array)items.GetValue(bag)!;
        if (array.Length >= room) return;
        var bigger = Array.CreateInstance(array.GetType().GetElementType()!, room);
        array.CopyTo(bigger, 0);
        items.SetValue(bag, bigger);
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
