using System.Globalization;

namespace RagdollArena.Platform.Services;

/// <summary>A remote-configuration value, held as text.</summary>
/// <param name="StringValue">The value as text; numbers in invariant form, flags as "true"/"false", empty when unset.</param>
/// <param name="Source">Where it came from.</param>
public readonly record struct ConfigValue(string StringValue, ConfigValueSource Source)
{
    /// <summary>The value as a 64-bit integer, 0 when the text is not one.</summary>
    public long LongValue => long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;

    /// <summary>The value as a double, 0 when the text is not a number.</summary>
    public double DoubleValue => double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : 0;

    /// <summary>True for the texts "true", "1", "yes" and "on" (any case).</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";
}
