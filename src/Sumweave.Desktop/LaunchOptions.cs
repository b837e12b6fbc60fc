namespace Sumweave.Desktop;

/// <summary>
/// The command line: <c>--screenshot FILE</c>, <c>--size WxH</c> and <c>--scene NAME</c> (start in that
/// scene of the build list instead of the start-up scene, to look at one screen).
/// </summary>
internal sealed record LaunchOptions(int Width, int Height, string? Screenshot, string? Scene = null)
{
    /// <summary>The size came from the command line: it wins over the remembered one.</summary>
    public bool SizeGiven { get; init; }

    public const string Usage = "usage: Sumweave.Desktop [--size WIDTHxHEIGHT] [--screenshot FILE.png] [--scene NAME]";

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var options = new LaunchOptions(540, 960, null);
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Screenshot = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--scene" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Scene = value };
                    i++;
                    break;
                case "--size" when TryParseSize(value, out int w, out int h):
                    options = options with { Width = w, Height = h, SizeGiven = true };
                    i++;
                    break;
                default:
                    error = $"Unexpected or incomplete argument '{args[i]}'. {Usage}";
                    return null;
            }
        }
        return options;
    }

    static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x');
        return parts is { Length: 2 } && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is > 0 and <= 16384 && height is > 0 and <= 16384;
    }
}
