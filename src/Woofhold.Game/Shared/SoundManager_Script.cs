using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>
/// The one sound manager of the run: music, clicks, the whoosh and the jingles on four channels
/// (children 0 to 3: music, events, effects, jingle), and the two volume settings. It survives scene
/// loads; a copy that arrives with a later scene removes itself.
/// </summary>
/// <remarks>
/// Every other sound of the game is named by a <see cref="GameSound"/> and played with
/// <see cref="PlaySound"/>: over each other on the events channel, each at its own level from the
/// <see cref="catalogue"/>, and under the master volume like everything else. Loops (water, engines)
/// play on the caller's own audio source through <see cref="PlayLoop"/>, so they end with its scene.
/// </remarks>
public sealed class SoundManager_Script : Script
{
    public const int MusicChannel = 0;
    public const int EventsChannel = 1;
    public const int EffectsChannel = 2;
    public const int JingleChannel = 3;

    /// <summary>The live sound manager, or null when there is none (a destroyed one does not count).</summary>
    public static SoundManager_Script? instance => SingleInstance<SoundManager_Script>.Get();

    public Slider? volumeSilder;
    public Slider? musicSilder;

    public AudioClip? mmSound;
    public AudioClip? gpSound;
    public AudioClip? buttonClick;
    public AudioClip? levelFail;
    public AudioClip? levelComplete;

    /// <summary>Kept for content that wants a bark; the manager itself never plays it.</summary>
    public AudioClip? Dog_barking;

    public AudioClip? special_sound;

    /// <summary>Where the named sounds come from.</summary>
    public ISoundCatalogue? catalogue;

    [NotCopied] private int _takes;

    protected override void OnCreated()
    {
        if (!SingleInstance<SoundManager_Script>.Claim(this)) SceneObject.Destroy(Owner);
        Owner.KeepAcrossLoads();
    }

    /// <summary>The audio source of channel <paramref name="index"/>, or null when the object lacks it.</summary>
    public AudioSource? Channel(int index)
    {
        if (index < 0 || index >= Transform.ChildCount) return null;
        return Transform.GetChild(index).Owner.GetComponent<AudioSource>();
    }

    public void playMusic_Sound(AudioClip? temp) => Restart(MusicChannel, temp);

    public void gp_Sound_Stop() => Channel(MusicChannel)?.Stop();

    public void gp_Sound_Resume() => Channel(MusicChannel)?.Play();

    public void buttonClickSound() => Restart(EffectsChannel, buttonClick);

    public void WhooshSound() => Restart(EffectsChannel, special_sound);

    public void levelFail_Or_CompleteSound(AudioClip? temp) => Restart(JingleChannel, temp);

    public void Stop_levelFail_Or_CompleteSound() => Channel(JingleChannel)?.Stop();

    /// <summary>Plays <paramref name="sound"/> once, over whatever else is playing; repeats go round its takes.</summary>
    public void PlaySound(GameSound sound)
    {
        if (catalogue is null) return;
        if (sound == GameSound.PianoNote)
        {
            PlayPianoKey(60);
            return;
        }
        var clip = catalogue.Clip(sound, _takes++);
        Events()?.PlayOneShot(clip, catalogue.Level(sound));
    }

    /// <summary>One piano key by MIDI number (60 = middle C), over whatever else is playing.</summary>
    public void PlayPianoKey(int midiNote)
    {
        if (catalogue is null) return;
        Events()?.PlayOneShot(catalogue.PianoKey(midiNote), catalogue.Level(GameSound.PianoNote));
    }

    /// <summary>Starts <paramref name="sound"/> looping on <paramref name="source"/> at its level; stop it with the source's own Stop.</summary>
    public void PlayLoop(AudioSource source, GameSound sound)
    {
        if (catalogue is null) return;
        source.Clip = catalogue.Clip(sound);
        source.Loop = true;
        source.Volume = catalogue.Level(sound);
        if (!source.IsPlaying) source.Play();
    }

    public void set_AudioListinerVolume(float temp)
    {
        AudioListener.Volume = temp;
        if (volumeSilder is { IsAlive: true }) volumeSilder.Value = temp;
    }

    public void set_AudioListinerMusic(float temp)
    {
        if (Channel(MusicChannel) is { } music) music.Volume = temp;
        if (musicSilder is { IsAlive: true }) musicSilder.Value = temp;
    }

    public void changeVolume()
    {
        if (volumeSilder is not { IsAlive: true }) return;
        float value = volumeSilder.Value;
        AudioListener.Volume = value;
        Prefs.SetFloat(PrefKeys.SavedVolume, value);
    }

    public void changeMusic_Vol()
    {
        if (musicSilder is not { IsAlive: true }) return;
        float value = musicSilder.Value;
        if (Channel(MusicChannel) is { } music) music.Volume = value;
        Prefs.SetFloat(PrefKeys.SavedMusicVolume, value);
    }

    private AudioSource? Events()
    {
        var source = Channel(EventsChannel);
        if (source is null) Log.Warning($"{Owner.Name}: sound channel {EventsChannel} is missing; nothing played.");
        return source;
    }

    private void Restart(int channel, AudioClip? clip)
    {
        var source = Channel(channel);
        if (source is null)
        {
            Log.Warning($"{Owner.Name}: sound channel {channel} is missing; nothing played.");
            return;
        }
        source.Clip = clip;
        source.Play();
    }
}
