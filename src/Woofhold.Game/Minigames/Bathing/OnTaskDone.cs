namespace Woofhold.Game.Minigames.Bathing;

/// <summary>Raised once when a bath step's bar is full.</summary>
public delegate void OnTaskDone();
