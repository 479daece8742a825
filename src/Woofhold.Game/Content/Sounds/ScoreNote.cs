namespace Woofhold.Game.Content.Sounds;

/// <summary>One note of a tune: MIDI number (null for a rest) and length in beats.</summary>
public readonly record struct ScoreNote(int? Midi, float Beats);
