using System.Globalization;

namespace Woofhold.Engine;

/// <summary>
/// Reads the services' command-line flags. Flags it does not know are handed back untouched, so the
/// desktop can pass its whole command line through.
/// <code>
/// --service-latency MS   latency of consent, remote configuration and review (and ads, unless --ad-latency)
/// --ad-latency MS        latency of the ad network
/// --ad-fill RATE         share of ad requests that are filled, 0..1
/// --ad-fail-load KINDS   comma list of banner, interstitial, rewarded, rewarded-interstitial, app-open, all
/// --ad-fail-show KINDS   the same, for showing
/// --ad-silent            the ad network never answers a load
/// --ad-seconds S         how long a full-screen ad plays
/// --ad-seed N            seed of the fill-rate draws
/// --remote-config PATH   the remote configuration file
/// --remote-config-url URL fetch remote configuration over HTTP from URL
/// --collector-url URL    send analytics events in batches to URL
/// --service-fail WHAT    comma list of consent-update, consent-load, consent-show, remote-dependencies,
///                        remote-activation, review-request, review-launch
/// --forget-consent       ask for consent again, as on a first run
/// </code>
/// </summary>
public static class ServiceArguments
{
    /// <summary>The options the flags describe; <paramref name="rest"/> gets every other argument, in order.</summary>
    public static ServiceOptions Parse(IReadOnlyList<string> args, out List<string> rest, out List<string> problems, IWallClock? clock = null)
    {
        rest = new List<string>();
        var found = new List<string>();
        problems = found;
        int? latency = null, adLatency = null, seed = null;
        double? fill = null, seconds = null;
        List<AdKind>? failLoad = null, failShow = null;
        bool? silent = null;
        string? remotePath = null, remoteUrl = null, collectorUrl = null;
        var failures = ServiceFailures.None;
        bool forgetConsent = false;

        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                found.Add($"{a} needs a value.");
                return null;
            }
            switch (a)
            {
                case "--service-latency": latency = ReadInt(a, Next(), 0, 60_000, problems) ?? latency; break;
                case "--ad-latency": adLatency = ReadInt(a, Next(), 0, 60_000, problems) ?? adLatency; break;
                case "--ad-seed": seed = ReadInt(a, Next(), int.MinValue, int.MaxValue, problems) ?? seed; break;
                case "--ad-fill": fill = ReadDouble(a, Next(), 0, 1, problems) ?? fill; break;
                case "--ad-seconds": seconds = ReadDouble(a, Next(), 0, 120, problems) ?? seconds; break;
                case "--ad-fail-load": failLoad = ReadKinds(a, Next(), problems) ?? failLoad; break;
                case "--ad-fail-show": failShow = ReadKinds(a, Next(), problems) ?? failShow; break;
                case "--ad-silent": silent = true; break;
                case "--remote-config": remotePath = Next() ?? remotePath; break;
                case "--remote-config-url": remoteUrl = ReadUrl(a, Next(), problems) ?? remoteUrl; break;
                case "--collector-url": collectorUrl = ReadUrl(a, Next(), problems) ?? collectorUrl; break;
                case "--service-fail": failures |= ReadFailures(a, Next(), problems); break;
                case "--forget-consent": forgetConsent = true; break;
                default: rest.Add(a); break;
            }
        }

        return new ServiceOptions
        {
            Clock = clock ?? SystemWallClock.Instance,
            LatencyMs = latency,
            AdLatencyMs = adLatency,
            AdFillRate = fill,
            AdLoadFailures = failLoad,
            AdShowFailures = failShow,
            AdsUnresponsive = silent,
            AdSeconds = seconds,
            AdSeed = seed,
            RemoteConfigPath = remotePath,
            RemoteConfigUrl = remoteUrl,
            CollectorUrl = collectorUrl,
            Failures = failures,
            ForgetConsent = forgetConsent,
        };
    }

    /// <summary>An ad kind by its settings name (banner, interstitial, rewarded, rewarded-interstitial, app-open).</summary>
    public static bool TryParseKind(string text, out AdKind kind)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "banner": kind = AdKind.Banner; return true;
            case "interstitial": kind = AdKind.Interstitial; return true;
            case "rewarded": kind = AdKind.Rewarded; return true;
            case "rewarded-interstitial": kind = AdKind.RewardedInterstitial; return true;
            case "app-open": kind = AdKind.AppOpen; return true;
            default: kind = default; return false;
        }
    }

    /// <summary>The settings name of an ad kind.</summary>
    public static string NameOf(AdKind kind) => kind switch
    {
        AdKind.Banner => "banner",
        AdKind.Interstitial => "interstitial",
        AdKind.Rewarded => "rewarded",
        AdKind.RewardedInterstitial => "rewarded-interstitial",
        _ => "app-open",
    };

    private static string? ReadUrl(string flag, string? text, List<string> problems)
    {
        if (text is null) return null;
        if (DeviceFacts.IsSafeWebLink(text, out var uri)) return uri.AbsoluteUri;
        problems.Add($"{flag} wants an absolute http or https address, not '{text}'.");
        return null;
    }

    private static int? ReadInt(string flag, string? text, int min, int max, List<string> problems)
    {
        if (text is null) return null;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return v;
        problems.Add($"{flag} wants a whole number from {min} to {max}, not '{text}'.");
        return null;
    }

    private static double? ReadDouble(string flag, string? text, double min, double max, List<string> problems)
    {
        if (text is null) return null;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= min && v <= max) return v;
        problems.Add($"{flag} wants a number from {min} to {max}, not '{text}'.");
        return null;
    }

    private static List<AdKind>? ReadKinds(string flag, string? text, List<string> problems)
    {
        if (text is null) return null;
        var kinds = new List<AdKind>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.Equals("all", StringComparison.OrdinalIgnoreCase)) { kinds.AddRange(Enum.GetValues<AdKind>()); continue; }
            if (TryParseKind(part, out var kind)) kinds.Add(kind);
            else problems.Add($"{flag}: '{part}' is not an ad kind (banner, interstitial, rewarded, rewarded-interstitial, app-open, all).");
        }
        return kinds;
    }

    private static ServiceFailures ReadFailures(string flag, string? text, List<string> problems)
    {
        var result = ServiceFailures.None;
        if (text is null) return result;
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var one = part.ToLowerInvariant() switch
            {
                "consent-update" => ServiceFailures.ConsentUpdate,
                "consent-load" => ServiceFailures.ConsentFormLoad,
                "consent-show" => ServiceFailures.ConsentFormShow,
                "remote-dependencies" => ServiceFailures.RemoteDependencies,
                "remote-activation" => ServiceFailures.RemoteActivation,
                "review-request" => ServiceFailures.ReviewRequest,
                "review-launch" => ServiceFailures.ReviewLaunch,
                _ => ServiceFailures.None,
            };
            if (one == ServiceFailures.None) problems.Add($"{flag}: '{part}' is not a service failure.");
            result |= one;
        }
        return result;
    }
}
