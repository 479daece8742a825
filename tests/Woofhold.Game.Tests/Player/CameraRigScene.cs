/*
 * Builds the small scene that follow-camera tests run in. The constructor makes the player first,
 * then nests root, pivot, holder and camera, and attaches the rig once that hierarchy exists and
 * the caller's set-up has run. The properties hand tests the parts to move and measure, while the
 * static helpers add an obstacle or make a camera state.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Player;

/// <summary>A follow-camera rig (root, pivot, holder at z −4, main camera) and a player on layer 8.</summary>
public sealed class CameraRigScene
{
    public const int PlayerLayer = 8;

    /// <summary>
    /// With withCamera false the holder gets no child and Camera stays null, so callers must check
    /// it.
    /// </summary>
    public CameraRigScene(HeadlessHost host, Action<CameraManagerAnim>? setUp = null, bool withCamera = true)
    {
        Player = new SceneObject(host, "Player") { Tag = "Player", Layer = PlayerLayer };
        var capsule = Player.AddComponent<CapsuleCollider>();
        // A centre of 0.9 and a height of 1.8 span y 0 to 1.8, which puts the player's origin at
        // its feet.
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Height = 1.8f;
        capsule.Radius = 0.4f;

        var root = new SceneObject(host, "CameraRig");
        var pivot = new SceneObject(host, "Pivot", root.Transform);
        var holder = new SceneObject(host, "Holder", pivot.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0, -4);
        if (withCamera)
        {
            var cam = new SceneObject(host, "Main Camera", holder.Transform) { Tag = Camera.MainCameraTag };
            Camera = cam.AddComponent<Camera>();
            Camera.FieldOfView = 60f;
        }
        // The inverted mask sets every layer bit except the player's.
        Rig = new CameraManagerAnim { ignoreLayers = ~Layers.Mask(PlayerLayer) };
        // Runs before AddComponent, so the rig already holds the test's values when it is
        // attached.
        setUp?.Invoke(Rig);
        root.AddComponent(Rig);
        Pivot = pivot.Transform;
        Holder = holder.Transform;
    }

    public SceneObject Player { get; }
    public CameraManagerAnim Rig { get; }
    public Camera? Camera { get; }
    public Transform Pivot { get; }
    public Transform Holder { get; }

    public static SceneObject Wall(HeadlessHost host, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var wall = new SceneObject(host, "Wall");
        wall.Transform.Position = center;
        wall.Transform.Rotation = rotation ?? Quaternion.Identity;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    public static CameraState1 State(string id, float minAngle = 5f, float maxAngle = 60f, float cameraZ = -4f, float fov = 60f,
        UpdateType update = UpdateType.EachFrame, Vector3 pivotPosition = default) => new()
    {
        id = id,
        minAngle = minAngle,
        maxAngle = maxAngle,
        cameraZ = cameraZ,
        cameraFov = fov,
        updateType = update,
        pivotPosition = pivotPosition,
    };
}
