namespace Woofhold.Engine;

/// <summary>The review service's answer codes; zero is success.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ServiceUnavailable = 1,
    InvalidRequest = 2,
    ReviewInfoAlreadyUsed = 3,
    SheetAlreadyOpen = 4,
}
