/*
 * Writes a random value into a store and later checks it there, both times taking the first field
 * set in the order Int, Float, Text.
 */
namespace Woofhold.Engine.Tests.Storage;

/// <summary>One value of a random save: exactly one of the three is set.</summary>
public sealed record PreferenceValue(int? Int, float? Float, string? Text)
{
    public void WriteTo(PreferenceStore prefs, string key)
    {
        if (Int is int i) prefs.SetInt(key, i);
        else if (Float is float f) prefs.SetFloat(key, f);
        else prefs.SetString(key, Text!);
    }

    public void AssertIn(PreferenceStore prefs, string key)
    {
        Assert.True(prefs.HasKey(key), $"'{key}' was lost");
        // The default differs from the expected value (1 when 0 is expected), so a fallback cannot
        // pass for a hit.
        if (Int is int i) Assert.Equal(i, prefs.GetInt(key, i == 0 ? 1 : 0));
        else if (Float is float f) Assert.Equal(f, prefs.GetFloat(key, f == 0 ? 1 : 0));
        else Assert.Equal(Text, prefs.GetString(key, Text + "?"));
    }
}
