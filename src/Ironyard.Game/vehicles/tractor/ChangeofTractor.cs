using System.Collections;
using Ironyard.Game.Cameras;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// Hands the player over between the yard's two tractors on Tab: the tractor in use stops its
/// engine, its canvas and camera give way to the other's, the two sets of implement controllers
/// swap, and the other tractor starts up. Only tractor A's engine switch gates the key.
/// </summary>
public sealed class ChangeofTractor : Behaviour
{
    public const KeyCode SwitchKey = KeyCode.Tab;
    /// <summary>The routine's three waits: the engine stopping, the canvases changing, the other controller waking.</summary>
    public const float StopWait = 0.5f, CanvasWait = 0.3f, WakeWait = 0.1f;
    public const float ShownDistance = 6;
    private static readonly WaitForSeconds Stopping = new(StopWait);
    private static readonly WaitForSeconds Changing = new(CanvasWait);
    private static readonly WaitForSeconds Waking = new(WakeWait);

    public SceneObject? Tractor_A, Tractor_B;
    /// <summary>True while tractor A is the one in use.</summary>
    public bool CH = true;
    public SceneObject? Canvas_Tractor_A, Canvas_Tractor_B;
    public Camera? CamTractor_A, CamTractor_B;
    public Tractor_01? TR_A;
    /// <summary>True: the next switch turns A's implement controllers off and B's on.</summary>
    public bool dopOff_pro = true;
    /// <summary>Each tractor's backhoe, shovel, multi-arm trailer (slot 3) and two tipping trailers (slots 1 and 2).</summary>
    public SceneObject? Loader_Back_Tractor_A, Shovel_For_Tractor_A, Trailer_1_Tractor_A, Trailer_2_Tractor_A, Trailer_3_Tractor_A;
    public SceneObject? Loader_Back_Tractor_B, Shovel_For_Tractor_B, Trailer_1_Tractor_B, Trailer_2_Tractor_B, Trailer_3_Tractor_B;

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(SwitchKey) || TR_A == null) return;
        if (CH && !TR_A.startT)
        {
            StartRoutine(nameof(SMTractorA));
            Show(CamTractor_A, false);
            Show(CamTractor_B, true);
            DopOff();
            CH = false;
        }
        else if (!CH && TR_A.startT)
        {
            StartRoutine(nameof(SMTractorB));
            Show(CamTractor_A, true);
            Show(CamTractor_B, false);
            DopOff();
            CH = true;
        }
    }

    /// <summary>A camera draws or stops drawing, and the player hears from where it draws.</summary>
    private void Show(Camera? cam, bool on)
    {
        if (cam == null) return;
        cam.Enabled = on;
        var listener = cam.GetComponent<AudioListener>();
        if (listener != null) listener.Enabled = on;
        if (on && cam.GetComponent<CameraTractor>() is { } orbit) orbit.distance = ShownDistance;
    }

    public IEnumerator SMTractorA() => HandOver(Tractor_A, Tractor_B, toB: true);

    public IEnumerator SMTractorB() => HandOver(Tractor_B, Tractor_A, toB: false);

    private IEnumerator HandOver(SceneObject? from, SceneObject? to, bool toB)
    {
        from?.GetComponent<Tractor_01>()?.StartStop_Tractor();
        yield return Stopping;
        if (from?.GetComponent<Tractor_01>() is { } leaving)
        {
            leaving.startT = true;
            leaving.Enabled = false;
        }
        Canvas_Tractor_A?.SetActive(!toB);
        Canvas_Tractor_B?.SetActive(toB);
        yield return Changing;
        if (to?.GetComponent<Tractor_01>() is { } waking) waking.Enabled = true;
        yield return Waking;
        if (to?.GetComponent<Tractor_01>() is { } coming)
        {
            coming.StartStop_Tractor();
            coming.startT = false;
        }
    }

    /// <summary>Swaps which tractor's backhoe, shovel and trailers answer the keys.</summary>
    public void DopOff()
    {
        bool f = dopOff_pro;
        Implements(Loader_Back_Tractor_A, Shovel_For_Tractor_A, Trailer_1_Tractor_A, Trailer_2_Tractor_A, Trailer_3_Tractor_A, !f);
        Implements(Loader_Back_Tractor_B, Shovel_For_Tractor_B, Trailer_1_Tractor_B, Trailer_2_Tractor_B, Trailer_3_Tractor_B, f);
        dopOff_pro = !f;
    }

    private static void Implements(SceneObject? backhoe, SceneObject? shovel, SceneObject? multiArm, SceneObject? tipper1, SceneObject? tipper2, bool on)
    {
        Enable(backhoe?.GetComponent<LoaderBack>(), on);
        Enable(shovel?.GetComponent<Shovel>(), on);
        Enable(multiArm?.GetComponent<Trailers.Trailer_5>(), on);
        Enable(tipper1?.GetComponent<Trailers.Trailer>(), on);
        Enable(tipper2?.GetComponent<Trailers.Trailer>(), on);
    }

    private static void Enable(Behaviour? b, bool on)
    {
        if (b != null) b.Enabled = on;
    }
}
