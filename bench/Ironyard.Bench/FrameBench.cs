/*
 * Measures what plain behaviour callbacks and transform work cost per headless frame. Run fills a
 * scene with objects that each carry a Mover and a Turner, steps it until it settles, then prints
 * the measured figures.
 */
using System.Diagnostics;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>The headless frame of 1,000 objects with two behaviours each: time and bytes per frame.</summary>
public static class FrameBench
{
    private sealed class Mover : Behaviour
    {
        public float speed = 1;
        protected override void OnUpdate() =>
            Transform.LocalPosition = Mathx.MoveTowards(Transform.LocalPosition, new Vector3(10, 0, 0), speed * Time.DeltaTime);
    }

    private sealed class Turner : Behaviour
    {
        protected override void OnFixedUpdate() => Transform.Rotate(0, 30 * Time.DeltaTime, 0);
        /// <summary>
        /// The result is discarded: the read is there so that the frame also pays for getting a
        /// direction from the turned transform.
        /// </summary>
        protected override void OnLateUpdate() { _ = Transform.Forward; }
    }

    public static void Run()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("bench", scene =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var o = scene.Create($"o{i}");
                // Speeds spread from 0.5 to 6.5 in seven steps, so objects do not move in
                // lockstep: i = 10 gets 3.5.
                o.AddComponent<Mover>().speed = 0.5f + i % 7;
                o.AddComponent<Turner>();
            }
        });
        host.Load("bench");
        host.Step(300); // warm up and reach steady state

        var stats = SteadyFrames.Measure(host, 2000);
        Console.WriteLine($"1000 objects x 2 behaviours: {stats}");
    }
}
