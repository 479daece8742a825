using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Birds about the town: every second or few, one of the phrases is sung from one of the perches
/// (sources panned about the stereo field), a little higher or lower and nearer or farther each time,
/// so the birdsong never comes round again the same.
/// </summary>
public sealed class AmbientBirdsong : Script
{
    public List<AudioClip> phrases = new();

    /// <summary>Where the birds sing from: audio sources at different pans.</summary>
    public List<AudioSource> perches = new();

    public float shortestGap = 0.5f;

    public float longestGap = 3.2f;

    public int seed = Environment.TickCount;

    [NotCopied] private Random? _random;
    [NotCopied] private float _next;
    [NotCopied] private int _last = -1;

    /// <summary>Phrases sung so far.</summary>
    public int Sung { get; private set; }

    protected override void OnEnabled()
    {
        _random ??= new Random(seed);
        _next = NextGap();
    }

    protected override void OnFrame()
    {
        if (phrases.Count == 0 || perches.Count == 0 || _random is null) return;
        _next -= Time.DeltaTime;
        if (_next > 0f) return;
        _next = NextGap();

        int phrase = _random.Next(phrases.Count);
        if (phrase == _last && phrases.Count > 1) phrase = (phrase + 1) % phrases.Count;
        _last = phrase;
        var perch = perches[_random.Next(perches.Count)];
        perch.Pitch = 0.88f + (float)_random.NextDouble() * 0.26f;
        perch.PlayOneShot(phrases[phrase], 0.45f + (float)_random.NextDouble() * 0.55f);
        Sung++;
    }

    private float NextGap() => _random is null ? longestGap : shortestGap + (float)_random.NextDouble() * (longestGap - shortestGap);
}
