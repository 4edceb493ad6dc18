using System.Diagnostics;
using Ironyard.Bench;

// Plain harness: each benchmark prints its own lines. Run with: dotnet run -c Release --project bench/Ironyard.Bench [name]
// The menu benchmark measures each scene switch in a child process of its own (a cold start each).
if (args is [SceneSwitches.ChildVerb, var scene, var mode])
{
    SceneSwitches.RunChild(scene, window: mode == "window");
    return;
}
var benches = new Dictionary<string, Action>
{
    ["frame"] = FrameBench.Run,
    ["audio"] = AudioBench.Run,
    // Not a measurement: writes every synthesized clip as a WAV file (to a folder given after it).
    ["wav"] = () => WavExport.Run(args.Length > 1 ? args[1] : null),
    ["ui"] = UiBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["menu"] = MenuBench.Run,
    ["mission"] = MissionBench.Run,
    ["render"] = RenderBench.Run,
    ["crane"] = CraneBench.Run,
    ["dozer"] = DozerBench.Run,
    ["forklift"] = ForkliftBench.Run,
    ["tractor"] = TractorBench.Run,
    ["city"] = CityBench.Run,
};
string? only = args.Length > 0 ? args[0] : null;
foreach (var (name, run) in benches)
{
    if (only != null && only != name) continue;
    var sw = Stopwatch.StartNew();
    run();
    Console.WriteLine($"[{name}] done in {sw.Elapsed.TotalSeconds:F1} s");
}
if (SteadyFrames.Failures > 0)
    Console.WriteLine($"FAIL: {SteadyFrames.Failures} line(s) above allocate in their steady frames or steps (goal 0 bytes)");
