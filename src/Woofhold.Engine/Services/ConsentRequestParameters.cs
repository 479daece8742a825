namespace Woofhold.Engine;

/// <summary>What the consent information update is told about the player.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>The player is under the age of consent: no form is needed and no personal data is used.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
}
