/*
 * Generates file contents with CsCheck and feeds them to the ad settings loader directly, and to
 * the consent and remote configuration services through a host. Contents mixes two kinds of input:
 * JSON-like objects built from a key list and the shared Values, which get past the parser more
 * often, and raw bytes, which mostly do not. Each sample works in its own folder and deletes it,
 * so samples cannot affect each other.
 */
using System.Text;
using CsCheck;

namespace Woofhold.Engine.Tests.Services;

/// <summary>
/// The services' files are the player's to edit: any bytes or JSON shape in them must read without an
/// exception, leave every setting within its range, and let the services answer.
/// </summary>
public sealed class OutsideFileProperties
{
    private static readonly string[] AdKeys = ["latencyMs", "fillRate", "failLoad", "failShow", "unresponsive", "fullScreenSeconds", "seed", "\\ud800", ""];

    private static readonly string[] ConsentKeys = ["status", "personalisedAds", "answeredUtc", "\\ud800"];

    private static readonly string[] RemoteKeys = ["SDK_adTimerInter", "SDKEnableLogs", "\\ud800", "x"];

    /// <summary>
    /// Entries are pasted in as raw JSON text, so "\"abc\"" becomes a string while NaN makes the
    /// whole file invalid. 2147483648 is one more than an int can hold.
    /// </summary>
    private static readonly string[] Values =
    [
        "1", "-10", "1e30", "NaN", "\"abc\"", "\"\\ud800\"", "null", "true", "false", "[\"banner\",\"x\"]", "[\"all\"]", "[1]", "{}",
        "\"Obtained\"", "0.5", "2147483648", "[[[]]]", "\"\"", "1.5", "-0",
    ];

    /// <summary>
    /// Pairs are drawn independently, so an object may be empty or repeat a key: (0,0) and (0,1)
    /// over AdKeys give {"latencyMs": 1,"latencyMs": -10}. The generator's bounds are inclusive,
    /// hence Length - 1.
    /// </summary>
    private static Gen<byte[]> Contents(string[] keys) => Gen.OneOf(
        Gen.Select(Gen.Int[0, keys.Length - 1], Gen.Int[0, Values.Length - 1]).Array[0, 6]
            .Select(pairs => Encoding.UTF8.GetBytes("{" + string.Join(",", pairs.Select(p => $"\"{keys[p.Item1]}\": {Values[p.Item2]}")) + "}")),
        Gen.Byte.Array[0, 200]);

    [Fact]
    public void Any_ad_settings_file_reads_to_settings_within_their_ranges()
    {
        Contents(AdKeys).Sample(bytes =>
        {
            string folder = ServiceHost.NewFolder();
            try
            {
                File.WriteAllBytes(Path.Combine(folder, AdSettings.FileName), bytes);
                var settings = AdSettings.Load(folder, new ServiceOptions(), new EngineLog { ToConsole = false });
                Assert.InRange(settings.LatencyMs, 0, 60_000);
                Assert.InRange(settings.FillRate, 0, 1);
                Assert.InRange(settings.FullScreenSeconds, 0, 120);
            }
            finally { ServiceHost.Delete(folder); }
        }, iter: 300);
    }

    [Fact]
    public void Any_consent_or_remote_configuration_file_still_gets_an_answer()
    {
        Gen.Select(Contents(ConsentKeys), Contents(RemoteKeys)).Sample((consent, remote) =>
        {
            string folder = ServiceHost.NewFolder();
            try
            {
                File.WriteAllBytes(Path.Combine(folder, ConsentService.FileName), consent);
                File.WriteAllBytes(Path.Combine(folder, RemoteConfigService.FileName), remote);
                using var run = new ServiceHost(folder: folder);
                ConsentError? answer = new("no answer");
                run.Services.Consent.RequestInfoUpdate(new ConsentRequestParameters(), e => answer = e);
                var fetch = run.Services.RemoteConfig.FetchAsync(TimeSpan.Zero);
                run.Settle(1);

                // Whatever the file held, the update itself must succeed, and the status must
                // settle on one of the two listed here.
                Assert.Null(answer);
                Assert.Contains(run.Services.Consent.Status, new[] { ConsentStatus.Required, ConsentStatus.Obtained });
                Assert.True(fetch.IsCompleted);
                // A fetch may fail on a bad file, but only with the service's own exception.
                // Task.Exception is an AggregateException, so the real error is its
                // InnerException.
                if (fetch.IsFaulted) Assert.IsType<RemoteConfigException>(fetch.Exception!.InnerException);
            }
            finally { ServiceHost.Delete(folder); }
        }, iter: 300);
    }
}
