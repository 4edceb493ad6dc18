using System.Numerics;

namespace Ironyard.Game.Missions.Levels;

/// <summary>
/// The parking target: a bay on the ground of <paramref name="Size"/> (x across, z along) whose front
/// end points along +z. The vehicle is in when it touches all four corner squares (each
/// <paramref name="Corner"/> metres, inside the bay) and its front and back markers are in the front
/// and back thirds. <paramref name="Yaw"/> turns the whole bay about its centre, in degrees.
/// </summary>
public readonly record struct ParkingBay(Vector3 Center, Vector2 Size, float Corner = 0.8f, float Yaw = 0f);
