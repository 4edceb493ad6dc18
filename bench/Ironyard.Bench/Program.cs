using System.Diagnostics;
using Ironyard.Bench;

// Plain harness: each benchmark prints its own lines. Run with: dotnet run -c Release --project bench/Ironyard.Bench [name]
var benches = new Dictionary<string, Action>
{
    ["frame"] = FrameBench.Run,
    ["render"] = RenderBench.Run,
};
string? only = args.Length > 0 ? args[0] : null;
foreach (var (name, run) in benches)
{
    if (only != null && only != name) continue;
    var sw = Stopwatch.StartNew();
    run();
    Console.WriteLine($"[{name}] done in {sw.Elapsed.TotalSeconds:F1} s");
}
