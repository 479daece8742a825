using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// A level's countdown, shown as plain seconds or as minutes and seconds, red in its last 30 seconds.
/// It ticks once a second from when it is enabled and reports its outcome every half second once it
/// reaches zero (the hub acts on the first). <see cref="TimeScript"/> wins the level, <see cref="TimeScript_cat"/> loses it.
/// </summary>
public abstract class LevelTimer : Script
{
    public const float RedBelow = 30f;
    private const int MaxWordedSteps = 3600;
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    public Text? TimerText;
    public float TimerVal;
    public bool mm_ss;
    public bool Stop;
    [NotCopied] public float minutes;
    [NotCopied] public float seconds;
    [NotCopied] private readonly Dictionary<float, string> _worded = new();
    public SceneObject? Timer_obj;

    protected static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnStart()
    {
        if (TimerText is not null) TimerText.Value = Plain(TimerVal);
    }

    protected override void OnEnabled()
    {
        Timer_obj?.SetActive(true);
        WordCountdown();
        StartSequence(Ticks());
        StartSequence(ZeroWatch());
    }

    /// <summary>The count as plain seconds: the shortest text of the number.</summary>
    public static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The count as minutes and seconds, each with at least two digits.</summary>
    public static string MinutesSeconds(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);

    private IEnumerator<Wait> Ticks()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (!Stop)
            {
                TimerVal -= 1f;
                if (mm_ss)
                {
                    Split();
                    if (TimerText is not null) TimerText.Value = Worded(TimerVal);
                }
                else if (TimerText is not null)
                {
                    TimerText.Value = Worded(TimerVal);
                }
            }
            else if (mm_ss)
            {
                Split();
            }
            if (TimerVal < RedBelow && TimerText is not null) TimerText.Color = Red;
        }
    }

    // Every text the count will show is made when it starts, so that its ticks make no garbage; a count
    // moved by something else (more time given) words the new values as it reaches them.
    private void WordCountdown()
    {
        for (float v = TimerVal, n = 0; v >= 0f && n < MaxWordedSteps; v -= 1f, n++) Worded(v);
    }

    private string Worded(float value)
    {
        if (_worded.TryGetValue(value, out var text)) return text;
        text = mm_ss ? MinutesSeconds(MathF.Floor(value / 60f), value % 60f) : Plain(value);
        _worded[value] = text;
        return text;
    }

    private void Split()
    {
        minutes = MathF.Floor(TimerVal / 60f);
        seconds = TimerVal % 60f;
    }

    private IEnumerator<Wait> ZeroWatch()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            if (TimerVal <= 0f) TimeUp();
        }
    }

    /// <summary>The outcome when the count has run out.</summary>
    protected abstract void TimeUp();
}
