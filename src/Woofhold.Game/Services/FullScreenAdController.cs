using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// What the three full-screen ad controllers share: taking a load result, listening to the loaded ad,
/// and the facade's bookkeeping around a show: the show time and "an ad is showing" when it opens; the
/// time again, the next load and "no ad is showing" when it closes. Each controller keeps its own log
/// lines and analytics events. The ad's notifications arrive on the services' worker thread.
/// </summary>
public abstract class FullScreenAdController<TAd> : ServiceScript where TAd : FullScreenAd
{
    /// <summary>Logged when the ad opens.</summary>
    protected abstract string OpenedLine { get; }

    /// <summary>Analytics event of an opened ad.</summary>
    protected abstract string ShownEvent { get; }

    protected abstract string ClosedLine { get; }

    /// <summary>Logged when the player presses the advertiser's button; null logs nothing.</summary>
    protected virtual string? ClickedLine => null;

    protected abstract string ClickedEvent { get; }

    /// <summary>Logged when the impression is recorded; null logs nothing.</summary>
    protected virtual string? ImpressionLine => null;

    /// <summary>Analytics event of an impression on the player's first day.</summary>
    protected abstract string Day0ImpressionEvent { get; }

    protected abstract string FailedToShowLine(AdError error);

    protected abstract string PaidLine(AdValue value);

    /// <summary>Asks the network for the next ad; called when one closes.</summary>
    protected abstract void LoadNext();

    /// <summary>Runs last when an ad closes, once the facade knows no ad is showing.</summary>
    protected virtual void AfterClosed()
    {
    }

    /// <summary>
    /// The loaded ad, now listened to; null when the load failed or brought no ad, after
    /// <paramref name="failed"/> was told the error (null when there was none).
    /// </summary>
    protected TAd? TakeLoaded(TAd? ad, AdError? error, Action<AdError?> failed)
    {
        if (error is not null || ad is null)
        {
            failed(error);
            return null;
        }
        ad.Opened += HandleOpened;
        ad.Closed += HandleClosed;
        ad.ImpressionRecorded += HandleImpression;
        ad.Clicked += HandleClicked;
        ad.FailedToShow += HandleFailedToShow;
        ad.Paid += HandlePaid;
        return ad;
    }

    private void HandleOpened()
    {
        log(OpenedLine);
        var facade = Facade;
        if (facade is not null)
        {
            facade.lastAdShownTime = UtcNow;
            facade.AdShowingAtTheMoment = true;
        }
        logEvent(ShownEvent);
    }

    private void HandleClosed()
    {
        log(ClosedLine);
        var facade = Facade;
        if (facade is not null) facade.lastAdShownTime = UtcNow;
        LoadNext();
        if (facade is not null) facade.AdShowingAtTheMoment = false;
        AfterClosed();
    }

    private void HandleImpression()
    {
        if (ImpressionLine is { } line) log(line);
    }

    private void HandleClicked()
    {
        if (ClickedLine is { } line) log(line);
        logEvent(ClickedEvent);
    }

    private void HandleFailedToShow(AdError error) => log(FailedToShowLine(error));

    private void HandlePaid(AdValue value)
    {
        log(PaidLine(value));
        if (Facade?.isDay0 == true) logEvent(Day0ImpressionEvent);
    }
}
