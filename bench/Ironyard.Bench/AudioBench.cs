/*
 * Times each clip's synthesis by calling Make directly, then measures steady headless frames of
 * looping 3D sources. The scene builder in Frames fills a list that the per-frame callback uses to
 * fire one-shots and shift pitches.
 */
using System.Diagnostics;
using System.Numerics;
using Ironyard.Game.Content.Sounds;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>How long each clip takes to synthesize, and what a frame of 48 playing sources costs.</summary>
public static class AudioBench
{
    public static void Run()
    {
        double total = 0;
        foreach (var sound in Sounds.All)
        {
            var sw = Stopwatch.StartNew();
            var clip = sound.Make();
            total += sw.Elapsed.TotalMilliseconds;
            Console.WriteLine($"{sound.Name,-14} {clip.Length,5:F2} s made in {sw.Elapsed.TotalMilliseconds,6:F1} ms");
        }
        Console.WriteLine($"all clips: {total:F0} ms");
        Frames();
    }

    private static void Frames()
    {
        var host = new HeadlessHost();
        var clip = Sounds.IndicatorTick.Clip;
        var loop = Sounds.DieselEngine.Clip;
        // Filled when the scene loads, so the load must come before the measuring callback, whose
        // modulo by Count would throw on an empty list.
        var sources = new List<AudioSource>();
        host.Engine.Scenes.Register("bench", scene =>
        {
            scene.Create("Camera").AddComponent<AudioListener>();
            for (int i = 0; i < 48; i++)
            {
                var o = scene.Create($"Truck{i}");
                // Rows of eight, 6 units apart: source 13 lands at x 30, z 6.
                o.Transform.Position = new Vector3(i % 8 * 6, 0, i / 8 * 6);
                var s = o.AddComponent<AudioSource>();
                s.Clip = loop;
                s.Loop = true;
                s.SpatialBlend = 1;
                s.PlayOnCreate = true;
                sources.Add(s);
            }
        });
        host.Load("bench");
        host.Step(120);

        // A tick every few frames keeps voices starting, ending and being reused.
        var stats = SteadyFrames.Measure(host, 3000, i =>
        {
            // 5 and 48 share no factor, so one-shots reach all the sources in turn: i = 50 plays
            // on source 2.
            if (i % 5 == 0) sources[i % sources.Count].PlayOneShot(clip);
            // Float division keeps the fraction, so pitch runs from 1 to just under 2: i = 90 sets
            // source 42 to 1.5.
            sources[i % sources.Count].Pitch = 1 + (i % 60) / 60f;
        });
        Console.WriteLine($"48 looping 3D sources + one-shots: {stats}, {host.Engine.Audio.PlayingCount} voices");
    }
}
