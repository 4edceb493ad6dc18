using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Loader;

/// <summary>
/// The wheel loader's work equipment: the lift arms (loader frame), bucket and bell crank as
/// positions from 0 to 1 handed to the machine's moving parts, the two cab levers, the hydraulic
/// sounds and the engine flag that gates the keys. With self-levelling the bucket and bell crank
/// turn against the arms while they move, so a load stays level as it rises. The on-screen
/// press-and-hold buttons move the arms and the bucket even with the engine off.
/// </summary>
public sealed class WheelLoaderController : Behaviour, ILoaderEquipment
{
    private const float LeverThrow = 15f, LeverSpeed = 80f, TouchFactor = 0.5f;

    public LevelingMode levelingMode = LevelingMode.SelfLeveling;
    public float loaderFrameSpeed = 0.5f, bucketSpeed = 0.5f, selfLevelingSpeed = 0.5f;
    public float _frameLeverAngle, _bucketLeverAngle;
    public bool _isEngineOn = true;
    public MachinePart? loaderFrame, bucket, bellCrank;
    public Transform? loaderFrameLever, bucketLever;
    public AudioSource? partsMovingSFX, partsStartMovingSFX, partsStopMovingSFX;
    public float _loaderFrameTilt, _bucketTilt, _bellCrankTilt;
    /// <summary>Pad flags: raise and lower the frame, bucket up and down.</summary>
    public bool kaldir, indir, mkaldir, mindir;

    public float LoaderFrameTilt { get => _loaderFrameTilt; set => _loaderFrameTilt = value; }
    public float BucketTilt { get => _bucketTilt; set => _bucketTilt = value; }
    public bool IsEngineOn { get => _isEngineOn; set => _isEngineOn = value; }

    public void StartEngine() => _isEngineOn = true;
    public void StopEngine() => _isEngineOn = false;

    public void kaldirbuton() => kaldir = true;
    public void kaldirbutondur() => kaldir = false;
    public void indirbuton() => indir = true;
    public void indirbutondur() => indir = false;
    public void kovakaldirbuton() => mkaldir = true;
    public void kovakaldirbutondur() => mkaldir = false;
    public void kovaindirbuton() => mindir = true;
    public void kovaindirbutondur() => mindir = false;

    protected override void OnStart()
    {
        if (loaderFrame != null) _loaderFrameTilt = loaderFrame.MovementInput;
        if (bucket != null) _bucketTilt = bucket.MovementInput;
        if (bellCrank != null) _bellCrankTilt = bellCrank.MovementInput;
        loaderFrameSpeed = MathF.Abs(loaderFrameSpeed);
        bucketSpeed = MathF.Abs(bucketSpeed);
    }

    protected override void OnUpdate()
    {
        if (kaldir) mekanikkaldir();
        if (indir) mekanikindir();
        if (mindir) kovalarindir();
        if (mkaldir) kovalarkaldir();
    }

    protected override void OnLateUpdate()
    {
        if (!_isEngineOn) return;
        FrameMovementSFX((loaderFrame?.IsMoving ?? false) || (bucket?.IsMoving ?? false));
    }

    public void MoveLoaderFrame(int frameInput)
    {
        if (!_isEngineOn || loaderFrame == null) return;
        _loaderFrameTilt = Clamp01(_loaderFrameTilt + Time.DeltaTime * frameInput * loaderFrameSpeed);
        loaderFrame.MovementInput = _loaderFrameTilt;
    }

    public void MoveBucket(int bucketInput, int frameInput)
    {
        if (!_isEngineOn || bucket == null) return;
        _bucketTilt = Follow(bucket, _bucketTilt, bucketInput, frameInput);
    }

    public void MoveBellCrank(int bucketInput, int frameInput)
    {
        if (!_isEngineOn || bellCrank == null) return;
        _bellCrankTilt = Follow(bellCrank, _bellCrankTilt, bucketInput, frameInput);
    }

    /// <summary>Bucket keys drive the part; without them, self-levelling turns it against the moving arms.</summary>
    private float Follow(MachinePart part, float tilt, int bucketInput, int frameInput)
    {
        int direction;
        float speed;
        if (levelingMode == LevelingMode.NonSelfLeveling || bucketInput != 0)
            (direction, speed) = (bucketInput, bucketSpeed);
        else
            (direction, speed) = (loaderFrame != null && loaderFrame.IsMoving ? -frameInput : 0, selfLevelingSpeed);
        tilt = Clamp01(tilt + Time.DeltaTime * direction * speed);
        part.MovementInput = tilt;
        return tilt;
    }

    public void UpdateLevers(int frameInput, int bucketInput)
    {
        if (!_isEngineOn) return;
        float step = LeverSpeed * Time.DeltaTime;
        _frameLeverAngle = Mathx.MoveTowards(_frameLeverAngle, -LeverThrow * frameInput, step);
        _bucketLeverAngle = Mathx.MoveTowards(_bucketLeverAngle, -LeverThrow * bucketInput, step);
        if (loaderFrameLever != null) loaderFrameLever.LocalEulerAngles = new Vector3(_frameLeverAngle, 0, 0);
        if (bucketLever != null) bucketLever.LocalEulerAngles = new Vector3(_bucketLeverAngle, 0, 0);
    }

    public void FrameMovementSFX(bool isMoving)
    {
        if (!_isEngineOn || partsMovingSFX == null) return;
        if (!partsMovingSFX.IsPlaying && isMoving)
        {
            partsMovingSFX.Play();
            if (partsStartMovingSFX != null && !partsStartMovingSFX.IsPlaying) partsStartMovingSFX.Play();
        }
        else if (partsMovingSFX.IsPlaying && !isMoving)
        {
            partsMovingSFX.Stop();
            if (partsStopMovingSFX != null && !partsStopMovingSFX.IsPlaying) partsStopMovingSFX.Play();
        }
    }

    public void mekanikkaldir() => TouchFrame(+1);
    public void mekanikindir() => TouchFrame(-1);
    public void kovalarkaldir() => TouchBucket(+1);
    public void kovalarindir() => TouchBucket(-1);

    private void TouchFrame(int direction)
    {
        _loaderFrameTilt = Clamp01(_loaderFrameTilt + direction * Time.DeltaTime * TouchFactor * loaderFrameSpeed);
        if (loaderFrame != null) loaderFrame.MovementInput = _loaderFrameTilt;
    }

    // The bucket's touch motion runs at the frame's speed factor, as the pads always have.
    private void TouchBucket(int direction)
    {
        _bucketTilt = Clamp01(_bucketTilt + direction * Time.DeltaTime * TouchFactor * loaderFrameSpeed);
        if (bucket != null) bucket.MovementInput = _bucketTilt;
    }

    private static float Clamp01(float v) => Mathx.Clamp01(v);
}
