using System.Globalization;

namespace Woofhold.Engine;

/// <summary>
/// One remote configuration value, kept as text and converted on reading. Text that does not convert
/// reads as false, 0 or 0.0.
/// </summary>
public readonly record struct RemoteValue(string StringValue, RemoteValueSource Source)
{
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "y" or "on";

    public long LongValue
    {
        get
        {
            if (long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)) return l;
            if (double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d))
                return (long)Math.Clamp(Math.Truncate(d), long.MinValue, long.MaxValue);
            return 0;
        }
    }

    /// <summary>The value as a whole number, only when its text is one (a number with a fraction or out of range is not).</summary>
    public bool TryGetWhole(long min, long max, out long value)
    {
        value = 0;
        string text = StringValue.Trim();
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)) value = l;
        else if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && d == Math.Truncate(d) && Math.Abs(d) < 1e15) value = (long)d;
        else return false;
        return value >= min && value <= max;
    }

    public double DoubleValue =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d) ? d : 0.0;

    /// <summary>The text form of a default or remote value (booleans as "true"/"false", numbers in invariant notation).</summary>
    public static string TextOf(object? value) => value switch
    {
        null => "",
        bool b => b ? "true" : "false",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
