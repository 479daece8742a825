using System.Numerics;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>One place of a short task chain: walked to, and either showing the level's next text or reporting a step to the hub's table.</summary>
public readonly record struct ChainStep(string Name, Vector3 Position, bool Reports = false)
{
    public static ChainStep Walk(string name, Vector3 position) => new(name, position);

    public static ChainStep Report(string name, Vector3 position) => new(name, position, Reports: true);
}
