using System.Collections;
using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>
/// The chase camera behind the parking truck. It eases its height always, but turns after the
/// truck only as the truck moves: standing still it keeps its heading, from about 13 units per
/// second on it follows at the full rate. On entry it applies the stored screen resolution and
/// loads the scene a second time (the "Loaded" handshake), unless its scene builds it once.
/// </summary>
public sealed class SmoothFollow : Behaviour
{
    public const string ResolutionKey = "Resolution";
    public const string LoadedKey = "Loaded";
    public const int LoadedGoOn = 7, LoadedReloaded = 3;

    public CameraMode cameraMode;
    public SceneObject? target;
    public float distance = 10, height = 5;
    public float heightDamping = 2;
    public float rotationDamping = 3;
    public Vector3 offset;
    public RigidBody? CarRigidBody;
    public float nonTrailerHeight = 3.2f, withTrailerHeight = 7.25f;
    public float nonTrailerDistance = 10.76f, withTrailerDistance = 25.71f;
    /// <summary>
    /// Off where a second build would only double the wait (the city): the scene goes on at once and
    /// "Loaded" reads as it does after the handshake.
    /// </summary>
    public bool reloadOnEntry = true;

    protected override void OnStart() => StartRoutine(SetUp());

    private IEnumerator SetUp()
    {
        cameraMode = CameraMode.NonTrailer;
        distance = nonTrailerDistance;
        height = nonTrailerHeight;
        target = FindWithTag(Tags.Player);
        CarRigidBody = target?.GetComponent<RigidBody>();
        yield return WaitForEndOfFrame.Instance;
        ApplyResolution(Prefs.GetInt(ResolutionKey));
        if (!reloadOnEntry || Prefs.GetInt(LoadedKey) == LoadedReloaded) Prefs.SetInt(LoadedKey, LoadedGoOn);
        else
        {
            Scenes.LoadScene(Scenes.ActiveSceneName);
            Prefs.SetInt(LoadedKey, LoadedReloaded);
        }
    }

    /// <summary>506, 720 and 1080 pick a 16:9 full screen of that height; any other stored value leaves the screen as it is.</summary>
    private void ApplyResolution(int stored)
    {
        if (FullScreenSize(stored) is (int w, int h)) Engine.Screen.RequestResolution(w, h, fullScreen: true);
    }

    public static (int Width, int Height)? FullScreenSize(int stored) => stored switch
    {
        506 => (900, 506),
        720 => (1280, 720),
        1080 => (1920, 1080),
        _ => null,
    };

    public void UpdateCameraMode(CameraMode mode)
    {
        cameraMode = mode;
        switch (mode)
        {
            case CameraMode.WithTrailer:
                height = withTrailerHeight;
                distance = withTrailerDistance;
                break;
            case CameraMode.NonTrailer:
                height = nonTrailerHeight;
                distance = nonTrailerDistance;
                break;
        }
    }

    protected override void OnLateUpdate()
    {
        if (target == null || target.IsDestroyed || CarRigidBody == null) return;
        float dt = Time.DeltaTime;
        float a = target.Transform.EulerAngles.Y;
        var turn = Mathx.Euler(0f, a, 0f);
        var look = target.Transform.Position + Vector3.Transform(offset, turn);

        rotationDamping = 3f * MathF.Min(1f, 3f * CarRigidBody.Velocity.Length() / 40f);
        float heading = Transform.EulerAngles.Y;
        heading += Mathx.DeltaAngle(heading, a) * MathF.Min(1f, rotationDamping * dt);

        float y = Transform.Position.Y;
        float h = y + (look.Y + height - y) * MathF.Min(1f, heightDamping * dt);

        var position = look - Vector3.Transform(Vector3.UnitZ, Mathx.Euler(0f, heading, 0f)) * distance;
        position.Y = h;
        Transform.Position = position;
        Transform.Rotation = Mathx.LookRotation(look - position);
    }
}
