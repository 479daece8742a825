using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// A script of the services layer: it reaches the facade and the platform services, and logs through
/// the facade's log channel. Both links are made when the script is created, on the main thread, so
/// that answers arriving on the services' worker thread can use them.
/// </summary>
public abstract class ServiceScript : Script
{
    [NotCopied] private CSUtility? _facade;
    [NotCopied] private PlatformServices? _platform;

    /// <summary>The facade; found again on the main thread if the one known is gone.</summary>
    protected CSUtility? Facade
    {
        get
        {
            var known = _facade;
            if (known is { IsAlive: true } || (_platform is not null && !_platform.IsMainThread)) return known;
            return _facade = CSUtility.Instance;
        }
    }

    protected PlatformServices Platform => _platform ??= Host.GetSystem<PlatformServices>();

    /// <summary>The current UTC time of the services' clock.</summary>
    protected DateTime UtcNow => Platform.Clock.UtcNow;

    /// <summary>The ad SDK has initialized (the facade says so).</summary>
    protected bool AdsReady => Facade?.AdsSDKInitialized == true;

    /// <summary>Writes through the facade's log channel.</summary>
    protected void log(string msg) => Facade?.log(msg);

    /// <summary>Logs an analytics event through the remote service wrapper.</summary>
    protected static void logEvent(string eventName) => CSFirebase.Instance.logSimpleEvent(eventName);

    protected override void OnCreated()
    {
        _ = Platform;
        _ = Facade;
    }
}
