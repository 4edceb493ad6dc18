using System.Collections;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>
/// Turns the player's chosen way of driving (keys, on-screen arrows, the on-screen steering wheel or
/// the device's tilt) into throttle, steering and brake, and hands them to the truck every frame.
/// </summary>
public sealed class InputSystem : Behaviour
{
    public const string ControlTypeKey = "ControlType";

    public InputType controllType;
    public VehicleController2017? controller;
    public float motorInput, steerInput;
    public bool handBrake;
    public bool reversing;
    public Image? reverseImage;
    public Sprite? reverseOffSprite, reverseOnSprite;
    public SteeringWheel? steeringWheel;
    public bool sWheelControl;
    public SceneObject? sWheel, arrowKeys;
    public float accelSensibility = 10;
    public float accelSmooth = 0.5f;
    public Vector3 curAc;
    public float GetAxisH;
    public bool accelInput;
    public VehicleHorn? hornComponent;
    public CameraSwitch? camManager;
    /// <summary>The keyboard's keys of the parking truck; the player's bindings replace them.</summary>
    public KeyCode brakeKey = KeyCode.Space, reverseKey = KeyCode.R, hornKey = KeyCode.H, cameraKey = KeyCode.C;

    protected override void OnCreate()
    {
        hornComponent = GetComponent<VehicleHorn>();
        camManager = GetComponent<CameraSwitch>();
        ApplyControlType(Prefs.GetInt(ControlTypeKey));
        StartRoutine(FindController());
    }

    /// <summary>
    /// The steering method of a "ControlType" value: 0 the on-screen wheel, 1 the on-screen arrows,
    /// 3 the tilt; any other value keeps the scene's choice.
    /// </summary>
    public void ApplyControlType(int controlType)
    {
        switch (controlType)
        {
            case 0:
                sWheel?.SetActive(true);
                arrowKeys?.SetActive(false);
                sWheelControl = true;
                accelInput = false;
                break;
            case 1:
                sWheel?.SetActive(false);
                arrowKeys?.SetActive(true);
                sWheelControl = accelInput = false;
                break;
            case 3:
                sWheel?.SetActive(false);
                arrowKeys?.SetActive(false);
                sWheelControl = false;
                accelInput = true;
                break;
        }
    }

    private IEnumerator FindController()
    {
        yield return WaitForEndOfFrame.Instance;
        controller = FindObjectOfType<VehicleController2017>();
    }

    protected override void OnUpdate()
    {
        if (controller == null) return;
        float dt = Time.DeltaTime;
        if (accelInput)
        {
            curAc += (Input.Acceleration - curAc) * (accelSmooth > 0f ? MathF.Min(1f, dt / accelSmooth) : 1f);
            GetAxisH = Mathx.Clamp(accelSensibility * curAc.X, -1f, 1f);
            steerInput = GetAxisH;
        }
        if (sWheelControl && steeringWheel != null && steeringWheel.maximumSteeringAngle > 0f)
            steerInput = steeringWheel.wheelAngle / steeringWheel.maximumSteeringAngle;
        if (controllType == InputType.Keyboard) Keys();
        controller.throttleInput = motorInput;
        controller.steerInput = steerInput;
        controller.handBrake = handBrake;
    }

    private void Keys()
    {
        float vertical = Input.GetAxis("Vertical");
        motorInput = vertical > 0 ? (reversing ? -1f : 1f) : 0f;
        steerInput = Input.GetAxis("Horizontal");
        handBrake = Input.GetKey(brakeKey) || vertical < 0;
        if (Input.GetKeyDown(reverseKey)) ToggleReversing();
        if (Input.GetKey(hornKey)) hornComponent?.HornOn();
        if (Input.GetKeyUp(hornKey) || Input.GetKeyUp(brakeKey)) hornComponent?.HornOff();
        if (Input.GetKeyDown(cameraKey)) camManager?.NextCamera();
    }

    // ---- on-screen controls ----

    public void Throttle() => motorInput = reversing ? -1f : 1f;

    public void ThrottleRelease()
    {
        if (controllType == InputType.Mobile) motorInput = 0f;
    }

    /// <summary>One frame of steering toward full right (true) or full left (false); held buttons call it every frame.</summary>
    public void Steer(bool state)
    {
        float k = MathF.Min(1f, 10f * Time.DeltaTime);
        steerInput += ((state ? 1f : -1f) - steerInput) * k;
    }

    public void SteerRelease()
    {
        if (controllType == InputType.Mobile) steerInput = 0f;
    }

    public void Brake(bool state) => handBrake = state;

    public void ToggleReversing()
    {
        reversing = !reversing;
        if (reverseImage != null) reverseImage.Sprite = reversing ? reverseOnSprite : reverseOffSprite;
    }
}
