namespace Sumweave.Game.Platform.Backend;

/// <summary>One parameter of an analytics event: text or a floating-point number.</summary>
public readonly record struct EventParameter(string name, string? text, double number)
{
    public bool isNumber => text == null;

    public static EventParameter Text(string name, string value) => new(name, value, 0);
    public static EventParameter Number(string name, double value) => new(name, null, value);
}
