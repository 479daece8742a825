using System.Globalization;
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Showcase;

/// <summary>
/// Brings the showcase to life: the bark button barks (and pops), the slider sets the master volume,
/// the progress bar and the treat timer run in loops, the dog breathes and wags, and the back key quits.
/// </summary>
public sealed class ShowcaseController : Script
{
    public Button? BarkButton;
    public AudioSource? Voice;
    public AudioClip? BarkClip;
    public AudioClip? ClickClip;
    public Text? BarkCountText;
    public Slider? VolumeSlider;
    public Text? VolumeText;
    public Image? ProgressFill;
    public Text? ProgressText;
    public Image? TimerFill;
    public Text? TimerText;
    public Transform? Dog;

    /// <summary>Seconds for the progress bar to fill once.</summary>
    public float ProgressLoop = 6f;

    /// <summary>Seconds of the treat timer.</summary>
    public float TimerLoop = 4f;

    public int BarkCount { get; private set; }

    private float _pop;
    private readonly string?[] _percentTexts = new string?[101];
    private readonly Dictionary<int, string> _secondTexts = new();
    private Vector3 _dogHome;

    protected override void OnStart()
    {
        BarkButton?.OnClick.Add(Bark);
        if (VolumeSlider is not null)
        {
            VolumeSlider.SetValueWithoutNotify(AudioListener.Volume);
            VolumeSlider.OnValueChanged.Add(SetVolume);
        }
        ShowVolume(AudioListener.Volume);
        if (Dog is not null) _dogHome = Dog.LocalPosition;
    }

    public void Bark()
    {
        BarkCount++;
        Voice?.PlayOneShot(BarkClip);
        _pop = 1f;
        if (BarkCountText is not null) BarkCountText.Value = string.Create(CultureInfo.InvariantCulture, $"Barks: {BarkCount}");
    }

    private void SetVolume(float value)
    {
        AudioListener.Volume = value;
        ShowVolume(value);
        Voice?.PlayOneShot(ClickClip, 0.6f);
    }

    private void ShowVolume(float value)
    {
        if (VolumeText is not null) VolumeText.Value = string.Create(CultureInfo.InvariantCulture, $"Volume {MathF.Round(value * 100f)}%");
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed)
        {
            Device.Quit();
            return;
        }
        float t = (float)Time.Time;
        float progress = ProgressLoop > 0f ? t % ProgressLoop / ProgressLoop : 1f;
        if (ProgressFill is not null) ProgressFill.FillAmount = progress;
        // The texts cycle through the same few values: each is built once and shown again from then on.
        int percent = Math.Clamp((int)MathF.Floor(progress * 100f), 0, 100);
        if (ProgressText is not null)
            ProgressText.Value = _percentTexts[percent] ??= string.Create(CultureInfo.InvariantCulture, $"Fetching the ball… {percent}%");
        if (TimerLoop > 0f)
        {
            float left = TimerLoop - t % TimerLoop;
            if (TimerFill is not null) TimerFill.FillAmount = left / TimerLoop;
            int seconds = (int)MathF.Ceiling(left);
            if (TimerText is not null)
            {
                if (!_secondTexts.TryGetValue(seconds, out var shown))
                {
                    shown = seconds.ToString(CultureInfo.InvariantCulture);
                    _secondTexts[seconds] = shown;
                }
                TimerText.Value = shown;
            }
        }

        if (BarkButton is not null)
        {
            _pop = MathF.Max(0f, _pop - Time.UnscaledDeltaTime * 5f);
            float s = 1f + 0.12f * MathF.Sin(_pop * MathF.PI);
            BarkButton.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        if (Dog is not null) Dog.LocalPosition = _dogHome + new Vector3(0, MathF.Abs(MathF.Sin(t * 2f)) * 0.02f, 0);
    }
}
