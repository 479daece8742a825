using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>
/// The one sound manager of the run: music, clicks, the whoosh and the jingles on four channels
/// (children 0 to 3: music, spare, effects, jingle), and the two volume settings. It survives scene
/// loads; a copy that arrives with a later scene removes itself.
/// </summary>
public sealed class SoundManager_Script : Script
{
    public const int MusicChannel = 0;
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
