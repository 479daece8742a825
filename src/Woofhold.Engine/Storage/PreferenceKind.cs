namespace Woofhold.Engine;

/// <summary>The three types a saved value can have.</summary>
internal enum PreferenceKind : byte { Int, Float, String }
