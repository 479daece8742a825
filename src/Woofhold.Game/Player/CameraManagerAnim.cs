using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Player;

/// <summary>
/// The third-person follow camera on the rig's root: root (position and yaw), pivot (tilt and offset),
/// camera holder (distance), main camera. It swings behind the player's facing (smooth follow) or
/// follows the player's position and lets the look axes turn and tilt it, keeps the camera out of walls
/// with rays, and blends distance, pivot offset and field of view towards the active named state.
/// </summary>
public sealed class CameraManagerAnim : Script
{
    private const string PlayerTag = "Player";

    /// <summary>The rig of the loaded gameplay scene.</summary>
    public static CameraManagerAnim? singelton => SingleInstance<CameraManagerAnim>.Get();

    public bool holdCamera;
    public bool addDefualtAsNormal;
    public Transform? target;
    public Transform? main_Target;
    public Transform? left_Target;
    public Transform? right_Target;
    public string activeStateID = "";
    public float moveSpeed = 5f;
    public float turnSpeed = 1.5f;
    public float turnSpeedController = 5.5f;
    public float turnSmooth = 0.1f;
    public bool isController;
    public bool isSmoothFollow = true;
    public bool lockCursor;
    public SceneObject? l_CamButton;
    public SceneObject? r_CamButton;
    public SceneObject? m_CamButton;
    public Transform? pivot;
    public Transform? cameraTrans;
    /// <summary>The layers the camera's collision rays test against.</summary>
    public int ignoreLayers = Layers.All;
    public Vector3 targetPosition;
    public Vector3 targetPosOffset;
    public float x;
    public float y;
    public float lookAngle;
    public float tiltAngle;
    public float smoothX;
    public float smoothY;
    public float smoothXvelocity;
    public float smoothYvelocity;
    public List<CameraState1> cameraStates = new();
    public CameraState1? activeState;
    public CameraState1? defualtState;
    public int targetUpdate;

    /// <summary>A jump of the target further than this in one update is a teleport: the rig cuts to it.</summary>
    public float cutDistance = 4f;
    /// <summary>Nearer than this to the pivot the camera hides what it follows rather than look at its inside.</summary>
    public float hideTargetWithin = NearViewHider.HideDistance;

    private Camera? _camera;
    private readonly NearViewHider _nearView = new();
    private readonly SightLineHider _sightLine = new();
    private Transform? _lastTarget;
    private Vector3 _lastTargetPosition;
    private int _cutUpdates;
    private bool _snap;

    protected override void OnCreated() => SingleInstance<CameraManagerAnim>.Set(this);

    protected override void OnDestroyed()
    {
        SingleInstance<CameraManagerAnim>.Release(this);
    }

    // Switched on (a level's start, getting in or out of the car): frame the player at once, from behind.
    protected override void OnEnabled() => _cutUpdates = 3;

    protected override void OnDisabled()
    {
        _nearView.Show();
        _sightLine.Show();
    }

    protected override void OnStart()
    {
        target = FindPlayer();
        _camera = Host.FindSystem<RenderWorld>()?.MainCamera;
        cameraTrans = _camera?.Transform.Parent;
        pivot = cameraTrans?.Parent;
        if (_camera is null || cameraTrans is null || pivot is null)
        {
            // Without the camera and its holder and pivot the rig has nothing to move.
            Log.Error("There is No Camera Taged as Main Camera");
            _camera = null;
            return;
        }
        defualtState = new CameraState1
        {
            id = "defualt",
            minAngle = -5f,
            maxAngle = 60f,
            cameraFov = _camera.FieldOfView,
            cameraZ = cameraTrans.LocalPosition.Z,
        };
        if (addDefualtAsNormal)
        {
            cameraStates.Add(defualtState);
            defualtState.id = "Normal";
        }
        activeState = defualtState;
        activeStateID = activeState.id;
        if (lockCursor)
        {
            Input.CursorLocked = true;
            Input.CursorVisible = false;
        }
        targetUpdate = 2;
        isController = true;
        ChangeState("Normal");
    }

    protected override void OnFrame() => Tick(UpdateType.EachFrame);

    protected override void OnLateFrame() => Tick(UpdateType.AfterFrame);

    protected override void OnPhysicsStep() => Tick(UpdateType.PhysicsStep);

    /// <summary>Makes the state named <paramref name="id"/> active, when the list has it and it is not already active.</summary>
    public void ChangeState(string id)
    {
        var state = GetState(id);
        if (state is null || state == activeState) return;
        activeState = state;
        activeStateID = state.id;
    }

    /// <summary>As <see cref="ChangeState(string)"/>; the smoothing flag changes nothing.</summary>
    public void ChangeState(string id, bool doSmoothCam)
    {
        _ = doSmoothCam;
        ChangeState(id);
    }

    public void ChangeState(string id, bool doSmoothCam, bool iscontroller)
    {
        isController = iscontroller;
        ChangeState(id, doSmoothCam);
    }

    /// <summary>The first state with that name, or null.</summary>
    public CameraState1? GetState(string id)
    {
        foreach (var s in cameraStates)
            if (s.id == id) return s;
        return null;
    }

    public void LeftCameraON()
    {
        l_CamButton?.SetActive(false);
        r_CamButton?.SetActive(true);
        target = left_Target;
    }

    public void RightCameraON()
    {
        m_CamButton?.SetActive(true);
        r_CamButton?.SetActive(false);
        target = right_Target;
    }

    public void MainCameraON()
    {
        l_CamButton?.SetActive(true);
        m_CamButton?.SetActive(false);
        target = main_Target;
    }

    private Transform? FindPlayer() => Scenes.FindWithTag(PlayerTag)?.Transform;

    private void Tick(UpdateType moment)
    {
        // The player may have been swapped (into a car, say): follow whoever carries the tag now.
        if (target is null || !target.Owner.ActiveInHierarchy) target = FindPlayer();
        if (activeState is null || _camera is null) return;
        if (activeState.updateType == moment) RigUpdate();
    }

    private void RigUpdate()
    {
        float dt = Time.DeltaTime;
        if (target is not null) targetPosition = target.Position + targetPosOffset;
        DecideCut();
        if (isSmoothFollow)
        {
            pivot!.LocalRotation = EulerMath.FromEuler(10f, 0f, 0f);
            if (target is not null)
            {
                var forward = target.Forward;
                forward.Y = 0f;
                forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
                var look = EulerMath.LookRotation(forward, Vector3.UnitY);
                Transform.Position = target.Position;
                Transform.Rotation = _snap ? look : Quaternion.Slerp(Transform.Rotation, look, Clamp01(5f * dt));
            }
        }
        else
        {
            if (_snap) CutBehindTarget();
            Transform.Position = Vector3.Lerp(Transform.Position, targetPosition, Clamp01(moveSpeed * dt));
            if (!holdCamera) LookUpdate(dt);
        }
        PlacementUpdate(dt);
        _snap = false;
    }

    private void DecideCut()
    {
        if (target is null) return;
        bool jumped = target != _lastTarget || Vector3.DistanceSquared(target.Position, _lastTargetPosition) > cutDistance * cutDistance;
        if (jumped) _cutUpdates = Math.Max(_cutUpdates, 1);
        _lastTarget = target;
        _lastTargetPosition = target.Position;
        if (_cutUpdates <= 0) return;
        _cutUpdates--;
        _snap = true;
    }

    // Straight behind the target, looking the way it faces, at the state's height and distance.
    private void CutBehindTarget()
    {
        var forward = target!.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() > 1e-6f) lookAngle = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        smoothX = smoothY = smoothXvelocity = smoothYvelocity = 0f;
        Transform.Position = targetPosition;
        Transform.Rotation = EulerMath.FromEuler(0f, lookAngle, 0f);
        var state = activeState!;
        pivot!.LocalPosition = (state.useDefualtPosition ? defualtState ?? state : state).pivotPosition;
    }

    private void LookUpdate(float dt)
    {
        // Through the look hook, so that a touch script can feed the rig from finger dragging.
        x = Input.GetLookAxis("Mouse X");
        y = Input.GetLookAxis("Mouse Y");
        float speed = isController ? turnSpeedController : turnSpeed;
        if (turnSmooth > 0f)
        {
            smoothX = Smoothing.SmoothDamp(smoothX, x, ref smoothXvelocity, turnSmooth, float.PositiveInfinity, dt);
            smoothY = Smoothing.SmoothDamp(smoothY, y, ref smoothYvelocity, turnSmooth, float.PositiveInfinity, dt);
        }
        else
        {
            smoothX = x;
            smoothY = y;
        }
        lookAngle += smoothX * speed;
        if (lookAngle > 360f || lookAngle < -360f) lookAngle = 0f;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, EulerMath.FromEuler(0f, lookAngle, 0f), Clamp01(5f * dt));
        tiltAngle -= smoothY * speed;
        tiltAngle = ClampTilt(tiltAngle, -activeState!.minAngle, activeState.maxAngle);
        pivot!.LocalRotation = EulerMath.FromEuler(tiltAngle, 0f, 0f);
    }

    private void PlacementUpdate(float dt)
    {
        float f = Clamp01(5f * dt);
        var state = activeState!;
        var fallback = defualtState ?? state;
        var position = state.useDefualtPosition ? fallback : state;
        pivot!.LocalPosition = Vector3.Lerp(pivot.LocalPosition, position.pivotPosition, f);

        float wanted = (state.useDefualtCameraZ ? fallback : state).cameraZ;
        float actual = CollisionTest(wanted);
        var local = cameraTrans!.LocalPosition;
        // In at once when something comes between (easing in would pass through it), out again smoothly.
        float z = actual > local.Z || _snap ? actual : local.Z + (actual - local.Z) * f;
        // Easing out never stops inside a thin prop it looks past: it goes on out at once to where it is bound.
        if (z != actual && CameraClearance.TouchesThinProp(Host.GetSystem<PhysicsWorld>(), pivot.Position - pivot.Forward * MathF.Abs(z), ignoreLayers))
            z = actual;
        cameraTrans.LocalPosition = new Vector3(local.X, local.Y, z);
        _nearView.Update(target, -z, hideTargetWithin);
        _sightLine.Update(Host.GetSystem<PhysicsWorld>(), _camera!.Transform.Position, pivot.Position, ignoreLayers);

        float fov = (state.useDefualtFov ? fallback : state).cameraFov;
        if (fov < 1f) fov = 2f;
        _camera!.FieldOfView += (fov - _camera.FieldOfView) * f;
        targetUpdate = (int)state.updateType;
    }

    /// <summary>
    /// The camera distance that keeps the view clear: two thirds of the free distance when something is in the
    /// way, and never resting inside a thin prop it looks past.
    /// </summary>
    private float CollisionTest(float wanted)
    {
        var world = Host.GetSystem<PhysicsWorld>();
        float d = MathF.Abs(wanted);
        var origin = pivot!.Position;
        var back = -pivot.Forward;
        float actual = wanted;
        if (CameraClearance.SphereCast(world, origin, back, d, ignoreLayers, out float free))
        {
            actual = -free / 1.5f;
        }
        else
        {
            var right = cameraTrans!.Right;
            var up = cameraTrans.Up;
            for (int k = 0; k <= 4; k++)
            {
                var sample = origin + back * (d / 4f * k);
                if (CameraClearance.Cast(world, sample, right, 1f, ignoreLayers, out _) || CameraClearance.Cast(world, sample, -right, 1f, ignoreLayers, out _)
                    || CameraClearance.Cast(world, sample, up, 1f, ignoreLayers, out _) || CameraClearance.Cast(world, sample, -up, 1f, ignoreLayers, out _))
                    actual = -(k * d / 4f) / 1.5f;
            }
        }
        return MathF.CopySign(CameraClearance.ClearOfThinProps(world, origin, back, MathF.Abs(actual), ignoreLayers), actual);
    }

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    // Bounds set the wrong way round in a scene pin the tilt to the lower one instead of failing.
    private static float ClampTilt(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
