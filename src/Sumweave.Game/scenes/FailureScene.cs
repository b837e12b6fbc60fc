using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;

namespace Sumweave.Game.Scenes;

/// <summary>
/// What the player sees in place of a screen that failed to build: what went wrong, where the log is,
/// and a way on: back to the main menu when the game has one (and it was not the menu that failed), else quit.
/// </summary>
public static class FailureScene
{
    public const string MenuScene = MainMenuScene.Name;

    // Letters of the body text that fit the card's width.
    const int LineLength = 34;

    /// <summary>The message, on one line: "Something went wrong: ..., see the log at PATH".</summary>
    public static string Message(SceneFailure failure)
    {
        var reason = failure.error.Message.Split('\n')[0].Trim().TrimEnd('.');
        if (reason.Length > 120) reason = reason[..117] + "...";
        var log = failure.logFile == null ? "see the log" : $"see the log at {failure.logFile}";
        return $"Something went wrong: the {failure.sceneName} screen could not be opened ({reason}), {log}";
    }

    /// <summary>Builds the message screen into the scene that failed.</summary>
    public static void Build(SceneFailure failure)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.backgroundColor = Palette.Paper;

        var lines = Wrap(Message(failure)["Something went wrong: ".Length..], LineLength);
        // The card grows with the message: icon, title, the lines, then the button.
        float buttonY = 780 + lines.Count * 56 + 90, top = 420, bottom = buttonY + 145;
        var card = Ui.Panel(null, "Failure", 540, (top + bottom) / 2, 940, bottom - top, Palette.Slot, Sprites.Card);
        Ui.Panel(card.transform, "Icon", 540, 520, 140, 140, Palette.Wrong, Sprites.Icon("cross"));
        Ui.Label(card.transform, "Title", "Something went wrong", 540, 660, 860, 90, 64, Palette.Ink);
        for (int i = 0; i < lines.Count; i++)
            Ui.Label(card.transform, $"Line {i + 1}", lines[i], 540, 780 + i * 56, 860, 52, 40, Palette.Ink.WithAlpha(0.8f));

        bool toMenu = failure.sceneName != MenuScene && SceneManager.IsInBuildList(MenuScene);
        Ui.Button(card.transform, toMenu ? "Back to the menu" : "Quit", 540, buttonY, 560, 130, Palette.Primary,
            toMenu ? "back" : "cross", toMenu ? "Main menu" : "Quit",
            toMenu ? () => SceneManager.LoadScene(MenuScene) : Application.Quit);
        LayoutFit.SceneToCanvas();
    }

    /// <summary>Breaks text into lines of at most <paramref name="width"/> letters, at blanks, or after "/" in a long path.</summary>
    internal static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var rest = word;
            while (rest.Length > 0)
            {
                var room = width - line.Length - (line.Length > 0 ? 1 : 0);
                if (rest.Length <= room)
                {
                    line = line.Length > 0 ? $"{line} {rest}" : rest;
                    break;
                }
                // A word that fits a line of its own goes on the next one, and so does anything when little room is left.
                if (line.Length > 0 && (rest.Length <= width || room < 8))
                {
                    lines.Add(line);
                    line = "";
                    continue;
                }
                // A word longer than a line: break it, after a "/" where one is close enough.
                var take = Math.Max(1, room);
                var slash = rest.LastIndexOf('/', Math.Min(take, rest.Length) - 1);
                if (slash >= take / 2) take = slash + 1;
                line = line.Length > 0 ? $"{line} {rest[..take]}" : rest[..take];
                lines.Add(line);
                line = "";
                rest = rest[take..];
            }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
