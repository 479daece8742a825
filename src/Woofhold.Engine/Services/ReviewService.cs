namespace Woofhold.Engine;

/// <summary>
/// The local in-app review service. A prepared flow launches a rating sheet in the window that the
/// player can rate or dismiss; like the platform's own, it does not tell the game what was chosen.
/// </summary>
public sealed class ReviewService
{
    private readonly PlatformServices _services;

    internal ReviewService(PlatformServices services) => _services = services;

    /// <summary>The rating sheet on screen, if any (main thread).</summary>
    public ReviewSheet? Sheet { get; private set; }

    /// <summary>Stars given on the last sheet that was submitted; null when none was.</summary>
    public int? LastRating { get; private set; }

    public ReviewClient CreateClient() => new(this);

    private int Latency => _services.Options.ServiceLatencyMs;

    private bool Fails(ServiceFailures f) => (_services.Options.Failures & f) != 0;

    internal Task<ReviewFlowAnswer> Request()
    {
        var tcs = new TaskCompletionSource<ReviewFlowAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        _services.Worker.Post(Latency, () => tcs.SetResult(Fails(ServiceFailures.ReviewRequest)
            ? new ReviewFlowAnswer(ReviewErrorCode.ServiceUnavailable, null)
            : new ReviewFlowAnswer(ReviewErrorCode.NoError, new ReviewInfo())));
        return tcs.Task;
    }

    internal Task<ReviewErrorCode> Launch(ReviewInfo? info)
    {
        var tcs = new TaskCompletionSource<ReviewErrorCode>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Finish(ReviewErrorCode code) => _services.Worker.Post(Latency, () => tcs.SetResult(code));
        if (info is null) Finish(ReviewErrorCode.InvalidRequest);
        else if (Fails(ServiceFailures.ReviewLaunch)) Finish(ReviewErrorCode.ServiceUnavailable);
        else if (!info.TryUse()) Finish(ReviewErrorCode.ReviewInfoAlreadyUsed);
        else
        {
            _services.RunOnMainThread(() =>
            {
                if (Sheet is not null)
                {
                    Finish(ReviewErrorCode.SheetAlreadyOpen);
                    return;
                }
                Sheet = new ReviewSheet(_services.ScreenLayer, stars =>
                {
                    Sheet = null;
                    if (stars is int n) LastRating = n;
                    _services.Log.Info(stars is int given ? $"Review: the player rated the game {given} stars." : "Review: the player dismissed the rating sheet.");
                    Finish(ReviewErrorCode.NoError);
                });
            });
        }
        return tcs.Task;
    }
}
