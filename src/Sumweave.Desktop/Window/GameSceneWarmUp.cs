using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Presentation;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Board;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Readies the game scene's code on a background thread while another scene shows. The first opening
/// of a level took a 37 ms update: some 270 methods of the puzzle and of the scene's builders compiled
/// in its frame (about 15 ms) and the level code's first use loading zlib and the system's SHA-256
/// (13 ms). Here the methods are only compiled, and a code and a kept board's text are made of a small
/// level: nothing of the game's state is touched.
/// </summary>
internal static class GameSceneWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    // The puzzle's code, its looks, and the scene builders (the menu's are compiled already: preparing them again costs nothing).
    static readonly string[] Namespaces = [typeof(GameManager).Namespace!, typeof(AnswerMark).Namespace!, typeof(GameScene).Namespace!];
    const string SmallLevel = """{ "name": "warm-up", "rows": [ "3 x ?4 = 12" ], "tray": [ "4" ] }""";

    public static void Start() =>
        // At the normal priority: the main thread may wait for a lock of the type loader that it holds.
        new Thread(Run) { IsBackground = true, Name = "game scene warm-up" }.Start();

    /// <summary>The work itself, on the calling thread; a failure is logged as a warning in the next frame.</summary>
    internal static void Run()
    {
        try
        {
            var level = LevelFile.Parse(SmallLevel, "warm-up");
            LevelCode.Of(level);
            // The board kept at a level's first move readied the JSON writer in that frame: 8-10 ms.
            StoredBoard.Of(BoardModel.Of(level), level.name, 0).Write();
            foreach (var type in typeof(GameManager).Assembly.GetTypes())
                if (Namespaces.Any(n => type.Namespace?.StartsWith(n, StringComparison.Ordinal) == true)) Prepare(type);
        }
        catch (Exception e)
        {
            // Only speed is lost: the first level compiles what is left, as it did before.
            MainThread.Post(() => Log.Warning($"Readying the game scene's code failed: {e.Message}"));
        }
    }

    static void Prepare(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() != null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
        foreach (var constructor in type.GetConstructors(Declared))
            if (!constructor.IsStatic) RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
    }
}
