namespace Ironyard.Platform;

/// <summary>How a control looks: at rest, under the pointer, held down, or switched off.</summary>
public enum ControlState { Normal, Hover, Pressed, Disabled }
