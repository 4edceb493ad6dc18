using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The levels' "start the engine" line goes once either tractor's engine has run: it is done, and a
/// Tab hand-over (both engines briefly off) must not bring it back.
/// </summary>
public sealed class EngineStartHint : Behaviour
{
    public Tractor_01[] tractors = [];
    public SceneObject[] steps = [];
    private bool _started;

    protected override void OnUpdate()
    {
        if (_started) return;
        foreach (var t in tractors) _started |= !t.startT;
        if (!_started) return;
        foreach (var step in steps) step.SetActive(false);
    }
}
