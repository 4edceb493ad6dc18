namespace Ironyard.Game.Cameras;

/// <summary>How far back the chase camera sits: behind the truck alone, or behind a truck and its trailer.</summary>
public enum CameraMode
{
    NonTrailer = 0,
    WithTrailer = 1,
}
