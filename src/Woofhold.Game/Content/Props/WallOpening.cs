namespace Woofhold.Game.Content.Props;

/// <summary>A doorway in a wall: its centre's distance from the wall's start, its width and its height.</summary>
public readonly record struct WallOpening(float Offset, float Width, float Height = 2.3f);
