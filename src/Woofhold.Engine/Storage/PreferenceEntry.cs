/*
 * Builds entries whose unused slots stay zero or null, so two of one kind are equal exactly when
 * their values are, NaN included.
 */
namespace Woofhold.Engine;

/// <summary>One saved value with its type.</summary>
internal readonly record struct PreferenceEntry(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceEntry OfInt(int value) => new(PreferenceKind.Int, value, 0, null);

    public static PreferenceEntry OfFloat(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceEntry OfString(string value) => new(PreferenceKind.String, 0, 0, value);
}
