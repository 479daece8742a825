namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>Who plays a level on foot.</summary>
public enum Walker { Mother, Father, Son, Dog }
