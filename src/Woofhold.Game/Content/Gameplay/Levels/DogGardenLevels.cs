using Woofhold.Game.Shared;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Guarding the vegetable garden: rabbits hop in from the fences towards the patch and the dog chases
/// them off until the clock runs out. It opens on the dog at its bowl (or, on the stormy night of mode 3,
/// sitting by its house).
/// </summary>
public static class DogGardenLevels
{
    public const float IntroSeconds = 3f;

    private static readonly Vector3[] RabbitStarts = { new(18, 0, 27), new(-3, 0, 27), new(18, 0, 9), new(2, 0, 27) };

    public static void GuardGarden(LevelBuild level, Level_Model model, bool night)
    {
        var hub = level.Hub;
        float seconds = night ? 60f : 40f;
        int rabbits = night ? 4 : 3;
        float speed = night ? 1.9f : 1.6f;

        var canvas = DogLevelParts.Canvas(level);
        var clock = level.Props("GuardClock", active: false);
        DogLevelParts.Timer<TimeScript>(canvas, clock, seconds, minutesAndSeconds: false, enabled: true);
        // The clock starts when the dog steps out at its start, not while the objective is read.
        var start = DogLevelParts.Volume(level.Root, "GuardStart", Gate.Position, new Vector3(3f, 2f, 3f));
        var patch = VegetableGarden.Position;
        // While the guard runs, the guide points at the vegetables the rabbits are after: a watched place with
        // nothing to set off (the rabbits lose the level by reaching it along their paths).
        var guarded = DogLevelParts.Volume(level.Root, "GuardedPatch", patch, new Vector3(3f, 2f, 3f), active: false);
        guarded.AddComponent<TriggerEvent>();
        start.AddComponent<TriggerEvent>().onTriggerEnter.Add(() =>
        {
            if (clock.ActiveSelf) return;
            clock.SetActive(true);
            model.ShowSecondaryObjective();
            // Reached, it is no longer a place to go: the guide turns to the rabbits' garden.
            start.SetActive(false);
            guarded.SetActive(true);
        });

        for (int i = 0; i < rabbits; i++)
        {
            // Under the clock: the rabbits set off when the guard starts.
            var rabbit = Rabbit(clock.Transform);
            var from = RabbitStarts[i];
            var follower = DogLevelParts.FollowPath(clock.Transform, rabbit, new[] { from, Vector3.Lerp(from, patch, 0.5f) + new Vector3(0, 0, 1.5f), patch },
                speed, "RabbitPath");
            follower.PlayOnEnable = true;
            var pest = rabbit.AddComponent<GardenPest>();
            pest.route = follower;
            pest.startDelay = 2f + i * (night ? 5f : 7f);
            pest.squeak = rabbit.AddComponent<AudioSource>();
            pest.squeak.Clip = SoundCatalogue.Shared.Clip(GameSound.Whoosh);
        }

        // The dog's own corners of the yard: a tree to mark and its bowl.
        DogLevelParts.Volume(level.Root, "MarkTheTree", YardHidingSpots[7] + new Vector3(0, 0, -2f), new Vector3(1.5f, 2f, 1.5f)).Tag = "Pissing";
        DogLevelParts.Volume(level.Root, "Bowl", DogHouseSpot.Position + new Vector3(1.5f, 0, -1.5f), new Vector3(1.2f, 2f, 1.2f)).Tag = "Eating";

        model.isCutscene = true;
        model.Cutscene_delay = IntroSeconds;
        model.Cutscene = Intro(level, night);
        if (night)
        {
            // The storm the title promises: a grey sky, a dim light, a hazy distance and rain.
            var sky = level.Level.AddComponent<LevelSky>();
            sky.look = SkyLooks.Storm;
            sky.fogStart = 0.3f;
            Rain.Build(level.Root);
        }
    }

    private static SceneObject Intro(LevelBuild level, bool night)
    {
        var at = DogHouseSpot.Position + new Vector3(1.5f, 0, -1.8f);
        var intro = CutsceneShot.Build(level.Root, "IntroCutscene", at + new Vector3(2.5f, 1.8f, -3f), at + new Vector3(0, 0.4f, 0),
            night ? "A stormy night... the rabbits are restless." : "A full tummy, then back to work: guard the veggies!");
        var templates = new SceneObject("DogTemplates", intro.Transform);
        templates.SetActive(false);
        var place = new SceneObject("DogPlace", intro.Transform);
        place.Transform.Position = at;
        place.Transform.Rotation = EulerMath.FromEuler(0, 200, 0);
        DogCopyScene scene = night ? intro.AddComponent<sleeping_scene>() : intro.AddComponent<eating_scene>();
        if (!night) DogYardLevels.Bowl(intro.Transform, at + new Vector3(-0.25f, 0, -0.75f), portions: 3);
        scene.SpawningPosition = place.Transform;
        for (int i = 0; i < GameplayCast.SelectableDogs; i++) scene.Mydogs.Add(DogBuilder.Build(templates.Transform, (DogBreed)i, "Dog" + i));
        return intro;
    }

    private static SceneObject Rabbit(Transform parent)
    {
        var rabbit = new SceneObject("Rabbit", parent) { Tag = "Attack" };
        var fur = Color.FromHex("#A88A6A");
        var renderer = rabbit.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Sphere(8), new Vector3(0, 0.2f, 0), scale: new Vector3(0.28f, 0.26f, 0.38f), color: fur)
            .Add(Primitives.Sphere(8), new Vector3(0, 0.34f, 0.18f), scale: new Vector3(0.18f, 0.18f, 0.18f), color: fur)
            .Add(Primitives.Sphere(6), new Vector3(-0.04f, 0.52f, 0.16f), scale: new Vector3(0.05f, 0.2f, 0.05f), color: fur)
            .Add(Primitives.Sphere(6), new Vector3(0.04f, 0.52f, 0.16f), scale: new Vector3(0.05f, 0.2f, 0.05f), color: fur)
            .Add(Primitives.Sphere(6), new Vector3(0, 0.24f, -0.2f), scale: new Vector3(0.1f), color: Color.White)
            .Build("Rabbit");
        renderer.Material = new Material("Rabbit");
        var reach = rabbit.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = new Vector3(0.9f, 0.8f, 1.0f);
        reach.Center = new Vector3(0, 0.3f, 0);
        rabbit.AddComponent<RigidBody>().IsKinematic = true;
        return rabbit;
    }
}
