/*
 * Turns engine callbacks into text entries of the form "label.hook", so that a test can compare
 * the order of calls as a list of strings. Recorders given the same list interleave their entries
 * in call order, and the label tells them apart.
 */
using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Core;

/// <summary>Writes every hook it receives into a shared list.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> log = new();
    public string label = "r";
    public bool withRoutines;

    private void Add(string what) => log.Add($"{label}.{what}");

    protected internal override void OnCreate() => Add("Create");
    protected internal override void OnEnabled() => Add("Enabled");
    protected internal override void OnDisabled() => Add("Disabled");
    protected internal override void OnDestroyed() => Add("Destroyed");
    protected internal override void OnStart()
    {
        Add("Start");
        // Read only here, so the flag must be set before the start hook runs.
        if (withRoutines)
        {
            StartRoutine(NextFrames());
            StartRoutine(EndOfFrames());
        }
    }
    protected internal override void OnUpdate() => Add("Update");
    protected internal override void OnFixedUpdate() => Add("Fixed");
    protected internal override void OnLateUpdate() => Add("Late");

    private IEnumerator NextFrames()
    {
        // Logged on the run up to the first yield; each later resume logs "Routine" instead.
        Add("Routine0");
        while (true)
        {
            yield return null;
            Add("Routine");
        }
    }

    private IEnumerator EndOfFrames()
    {
        while (true)
        {
            // Waiting comes first, so nothing is logged until a frame has ended.
            yield return WaitForEndOfFrame.Instance;
            Add("EndOfFrame");
        }
    }
}
