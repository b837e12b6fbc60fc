using Sumweave.Desktop;
using Sumweave.Desktop.Window;
using Sumweave.Game.Puzzle.Levels;

StartupTimes.Begin();
var launch = LaunchOptions.Parse(args, out var error);
if (launch == null)
{
    Console.Error.WriteLine(error);
    return 64;
}
if (launch.ShowHelp)
{
    Console.Out.WriteLine(LaunchOptions.Help);
    return 0;
}
if (launch.ShowVersion)
{
    Console.Out.WriteLine(LaunchOptions.Version);
    return 0;
}
if (launch.IconsFolder != null) return IconFiles.Write(launch.IconsFolder, Console.Error);
if (!DisplayCheck.CanOpenDisplay())
{
    Console.Error.WriteLine(DisplayCheck.Message);
    return 2;
}
// From here on a stop signal ends the game through its frame loop, which saves on the way out.
using var signals = new StopSignals();
if (launch.LevelWarning != null) Console.Error.WriteLine($"Warning: {launch.LevelWarning}");
if (launch.Level != null) ShippedLevels.PlayOnly(launch.Level);
// Font, shapes, levels and the game's first frame are made ready on other threads while the window opens.
var startup = launch.Walk
    ? StartupWork.Begin(Walk.FirstScene, launch.Width, launch.Height, launch.Verbose, Walk.Prefs())
    : StartupWork.Begin(launch.Scene, launch.Width, launch.Height, launch.Verbose);
StartupTimes.Mark("options, display check and sound device");

// A screenshot, perf run or walk is the same wherever it runs: no remembered placement.
var habits = launch.Screenshot == null && launch.PerfFrames == null && !launch.Walk ? WindowHabits.InDataFolder() : null;
using var window = new GameWindow(launch.Width, launch.Height, habits, launch.SizeGiven);
StartupTimes.Mark("window");
using var host = startup.Host();
StartupTimes.Mark("waiting for the game's first frame, then font and shapes uploaded");
return new FrameLoop(window, host, launch, signals).Run();
