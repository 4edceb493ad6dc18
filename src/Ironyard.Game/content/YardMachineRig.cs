using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>The moving parts of a built yard machine, for the behaviours that drive them.</summary>
public sealed record YardMachineRig(SceneObject Root, Transform BoomHinge, Transform BoomTip, Transform ForkCarriage, Transform RamBase, Transform RamTop);
