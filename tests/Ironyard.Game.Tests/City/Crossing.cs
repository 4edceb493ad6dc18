using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.City;

/// <summary>A small crossing on the headless host: heads with lamp renderers, a controller and sides.</summary>
internal sealed class Crossing
{
    public readonly HeadlessHost Host = new();
    public Engine Engine => Host.Engine;

    public ViewCarSemaphore CarHead(string name)
    {
        return Build<ViewCarSemaphore>(name, (o, head) =>
        {
            head.mshR = Lamp(o, "Red");
            head.mshY = Lamp(o, "Yellow");
            head.mshG = Lamp(o, "Green");
            head.mshA = Lamp(o, "Arrow");
        });
    }

    public ViewPeopleSemaphore PeopleHead(string name)
    {
        return Build<ViewPeopleSemaphore>(name, (o, head) =>
        {
            head.mshR = Lamp(o, "Red");
            head.mshG = Lamp(o, "Green");
        });
    }

    /// <summary>A component set up while its object is inactive, then woken, as a scene builder does.</summary>
    public T Build<T>(string name, Action<SceneObject, T> setup, Vector3 at = default) where T : Component, new()
    {
        var o = Engine.CreateObject(name);
        o.SetActive(false);
        o.Transform.Position = at;
        var c = o.AddComponent<T>();
        setup(o, c);
        o.SetActive(true);
        return c;
    }

    private MeshRenderer Lamp(SceneObject head, string name)
    {
        var o = Engine.CreateObject(name);
        o.Transform.SetParent(head.Transform, false);
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = SharedLamp;
        return r;
    }

    /// <summary>Every lamp starts from this one material, as lamps of one model would.</summary>
    public readonly Material SharedLamp = new(Color.Grey);

    public SemaphoreMovementSide Side(ViewCarSemaphore[] cars, ViewPeopleSemaphore[] people, Vector3 at, Vector3 size)
    {
        return Build<SemaphoreMovementSide>("Side", (o, side) =>
        {
            var box = o.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = size;
            side.carSemaphores = cars;
            side.peopleSemaphores = people;
        }, at);
    }

    public static string Lit(ViewCarSemaphore h) =>
        (On(h.redMat) ? "R" : "") + (On(h.yellowMat) ? "Y" : "") + (On(h.greenMat) ? "G" : "") + (On(h.arrowMat) ? "A" : "");

    public static string Lit(ViewPeopleSemaphore h) => (On(h.redMat) ? "R" : "") + (On(h.greenMat) ? "G" : "");

    private static bool On(Material? m) => m?.EmissionEnabled == true;

    /// <summary>Steps the host and returns the runs of one reading: each value and how many seconds it held.</summary>
    public List<(string State, float Seconds)> Timeline(Func<string> read, float seconds)
    {
        var runs = new List<(string, float)>();
        int frames = (int)MathF.Round(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            var s = read();
            if (runs.Count > 0 && runs[^1].Item1 == s) runs[^1] = (s, runs[^1].Item2 + Host.FrameTime);
            else runs.Add((s, Host.FrameTime));
        }
        return runs;
    }
}
