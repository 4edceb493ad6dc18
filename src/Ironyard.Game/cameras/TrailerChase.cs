using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>On a vehicle that pulls a trailer: the chase camera steps back to its with-trailer height and distance.</summary>
public sealed class TrailerChase : Behaviour
{
    // Started after the chase camera's own start, which sets it up behind the truck alone.
    protected override void OnStart() => FindObjectOfType<SmoothFollow>()?.UpdateCameraMode(CameraMode.WithTrailer);
}
