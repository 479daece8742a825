/*
 * Builds the shared scene pieces, each in the host that the caller passes in and owns. Walker
 * falls back to WalkerController when no animation controller is given.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Kits;

/// <summary>Ground, a camera and a walking character for the kit tests.</summary>
public static class KitScene
{
    public static SceneObject Ground(HeadlessHost host)
    {
        var ground = new SceneObject(host, "Ground");
        // The box is 1 thick, so centring it at -0.5 puts the walking surface at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        return ground;
    }

    public static Camera Camera(HeadlessHost host, float yaw)
    {
        // Qualified with Engine because, inside this class, Camera alone would name the method.
        var obj = new SceneObject(host, "Main Camera") { Tag = Engine.Camera.MainCameraTag };
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return obj.AddComponent<Camera>();
    }

    public static ThirdPersonController Walker(HeadlessHost host, Vector3 at, RuntimeController? controller = null)
    {
        var obj = new SceneObject(host, "Walker") { Tag = "Player" };
        obj.Transform.Position = at;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.6f;
        // Half of the 1.6 height, so the capsule's bottom sits at the object's own position.
        capsule.Center = new Vector3(0, 0.8f, 0);
        obj.AddComponent<CharacterMotor>();
        var anim = obj.AddComponent<AnimationController>();
        anim.Controller = controller ?? WalkerController();
        // Added last, once the collider, motor and animation are on the object.
        return obj.AddComponent<ThirdPersonController>();
    }

    public static RuntimeController WalkerController()
    {
        var c = new RuntimeController("Walker");
        c.AddBool("walking").AddBool("idle", true).AddBool("grounded").AddFloat("Speed").AddTrigger("Jump", "Wave");
        var layer = c.AddLayer("Base");
        // "Walk" is named before that state is added, so the target is given by name and must
        // match exactly.
        layer.AddState("Idle").AddTransition("Walk").When("walking");
        layer.AddState("Walk").AddTransition("Idle").When("idle");
        return c;
    }
}
