namespace Woofhold.Engine;

/// <summary>Where the player stands on consent; the numbers are the consent service's own status codes.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
