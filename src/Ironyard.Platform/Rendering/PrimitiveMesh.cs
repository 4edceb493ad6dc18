namespace Ironyard.Platform;

/// <summary>The shapes built in code that models are made of.</summary>
public enum PrimitiveMesh { Box, Cylinder, Sphere, Plane, Wedge }
