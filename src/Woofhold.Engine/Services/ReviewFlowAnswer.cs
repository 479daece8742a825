namespace Woofhold.Engine;

/// <summary>The answer to a review flow request: an error code and, on success, the prepared flow.</summary>
public readonly record struct ReviewFlowAnswer(ReviewErrorCode Error, ReviewInfo? Info);
