namespace Ironyard.Platform;

/// <summary>What a camera draws behind the world: the sky of the render world, or one colour.</summary>
public enum CameraClearFlags { Sky, SolidColor }
