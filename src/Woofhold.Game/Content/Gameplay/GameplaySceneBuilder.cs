using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>
/// Scene 2: the hub with every field wired, the cast, the screens and one object per mode holding its
/// levels. The world itself (scene 3 or 4) is added by the chosen level when it starts.
/// </summary>
public static class GameplaySceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        // A direct start (the command line, a test) has no sound manager from the menu; this copy bows out when one exists.
        SoundManagerBuilder.Build();

        var hubObject = new SceneObject("GameplayHandler");
        var hub = hubObject.AddComponent<Gameplay_Script_Handler>();
        hub.storePageLink = GameLinks.StorePage;
        LinkNoticeBuilder.Build();
        // No sun here: the world the level adds (scene 3 or 4) brings the one that goes with its sky.
        CatchFloor();
        Ambience(hub);
        yield return 0.05f;
        GameplayCast.Build(hub);
        yield return 0.15f;
        GameplayTraffic.Build(hub);
        GameplayControls.Build(hub);
        yield return 0.2f;
        GameplayDialogs.Build(hub);
        GameplayOverlays.Build(hub);
        yield return 0.25f;
        GameplayHud.Build(hub);
        GameplayGuide.Build(hub);
        Texts(hub);
        yield return 0.3f;
        // The levels are the heaviest part of the scene: a step for each level of mode 1, then one per other mode.
        Modes(hub);
        foreach (int level in FamilyStoryLevels.Build(hub, hub.Modes[0].Transform)) yield return 0.3f + 0.03f * level;
        foreach (int level in FamilyLevels.Build(hub, hub.Modes[0].Transform)) yield return 0.3f + 0.03f * level;
        DogLevels.Build(hub, hub.Modes[1].Transform, 2);
        yield return 0.65f;
        DogLevels.Build(hub, hub.Modes[2].Transform, 3);
        yield return 0.8f;
        MischiefLevels.Build(hub, hub.Modes[3].Transform);
        yield return 0.9f;
        Guards();
    }

    // The frame-rate guard of the level, and the low-memory answer for a direct start that skipped the splash.
    private static void Guards()
    {
        new SceneObject("QualitySettingsAdjuster").AddComponent<QualitySettingsAdjusterScript>();
        new SceneObject("LowMemory").AddComponent<LowMemory>();
    }

    // The breeze and the birds, and the scene's own ears: the hub switches the sound manager's off
    // behind an outcome dialog, and its jingle must still be heard.
    private static void Ambience(Gameplay_Script_Handler hub)
    {
        var ambience = new SceneObject("Ambience");
        ambience.AddComponent<AudioListener>();
        var breeze = ambience.AddComponent<AudioSource>();
        breeze.Clip = GameplaySounds.Breeze;
        breeze.Loop = true;
        breeze.Volume = 0.22f;
        breeze.PlayOnEnable = true;
        hub.audios.Add(breeze);

        var birds = ambience.AddComponent<AmbientBirdsong>();
        birds.phrases.AddRange(GameplaySounds.BirdPhrases);
        foreach (float pan in new[] { -0.75f, -0.2f, 0.35f, 0.8f })
        {
            var perch = new SceneObject("Perch", ambience.Transform).AddComponent<AudioSource>();
            perch.Pan = pan;
            perch.Volume = 0.32f;
            birds.perches.Add(perch);
        }
    }

    // Just under the world's ground: nobody falls for ever while the world is still being added, or if it cannot be.
    private static void CatchFloor()
    {
        var floor = new SceneObject("CatchFloor");
        floor.Transform.Position = new Vector3(0f, -0.55f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
    }

    private static void Texts(Gameplay_Script_Handler hub)
    {
        hub.objectiveText.AddRange(GameplayTexts.Mode1Objectives);
        hub.objectiveText_mode2.AddRange(GameplayTexts.Mode2Objectives);
        hub.objectiveText_mode3.AddRange(GameplayTexts.Mode3Objectives);
        hub.objectiveText_mode4.AddRange(GameplayTexts.Mode4Objectives);
        hub.secObjective.AddRange(GameplayTexts.SecondaryObjectives);
    }

    // Child 0 of each mode object is not a level: it keeps the level numbers equal to the child indices.
    private static void Modes(Gameplay_Script_Handler hub)
    {
        var modes = new SceneObject("Modes");
        for (int m = 1; m <= 4; m++)
        {
            var mode = new SceneObject("Mode" + m, modes.Transform);
            new SceneObject("LevelNumbersStartAtOne", mode.Transform).SetActive(false);
            hub.Modes.Add(mode);
        }
    }
}
