using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>The dog's levels in the family's yard: sniffing out the hidden bones and barking the stray dog away.</summary>
public static class DogYardLevels
{
    public const float BoneSprintSeconds = 75f;

    /// <summary>
    /// Bones hidden round the yard, one showing at a time; the last ends the level. Mode 3 hides five
    /// against the clock.
    /// </summary>
    public static void BoneHunt(LevelBuild level, bool sprint)
    {
        var spots = sprint ? new[] { YardHidingSpots[0], YardHidingSpots[3], YardHidingSpots[4], YardHidingSpots[6], YardHidingSpots[7] }
            : new[] { YardHidingSpots[1], YardHidingSpots[0], YardHidingSpots[3] };
        var sound = level.Props("BoneSound").AddComponent<AudioSource>();
        sound.Clip = MischiefSounds.Coin;
        Bone_collection? next = null;
        for (int i = spots.Length - 1; i >= 0; i--)
        {
            var bone = Bone(level.Root, spots[i], active: i == 0);
            var pick = bone.AddComponent<Bone_collection>();
            pick.Collect_bone = sound;
            pick.islast = next is null;
            pick.next_task = next?.Owner;
            next = pick;
        }
        if (sprint)
        {
            var canvas = DogLevelParts.Canvas(level);
            DogLevelParts.Timer<TimeScript_cat>(canvas, level.Props("Clock"), BoneSprintSeconds, minutesAndSeconds: true, enabled: true);
        }
    }

    /// <summary>A stray dog in the back garden: bark at it until the meter is full and it runs off.</summary>
    public static Dogrun StrayTrouble(LevelBuild level, SceneObject warningSign)
    {
        var stray = Figures.Dog(level.Root, DogBreed.Husky, StraySpawn.Position, StraySpawn.Yaw);
        stray.GetComponent<AnimationController>()?.SetTrigger("Bark");
        var runner = Figures.Dog(level.Root, DogBreed.Husky, StraySpawn.Position, StraySpawn.Yaw);
        var away = DogLevelParts.FollowPath(level.Root, runner,
            new[] { StraySpawn.Position, StraySpawn.Position + new Vector3(3f, 0, 3f), StraySpawn.Position + new Vector3(4f, 0, 12f) }, 5f, "RunAwayPath");
        away.Enabled = true;
        runner.GetComponent<AnimationController>()?.SetTrigger("run");
        runner.SetActive(false);

        var canvas = DogLevelParts.Canvas(level);
        var zone = DogLevelParts.Volume(level.Root, "BarkZone", StraySpawn.Position, new Vector3(7f, 2f, 7f));
        var run = zone.AddComponent<Dogrun>();
        run.StrayDog = stray;
        run.StrayDog2 = runner;
        run.StrayDog_path = away.Path;
        run.Frighten_slider = DogLevelParts.BarkMeter(canvas);
        run.Barking_btn = DogLevelParts.ActionButton(canvas, "BarkButton", "Bark", UiIcons.Paw, UiPalette.Orange, run.Barking).Owner;
        var bark = new SceneObject("BarkingSound", level.Root);
        var source = bark.AddComponent<AudioSource>();
        source.Clip = SoundCatalogue.Shared.Clip(GameSound.Bark);
        source.Enabled = false;
        run.barking_sound = bark;

        var warning = DogLevelParts.Volume(level.Root, "GardenWarning", VegetableGarden.Position, new Vector3(10f, 2f, 8f));
        warning.AddComponent<Show_Warning>().Warning_Sign = warningSign;
        return run;
    }

    /// <summary>A "Look out!" sign on the level's canvas, hidden until shown.</summary>
    public static SceneObject WarningSign(Transform canvas, string text)
    {
        var sign = UiElements.Board(canvas, "WarningSign", UiElements.Top, new Vector2(0, -220), new Vector2(520, 70), UiPalette.Terracotta,
            radius: 30f);
        UiElements.FillLabel(sign.Transform, "Text", text, 32f, UiPalette.Light, bold: true).Shadow = true;
        sign.Owner.SetActive(false);
        return sign.Owner;
    }

    private static SceneObject Bone(Transform parent, Vector3 position, bool active)
    {
        var bone = DogLevelParts.Volume(parent, "Bone", position, new Vector3(1.2f, 1.5f, 1.2f), active);
        var look = new SceneObject("Look", bone.Transform);
        look.Transform.LocalPosition = new Vector3(0, 0.12f, 0);
        var white = Color.FromHex("#F4EEDC");
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Cylinder(8), Vector3.Zero, eulerDegrees: new Vector3(0, 0, 90), scale: new Vector3(0.09f, 0.5f, 0.09f), color: white)
            .Add(Primitives.Sphere(8), new Vector3(-0.27f, 0, 0.05f), scale: new Vector3(0.14f), color: white)
            .Add(Primitives.Sphere(8), new Vector3(-0.27f, 0, -0.05f), scale: new Vector3(0.14f), color: white)
            .Add(Primitives.Sphere(8), new Vector3(0.27f, 0, 0.05f), scale: new Vector3(0.14f), color: white)
            .Add(Primitives.Sphere(8), new Vector3(0.27f, 0, -0.05f), scale: new Vector3(0.14f), color: white)
            .Build("Bone");
        renderer.Material = new Material("Bone");
        look.AddComponent<Spinner>().Axis = Vector3.UnitY;
        LevelBeacons.AddTo(bone, LevelBeacons.Walk, 0.7f);
        return bone;
    }
}
