/*
 * Turns the text of one option value into a typed value, or into null and an error line that
 * starts with the option's name. The readers don't depend on each other and keep no state;
 * DesktopCommandLine plugs them into its options, and Program calls WritableFolder directly for
 * the default folder. Numbers are parsed with the invariant culture, so the same command line
 * works under any regional setting. WritableFolder is the one reader that touches the disk.
 */
using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Desktop.Launch;

/// <summary>
/// Readers of the option values. Each gives the value, or null with <c>error</c> set to one line that
/// names the option and says what it wants.
/// </summary>
internal static class OptionValues
{
    public const int MinWidth = 160, MinHeight = 120, MaxSide = 16384;

    public static (int Width, int Height)? Size(string option, string text, out string? error)
    {
        error = null;
        // Lower-casing lets 1280X720 through as well. A text such as 1280x720x2 splits into three
        // parts and is refused.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinWidth and <= MaxSide && h is >= MinHeight and <= MaxSide)
            return (w, h);
        error = $"{option} wants WIDTHxHEIGHT such as 1280x720 (at least {MinWidth}x{MinHeight}), not '{text}'.";
        return null;
    }

    public static int? Whole(string option, string text, int min, int max, out string? error)
    {
        error = null;
        // A sign is allowed but spaces and thousands separators aren't. A number that overflows
        // int gets the same range message as one that is merely out of range.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return v;
        error = $"{option} wants a whole number from {min} to {max}, not '{text}'.";
        return null;
    }

    public static double? Number(string option, string text, double min, double max, out string? error)
    {
        error = null;
        // Exponents are accepted, so 5e-1 reads as 0.5. NaN and the infinities parse as doubles,
        // which is why they are ruled out separately.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) && v >= min && v <= max) return v;
        // The limits are doubles, and the invariant culture keeps their decimal point the same on
        // every machine.
        error = string.Create(CultureInfo.InvariantCulture, $"{option} wants a number from {min} to {max}, not '{text}'.");
        return null;
    }

    public static float? Seconds(string option, string text, out string? error)
    {
        error = null;
        // 86400 seconds is 24 hours. Zero is allowed.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= 0f && v <= 86400f) return v;
        error = $"{option} wants a number of seconds from 0 to 86400, not '{text}'.";
        return null;
    }

    public static string? OneOf(string option, string text, IReadOnlyCollection<string> names, out string? error)
    {
        error = null;
        if (names.Contains(text)) return text;
        error = $"{option} wants one of {string.Join(", ", names)}, not '{text}'.";
        return null;
    }

    /// <summary>An absolute http or https address.</summary>
    public static string? WebAddress(string option, string text, out string? error)
    {
        error = null;
        // Returns the address as Uri writes it, with scheme and host in lower case, which may
        // differ from what was typed.
        if (DeviceFacts.IsSafeWebLink(text, out var uri)) return uri.AbsoluteUri;
        error = $"{option} wants an absolute http or https address, not '{text}'.";
        return null;
    }

    /// <summary>
    /// Also reads the file names of --screenshot, --autoplay and --remote-config. Whether such a
    /// file or a named scene exists isn't checked here.
    /// </summary>
    public static string? Text(string option, string text, out string? error)
    {
        error = null;
        if (text.Length > 0 && !text.Contains('\0', StringComparison.Ordinal)) return text;
        error = $"{option} wants a name, not an empty one.";
        return null;
    }

    public static List<AdKind>? AdKinds(string option, string text, out string? error)
    {
        error = null;
        var kinds = new List<AdKind>();
        // Empty parts are dropped, so "banner,,app-open" gives two kinds, and "," alone gives none
        // and ends in the error below. One unknown part refuses the whole list. Duplicates are
        // kept: "all,banner" holds banner twice.
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.Equals("all", StringComparison.OrdinalIgnoreCase)) kinds.AddRange(Enum.GetValues<AdKind>());
            else if (AdKindNames.TryParse(part, out var kind)) kinds.Add(kind);
            else
            {
                error = $"{option}: '{part}' is not an ad kind (banner, interstitial, rewarded, rewarded-interstitial, app-open, all).";
                return null;
            }
        }
        if (kinds.Count > 0) return kinds;
        error = $"{option} wants a comma list of ad kinds, not '{text}'.";
        return null;
    }

    /// <summary>
    /// Keys must be in lower case, because Failures lowers the typed text before this
    /// case-sensitive lookup. The help text and the error message list these same keys.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ServiceFailures> FailureNames = new Dictionary<string, ServiceFailures>(StringComparer.Ordinal)
    {
        ["consent-update"] = ServiceFailures.ConsentUpdate,
        ["consent-load"] = ServiceFailures.ConsentFormLoad,
        ["consent-show"] = ServiceFailures.ConsentFormShow,
        ["remote-dependencies"] = ServiceFailures.RemoteDependencies,
        ["remote-activation"] = ServiceFailures.RemoteActivation,
        ["review-request"] = ServiceFailures.ReviewRequest,
        ["review-launch"] = ServiceFailures.ReviewLaunch,
    };

    public static ServiceFailures? Failures(string option, string text, out string? error)
    {
        error = null;
        var result = ServiceFailures.None;
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Each name adds its flag, so "consent-load,consent-show" gives both and a repeated
            // name changes nothing.
            if (FailureNames.TryGetValue(part.ToLowerInvariant(), out var one)) result |= one;
            else
            {
                error = $"{option}: '{part}' is not a service failure ({string.Join(", ", FailureNames.Keys)}).";
                return null;
            }
        }
        // None can only mean that the list had no names in it, so it is reported as an error. An
        // option left out altogether becomes None in DesktopCommandLine.Read.
        if (result != ServiceFailures.None) return result;
        error = $"{option} wants a comma list of service failures, not '{text}'.";
        return null;
    }

    /// <summary>A folder the game can write in: made when missing, and tried with an empty file.</summary>
    public static string? WritableFolder(string option, string text, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0', StringComparison.Ordinal))
        {
            error = $"{option} wants a folder, not an empty name.";
            return null;
        }
        string full;
        try
        {
            full = Path.GetFullPath(text);
            // Tested first to give a plainer message than the exception CreateDirectory would
            // throw for a file of that name.
            if (File.Exists(full))
            {
                error = $"{option}: '{text}' is a file, not a folder.";
                return null;
            }
            Directory.CreateDirectory(full);
            // The process id keeps two games started on the same folder from using the same probe
            // file.
            string probe = Path.Combine(full, $".write-check-{Environment.ProcessId}");
            // An empty file, so that a full disk still lets the game start (and say that it cannot save).
            using (File.Create(probe)) { }
            File.Delete(probe);
            // Gives back the text as typed, not the full path, so a relative folder stays relative
            // to the working directory.
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Reached if any step fails: resolving the path, making the folder, or creating or
            // deleting the probe.
            error = $"{option}: the game cannot write in '{text}' ({e.Message}).";
            return null;
        }
    }
}
