using Woofhold.Engine;

namespace Woofhold.Game.Tests.Sounds;

/// <summary>
/// Steps a host frame by frame and writes down every sound that starts: one-shots and sources
/// started from the beginning, by clip name, with the frame they started on.
/// </summary>
internal sealed class SoundLog
{
    private readonly HeadlessHost _host;
    private readonly Dictionary<AudioSource, int> _plays = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<long> _shots = new();
    private int _frame;

    public SoundLog(HeadlessHost host)
    {
        _host = host;
        Look();
        Started.Clear();
    }

    public List<(int Frame, string Clip)> Started { get; } = new();

    public IEnumerable<string> Names => Started.Select(s => s.Clip);

    public int Count(string clip) => Started.Count(s => s.Clip == clip);

    public void Step(int frames, float dt)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Step(1, dt);
            _frame++;
            Look();
        }
    }

    public void StepSeconds(double seconds, float dt) => Step((int)Math.Ceiling(seconds / dt), dt);

    /// <summary>Takes in what the game did outside <see cref="Step"/> (a click, a call).</summary>
    public void Look()
    {
        var audio = _host.GetSystem<AudioSystem>();
        foreach (var source in audio.Sources)
        {
            _plays.TryGetValue(source, out int seen);
            if (source.PlayCount != seen && source.Clip is { } clip) Started.Add((_frame, clip.Name));
            _plays[source] = source.PlayCount;
        }
        foreach (var shot in audio.OneShots)
            if (_shots.Add(shot.Number)) Started.Add((_frame, shot.Clip.Name));
    }
}
