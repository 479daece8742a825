using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>The paid-impression line the full-screen controllers share (its missing parenthesis is part of it).</summary>
internal static class PaidLog
{
    public static string Line(string what, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", what, value.CurrencyCode, value.ValueMicros);
}
