using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Ends the level as lost once the hit counters of a course have counted <see cref="limit"/> bumps between them.</summary>
public sealed class BumpLimit : Script
{
    public const float FailDelay = 1f;

    public List<Collison_count> counters = new();
    public int limit = 3;

    [NotCopied] private bool _out;

    public int Bumps => counters.Sum(c => c.Count);

    protected override void OnFrame()
    {
        if (_out || Bumps < limit) return;
        _out = true;
        Gameplay_Script_Handler.gsh?.level_fail_dailoug(FailDelay);
    }
}
