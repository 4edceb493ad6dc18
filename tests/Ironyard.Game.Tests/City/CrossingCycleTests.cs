using Ironyard.Game.City;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.City;

/// <summary>The crossings' phase order and times, the flicker, and what reaches the crossing sides.</summary>
public class CrossingCycleTests
{
    private static void Times(SemaphoreSystem s, int maxFlick = 2)
    {
        s.yellowTime = 1;
        s.greenTime = 2;
        s.redTime = 1;
        s.peopleTime = 2;
        s.flickRate = 0.25f;
        s.maxFlickCount = maxFlick;
    }

    [Fact]
    public void AOneWayCrossingRunsCarsThenPedestriansWithTheirTimesAndTheSidesFollowTheEvents()
    {
        var x = new Crossing();
        var car = x.CarHead("Car");
        var walk = x.PeopleHead("Walk");
        var side = x.Side([car], [walk], new Vector3(0, 0, 50), Vector3.One);
        x.Build<OneWaySemaphoreSystem>("Crossing", (_, s) =>
        {
            Times(s);
            s.firstWayCarLights = [car];
            s.allPeopleLights = [walk];
        });
        string Read() => $"{Crossing.Lit(car)}|{Crossing.Lit(walk)}|{(side.ForwardMoveState ? "F" : "")}{(side.PeopleMoveState ? "P" : "")}";

        var runs = x.Timeline(Read, 17.5f);
        var expected = new (string, float)[]
        {
            // The first flicker switch lights a lamp already lit; the last dark switch ends it a frame later.
            ("RY|R|", 1), ("G|R|F", 2.5f), ("|R|F", 0.25f), ("G|R|F", 0.25f), ("|R|F", 1 / 60f),
            ("Y|R|", 1), ("R|R|", 1),
            ("R|G|P", 2.5f), ("R||P", 0.25f), ("R|G|P", 0.25f), ("R||P", 1 / 60f),
            ("R|R|", 1), ("RY|R|", 1),
        };
        Assert.Equal(expected.Select(e => e.Item1), runs.Take(expected.Length).Select(r => r.State));
        // Each phase lasts its time, give or take the frames a routine waits for.
        for (int i = 1; i < expected.Length - 1; i++)
            Assert.InRange(runs[i].Seconds, expected[i].Item2 - 0.02f, expected[i].Item2 + 0.07f);
    }

    [Theory]
    [InlineData(0, 0)] // no blinking: the green goes off as the yellow comes on
    [InlineData(1, 0)] // the flicker ends dark with no blink before it
    [InlineData(3, 2)]
    public void TheGreenBlinksOneTimeFewerThanItsFlickCount(int maxFlick, int blinks)
    {
        var x = new Crossing();
        var car = x.CarHead("Car");
        x.Build<OneWaySemaphoreSystem>("Crossing", (_, s) =>
        {
            Times(s, maxFlick);
            s.firstWayCarLights = [car];
        });
        var states = x.Timeline(() => Crossing.Lit(car), 6).Select(r => r.State).ToList();
        int green = states.IndexOf("G"), yellow = states.IndexOf("Y");
        Assert.True(green >= 0 && yellow > green);
        Assert.Equal(blinks, states.Skip(green).Take(yellow - green).Count(s => s == "G") - 1);
    }

    public static TheoryData<bool, bool, string[]> Orders => new()
    {
        // Standard: each way straight on, then each way's arrow, then the pedestrians.
        { false, true, ["A:G", "B:G", "A:A", "B:A", "P", "A:G"] },
        { false, false, ["B:G", "A:G", "B:A", "A:A", "P", "B:G"] },
        // Together-arrow: each way with its arrow beside its green, then the pedestrians.
        { true, true, ["A:GA", "B:GA", "P", "A:GA"] },
        { true, false, ["B:GA", "A:GA", "P", "B:GA"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void TwoWayCrossingsGiveTheirPhasesInOrder(bool together, bool firstWay, string[] order)
    {
        var x = new Crossing();
        var a = x.CarHead("A");
        var b = x.CarHead("B");
        var walk = x.PeopleHead("Walk");
        void Setup(SceneObject _, StandardSemaphoreSystem s)
        {
            Times(s);
            s.arrowTime = 2;
            s.firstWayCarLights = [a];
            s.secondWayCarLights = [b];
            s.allPeopleLights = [walk];
            s.blockFirstWay = firstWay;
        }
        if (together) x.Build<TogetherArrowSemaphoreSystem>("Crossing", Setup);
        else x.Build<StandardSemaphoreSystem>("Crossing", Setup);

        string Phase()
        {
            static string Go(ViewCarSemaphore h) => Crossing.Lit(h).Replace("R", "").Replace("Y", "");
            if (Crossing.Lit(walk) == "G") return "P";
            if (Crossing.Lit(a).Contains('G') || Crossing.Lit(a).Contains('A')) return "A:" + Go(a);
            if (Crossing.Lit(b).Contains('G') || Crossing.Lit(b).Contains('A')) return "B:" + Go(b);
            return "";
        }
        // Blinks and clearances are left out; a phase is the lamps that let someone go.
        var phases = new List<string>();
        foreach (var (state, _) in x.Timeline(Phase, together ? 32 : 44))
            if (state != "" && !state.EndsWith(':') && (phases.Count == 0 || phases[^1] != state)) phases.Add(state);
        Assert.Equal(order, phases.Take(order.Length));
    }
}
