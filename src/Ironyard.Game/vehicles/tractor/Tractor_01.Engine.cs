using System.Collections;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>The engine: the start and stop with their sounds, the indicator, the gauge needles and the power boost.</summary>
public sealed partial class Tractor_01
{
    public const float StartDelay = 0.8f;
    public const float RunCheck = 2.7f;
    public const float DriveSteer = 30;
    public const float DriveTorque = 980;
    public const float BoostTorque = 1960;
    // The routine's waits hold nothing but their length, so every run shares them.
    private static readonly WaitForSeconds StartWait = new(StartDelay);
    private static readonly WaitForSeconds RunWait = new(RunCheck);

    /// <summary>Starts the engine when it is off, stops it when it runs.</summary>
    public void StartStop_Tractor()
    {
        if (STT)
        {
            audioSourceCar?.PlayOneShot(start_DV, 1);
            // Its first step runs now, before the flags change: it waits out the start delay.
            StartRoutine(startTractorDV());
            IE_TractorStart = false;
            IE_TractorStop = true;
            startDV?.SceneObject.SetActive(true);
            strelca_A_rot *= Mathx.AngleAxis(angle_S_3, Vector3.UnitZ);
            strelca_B_rot *= Mathx.AngleAxis(angle_S_4, Vector3.UnitZ);
            STT = false;
        }
        else
        {
            // Its first step runs now, before the flags change: drive power stays on a while after a stop.
            StartRoutine(startTractorDV());
            if (audioSourceCar != null)
            {
                audioSourceCar.Stop();
                audioSourceCar.Loop = false;
                audioSourceCar.PlayOneShot(stop_DV, 1);
            }
            IE_TractorStart = true;
            IE_TractorStop = false;
            startDV?.SceneObject.SetActive(false);
            strelca_A_rot *= Mathx.AngleAxis(-angle_S_3, Vector3.UnitZ);
            strelca_B_rot *= Mathx.AngleAxis(-angle_S_4, Vector3.UnitZ);
            STT = true;
        }
    }

    /// <summary>The engine routine: drive power after the start delay, kept while the engine runs, dropped once it stops.</summary>
    public IEnumerator startTractorDV()
    {
        while (IE_TractorStart) yield return StartWait;
        if (audioSourceCar != null)
        {
            audioSourceCar.Loop = true;
            audioSourceCar.Play();
        }
        maxSteer = DriveSteer;
        maxAccel = DriveTorque;
        while (IE_TractorStop) yield return RunWait;
        maxSteer = 0;
        maxAccel = 0;
    }

    /// <summary>The power boost: doubles the rear torque, and the next press brings it back.</summary>
    public void Pow_increase()
    {
        if (Power_increaseBool)
        {
            maxAccel = BoostTorque;
            Power_increase_IM?.SceneObject.SetActive(true);
        }
        else
        {
            maxAccel = DriveTorque;
            Power_increase_IM?.SceneObject.SetActive(false);
        }
        Power_increaseBool = !Power_increaseBool;
    }
}
