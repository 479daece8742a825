namespace Woofhold.Game.Services;

/// <summary>A promoted game as the settings file gives it: its name, store link and painted icon (a motif on a background).</summary>
public sealed record PromotedGame(string Name, string Link, string Icon, string Background, string Foreground);
