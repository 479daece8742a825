using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// Wraps remote configuration and analytics. At start-up it checks the service, registers the layer's
/// settings as remote defaults, fetches and activates the remote values and copies them into the
/// facade and the controllers; its end starts the app-open-ad start-up. Afterwards it logs analytics
/// events and answers typed reads. A plain object made on first use, one per running host.
/// </summary>
public sealed class CSFirebase
{
    /// <summary>A fetch younger than this is served from the service's cache.</summary>
    public static readonly TimeSpan FetchCacheExpiration = TimeSpan.FromHours(12);

    private readonly GameHost? _host;
    private readonly PlatformServices? _platform;

    public Dictionary<string, object>? defaults;
    public volatile bool _FirebaseOkToUse;

    private CSFirebase(GameHost? host)
    {
        _host = host;
        _platform = host?.GetSystem<PlatformServices>();
    }

    /// <summary>The one object of the running host, made on first use (without a host, an idle one that reaches no service).</summary>
    public static CSFirebase Instance =>
        GameHost.Current is { } host ? host.State.GetOrAdd(() => new CSFirebase(host)) : new CSFirebase(null);

    public bool canUseFirebase() => _FirebaseOkToUse;

    private static void log(string msg) => CSUtility.Instance?.log(msg);

    // The scripts whose settings are remote values; found on the main thread before any answer comes.
    private sealed record Targets(CSUtility Facade, CSOpenAds? OpenAds, CSBanners? Banners, CSGooglePlayReviewManager? Review);

    /// <summary>Starts the remote service; called once by the facade's per-frame step, on the main thread.</summary>
    public void InitializeFirebase()
    {
        var facade = CSUtility.Instance;
        if (_platform is null || facade is null) return;
        var targets = new Targets(facade, CSOpenAds.Instance, CSBanners.Instance, CSGooglePlayReviewManager.Instance);
        _platform.RemoteConfig.CheckAndFixDependenciesAsync()
            .ContinueWith(check => OnDependenciesChecked(check, targets), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    // Off the main thread: builds the defaults and hands them over; everything after runs on the main thread.
    private void OnDependenciesChecked(Task<DependencyStatus> check, Targets t)
    {
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
        if (status != DependencyStatus.Available)
        {
            _host!.Log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
            t.Facade.GetValuesFromFirebase = false;
            if (t.OpenAds is not null) t.OpenAds.CallFromFirebase_StartOpenAdFuntionality = true;
            return;
        }
        var built = new Dictionary<string, object>
        {
            ["SDKEnableLogs"] = t.Facade.EnableLogs,
            ["SDKTestMode"] = t.Facade.EnableTestMode,
            ["SDKDoubleBannerAds"] = t.Facade.DoubleBannerAds,
            ["SDKEnableOpenAds"] = t.Facade.EnableOpenAds,
            ["SDKMultipleOpenAds"] = t.OpenAds?.ShowMultipleOpenAds ?? true,
            ["SDKEnableQualityControl"] = t.Facade.EnableQualityControl,
            ["SDK_adTimerInter"] = t.Facade.adTimerInter,
            ["SDKEnableInAppReview"] = t.Review?.EnableInAppReview ?? false,
            ["SDKisBannerAdaptive"] = t.Banners?.isBannerAdaptive ?? true,
            ["SDKEnableFirebaseLogs"] = t.Facade.enableFirebaseLogs,
            ["SDKmaxWaitToShowOpenAd"] = 7,
            ["UserReviewLevelNo"] = 5,
        };
        defaults = built;
        var platform = _platform!;
        platform.RemoteConfig.SetDefaultsAsync(built)
            .ContinueWith(_ => platform.RunOnMainThread(() => OnDefaultsSet(t), evenIfOnMainThread: true),
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void OnDefaultsSet(Targets t)
    {
        _FirebaseOkToUse = true;
        log("Firebase is ready");
        if (!t.Facade.GetValuesFromFirebase)
        {
            // Without a fetch no remote values will come: start the app-open ads with the editor values.
            if (t.OpenAds is not null) t.OpenAds.CallFromFirebase_StartOpenAdFuntionality = true;
            return;
        }
        _host!.Scheduler.StartUnowned(FetchAndActivate(t));
    }

    private IEnumerator<Wait> FetchAndActivate(Targets t)
    {
        var remote = _platform!.RemoteConfig;
        var fetch = remote.FetchAsync(FetchCacheExpiration);
        yield return Wait.Until(() => fetch.IsCompleted);
        var activation = remote.ActivateAsync();
        yield return Wait.Until(() => activation.IsCompleted);
        if (!activation.IsCompletedSuccessfully)
        {
            // The fetched values stay inactive; the start-up still has to go on with the defaults.
            log("Remote values could not be activated: " + (activation.Exception?.InnerException?.Message ?? "cancelled"));
            if (t.OpenAds is not null) t.OpenAds.CallFromFirebase_StartOpenAdFuntionality = true;
            yield break;
        }
        FetchComplete(t);
    }

    // The fetch has ended, whether it succeeded, failed or was cancelled: apply what the service holds.
    private void FetchComplete(Targets t)
    {
        var remote = _platform!.RemoteConfig;
        bool Bool(string key) => remote.GetValue(key).BooleanValue;
        // A remote number outside its sensible range keeps the value in use, with one line saying so.
        long Long(string key, long max, long current)
        {
            var value = remote.GetValue(key);
            if (value.TryGetWhole(0, max, out long whole)) return whole;
            _host?.Log.Warning($"Remote value {key} = '{value.StringValue}' is not a whole number from 0 to {max}; {current} is kept.");
            return current;
        }
        var f = t.Facade;
        f.EnableLogs = Bool("SDKEnableLogs");
        f.EnableTestMode = Bool("SDKTestMode");
        f.DoubleBannerAds = Bool("SDKDoubleBannerAds");
        f.EnableOpenAds = Bool("SDKEnableOpenAds");
        if (t.OpenAds is not null) t.OpenAds.ShowMultipleOpenAds = Bool("SDKMultipleOpenAds");
        f.EnableQualityControl = Bool("SDKEnableQualityControl");
        f.adTimerInter = (int)Long("SDK_adTimerInter", 3600, f.adTimerInter);
        if (t.Banners is not null) t.Banners.isBannerAdaptive = Bool("SDKisBannerAdaptive");
        f.enableFirebaseLogs = Bool("SDKEnableFirebaseLogs");
        if (t.OpenAds is not null) t.OpenAds.maxWaitToShowOpenAd = Long("SDKmaxWaitToShowOpenAd", 60, (long)t.OpenAds.maxWaitToShowOpenAd);
        f.UserReviewLevelNo = (int)Long("UserReviewLevelNo", 10_000, f.UserReviewLevelNo);
        if (t.Review is not null) t.Review.EnableInAppReview = Bool("SDKEnableInAppReview");

        log("FirebaseFetchData:Complete: EnableLogs:" + f.EnableLogs + " TestMode:" + f.EnableTestMode + " MoreBanner: " + f.DoubleBannerAds
            + " MultipleOpenAds: " + (t.OpenAds?.ShowMultipleOpenAds ?? false) + " QC: " + f.EnableQualityControl + " OAds:" + f.EnableOpenAds
            + "AdTimer: " + f.adTimerInter.ToString(CultureInfo.InvariantCulture) + "S isBannerAdaptive" + (t.Banners?.isBannerAdaptive ?? false)
            + " enableFirebaseLogs:" + f.enableFirebaseLogs
            + " maxWaitToShowOpenAd:" + (t.OpenAds?.maxWaitToShowOpenAd ?? 0f).ToString(CultureInfo.InvariantCulture)
            + " EnableReview:" + (t.Review?.EnableInAppReview ?? false) + "UserReviewLevelNo:" + f.UserReviewLevelNo.ToString(CultureInfo.InvariantCulture));

        f.lastAdShownTime = f.lastAdShownTime.AddSeconds(-f.adTimerInter);
        if (t.OpenAds is not null) t.OpenAds.CallFromFirebase_StartOpenAdFuntionality = true;
    }

    /// <summary>Lets the game add its own keys to the defaults once they exist.</summary>
    public void addCustomRemoteValuesToDefaults(Action<Dictionary<string, object>>? callback)
    {
        var built = defaults;
        if (built is null || !_FirebaseOkToUse)
        {
            log("CustomRemote Funtion is Null, is this intentional?");
            return;
        }
        callback?.Invoke(built);
        log("CustomRemoteValuesAdded");
    }

    private bool MayLogEvents()
    {
        if (!(CSUtility.Instance?.enableFirebaseLogs ?? true))
        {
            log("Firebase Custom Logs are Disabled. No Custom event will be logged.");
            return false;
        }
        if (!_FirebaseOkToUse || _platform is null)
        {
            log("Firebase is not Ready to use for Analytics.");
            return false;
        }
        return true;
    }

    public void logSimpleEvent(string eventName)
    {
        if (!MayLogEvents()) return;
        _platform!.Analytics.LogEvent(eventName);
        log("FBEvent Loged: " + eventName);
    }

    public void logParameterizedEvent(string eventName, string? parameterName, string? parameterValue)
    {
        if (!MayLogEvents()) return;
        if (parameterName is null || string.IsNullOrEmpty(parameterValue))
        {
            _platform!.Analytics.LogEvent(eventName);
            return;
        }
        _platform!.Analytics.LogEvent(eventName, parameterName, parameterValue);
        log("FBEvent Loged Parameterized: " + eventName + " " + parameterName + " " + parameterValue);
    }

    public long getRemoteLong(string key, long DefaultValue)
    {
        if (!_FirebaseOkToUse || _platform is null) return DefaultValue;
        long value = _platform.RemoteConfig.GetValue(key).LongValue;
        log("Getting Remote Value for Key: " + key + " Value:" + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    public bool getRemoteValuebool(string key, bool DefaultValue)
    {
        if (!_FirebaseOkToUse || _platform is null) return DefaultValue;
        bool value = _platform.RemoteConfig.GetValue(key).BooleanValue;
        log("Getting Remote Value for Key: " + key + " Value:" + value);
        return value;
    }

    public double getValueDouble(string key, double DefaultValue)
    {
        if (!_FirebaseOkToUse || _platform is null) return DefaultValue;
        log("Getting Remote Value for Key: " + key + " Value:" + DefaultValue.ToString(CultureInfo.InvariantCulture));
        return _platform.RemoteConfig.GetValue(key).DoubleValue;
    }

    public string getValueString(string key, string DefaultValue)
    {
        if (!_FirebaseOkToUse || _platform is null) return DefaultValue;
        log("Getting Remote Value for Key: " + key + " Value:" + DefaultValue);
        return _platform.RemoteConfig.GetValue(key).StringValue;
    }
}
