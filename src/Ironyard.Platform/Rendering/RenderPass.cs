namespace Ironyard.Platform;

/// <summary>The steps a drawn frame goes through, in order; <see cref="FrameProfile"/> times each.</summary>
public enum RenderPass { Update, Shadows, World, Sky, Effects, Interface, Present }
