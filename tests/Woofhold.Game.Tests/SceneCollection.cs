namespace Woofhold.Game.Tests;

/// <summary>Scene tests share the game's process-wide single instances, so they run one at a time.</summary>
[CollectionDefinition("Scenes", DisableParallelization = true)]
public sealed class SceneCollection
{
}
