using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Input;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>
/// The keys that solve the board screen's level, found by playing it in a headless host: the first
/// answer is carried from the tray with Enter and put down with Space, the others are typed. Each step
/// is an xdotool command and its argument ("key Right", "type 12").
/// </summary>
internal static class BoardKeyPlan
{
    public static List<(string command, string arg)> Read()
    {
        using var host = new HeadlessHost();
        BuildList.Register(host);
        host.LoadScene(GameScene.Name);
        host.RunFor(0.5f);
        var level = LevelController.instance!;
        var steps = new List<(string, string)>();

        void Key(Key key, string name)
        {
            host.PressKey(key);
            host.RunFor(0.35f);
            steps.Add(("key", name));
        }
        void FocusOn(GameObject cell)
        {
            for (int i = 0; i < 20 && host.Focus.focused != cell; i++)
            {
                var here = host.Focus.focused;
                var d = HeadlessHost.ScreenPositionOf(cell) - (here != null ? HeadlessHost.ScreenPositionOf(here) : default);
                if (Math.Abs(d.Y) > Math.Abs(d.X)) Key(d.Y < 0 ? Engine.Input.Key.Up : Engine.Input.Key.Down, d.Y < 0 ? "Up" : "Down");
                else Key(d.X < 0 ? Engine.Input.Key.Left : Engine.Input.Key.Right, d.X < 0 ? "Left" : "Right");
            }
            if (host.Focus.focused != cell) throw new InvalidOperationException($"the arrows do not reach {cell.name}");
        }

        var first = level.answerSlotObjs[0];
        var tray = level.answerHolder.First(c => c.transform.childCount > 0 && Label(c) == first.correctAnswer);
        FocusOn(tray);
        Key(Engine.Input.Key.Enter, "Return");
        FocusOn(first.gameObject);
        Key(Engine.Input.Key.Space, "space");
        foreach (var slot in level.answerSlotObjs.Skip(1))
        {
            FocusOn(slot.gameObject);
            host.Type(slot.correctAnswer);
            host.RunFor(1f);
            steps.Add(("type", slot.correctAnswer));
        }
        if (!host.Logger.Lines.Any(l => l.text == "Level won")) throw new InvalidOperationException("the planned keys do not solve the level");
        return steps;
    }

    static string? Label(GameObject cell) => cell.transform.GetChild(0).GetChild(0).GetComponent<Text>()?.text;
}
