namespace Woofhold.Engine;

/// <summary>A client of the review service: prepares review flows and launches them.</summary>
public sealed class ReviewClient
{
    private readonly ReviewService _service;

    internal ReviewClient(ReviewService service) => _service = service;

    /// <summary>Prepares a review flow; completes on the services' worker thread.</summary>
    public Task<ReviewFlowAnswer> RequestReviewFlow() => _service.Request();

    /// <summary>Shows the rating sheet; completes, on the worker, when the player closed it.</summary>
    public Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info) => _service.Launch(info);
}
