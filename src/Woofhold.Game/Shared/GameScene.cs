namespace Woofhold.Game.Shared;

/// <summary>One scene of the game: the number and the name it is registered and loaded by.</summary>
public sealed record GameScene(int Number, string Name);
