/*
 * Drives the consent service through a headless host: ask for an update, load and show the form,
 * click an answer, then read the status. Callbacks arrive only once the worker has finished and a
 * frame has run, so each request is followed by a Settle before its result is looked at. Tests
 * about stored answers share a data folder between hosts or write the consent file before the host
 * starts, and delete the folder in a finally block.
 */
namespace Woofhold.Engine.Tests.Services;

public sealed class ConsentServiceTests
{
    /// <summary>
    /// Returns what the update's callback received, where null means success. The answer starts as
    /// a non-null error, so a callback that never ran fails an Assert.Null instead of passing for
    /// success. One Settle is enough because the hosts here run with zero latency.
    /// </summary>
    private static ConsentError? Update(ServiceHost run, bool underAge = false)
    {
        ConsentError? answer = new("no answer");
        run.Services.Consent.RequestInfoUpdate(new ConsentRequestParameters { TagForUnderAgeOfConsent = underAge }, e => answer = e);
        run.Settle(1);
        return answer;
    }

    [Fact]
    public void An_answer_is_kept_in_its_own_file_and_read_on_the_next_run()
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            using (var first = new ServiceHost(folder: folder))
            {
                Assert.Null(Update(first));
                Assert.Equal(ConsentStatus.Required, first.Services.Consent.Status);
                ConsentForm? form = null;
                first.Services.Consent.LoadForm((f, _) => form = f);
                first.Settle(1);
                // Starts non-null for the same reason as in Update: the null checked below can
                // only come from the form's own callback.
                ConsentError? shown = new("no answer");
                form!.Show(e => shown = e);
                first.Settle(1);
                // Declining counts as an answer too: the next run reads Obtained, with
                // PersonalisedAds false. The dialog exists only after the Settle that follows
                // Show.
                first.Services.Consent.Dialog!.DeclineButton.Click();
                first.Settle(1);
                Assert.Null(shown);
                Assert.Null(first.Services.Consent.Dialog);
            }
            // A new host over the same folder has nothing in memory from the first, so its status
            // can only come from the file.
            using var second = new ServiceHost(folder: folder);
            Assert.Null(Update(second));
            Assert.Equal(ConsentStatus.Obtained, second.Services.Consent.Status);
            Assert.False(second.Services.Consent.PersonalisedAds);
        }
        finally { ServiceHost.Delete(folder); }
    }

    [Fact]
    public void A_malformed_consent_file_asks_again()
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            // This is well-formed JSON whose status is a number instead of a name. The update
            // still succeeds, but the status falls back to Required and a warning is logged.
            File.WriteAllText(Path.Combine(folder, ConsentService.FileName), "{\"status\": 3}");
            using var run = new ServiceHost(folder: folder);
            Assert.Null(Update(run));

            Assert.Equal(ConsentStatus.Required, run.Services.Consent.Status);
            Assert.Contains(run.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("holds no usable answer", StringComparison.Ordinal));
        }
        finally { ServiceHost.Delete(folder); }
    }

    [Fact]
    public void A_player_under_the_age_of_consent_needs_no_form()
    {
        using var run = new ServiceHost();
        Assert.Null(Update(run, underAge: true));

        Assert.Equal(ConsentStatus.NotRequired, run.Services.Consent.Status);
        Assert.False(run.Services.Consent.IsConsentFormAvailable());
    }

    [Theory]
    [InlineData(ServiceFailures.ConsentUpdate)]
    [InlineData(ServiceFailures.ConsentFormLoad)]
    public void Forced_failures_answer_with_a_message(ServiceFailures failure)
    {
        using var run = new ServiceHost(new ServiceOptions { LatencyMs = 0, Failures = failure });
        var update = Update(run);
        ConsentError? load = null;
        run.Services.Consent.LoadForm((_, e) => load = e);
        run.Settle(1);

        // Only the step set to fail is checked. With ConsentUpdate the form is still requested,
        // but its result is ignored; with ConsentFormLoad the error comes from LoadForm.
        var error = failure == ServiceFailures.ConsentUpdate ? update : load;
        Assert.NotNull(error);
        Assert.Contains("set to fail", error!.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Of the rows, only a stored Obtained that is not forgotten allows ads early. The first row
    /// shows that refusing personalised ads does not block asking for ads; the second holds an
    /// equally good answer, but ForgetConsent discards it.
    /// </summary>
    [Theory]
    [InlineData("""{ "status": "Obtained", "personalisedAds": false }""", false, true)]
    [InlineData("""{ "status": "Obtained", "personalisedAds": true }""", true, false)]
    [InlineData("""{ "status": "Required" }""", false, false)]
    [InlineData("{ not json", false, false)]
    [InlineData(null, false, false)]
    public void Ads_may_be_asked_for_before_the_update_only_on_a_usable_earlier_answer(string? stored, bool forget, bool expected)
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            if (stored is not null) File.WriteAllText(Path.Combine(folder, ConsentService.FileName), stored);
            using var run = new ServiceHost(new ServiceOptions { LatencyMs = 0, ForgetConsent = forget }, folder);
            // Counted before the question is asked, because CanRequestAds must answer without
            // logging, even for the row whose file is not JSON, and without moving the status on
            // from Unknown.
            int lines = run.Host.Log.Lines.Count;

            Assert.Equal(expected, run.Services.Consent.CanRequestAds());
            Assert.Equal(ConsentStatus.Unknown, run.Services.Consent.Status);
            Assert.Equal(lines, run.Host.Log.Lines.Count);

            Assert.Null(Update(run));
            // After the update the live status decides, so the two must agree in every row,
            // whatever status that row ended with.
            Assert.Equal(run.Services.Consent.Status == ConsentStatus.Obtained, run.Services.Consent.CanRequestAds());
        }
        finally { ServiceHost.Delete(folder); }
    }
}
