using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>Revs an engine sound while a key is held: its pitch glides up to the rev pitch and back to idle.</summary>
public sealed class RevOnKey : Behaviour
{
    public KeyCode key = KeyCode.W;
    public AudioSource engine = null!;
    public float idlePitch = 1f;
    public float revPitch = 2.2f;
    /// <summary>Per second: a diesel spins up quicker than it runs down.</summary>
    public float riseRate = 2.5f;
    public float fallRate = 1.6f;
    /// <summary>Optional: a bar that stands as tall as the pitch.</summary>
    public Transform? gauge;

    protected override void OnUpdate()
    {
        bool held = Input.GetKey(key);
        engine.Pitch = PitchGlide.Next(engine.Pitch, held ? revPitch : idlePitch, held ? riseRate : fallRate, Time.DeltaTime);
        if (gauge != null)
        {
            gauge.LocalScale = gauge.LocalScale with { Y = engine.Pitch };
            gauge.LocalPosition = gauge.LocalPosition with { Y = engine.Pitch / 2 };
        }
    }
}
