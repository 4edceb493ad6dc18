using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// The implements: one front implement at a time (loader, front lift or shovel), the backhoe or one
/// trailer at the rear, the two lifts, the control focus and the implement panel.
/// </summary>
public sealed partial class Tractor_01
{
    public KeyCode key_Lift;
    public float angelFB_A;
    public float smooth = 0.3f;
    public float angelFB_B;
    public Quaternion tRotation = Quaternion.Identity;
    public Quaternion tRotation2 = Quaternion.Identity;
    /// <summary>True while the next rear-lift toggle turns by the positive travels.</summary>
    public bool b = true;
    /// <summary>True: the rear focus; false: the front focus.</summary>
    public bool c = true;
    public Transform? my_object, my_object2;
    public Transform? lpisA_LiftBack, lpisB_LiftBack;
    public Image? KeyButtonON, LoaderButton;
    public bool BottonControl = true;
    public Image? LiftFor_Botton;
    public Image? For_Back_Lift;
    public Image? Back_For_Lift;
    public Image? Loader_Back;
    public Image? Back_Loader;
    public Image? Back_Capture;
    public Image? Shovel_Im;
    public Image? OnTriggerLoader;
    public Image? Trailer_1Im, Trailer_2Im, Trailer_3Im, Trailer_4Im;
    public Image? Loader_Back_2;
    public Transform? LoaderpisA, LoaderpisB, LoaderpisA_1, LoaderpisB_1;
    public KeyCode KeyFOR1, KeyAB1, KeyBAK1;
    public KeyCode KeyFOR2, KeyAB2, KeyBAK2;
    public Transform? arm, plate;
    public Vector3 armRot, plateRot;
    public float armSpeed, plateSpeed;
    public float minArmAngle, maxArmAngle;
    public float minPlateAngle, maxPlateAngle;
    public float pitchUP;
    /// <summary>True while the front loader is not fitted.</summary>
    public bool Loader_ON = true;
    public SceneObject? Loader;
    public SceneObject? DetalLoader;
    public SceneObject? LiftFor;
    public SceneObject? Detali_LiftFor;
    /// <summary>True while the front lift is not fitted.</summary>
    public bool Lift_ON = true;
    public float angelFB_For;
    public float smooth_For = 0.3f;
    public Quaternion tRotation_For = Quaternion.Identity;
    public bool a_For = true;
    public Transform? my_object_For;
    public Transform? LipisA, LipisB;
    public KeyCode keyCapture;
    /// <summary>True while the next focus key press switches to the rear focus.</summary>
    public bool keyCap_p = true;
    public SceneObject? Trailer_1, Trailer_2, Trailer_3, Trailer_4;
    public bool trailer_1CON = true, trailer_2CON = true, trailer_3CON = true, trailer_4CON = true;
    /// <summary>True while no trailer is hitched.</summary>
    public bool Trailer_ABC = true;
    public SceneObject? Shovel_obj;
    /// <summary>True while the shovel is not fitted.</summary>
    public bool Shovel_pro = true;
    public SceneObject? Loader_Back_B;
    public LoaderBack? LodBack;
    /// <summary>True while the backhoe is not fitted.</summary>
    public bool Load_A = true;
    public SceneObject? Detali_Lift_Back0, Detali_Lift_Back1, Detali_Lift_Back2;

    // ---- front implements ----

    /// <summary>Fits or removes the front loader; needs the engine switched on.</summary>
    public void LoaderCap()
    {
        if (startT) return;
        if (!Loader_ON)
        {
            Loader?.SetActive(false);
            DetalLoader?.SetActive(true);
            Show(Back_Capture, true);
            Show(Loader_Back, false);
            Show(Back_Loader, false);
            SetBackhoe(true);
            c = true;
            Loader_ON = true;
        }
        else if (Lift_ON && Shovel_pro)
        {
            Loader?.SetActive(true);
            DetalLoader?.SetActive(false);
            Show(Back_Capture, false);
            Show(Loader_Back, true);
            SetBackhoe(false);
            c = false;
            Loader_ON = false;
        }
    }

    /// <summary>Fits or removes the front lift; needs the engine switched on.</summary>
    public void LiftForBack()
    {
        if (startT) return;
        if (!Lift_ON)
        {
            LiftFor?.SetActive(false);
            Detali_LiftFor?.SetActive(true);
            ShowFrontRemoved();
            c = true;
            Lift_ON = true;
        }
        else if (Loader_ON && Shovel_pro)
        {
            LiftFor?.SetActive(true);
            Detali_LiftFor?.SetActive(false);
            ShowFrontFitted();
            c = false;
            Lift_ON = false;
        }
    }

    /// <summary>Fits or removes the front shovel, engine on or off; the focus flag is left alone.</summary>
    public void ShovelOn()
    {
        if (!Shovel_pro)
        {
            Shovel_obj?.SetActive(false);
            Detali_LiftFor?.SetActive(true);
            ShowFrontRemoved();
            Shovel_pro = true;
        }
        else if (Lift_ON && Loader_ON)
        {
            Shovel_obj?.SetActive(true);
            Detali_LiftFor?.SetActive(false);
            ShowFrontFitted();
            Shovel_pro = false;
        }
    }

    private void ShowFrontRemoved()
    {
        Show(Back_Capture, true);
        Show(For_Back_Lift, false);
        Show(Back_For_Lift, false);
        SetBackhoe(true);
    }

    private void ShowFrontFitted()
    {
        Show(Back_Capture, false);
        Show(For_Back_Lift, true);
        SetBackhoe(false);
    }

    // ---- rear ----

    /// <summary>Fits or removes the backhoe; a hitched trailer does not stop it.</summary>
    public void LoaderBack_B()
    {
        bool fit = Load_A;
        Loader_Back_B?.SetActive(fit);
        Detali_Lift_Back0?.SetActive(!fit);
        Detali_Lift_Back1?.SetActive(!fit);
        Detali_Lift_Back2?.SetActive(!fit);
        Load_A = !fit;
    }

    public void OnTrailer_1() => Hitch(Trailer_1, ref trailer_1CON);
    public void OnTrailer_2() => Hitch(Trailer_2, ref trailer_2CON);
    public void OnTrailer_3() => Hitch(Trailer_3, ref trailer_3CON);
    public void OnTrailer_4() => Hitch(Trailer_4, ref trailer_4CON);

    /// <summary>Hitches the trailer when none is and the backhoe is off; unhitches it when it is the one hitched.</summary>
    private void Hitch(SceneObject? trailer, ref bool free)
    {
        if (free)
        {
            if (!Trailer_ABC || !Load_A) return;
            trailer?.SetActive(true);
            free = false;
            Trailer_ABC = false;
        }
        else if (!Trailer_ABC)
        {
            trailer?.SetActive(false);
            free = true;
            Trailer_ABC = true;
        }
    }

    // ---- panel, focus and lifts ----

    /// <summary>Shows or hides the nine implement buttons; needs the engine switched on.</summary>
    public void PanelONCapture()
    {
        if (startT) return;
        foreach (var image in new[] { KeyButtonON, LoaderButton, LiftFor_Botton, Shovel_Im, Trailer_1Im, Trailer_2Im, Trailer_3Im, Trailer_4Im, Loader_Back_2 })
            Show(image, BottonControl);
        BottonControl = !BottonControl;
    }

    /// <summary>The focus key: hands the keys to the rear or to the fitted front implement, turn about.</summary>
    private void FocusKey()
    {
        if (!Input.GetKeyDown(keyCapture)) return;
        bool toRear = keyCap_p;
        if (!Loader_ON)
        {
            Show(Loader_Back, !toRear);
            Show(Back_Loader, toRear);
            SetBackhoe(toRear);
            c = toRear;
        }
        if (!Lift_ON)
        {
            Show(For_Back_Lift, !toRear);
            Show(Back_For_Lift, toRear);
            SetBackhoe(toRear);
            c = toRear;
        }
        if (!Shovel_pro)
        {
            Show(For_Back_Lift, !toRear);
            Show(Back_For_Lift, toRear);
            SetBackhoe(toRear);
            var shovel = Shovel_obj?.GetComponent<Shovel>();
            if (shovel != null) shovel.Enabled = !toRear;
        }
        keyCap_p = !keyCap_p;
    }

    /// <summary>Raises or lowers the rear lift, in the rear focus only.</summary>
    public void LiftBackControl()
    {
        if (!c) return;
        float sign = b ? 1f : -1f;
        tRotation *= Mathx.AngleAxis(sign * angelFB_A, -Vector3.UnitX);
        tRotation2 *= Mathx.AngleAxis(sign * angelFB_B, -Vector3.UnitX);
        b = !b;
    }

    /// <summary>Raises or lowers the front lift's arm, in the front focus only, whichever front implement is fitted.</summary>
    public void LiftForwordControl()
    {
        if (c) return;
        tRotation_For *= Mathx.AngleAxis((a_For ? 1f : -1f) * angelFB_For, -Vector3.UnitX);
        a_For = !a_For;
    }

    private void EaseRearLift()
    {
        float t = smooth * 10f * Time.DeltaTime;
        if (my_object != null) my_object.LocalRotation = Mathx.Nlerp(my_object.LocalRotation, tRotation, t);
        if (my_object2 != null) my_object2.LocalRotation = Mathx.Nlerp(my_object2.LocalRotation, tRotation2, t);
    }

    private void EaseFrontLift()
    {
        if (my_object_For != null)
            my_object_For.LocalRotation = Mathx.Nlerp(my_object_For.LocalRotation, tRotation_For, smooth_For * 10f * Time.DeltaTime);
    }

    private void SetBackhoe(bool enabled)
    {
        if (LodBack != null) LodBack.Enabled = enabled;
    }

    private static void Show(Image? image, bool shown) => image?.SceneObject.SetActive(shown);

    private static bool Shown(Image? image) => image != null && image.SceneObject.ActiveSelf;
}
