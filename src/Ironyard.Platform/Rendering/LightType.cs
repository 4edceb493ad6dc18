/*
 * Names the kinds of light; the zero value is Directional, while a new Light starts as Point.
 */
namespace Ironyard.Platform;

public enum LightType { Directional, Point, Spot }
