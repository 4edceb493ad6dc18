using Ironyard.Game.Loading;
using K = Ironyard.Game.Scenes.Forklift.ForkliftBuilder.Keys;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>The forklift's keys as the key help and the loading tips show them, read from the keys the scene sets.</summary>
public static class ForkliftKeys
{
    private static string L(Platform.KeyCode key) => LoadingTips.Label(key);

    public static readonly IReadOnlyList<(string Key, string Action)> Rows =
    [
        ("W A S D", "drive and steer (or the arrows)"),
        ("Space", "brake hard"),
        (L(K.RaiseForks), "raise the forks"),
        (L(K.LowerForks), "lower the forks"),
        ($"{L(K.Enable)}+{L(K.MastUp)}", "extend the mast"),
        ($"{L(K.Enable)}+{L(K.MastDown)}", "lower the mast"),
        ($"{L(K.Enable)}+{L(K.TiltBack)}", "tilt the mast back"),
        ($"{L(K.Enable)}+{L(K.TiltForward)}", "tilt the mast forward"),
    ];
}
