namespace Woofhold.Engine;

/// <summary>One logged analytics event, with its optional string parameter.</summary>
public sealed record AnalyticsEvent(DateTime TimeUtc, string Name, string? ParameterName = null, string? ParameterValue = null);
