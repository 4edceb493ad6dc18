using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>A built lamp post: its glass (whose glow is the emission keyword) and its light, if it has one.</summary>
public sealed record LampPost(SceneObject Root, MeshRenderer Glass, Light? Light);
