using System.Globalization;
using Sumweave.Engine.Platform;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Puzzle.Levels.Solving;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop;

/// <summary>
/// The command line: <c>--size WxH</c>, <c>--screenshot FILE</c>, <c>--perf N</c>, <c>--scene NAME</c>
/// (start in that scene of the build list instead of the start-up scene, to look at one screen), <c>--level FILE</c>
/// (play that level file in the game scene), <c>--code CODE</c> (play the level a level code holds),
/// <c>--trace FILE</c>, <c>--walk</c>, <c>--icons FOLDER</c> (write the program's icon as PNG files), <c>--verbose</c>
/// (the log's information lines on stdout too), <c>--version</c> and <c>--help</c>.
/// </summary>
internal sealed record LaunchOptions(int Width, int Height, string? Screenshot, string? Scene = null)
{
    /// <summary>The size came from the command line: it wins over the remembered one.</summary>
    public bool SizeGiven { get; init; }

    public const string Usage = "usage: Sumweave.Desktop [--size WIDTHxHEIGHT] [--screenshot FILE.png] [--perf FRAMES] [--scene NAME] [--level FILE] [--code CODE] [--trace FILE.csv] [--walk] [--icons FOLDER] [--verbose] [--version] [--help]";

    /// <summary>The most frames <c>--perf</c> measures: half an hour at 60 frames a second (each frame's times are kept).</summary>
    public const int MaxPerfFrames = 108_000;

    public const string Help = Usage + """


          --size WIDTHxHEIGHT   window size in pixels (default: the last one, else 540x960); a size
                                larger than the screen is scaled down to fit it, keeping its shape
          --screenshot FILE     run the first two seconds of game time on a fixed 1/60 s step
                                without waiting for the display, save a PNG of the window, exit
          --perf FRAMES         run FRAMES frames (at most 108000) without the frame cap, then print
                                the median, 90th and 99th percentile of the frame time and its
                                parts, the resident memory and the garbage collections, and exit
          --scene NAME          start in that scene of the build list (StartUp, MainMenu, GameScene)
          --level FILE          play that level file in the game scene (checked first, as the
                                level tool checks it); its win stores no progress
          --code CODE           play the level a level code holds (the pause panel shows the
                                code of the level in play), as --level plays a file
          --trace FILE          write each frame's parts, collection pauses and allocations to
                                FILE as CSV
          --walk                run a fixed tour (menu, mode dialog, a Legend level, pause, win,
                                next, back) on a fixed step through the game's input, print the
                                worst frame of each step, and exit; it stores no progress
          --icons FOLDER        write the program's icon as icon-48.png, icon-128.png and
                                icon-256.png into FOLDER (no display needed), and exit
          --verbose             echo the log's information lines on stdout
          -V, --version         print the version and exit
          -h, --help            print this and exit

        In the window, F3 shows or hides a small readout of frames per second, frame time and memory,
        and F11 switches full screen. The window comes back where and as big as it was left.
        """;

    /// <summary>What <c>--version</c> prints.</summary>
    public static string Version => $"Sumweave {BuildVersion.Of(typeof(LaunchOptions).Assembly)}";

    /// <summary>Frames to measure for <c>--perf</c>, or null for a normal run.</summary>
    public int? PerfFrames { get; init; }
    /// <summary>The level of <c>--level</c> or <c>--code</c>, read and checked, or null.</summary>
    public LevelData? Level { get; init; }
    /// <summary>The CSV file of <c>--trace</c>, or null.</summary>
    public string? Trace { get; init; }
    /// <summary><c>--walk</c>: the fixed tour, then exit 0.</summary>
    public bool Walk { get; init; }
    /// <summary>What the level tool would say of that file's solutions (none, or several), or null; it is played all the same.</summary>
    public string? LevelWarning { get; init; }
    /// <summary><c>--help</c>: print <see cref="Help"/> and exit 0.</summary>
    public bool ShowHelp { get; init; }
    /// <summary><c>--version</c>: print the version and exit 0.</summary>
    public bool ShowVersion { get; init; }
    /// <summary>The folder of <c>--icons</c>, or null.</summary>
    public string? IconsFolder { get; init; }
    /// <summary><c>--verbose</c>: the log's information lines go to stdout as well as to the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>The options, or null with <paramref name="error"/> saying which argument or value is wrong.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var options = new LaunchOptions(540, 960, null);
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (name == "--verbose")
            {
                options = options with { Verbose = true };
                continue;
            }
            if (name is "--help" or "-h" or "--version" or "-V" or "--walk")
            {
                options = name switch
                {
                    "--help" or "-h" => options with { ShowHelp = true },
                    "--walk" => options with { Walk = true },
                    _ => options with { ShowVersion = true },
                };
                continue;
            }
            if (name is not ("--size" or "--screenshot" or "--perf" or "--scene" or "--level" or "--code" or "--trace" or "--icons"))
            {
                error = $"Unexpected argument '{name}'. {Usage}";
                return null;
            }
            if (i + 1 >= args.Length || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                error = $"{name} needs a value. {Usage}";
                return null;
            }
            string value = args[++i];
            switch (name)
            {
                case "--screenshot":
                    options = options with { Screenshot = Path.GetFullPath(value) };
                    break;
                case "--trace":
                    options = options with { Trace = Path.GetFullPath(value) };
                    break;
                case "--icons":
                    options = options with { IconsFolder = Path.GetFullPath(value) };
                    break;
                case "--scene" when SceneNames.Contains(value):
                    options = options with { Scene = value };
                    break;
                case "--level" or "--code":
                    var level = ReadLevel(() => name == "--level" ? LevelFile.Load(value) : LevelCode.Read(value), out error);
                    if (level == null) return null;
                    options = options with { Level = level, LevelWarning = SolutionFault.Of(value, Solver.Count(level)) };
                    break;
                case "--size" when TryParseSize(value, out int w, out int h):
                    options = options with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--perf" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames is > 0 and <= MaxPerfFrames:
                    options = options with { PerfFrames = frames };
                    break;
                default:
                    error = $"Bad value '{value}' for {name}: {Expected(name)}. {Usage}";
                    return null;
            }
        }
        // A level file plays in the game scene unless another first scene was asked for.
        return options.Level != null && options.Scene == null ? options with { Scene = GameScene.Name } : options;
    }

    // The level tool's own message for a bad file or code: the file, row and token of every fault.
    static LevelData? ReadLevel(Func<LevelData> read, out string? error)
    {
        error = null;
        try
        {
            return read();
        }
        catch (LevelFormatException e)
        {
            error = e.Message;
            return null;
        }
    }

    static readonly string[] SceneNames = BuildList.Scenes().Select(s => s.name).ToArray();

    static string Expected(string name) => name switch
    {
        "--size" => "give WIDTHxHEIGHT, e.g. 540x960",
        "--scene" => $"the scenes are {string.Join(", ", SceneNames)}",
        _ => $"give a whole number of frames from 1 to {MaxPerfFrames}, e.g. 600",
    };

    static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x');
        return parts is { Length: 2 } && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is > 0 and <= 16384 && height is > 0 and <= 16384;
    }
}
