using Sumweave.Desktop;
using Sumweave.Desktop.Window;
using Sumweave.Engine.Scenes;
using Sumweave.Game.Scenes;

var launch = LaunchOptions.Parse(args, out var error);
if (launch == null)
{
    Console.Error.WriteLine(error);
    return 64;
}
if (!DisplayCheck.CanOpenDisplay())
{
    Console.Error.WriteLine(DisplayCheck.Message);
    return 2;
}

// A screenshot run is the same wherever it runs: no remembered placement.
using var window = new GameWindow(launch.Width, launch.Height, launch.Screenshot == null ? WindowHabits.InDataFolder() : null, launch.SizeGiven);
using var host = new DesktopHost();
BuildList.Register(host);
if (launch.Scene != null) SceneManager.LoadScene(launch.Scene);
else SceneManager.LoadScene(0);
return new FrameLoop(window, host, launch.Screenshot).Run();
