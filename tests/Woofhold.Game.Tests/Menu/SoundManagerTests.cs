/*
 * Follows the sound manager from the first menu start through re-entered menus and into the
 * gameplay scene. SoundManager_Script.instance outlives the scene that made it, whereas the
 * sliders belong to one menu, so the tests fetch the menu's sliders again after Reenter. Two
 * volumes are kept apart: the master volume in AudioListener.Volume, saved as savedVolume, and the
 * music channel's own, saved as savedMusicVolume. The last test leaves the scenes aside and
 * examines the samples of the clips.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The sound manager's single instance, its channels and the two volume settings through the menu.</summary>
public sealed class SoundManagerTests
{
    [Fact]
    public void First_start_sets_both_volumes_to_full_and_plays_the_menu_music_in_a_loop()
    {
        using var scene = MenuScene.Open();
        var sound = SoundManager_Script.instance!;
        var music = sound.Channel(SoundManager_Script.MusicChannel)!;
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, music.Volume);
        Assert.Equal(1f, scene.Menu.volumeSilder_ref!.Value);
        Assert.Equal(1f, scene.Menu.musicSilder_ref!.Value);
        Assert.Same(sound.mmSound, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        // The manager must hold the very slider of the open menu, not merely one with the same
        // value.
        Assert.Same(scene.Menu.volumeSilder_ref, sound.volumeSilder);
    }

    [Fact]
    public void The_music_slider_setting_survives_a_return_to_the_menu()
    {
        using var scene = MenuScene.Open();
        scene.Menu.settingsDialoug(true);
        // Setting the value is enough to store the preference; no closing of the dialog or
        // separate save is needed.
        scene.Menu.musicSilder_ref!.Value = 0.25f;
        Assert.Equal(0.25f, scene.Prefs.GetFloat("savedMusicVolume"));

        scene.Reenter();
        var music = SoundManager_Script.instance!.Channel(SoundManager_Script.MusicChannel)!;
        Assert.Equal(0.25f, music.Volume);
        Assert.Equal(0.25f, scene.Menu.musicSilder_ref!.Value);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, scene.Menu.volumeSilder_ref!.Value);
    }

    [Fact]
    public void Dragging_the_sound_slider_sets_and_saves_the_master_volume()
    {
        using var scene = MenuScene.Open();
        scene.Host.StepSeconds(6.1);
        scene.ClickOn(MenuScene.Child(scene.Menu.main_menu_screen!, "Buttons/Settings"));
        Assert.True(scene.Menu.settings_Dialoug!.ActiveSelf);

        var track = scene.Menu.volumeSilder_ref!.GetComponent<RectTransform>()!;
        var rect = track.CanvasRect;
        var canvas = track.Canvas!;
        // Clicks 40 percent of the way along the track, at mid height, so the expected value is
        // 0.4. Two decimals leave room for the conversion to screen pixels.
        scene.Host.Click(canvas.CanvasToScreen(new System.Numerics.Vector2(rect.X + rect.Width * 0.4f, rect.Center.Y)));

        Assert.Equal(0.4f, AudioListener.Volume, 2);
        Assert.Equal(0.4f, scene.Prefs.GetFloat("savedVolume"), 2);
        // The master slider must not reach into the music channel's own volume.
        Assert.Equal(1f, SoundManager_Script.instance!.Channel(SoundManager_Script.MusicChannel)!.Volume);

        scene.Reenter();
        Assert.Equal(0.4f, AudioListener.Volume, 2);
        Assert.Equal(0.4f, scene.Menu.volumeSilder_ref!.Value, 2);
    }

    [Fact]
    public void A_second_sound_manager_removes_itself_and_the_first_keeps_playing()
    {
        using var scene = MenuScene.Open();
        var first = SoundManager_Script.instance!;
        var music = first.Channel(SoundManager_Script.MusicChannel)!;

        scene.Reenter();
        scene.Host.Step();
        Assert.Same(first, SoundManager_Script.instance);
        Assert.True(first.IsAlive);
        // Inactive objects are searched too, so a duplicate that was only switched off would still
        // fail here.
        Assert.Single(scene.Host.Scenes.FindAll<SoundManager_Script>(includeInactive: true));
        Assert.True(music.IsPlaying);
        Assert.Same(first.mmSound, music.Clip);
    }

    [Fact]
    public void Clips_replace_each_other_on_their_channel_and_the_music_stops_and_restarts()
    {
        using var scene = MenuScene.Open();
        var sound = SoundManager_Script.instance!;
        var effects = sound.Channel(SoundManager_Script.EffectsChannel)!;
        var jingle = sound.Channel(SoundManager_Script.JingleChannel)!;
        var music = sound.Channel(SoundManager_Script.MusicChannel)!;

        sound.WhooshSound();
        Assert.Same(sound.special_sound, effects.Clip);
        sound.buttonClickSound();
        Assert.Same(sound.buttonClick, effects.Clip);
        // A new clip starts from its beginning instead of taking over the playing position of the
        // one it replaced.
        Assert.Equal(0f, effects.PlaybackTime);

        sound.levelFail_Or_CompleteSound(sound.levelComplete);
        Assert.True(jingle.IsPlaying);
        sound.Stop_levelFail_Or_CompleteSound();
        Assert.False(jingle.IsPlaying);

        // Lets the music get past its start, so that a playback time of 0 after gp_Sound_Resume
        // shows a restart and not a continuation.
        scene.Host.StepSeconds(1);
        sound.gp_Sound_Stop();
        Assert.False(music.IsPlaying);
        sound.gp_Sound_Resume();
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.PlaybackTime);
        sound.playMusic_Sound(sound.gpSound);
        Assert.Same(sound.gpSound, music.Clip);
    }

    [Fact]
    public void The_sliders_of_a_left_menu_are_not_touched()
    {
        using var scene = MenuScene.Open();
        var sound = SoundManager_Script.instance!;
        scene.Host.Scenes.Load(GameScenes.Gameplay);
        scene.Host.StepThroughLoad();
        // The manager still holds a reference to the slider, but the object behind it went with
        // the menu scene. A null check in C# alone would not notice that.
        Assert.False(sound.musicSilder!.IsAlive);

        sound.set_AudioListinerMusic(0.5f);
        // With its slider gone the call must neither overwrite the 0.5 just set nor store a
        // preference.
        sound.changeMusic_Vol();
        Assert.Equal(0.5f, sound.Channel(SoundManager_Script.MusicChannel)!.Volume);
        Assert.False(scene.Prefs.HasKey("savedMusicVolume"));
    }

    [Fact]
    public void The_music_and_jingles_are_made_and_the_loops_join_without_a_jump()
    {
        var clips = new[] { GameSounds.MenuMusic, GameSounds.GameplayMusic, GameSounds.LevelComplete, GameSounds.LevelFail };
        Assert.All(clips, c =>
        {
            Assert.True(c.Length > 0.03f, c.Name);
            Assert.All(c.Samples, s => Assert.InRange(s, -1f, 1f));
            // Some sample has to exceed 0.3 in size, which rules out a silent or nearly silent
            // clip.
            Assert.Contains(c.Samples, s => MathF.Abs(s) > 0.3f);
        });
        Assert.InRange(GameSounds.MenuMusic.Length, 19.9f, 20.1f);
        Assert.InRange(GameSounds.GameplayMusic.Length, 15.4f, 15.6f);
        foreach (var music in new[] { GameSounds.MenuMusic, GameSounds.GameplayMusic })
        {
            var s = music.Samples;
            // A loop goes from the last sample straight to the first, so a large difference
            // between the two would be heard as a click.
            Assert.InRange(MathF.Abs(s[^1] - s[0]), 0f, 0.1f);
        }
    }
}
