using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// The local consent service. An information update reads the player's stored answer (consent.json in
/// the data folder): without one, consent is Required and a form is available. Showing the form puts
/// a dialog in the window; the answer is stored and reported once the player chose. Answers arrive on
/// the services' worker thread.
/// </summary>
public sealed class ConsentService
{
    public const string FileName = "consent.json";

    private readonly PlatformServices _services;
    private readonly object _gate = new();
    private volatile int _status = (int)ConsentStatus.Unknown;
    private volatile bool _infoUpdated;
    private volatile bool _underAge;
    private bool _forgetChecked;
    private bool? _answeredBefore;

    internal ConsentService(PlatformServices services) => _services = services;

    public ConsentStatus Status => (ConsentStatus)_status;

    /// <summary>The stored answer: true for personalised ads, false for not, null before the player answered.</summary>
    public bool? PersonalisedAds { get; private set; }

    /// <summary>The consent dialog on screen, if any (main thread).</summary>
    public ConsentDialog? Dialog { get; private set; }

    private string? FilePath => _services.DataFolder is null ? null : Path.Combine(_services.DataFolder, FileName);

    private int Latency => _services.Options.ServiceLatencyMs;

    private bool Fails(ServiceFailures f) => (_services.Options.Failures & f) != 0;

    /// <summary>Refreshes <see cref="Status"/> from the stored answer; <paramref name="onUpdated"/> gets null on success.</summary>
    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated)
    {
        _services.Worker.Post(Latency, () =>
        {
            if (Fails(ServiceFailures.ConsentUpdate))
            {
                onUpdated(new ConsentError("The consent information could not be updated (the consent service is set to fail)."));
                return;
            }
            lock (_gate)
            {
                ReadStoredAnswer();
                _underAge = parameters.TagForUnderAgeOfConsent;
                _status = (int)(_underAge ? ConsentStatus.NotRequired : PersonalisedAds is null ? ConsentStatus.Required : ConsentStatus.Obtained);
                _infoUpdated = true;
            }
            onUpdated(null);
        });
    }

    /// <summary>
    /// Ads may be asked for: consent is settled in this run, or the player answered in an earlier run (the
    /// stored answer, looked at once), so ads can load while the information update is still on its way.
    /// </summary>
    public bool CanRequestAds()
    {
        if (Status is ConsentStatus.Obtained or ConsentStatus.NotRequired) return true;
        lock (_gate) _answeredBefore ??= !_services.Options.ForgetConsent && StoredAnswerIsUsable();
        return _answeredBefore.Value;
    }

    // A quiet look at the stored answer: a damaged file is reported by the information update that reads it.
    private bool StoredAnswerIsUsable()
    {
        var path = FilePath;
        if (path is null || !File.Exists(path)) return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return ParseAnswer(doc.RootElement) is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool? ParseAnswer(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object
        && root.TryGetProperty("status", out var status) && status.ValueKind == JsonValueKind.String && status.GetString() == "Obtained"
        && root.TryGetProperty("personalisedAds", out var personalised) && personalised.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? personalised.GetBoolean()
            : null;

    /// <summary>A form can be loaded: the information was updated and the player is not under the age of consent.</summary>
    public bool IsConsentFormAvailable() => _infoUpdated && !_underAge;

    public void LoadForm(Action<ConsentForm?, ConsentError?> onLoaded)
    {
        _services.Worker.Post(Latency, () =>
        {
            if (Fails(ServiceFailures.ConsentFormLoad)) onLoaded(null, new ConsentError("The consent form could not be loaded (the consent service is set to fail)."));
            else if (!IsConsentFormAvailable()) onLoaded(null, new ConsentError("No consent form is available: update the consent information first."));
            else onLoaded(new ConsentForm(this), null);
        });
    }

    internal void ShowForm(Action<ConsentError?> onDismissed)
    {
        if (Fails(ServiceFailures.ConsentFormShow))
        {
            _services.Worker.Post(Latency, () => onDismissed(new ConsentError("The consent form could not be shown (the consent service is set to fail).")));
            return;
        }
        _services.RunOnMainThread(() =>
        {
            if (Dialog is not null)
            {
                _services.Worker.Post(Latency, () => onDismissed(new ConsentError("The consent form is already on screen.")));
                return;
            }
            Dialog = new ConsentDialog(_services.ScreenLayer, personalised => Answer(personalised, onDismissed));
            _services.Log.Info("Consent: the consent form is on screen.");
        });
    }

    // Main thread: the player pressed one of the dialog's buttons.
    private void Answer(bool personalised, Action<ConsentError?> onDismissed)
    {
        Dialog?.Close();
        Dialog = null;
        lock (_gate)
        {
            PersonalisedAds = personalised;
            _status = (int)ConsentStatus.Obtained;
        }
        WriteStoredAnswer(personalised);
        _services.Log.Info(personalised ? "Consent: the player agreed to personalised ads." : "Consent: the player declined personalised ads.");
        _services.Worker.Post(Latency, () => onDismissed(null));
    }

    private void ReadStoredAnswer()
    {
        if (_services.Options.ForgetConsent && !_forgetChecked)
        {
            _forgetChecked = true;
            PersonalisedAds = null;
            return;
        }
        var path = FilePath;
        if (path is null || !File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (ParseAnswer(doc.RootElement) is bool answer)
            {
                PersonalisedAds = answer;
                return;
            }
            _services.Log.Warning($"Consent file {path} holds no usable answer; the player will be asked again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            _services.Log.Warning($"Consent file {path} could not be read ({e.Message}); the player will be asked again.");
        }
    }

    private void WriteStoredAnswer(bool personalised)
    {
        var path = FilePath;
        if (path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temp = path + ".tmp";
            using (var stream = File.Create(temp))
            using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteString("status", "Obtained");
                w.WriteBoolean("personalisedAds", personalised);
                w.WriteString("answeredUtc", _services.Clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _services.Log.Warning($"Consent file {path} could not be written ({e.Message}); the player will be asked again next time.");
        }
    }
}
