using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// Lays out the sound manager: its script with the game's clips, an audio listener and the four
/// channel children. Placed in the first scene and again in the menu, where a second copy bows out.
/// </summary>
public static class SoundManagerBuilder
{
    public static SoundManager_Script Build()
    {
        var root = new SceneObject("SoundManager");
        root.AddComponent<AudioListener>();

        string[] channels = { "Music", "Events", "Effects", "Jingle" };
        for (int i = 0; i < channels.Length; i++)
        {
            var source = new SceneObject(channels[i], root.Transform).AddComponent<AudioSource>();
            source.Loop = i == SoundManager_Script.MusicChannel;
            // Clicks and whooshes sit at the level of the catalogue's interface sounds.
            if (i == SoundManager_Script.EffectsChannel) source.Volume = SoundCatalogue.Shared.Level(GameSound.Click);
        }

        var manager = root.AddComponent<SoundManager_Script>();
        manager.mmSound = GameSounds.MenuMusic;
        manager.gpSound = GameSounds.GameplayMusic;
        var catalogue = SoundCatalogue.Shared;
        manager.catalogue = catalogue;
        manager.buttonClick = Later(GameSound.Click);
        manager.levelComplete = GameSounds.LevelComplete;
        manager.levelFail = GameSounds.LevelFail;
        manager.special_sound = Later(GameSound.Whoosh);
        manager.Dog_barking = Later(GameSound.Bark);
        return manager;
    }

    // The first copy is built in the first frame of the program, which should not wait for any synthesis;
    // the start-up warm-up makes these on a worker thread meanwhile.
    private static AudioClip Later(GameSound sound) => AudioClip.MadeOnFirstUse(() => SoundCatalogue.Shared.Clip(sound));
}
