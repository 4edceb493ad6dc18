namespace Ironyard.Platform;

/// <summary>How much of an image shows: all of it, a bar growing from one side, or a pie slice.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (others mean Left), vertical fills Bottom
/// or Top (others mean Bottom); a radial fill starts from the middle of that edge.
/// </summary>
public enum FillOrigin { Left, Right, Bottom, Top }
