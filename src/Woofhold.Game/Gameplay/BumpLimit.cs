using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Ends the level as lost once the hit counters of a course have counted <see cref="limit"/> bumps between them.</summary>
public sealed class BumpLimit : Script
{
    public const float FailDelay = 1f;

    public List<Collison_count> counters = new();
    public int limit = 3;

    [NotCopied] private bool _out;

    // Summed by index every frame: LINQ over the list would allocate its enumerator and delegate each time.
    public int Bumps
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < counters.Count; i++) sum += counters[i].Count;
            return sum;
        }
    }

    protected override void OnFrame()
    {
        if (_out || Bumps < limit) return;
        _out = true;
        Gameplay_Script_Handler.gsh?.level_fail_dailoug(FailDelay);
    }
}
