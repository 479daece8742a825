namespace Woofhold.Engine;

/// <summary>
/// What could be read from a preferences file: every well-formed entry, the names of the entries that
/// were not, and whether the file as a whole was sound.
/// </summary>
internal sealed class PreferenceFileContents
{
    public Dictionary<string, PreferenceEntry> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Names of the entries that could not be read (or a description when the name itself was unreadable).</summary>
    public List<string> BadEntries { get; } = new();

    /// <summary>Why the file as a whole is damaged (not JSON, wrong shape), or null when only single entries were bad.</summary>
    public string? Damage { get; set; }

    /// <summary>True when every byte of the file was understood.</summary>
    public bool IsSound => Damage is null && BadEntries.Count == 0;
}
