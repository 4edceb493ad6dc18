/*
 * Puts loose pieces into drop zones and checks the count, the goal and what becomes of a counted
 * piece. Zones come in two families: a LocalCountZone keeps its own count, while all
 * SharedCountZones use one count in the preferences under PrefKeys.Sayi. Zone builds a zone with
 * its goal, Piece makes a floating box far away, Deliver moves it in and steps, and FateOf reads
 * the result off the piece. Tests step once before delivering, because the first step resets the
 * shared count and would wipe earlier deliveries.
 */
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

public class DropZoneTests
{
    public enum Fate { Destroyed, Frozen, NoCollider, Untouched }

    /// <summary>
    /// The kargosistem1 zone has two rows because it counts two different tags.
    /// </summary>
    public static TheoryData<Type, string, Fate> Rows => new()
    {
        // zone, tag it counts, what becomes of a counted piece
        { typeof(asfalt), "asfalt", Fate.Destroyed },
        { typeof(damper), "kaya", Fate.Frozen },
        { typeof(kargo), "kaya", Fate.NoCollider },
        { typeof(asfaltiki), "asfalt", Fate.Destroyed },
        { typeof(kargosistem1), "Cargo", Fate.Untouched },
        { typeof(kargosistem1), "kargo2", Fate.Untouched },
    };

    [Theory, MemberData(nameof(Rows))]
    public void EachZoneCountsItsOwnPiecesAndFinishesAtItsGoal(Type kind, string tag, Fate fate)
    {
        using var stage = new MissionStage();
        var zone = Zone(stage, kind, new Vector3(0, 1, 10), goal: 1);
        // The stranger's tag belongs to no zone. It is delivered first, while the goal of 1 is
        // still open, so counting it by mistake would finish the run at once.
        var stranger = Piece(stage, "Untagged");
        var piece = Piece(stage, tag);
        stage.Step();

        Deliver(stage, stranger, zone);
        Assert.Equal(RunEnding.None, stage.Manager.Ending);

        Deliver(stage, piece, zone);
        Assert.True(stage.Manager.FinishMenu!.ActiveSelf);
        Assert.Equal(RunEnding.Finished, stage.Manager.Ending);
        // Shared zones write their count to the preferences; for a local zone the key stays at 0.
        bool shared = zone is SharedCountZone;
        Assert.Equal(shared ? 1 : 0, stage.Prefs.GetInt(PrefKeys.Sayi));
        Assert.Equal(fate, FateOf(piece));
        Assert.Equal(Fate.Untouched, FateOf(stranger));
    }

    [Fact]
    public void AFullAsphaltZoneStillSoundsButTakesNoMore()
    {
        using var stage = new MissionStage();
        var zone = (asfalt)Zone(stage, typeof(asfalt), new Vector3(0, 1, 10), goal: 3);
        var ses = zone.SceneObject.AddComponent<AudioSource>();
        ses.Clip = MissionStage.Win;
        zone.ses = ses;
        // Four pieces for a goal of 3, so the last one enters a zone that is already full.
        var pieces = Enumerable.Range(0, 4).Select(_ => Piece(stage, "asfalt")).ToList();
        stage.Step();
        for (int i = 0; i < 3; i++) Deliver(stage, pieces[i], zone);
        Assert.Equal(RunEnding.Finished, stage.Manager.Ending);
        // The sound is stopped by hand, so that playing again can only come from the fourth piece.
        ses.Stop();

        Deliver(stage, pieces[3], zone);
        Assert.True(ses.IsPlaying);
        Assert.Equal(3, zone.sayi);
        // This zone destroys what it counts, so an untouched piece was not taken although the
        // sound played.
        Assert.Equal(Fate.Untouched, FateOf(pieces[3]));
    }

    [Fact]
    public void AFrozenRockStaysWhereItLies()
    {
        using var stage = new MissionStage();
        // A goal of 5 is not reached by one rock, so the run stays open while the rock lies there.
        var zone = Zone(stage, typeof(damper), new Vector3(0, 1, 10), goal: 5);
        var rock = Piece(stage, "kaya");
        stage.Step();
        Deliver(stage, rock, zone);
        var at = rock.Transform.Position;
        stage.StepSeconds(2);
        Assert.Equal(at, rock.Transform.Position);
        Assert.Equal(RunEnding.None, stage.Manager.Ending);
    }

    [Theory]
    [InlineData(0.3f)]  // tipped out just over the floor
    [InlineData(4f)]    // dropped from a raised bucket
    [InlineData(12f)]   // thrown in fast: a rock that enters the zone between two steps
    public void ARockDroppedIntoAPitComesToRestAboveItsFloor(float height)
    {
        using var stage = new MissionStage();
        // A thin zone on the pit's floor, the way the rock pit lays it.
        var zone = (damper)Zone(stage, typeof(damper), new Vector3(0, 0.1f, 10), goal: 5);
        // The zone is made 2 units high; scaled by 0.1 around its centre at 0.1 it reaches only
        // from 0 to 0.2, so a fast rock has little height in which to be noticed.
        zone.Transform.LocalScale = new Vector3(1, 0.1f, 1);
        // Piece is not used here, because it switches gravity off and this rock has to fall.
        var rock = stage.Engine.CreateObject("Rock");
        rock.Tag = "kaya";
        rock.Transform.Position = new Vector3(0, height, 10);
        rock.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        rock.AddComponent<RigidBody>().Mass = 50;

        float lowest = float.MaxValue;
        // The lowest height is followed over all 240 steps, because a rock could sink in at the
        // impact and be pushed up again before the end.
        for (int i = 0; i < 240; i++)
        {
            stage.Step();
            lowest = MathF.Min(lowest, rock.Transform.Position.Y);
        }
        Assert.Equal(1, zone.sayi);
        // Its centre never comes lower than its half height less a few centimetres of contact.
        Assert.True(lowest > 0.15f, $"the rock's centre sank to {lowest:F2}");
        var body = rock.GetComponent<RigidBody>()!;
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void TwoZonesShareOneCount()
    {
        using var stage = new MissionStage();
        // Both zones look at the same count with different goals: a count of 2 is enough for the
        // first, while the second needs one more.
        var first = (kargosistem1)Zone(stage, typeof(kargosistem1), new Vector3(-5, 1, 10), goal: 2);
        var second = (kargosistem1)Zone(stage, typeof(kargosistem1), new Vector3(5, 1, 10), goal: 3);
        // Each zone gets a panel of its own in place of the manager's, so the test can tell which
        // zone has reached its goal.
        var firstPanel = first.finish = stage.Hidden("FirstPanel");
        var secondPanel = second.finish = stage.Hidden("SecondPanel");
        var crate = Piece(stage, "Cargo");
        var pieces = Enumerable.Range(0, 2).Select(_ => Piece(stage, "kargo2")).ToList();
        stage.Step();

        // A zone compares the count with its goal when a piece lands in it.
        Deliver(stage, pieces[0], second);
        Deliver(stage, crate, first);
        // Each zone has received one piece, yet both read 2, because the number is not kept per
        // zone.
        Assert.Equal((2, 2), (first.sayi, second.sayi));
        Assert.True(firstPanel.ActiveSelf);
        Assert.False(secondPanel.ActiveSelf);

        Deliver(stage, pieces[1], second);
        Assert.True(secondPanel.ActiveSelf);
        Assert.Equal(3, stage.Prefs.GetInt(PrefKeys.Sayi));
    }

    [Fact]
    public void TwoDeliveriesInOneStepCountTwice()
    {
        using var stage = new MissionStage();
        var zones = new[] { new Vector3(-5, 1, 10), new Vector3(5, 1, 10) }
            .Select(at => Zone(stage, typeof(kargosistem1), at, goal: 2)).ToList();
        var crates = Enumerable.Range(0, 2).Select(_ => Piece(stage, "Cargo")).ToList();
        stage.Step();
        // Both crates are moved before the next step runs. If each zone added one to a number read
        // earlier, one delivery would be lost and the count would end at 1.
        crates[0].Transform.Position = zones[0].Transform.Position;
        crates[1].Transform.Position = zones[1].Transform.Position;
        stage.Step(2);
        Assert.Equal(2, stage.Prefs.GetInt(PrefKeys.Sayi));
        Assert.Equal(RunEnding.Finished, stage.Manager.Ending);
    }

    [Fact]
    public void ACargoCrateClosesItsZoneButSecondPiecesKeepComing()
    {
        using var stage = new MissionStage();
        // A goal of 10 is out of reach for the five pieces, so a zone that closes does so because
        // of the crate and not because of the goal.
        var cargoZone = Zone(stage, typeof(kargosistem1), new Vector3(-5, 1, 10), goal: 10);
        var openZone = Zone(stage, typeof(kargosistem1), new Vector3(5, 1, 10), goal: 10);
        var crates = Enumerable.Range(0, 2).Select(_ => Piece(stage, "Cargo")).ToList();
        var pieces = Enumerable.Range(0, 3).Select(_ => Piece(stage, "kargo2")).ToList();
        stage.Step();

        Deliver(stage, crates[0], cargoZone);
        // The first crate took the zone's collider away, so the second meets nothing and the count
        // stays at 1.
        Deliver(stage, crates[1], cargoZone);
        Assert.Null(cargoZone.GetComponent<BoxCollider>());
        Assert.Equal(1, stage.Prefs.GetInt(PrefKeys.Sayi));

        foreach (var piece in pieces) Deliver(stage, piece, openZone);
        // One crate and three kargo2 pieces make 4; the kargo2 pieces leave their zone's collider
        // in place.
        Assert.Equal(4, stage.Prefs.GetInt(PrefKeys.Sayi));
        Assert.NotNull(openZone.GetComponent<BoxCollider>());
    }

    [Fact]
    public void AtTheGoalTheControlsMakeWay()
    {
        using var stage = new MissionStage();
        var zone = (kargosistem1)Zone(stage, typeof(kargosistem1), new Vector3(0, 1, 10), goal: 1);
        // These three are optional: the other tests reach the goal with them unset.
        zone.arackontrol = stage.Engine.CreateObject("DriveControls");
        zone.vinckontrol = stage.Engine.CreateObject("CraneControls");
        zone.canvas = stage.Engine.CreateObject("Hud");
        var crate = Piece(stage, "Cargo");
        stage.Step();
        Deliver(stage, crate, zone);
        Assert.False(zone.arackontrol.ActiveSelf || zone.vinckontrol.ActiveSelf || zone.canvas.ActiveSelf);
    }

    [Fact]
    public void StartResetsTheSharedCountForEveryZone()
    {
        // A count of 5 left in the store is already above the goal of 3, so the first step has to
        // clear it before anything is delivered.
        using var stage = new MissionStage(prefs: p => p.SetInt(PrefKeys.Sayi, 5));
        var zones = new[] { new Vector3(-5, 1, 10), new Vector3(5, 1, 10) }
            .Select(at => (kargosistem1)Zone(stage, typeof(kargosistem1), at, goal: 3)).ToList();
        var crates = Enumerable.Range(0, 2).Select(_ => Piece(stage, "Cargo")).ToList();
        stage.Step();
        Assert.Equal(0, zones[1].sayi);
        Deliver(stage, crates[0], zones[0]);
        Deliver(stage, crates[1], zones[1]);
        // Noted after the deliveries, so the difference below belongs to the call of start and the
        // step after it.
        int flushes = stage.Prefs.FlushCount;

        zones[0].start();
        stage.Step();
        // The reset was called on the first zone only, but the second reads 0 too, and the store
        // was saved once, not once per zone.
        Assert.Equal((0, 0), (zones[0].sayi, zones[1].sayi));
        Assert.Equal(flushes + 1, stage.Prefs.FlushCount);
    }

    [Fact]
    public void WithoutAManagerALocalZoneStillCounts()
    {
        // The Zone and Piece helpers need a MissionStage, which brings a manager with it, so the
        // zone and the rock are built by hand on a bare host.
        using var host = new HeadlessHost();
        SceneObject zoneObject = null!, rock = null!;
        host.Engine.Build(() =>
        {
            zoneObject = host.Engine.CreateObject("Zone");
            var box = zoneObject.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            zoneObject.AddComponent<kargo>().kargosayisi = 1;
            rock = host.Engine.CreateObject("Rock");
            rock.Tag = "kaya";
            // Only 0.2 units from the zone's centre, the rock already lies inside the trigger and
            // needs no delivery.
            rock.Transform.Position = new Vector3(0, 0, 0.2f);
            rock.AddComponent<BoxCollider>();
            rock.AddComponent<RigidBody>().UseGravity = false;
        });
        host.Step(3);
        Assert.Equal(1, zoneObject.GetComponent<kargo>()!.sayi);
        Assert.True(host.Engine.Log.Contains("1"));
        // The goal of 1 has been reached with no manager to tell, and that must not end in an
        // error.
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    private static Behaviour Zone(MissionStage stage, Type kind, Vector3 at, int goal)
    {
        Behaviour zone = null!;
        stage.Engine.Build(() =>
        {
            zone = (Behaviour)stage.Trigger(kind.Name, at, new Vector3(2, 2, 2)).AddComponent(kind);
            // The goal is set through the type of each family. Shared zones are also handed a
            // panel and the manager; a local zone finishes the run without being given either.
            switch (zone)
            {
                case LocalCountZone local: local.kargosayisi = goal; break;
                case SharedCountZone shared:
                    shared.kargosayisi = goal;
                    shared.finish = stage.Manager.FinishMenu;
                    shared.level = stage.Manager;
                    break;
            }
        });
        return zone;
    }

    /// <summary>A crate waiting out of the way, floating so it stays wherever it is put.</summary>
    private static SceneObject Piece(MissionStage stage, string tag)
    {
        var o = stage.Engine.CreateObject("Piece");
        o.Tag = tag;
        // The object count moves each new piece 3 units further on, so waiting boxes of 0.6 do not
        // touch each other or a zone near the origin.
        o.Transform.Position = new Vector3(30, 1, 30 + stage.Engine.Objects.Count * 3);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        o.AddComponent<RigidBody>().UseGravity = false;
        return o;
    }

    /// <summary>
    /// Sets the piece on the zone's centre without travelling there, then runs three steps so the
    /// overlap can be noticed and acted on. A piece that is already destroyed is not moved, but the
    /// steps still run.
    /// </summary>
    private static void Deliver(MissionStage stage, SceneObject piece, Component zone)
    {
        if (!piece.IsDestroyed) piece.Transform.Position = zone.Transform.Position;
        stage.Step(3);
    }

    /// <summary>
    /// The order of the checks matters: a destroyed piece is ruled out before its components are
    /// read, and a kinematic body is reported as Frozen whatever the state of its collider.
    /// </summary>
    private static Fate FateOf(SceneObject piece)
    {
        if (piece.IsDestroyed) return Fate.Destroyed;
        if (piece.GetComponent<RigidBody>()!.IsKinematic) return Fate.Frozen;
        return piece.GetComponent<BoxCollider>()!.Enabled ? Fate.Untouched : Fate.NoCollider;
    }
}
