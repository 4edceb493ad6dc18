using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Showroom;

/// <summary>Keeps its line renderer stretched between two moving points: a hydraulic ram, a hook's rope.</summary>
public sealed class LineBetween : Behaviour
{
    public Transform? from;
    public Transform? to;
    private LineRenderer? _line;

    protected override void OnStart() => _line = GetComponent<LineRenderer>();

    protected override void OnLateUpdate()
    {
        if (_line == null || from == null || to == null) return;
        _line.PositionCount = 2;
        _line.SetPosition(0, from.Position);
        _line.SetPosition(1, to.Position);
    }
}
