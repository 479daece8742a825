/*
 * Builds scenery that moves by itself, with no part in a level's tasks. The fan, cyclist and
 * balloon each merge coloured primitives into one mesh and carry a component that moves them,
 * while the playing dog is a ready-made dog driven by a list of timed triggers. Each method hangs
 * a new object under the given parent and returns its root, and no state is shared between calls.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Player;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>Small moving things that make a level's places feel lived in: a ceiling fan, a cyclist, a balloon, a dog at play.</summary>
public static class BackgroundLife
{
    public static SceneObject CeilingFan(Transform parent, Vector3 at)
    {
        var fan = new SceneObject("CeilingFan", parent);
        fan.Transform.Position = at;
        var b = new MeshBuilder().Add(Primitives.Cylinder(8), Vector3.Zero, scale: new Vector3(0.18f, 0.12f, 0.18f), color: Color.FromHex("#E8E2D6"));
        // Each bar is 1.3 long and centred on the hub, so it reaches 0.65 to either side.
        for (int i = 0; i < 4; i++)
            b.Add(Primitives.Box(), Vector3.Zero, new Vector3(0, i * 90f, 0), new Vector3(0.04f, 0.02f, 1.3f), Color.FromHex("#B98B52"));
        // The quarter turn and the spinning component are both on this child, so the holder's
        // transform carries only the position.
        var blades = new SceneObject("Blades", fan.Transform);
        blades.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var renderer = blades.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("CeilingFan");
        renderer.Material = SceneryMaterials.Paint;
        blades.AddComponent<fan_rotation>();
        return fan;
    }

    /// <summary>Someone cycling east along the street at the cycle's own pace.</summary>
    public static SceneObject Cyclist(Transform parent, Vector3 start)
    {
        var rider = new SceneObject("Cyclist", parent);
        rider.Transform.Position = start;
        // The bike is modelled along its local z axis; this yaw points that axis along +x, the way
        // the cyclist rides.
        rider.Transform.Rotation = EulerMath.FromEuler(0, 90f, 0);
        // The wheels are cylinders rolled by 90 degrees so that their axles lie across the bike.
        // With a diameter of 0.66 and centres 0.33 up, they just touch the ground.
        var bike = new MeshBuilder()
            .Add(Primitives.Cylinder(12), new Vector3(0, 0.33f, 0.55f), new Vector3(0, 0, 90), new Vector3(0.66f, 0.05f, 0.66f), Color.FromHex("#2B2B2B"))
            .Add(Primitives.Cylinder(12), new Vector3(0, 0.33f, -0.55f), new Vector3(0, 0, 90), new Vector3(0.66f, 0.05f, 0.66f), Color.FromHex("#2B2B2B"))
            .Add(Primitives.Box(), new Vector3(0, 0.55f, 0), new Vector3(20, 0, 0), new Vector3(0.06f, 0.06f, 1.1f), Color.FromHex("#D9483B"));
        var frame = new SceneObject("Bike", rider.Transform);
        var renderer = frame.AddComponent<MeshRenderer>();
        renderer.Mesh = bike.Build("Bike");
        renderer.Material = SceneryMaterials.Paint;
        // Position and yaw are given in world terms, which is why the start and the 90 degrees are
        // repeated although the figure is a child of the rider.
        Figures.Person(rider.Transform, PersonLook.Son, start + new Vector3(0, 0.35f, 0), 90f, "Sit");
        // Sits on the root so that bike and person move as one.
        rider.AddComponent<cycle_move>();
        return rider;
    }

    /// <summary>A hot-air balloon drifting along its heading high over the park.</summary>
    public static SceneObject Balloon(Transform parent, Vector3 at, float yaw)
    {
        var balloon = new SceneObject("Balloon", parent);
        balloon.Transform.Position = at;
        balloon.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        var renderer = balloon.AddComponent<MeshRenderer>();
        // The origin is the middle of the basket, which spans -0.4 to 0.4 in height; the envelope
        // spans 0.7 to 5.3 above it.
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Sphere(12), new Vector3(0, 3f, 0), scale: new Vector3(4f, 4.6f, 4f), color: Color.FromHex("#F6B93B"))
            .Add(Primitives.Box(), Vector3.Zero, scale: new Vector3(1f, 0.8f, 1f), color: Color.FromHex("#8A5A36"))
            .Build("Balloon");
        renderer.Material = SceneryMaterials.Paint;
        balloon.AddComponent<move_forward>();
        return balloon;
    }

    /// <summary>A neighbour's dog playing in a loop: jump, run about, back home.</summary>
    public static SceneObject PlayingDog(Transform parent, Vector3 at)
    {
        var holder = new SceneObject("PlayingDog", parent);
        // A separate marker beside the dog, not below it, so it stays put as the dog runs and can
        // serve as the place to return to.
        var home = new SceneObject("Home", holder.Transform);
        home.Transform.Position = at;
        var dog = DogBuilder.Build(holder.Transform, DogBreed.Dalmatian, "NeighboursDog");
        var player = holder.AddComponent<AnimatorPlayer>();
        player.dogTransform = dog.Transform;
        player.initialPos = home.Transform;
        player.isLoop = true;
        player.triggers.Add(new TimedTrigger { trigger = "Jumping", waitTime = 2f });
        player.triggers.Add(new TimedTrigger { trigger = "Bark", waitTime = 2f });
        player.triggers.Add(new TimedTrigger { trigger = "idle", waitTime = 3f });
        return holder;
    }
}
