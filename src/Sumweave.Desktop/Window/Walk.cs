using System.Collections;
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Storage;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;

namespace Sumweave.Desktop.Window;

/// <summary>
/// <c>--walk</c>: a fixed tour on the fixed 1/60 s step, with the pointer driven through the game's
/// own input path as the mouse is: the main menu, the mode dialog, the largest Legend board, the pause
/// panel and back, the board solved tile by tile, the win panel, the next level, and back to the menu.
/// It prints the worst frame of each step. Progress goes to a store in memory, so a walk changes nothing
/// of the player's.
/// </summary>
internal sealed class Walk
{
    /// <summary>The Legend level of the tour: expert-200, the shipped board with the most cells and tiles.</summary>
    public const int LegendLevelIndex = 199;
    const int LegendMode = 3;
    const float FrameSeconds = 1f / 60f;
    // A held tile floats this far above the pointer (canvas pixels).
    const float TileLift = 108f;

    readonly Stack<IEnumerator> script = new();
    readonly List<(string Name, int Frames, FrameParts Worst, double WorstGc)> steps = new();
    Vector2 pointer;
    bool down;

    public Walk() => script.Push(Tour());

    /// <summary>The walk's preference store: past the tutorial, with Legend at the tour's level.</summary>
    public static IPreferenceStore Prefs()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
        prefs.SetInt(PrefKeys.CurrentLvlKey(LegendMode), LegendLevelIndex);
        return prefs;
    }

    /// <summary>The first scene of the tour.</summary>
    public const string FirstScene = "MainMenu";

    IEnumerator Tour()
    {
        yield return Step("main menu", Wait(2f));
        yield return Step("mode dialog", Tap("Play"), Wait(1f));
        yield return Step("Legend level", Tap("Legend"), Wait(2f));
        yield return Step("pause", Tap("Pause"), Wait(1f));
        yield return Step("resume", Tap("Resume"), Wait(1f));
        yield return Step("win", Solve(), Wait(2.5f));
        yield return Step("next level", Tap("Next"), Wait(2f));
        yield return Step("back to the menu", Tap("Back"), Wait(2f));
    }

    IEnumerator Step(string name, params IEnumerator[] parts)
    {
        steps.Add((name, 0, default, 0));
        foreach (var part in parts) yield return part;
    }

    IEnumerator Wait(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds / FrameSeconds); i++) yield return null;
    }

    IEnumerator Tap(string name)
    {
        var target = Find(name);
        if (target == null) yield break;
        pointer = ScreenPoint.Of(target);
        down = true;
        yield return null;
        down = false;
        yield return null;
    }

    // Every answer cell gets the tray tile it expects, dragged there as a player would.
    IEnumerator Solve()
    {
        var level = LevelController.instance;
        if (level == null) yield break;
        foreach (var cell in level.answerSlotObjs)
        {
            var tile = level.answerHolder.Select(h => h.transform.childCount > 0 ? h.transform.GetChild(0) : null)
                .FirstOrDefault(t => t != null && t.GetChild(0).GetComponent<Text>()?.text == cell.correctAnswer);
            if (tile == null) continue;
            yield return Drag(ScreenPoint.Of(tile.gameObject), ScreenPoint.Of(cell.gameObject) + new Vector2(0, TileLift));
            yield return Wait(0.4f);
        }
    }

    IEnumerator Drag(Vector2 from, Vector2 to)
    {
        pointer = from;
        down = true;
        yield return null;
        const int moves = 10;
        for (int i = 1; i <= moves; i++)
        {
            pointer = Vector2.Lerp(from, to, i / (float)moves);
            yield return null;
        }
        down = false;
        yield return null;
    }

    GameObject? Find(string name)
    {
        var found = DrawOrder.Visible(GameHost.Current).LastOrDefault(o => o.name == name && o.GetComponent<Button>() != null);
        if (found == null) Console.Error.WriteLine($"walk: no button \"{name}\" on screen");
        return found;
    }

    /// <summary>Moves the tour on by a frame and sets the pointer for it; false once the tour is over.</summary>
    public bool BeforeFrame(GameHost host)
    {
        while (script.Count > 0)
        {
            var top = script.Peek();
            if (!top.MoveNext()) { script.Pop(); continue; }
            if (top.Current is IEnumerator nested) { script.Push(nested); continue; }
            host.Events.SetPointer(pointer, down);
            return true;
        }
        return false;
    }

    /// <summary>Counts the frame just run in the current step.</summary>
    public void AfterFrame(FrameParts parts, FrameCounters counters)
    {
        if (steps.Count == 0) return;
        var s = steps[^1];
        steps[^1] = (s.Name, s.Frames + 1, parts.Total > s.Worst.Total ? parts : s.Worst, Math.Max(s.WorstGc, counters.GcPauseMs));
    }

    public void Print(TextWriter output)
    {
        output.WriteLine("walk: the worst frame of each step (ms: frame = update + draw calls + flush; the longest collection pause)");
        foreach (var (name, frames, worst, gc) in steps)
            output.WriteLine($"{name,-18} {FrameParts.Ms(worst.Total),7:0.0}  (update {FrameParts.Ms(worst.Update):0.0}, draw {FrameParts.Ms(worst.Draw):0.0}, flush {FrameParts.Ms(worst.Flush):0.0}; gc {gc:0.0}) over {frames} frames");
    }
}
