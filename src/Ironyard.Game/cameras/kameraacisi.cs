using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>Hands a follow distance, set by an on-screen slider, to the scene's follow camera every frame.</summary>
public sealed class kameraacisi : Behaviour
{
    public FollowCamera? kamera;
    public float deger = 8;

    public void setvolume(float vol) => deger = vol;

    protected override void OnStart() => kamera = FindObjectOfType<FollowCamera>();

    protected override void OnUpdate()
    {
        if (kamera != null) kamera.Distance = deger;
    }
}
