using System.Collections;
using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>
/// The switchboard of the crane-truck scene: starts and stops the truck's and the crane carrier's
/// engines (one at a time) with their sounds, switches crane mode, and works the headlights, the
/// blinking indicators, the camera choice and the second trailer. It owns the two chassis
/// controllers' enabled states: both engines are off at the start.
/// </summary>
public sealed class ONOFFTruckCrane : Behaviour
{
    public static readonly Color IconOff = Color.White.WithAlpha(50f / 255f);
    private static readonly WaitForSeconds BlinkPhase = new(0.35f);
    private static readonly WaitForSeconds StarterRun = new(0.5f);

    public KeyController? keyControllerScript;
    public AudioClip? startEngine, stopEngine;
    public Camera? cameraCranTruck;
    public Camera? camCabine;
    public CameraOrbitCar? cameraOrbitCarScript;
    public Material? materialTruck, materialCrane;
    public Light[] headlights_Truck = Array.Empty<Light>();
    public Light[] headlights_Crane = Array.Empty<Light>();
    public Light[] turnIndicatorTruck = Array.Empty<Light>();
    public Light[] turnIndicatorCrane = Array.Empty<Light>();
    public CarControllerTruck? carControllerTruck;
    public CarControllerCrane? carControllerCrane;
    public AudioSource? sound_Truck, sound_Crane;
    public SceneObject? com1;
    public SceneObject? dop1, dop2;
    public SceneObject? trailer2;
    public Trailers? trailerTruck;
    public Image? trailer2Image, iconFrame;
    public Image? headlightsImage, turnIndicatorImage;
    public AudioClip? turnIndicatorSound;
    public CraneController? craneControllerScript, craneController;
    /// <summary>Where the cab camera looks out from: the truck's cab, the carrier's cab (driving it), the crane operator's (in crane mode).</summary>
    public Transform? cabTruck, cabCarrier, cabCrane;
    public InfoPanelCrane? InfoPanelCraneScript;

    public bool startTruck_Bool = true;
    public bool onBlockTruck_Bool = true;
    public bool startEngineIE_Sound_Truck;
    public bool startCrane_Bool = true;
    public bool onBlockCrane_Bool = true;
    public bool startEngineIE_Sound_Crane;
    public bool startEngineIE_Bool = true;
    public bool keyOnCrane_Bool = true;
    public bool checkOoOffCraneTruck = true;
    public bool onCameraCabine_Bool = true;
    public bool keyHeadlights_Bool = true;
    public bool keyTurnIndicator_Bool = true;
    public bool turnIndicatorIE_Start_Bool;
    public bool turnIndicatorIE_Bool = true;
    public bool OnTrailer2_Bool = true;
    public bool OnImageOnTraile2 = true;

    /// <summary>The main camera's source: start, stop and indicator sounds.</summary>
    private AudioSource? CameraSound => cameraCranTruck?.GetComponent<AudioSource>();

    protected override void OnUpdate()
    {
        var keys = keyControllerScript;
        if (keys == null) return;
        if (Input.GetKeyDown(keys.cameraCraneA_B)) CameraKey();
        if (Input.GetKeyDown(keys.headlinghts)) HeadlightsKey();
        if (Input.GetKeyDown(keys.turning)) TurnIndicatorKey();
        if (Input.GetKeyDown(keys.onOffCrane)) CraneModeKey();
        AimCab();
    }

    /// <summary>Into the cab, the view starts out through its windscreen, whichever way the cab (or the slewed crane) faces.</summary>
    private void LookOutOfTheWindscreen()
    {
        AimCab();
        var cab = camCabine?.GetComponent<CamCabine>();
        if (cab?.cabina == null) return;
        cab.x = cab.cabina.EulerAngles.Y;
        cab.y = 8;
    }

    /// <summary>The cab camera sits in the cab of the machine being worked, never in a parked one.</summary>
    private void AimCab()
    {
        var cab = camCabine?.GetComponent<CamCabine>();
        if (cab == null) return;
        var seat = !startTruck_Bool ? cabTruck : CraneModeOn ? cabCrane : cabCarrier;
        if (seat != null) cab.cabina = seat;
    }

    // ---- engines ----

    public void StartTruck()
    {
        if (startTruck_Bool)
        {
            if (!onBlockCrane_Bool) return;
            StartRoutine(nameof(StartEngineIE));
            startEngineIE_Sound_Truck = true;
            onBlockTruck_Bool = false;
            SetEnabled(carControllerTruck, true);
            SetEnabled(com1?.GetComponent<BoxCollider>(), true);
            if (carControllerTruck != null) carControllerTruck.keyHorn_Bool = true;
            if (cameraOrbitCarScript != null) cameraOrbitCarScript.cameraCraneTruck = true;
            startTruck_Bool = false;
            turnIndicatorIE_Start_Bool = true;
            return;
        }
        SetEnabled(carControllerTruck, false);
        // A truck stopped with the throttle held must not drive on by itself.
        carControllerTruck?.ReleaseThrottle();
        startEngineIE_Sound_Truck = false;
        startEngineIE_Bool = true;
        SetEnabled(com1?.GetComponent<BoxCollider>(), false);
        sound_Truck?.Stop();
        CameraSound?.PlayOneShot(stopEngine, 1);
        onBlockTruck_Bool = true;
        if (carControllerTruck != null) carControllerTruck.keyHorn_Bool = false;
        startTruck_Bool = true;
        turnIndicatorIE_Start_Bool = false;
    }

    public void StartCrane()
    {
        if (startCrane_Bool)
        {
            if (!onBlockTruck_Bool) return;
            StartRoutine(nameof(StartEngineIE));
            startEngineIE_Sound_Crane = true;
            onBlockCrane_Bool = false;
            SetEnabled(carControllerCrane, true);
            if (carControllerCrane != null) carControllerCrane.keyHorn_Bool = true;
            turnIndicatorIE_Start_Bool = true;
            if (cameraOrbitCarScript != null) cameraOrbitCarScript.cameraCraneTruck = false;
            InfoPanelCraneScript?.PanelCrane();
            InfoPanelCraneScript?.IconPanelCrane();
            CheckONHook();
            startCrane_Bool = false;
            return;
        }
        SetEnabled(carControllerCrane, false);
        carControllerCrane?.ReleaseThrottle();
        startEngineIE_Sound_Crane = false;
        startEngineIE_Bool = true;
        sound_Crane?.Stop();
        CameraSound?.PlayOneShot(stopEngine, 1);
        onBlockCrane_Bool = true;
        if (carControllerCrane != null) carControllerCrane.keyHorn_Bool = false;
        turnIndicatorIE_Start_Bool = false;
        // Crane mode ends with the engine, its block and letter too, so the next start finds the carrier free.
        if (CraneModeOn) SetCraneMode(false);
        if (craneController != null) craneController.onOffCrane_Bool = false;
        InfoPanelCraneScript?.PanelCrane();
        InfoPanelCraneScript?.IconPanelCrane();
        startCrane_Bool = true;
    }

    /// <summary>The starter, then the running engine. A stop within its half second leaves it disarmed until the next stop.</summary>
    private IEnumerator StartEngineIE()
    {
        while (startEngineIE_Bool)
        {
            CameraSound?.PlayOneShot(startEngine, 1);
            yield return StarterRun;
            if (startEngineIE_Sound_Truck) sound_Truck?.Play();
            if (startEngineIE_Sound_Crane) sound_Crane?.Play();
            startEngineIE_Bool = false;
        }
    }

    // ---- crane mode ----

    public void vincaktif() => SetCraneMode(true);

    public void vinckapali() => SetCraneMode(false);

    /// <summary>The crane-mode key: only with the crane's engine running and its hook stowed.</summary>
    public void CraneModeKey()
    {
        if (startCrane_Bool || !checkOoOffCraneTruck) return;
        SetCraneMode(keyOnCrane_Bool);
    }

    /// <summary>
    /// Crane mode on while the hook hangs: the whole switch, as the key makes it, so the carrier is
    /// blocked, the letter reads it and one key press switches it off again.
    /// </summary>
    public void CheckONHook()
    {
        if (craneControllerScript is { onHook_Bool: false } && !CraneModeOn) SetCraneMode(true);
    }

    private bool CraneModeOn => craneControllerScript is { onOffCrane_Bool: true };

    private void SetCraneMode(bool on)
    {
        if (craneControllerScript != null) craneControllerScript.onOffCrane_Bool = on;
        if (carControllerCrane != null)
        {
            carControllerCrane.blockCarController = !on;
            // Blocked with the throttle held, the carrier must not creep on.
            if (on) carControllerCrane.ReleaseThrottle();
            carControllerCrane.minPitch = on ? 0.75f : 1f;
        }
        if (craneController != null) craneController.onOffCrane_Bool = on;
        InfoPanelCraneScript?.StartCraneText();
        keyOnCrane_Bool = !on;
    }

    // ---- camera ----

    /// <summary>The camera key: the cab camera only while the truck's engine is off.</summary>
    public void CameraKey()
    {
        if (onCameraCabine_Bool && onBlockTruck_Bool)
        {
            SetEnabled(cameraCranTruck, false);
            SetEnabled(camCabine, true);
            onCameraCabine_Bool = false;
            LookOutOfTheWindscreen();
        }
        else if (!onCameraCabine_Bool)
        {
            SetEnabled(cameraCranTruck, true);
            SetEnabled(camCabine, false);
            onCameraCabine_Bool = true;
        }
    }

    // ---- headlights ----

    /// <summary>The headlight key: flips its toggle even when no engine runs to light anything.</summary>
    public void HeadlightsKey()
    {
        if (keyHeadlights_Bool) HeadlightsON();
        else HeadlightsOFF();
        keyHeadlights_Bool = !keyHeadlights_Bool;
    }

    public void HeadlightsON()
    {
        if (startEngineIE_Sound_Truck) Headlights(headlights_Truck, materialTruck);
        if (startEngineIE_Sound_Crane) Headlights(headlights_Crane, materialCrane);
    }

    private void Headlights(Light[] lights, Material? glass)
    {
        SwitchFirstTwo(lights, true);
        glass?.EnableKeyword(Material.EmissionKeyword);
        if (headlightsImage != null) headlightsImage.Color = Color.White;
    }

    public void HeadlightsOFF()
    {
        SwitchFirstTwo(headlights_Truck, false);
        SwitchFirstTwo(headlights_Crane, false);
        materialTruck?.DisableKeyword(Material.EmissionKeyword);
        materialCrane?.DisableKeyword(Material.EmissionKeyword);
        if (headlightsImage != null) headlightsImage.Color = IconOff;
    }

    private static void SwitchFirstTwo(Light[] lights, bool on)
    {
        for (int i = 0; i < 2 && i < lights.Length; i++) SetEnabled(lights[i], on);
    }

    // ---- indicators ----

    /// <summary>The indicator key: starts blinking only with an engine running; stops it in any state.</summary>
    public void TurnIndicatorKey()
    {
        if (keyTurnIndicator_Bool && turnIndicatorIE_Start_Bool)
        {
            StartRoutine(nameof(TurnIndicatorIE));
            if (CameraSound is { } sound)
            {
                sound.Clip = turnIndicatorSound;
                sound.Play();
            }
            keyTurnIndicator_Bool = false;
        }
        else if (!keyTurnIndicator_Bool)
        {
            StopRoutine(nameof(TurnIndicatorIE));
            if (turnIndicatorImage != null) turnIndicatorImage.Color = IconOff;
            CameraSound?.Stop();
            SwitchAll(turnIndicatorTruck, false);
            SwitchAll(turnIndicatorCrane, false);
            keyTurnIndicator_Bool = true;
        }
    }

    /// <summary>Blinks until the key stops it, also after the engine has stopped.</summary>
    private IEnumerator TurnIndicatorIE()
    {
        while (true)
        {
            TurnIndicatorIEOn();
            yield return BlinkPhase;
        }
    }

    /// <summary>One blink phase: the lamps of running engines lit with the icon dim, or all dark with it bright.</summary>
    public void TurnIndicatorIEOn()
    {
        if (turnIndicatorIE_Bool)
        {
            if (turnIndicatorImage != null) turnIndicatorImage.Color = IconOff;
            if (startEngineIE_Sound_Truck) SwitchAll(turnIndicatorTruck, true);
            if (startEngineIE_Sound_Crane) SwitchAll(turnIndicatorCrane, true);
            turnIndicatorIE_Bool = false;
        }
        else
        {
            if (turnIndicatorImage != null) turnIndicatorImage.Color = Color.White;
            SwitchAll(turnIndicatorTruck, false);
            SwitchAll(turnIndicatorCrane, false);
            turnIndicatorIE_Bool = true;
        }
    }

    private static void SwitchAll(Light[] lights, bool on)
    {
        foreach (var light in lights) SetEnabled(light, on);
    }

    // ---- the second trailer ----

    private bool TruckRunning => !startTruck_Bool;

    /// <summary>Shows the second trailer only with the truck running and its own trailer free; hides it always.</summary>
    public void OnTrailer2()
    {
        if (OnTrailer2_Bool)
        {
            if (!TruckRunning || trailerTruck is not { key_joinTrailer_Bool: true }) return;
            dop1?.SetActive(false);
            dop2?.SetActive(false);
            trailer2?.SetActive(true);
            OnTrailer2_Bool = false;
            Log.Info("acti");
            return;
        }
        dop1?.SetActive(true);
        dop2?.SetActive(true);
        trailer2?.SetActive(false);
        OnTrailer2_Bool = true;
        Log.Info("kapatti");
    }

    public void OnImageOnTraile()
    {
        if (OnImageOnTraile2)
        {
            if (!TruckRunning) return;
            trailer2Image?.SceneObject.SetActive(true);
            iconFrame?.SceneObject.SetActive(true);
            OnImageOnTraile2 = false;
            return;
        }
        trailer2Image?.SceneObject.SetActive(false);
        iconFrame?.SceneObject.SetActive(false);
        OnImageOnTraile2 = true;
    }

    private static void SetEnabled(Behaviour? behaviour, bool on)
    {
        if (behaviour != null) behaviour.Enabled = on;
    }
}
