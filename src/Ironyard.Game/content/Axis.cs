/*
 * Names one of three axes; X is the default value.
 */
namespace Ironyard.Game.Content;

public enum Axis { X, Y, Z }
