namespace Woofhold.Engine;

/// <summary>What an ad impression earned: a currency code and an amount in millionths of a unit.</summary>
public readonly record struct AdValue(string CurrencyCode, long ValueMicros);
