using System.Globalization;

namespace Sumweave.Game.Platform.Backend;

/// <summary>
/// One remote value, kept as text: a JSON string's contents, or the JSON text of any other value.
/// Reading it as a number or a flag that it is not throws <see cref="FormatException"/>.
/// </summary>
public readonly record struct ConfigValue(string StringValue)
{
    public double DoubleValue => double.Parse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture);

    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"'{StringValue}' is not a boolean"),
    };
}
