/*
 * Opens the pause panel on a chosen level, copies its code and compares the clipboard with the
 * code computed from the same catalogue entry.
 */
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Tests.Scenes;

public sealed class LevelCodeSceneTests
{
    [Theory]
    [InlineData(0, PrefKeys.CurrentLvl, 0)]
    [InlineData(3, PrefKeys.CurrentLvl3, 41)]
    public void ThePausePanelShowsTheLevelsCodeAndCopyPutsTheWholeCodeOnTheClipboard(int mode, string key, int index)
    {
        using var game = new GameSceneFixture((PrefKeys.IsFirstTimePlay, 1), (PrefKeys.GameMode, mode), (key, index));
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        // The index counts from zero, so 41 picks the 42nd expert level.
        var level = (mode == 0 ? catalogue.easy : catalogue.expert)[index];

        game.Tap("Pause");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.Tap("Copy code");

        Assert.Equal(LevelCode.Of(level), game.Host.Clipboard.text);
        // Reading the copied text back must give the same cells, so the clipboard holds a complete
        // code.
        Assert.Equal(level.Cells, LevelCode.Read(game.Host.Clipboard.text!).Cells);
        var shown = game.Find("Level code").GetComponent<Text>()!.text;
        // The panel shows a shortened code: the first 14 characters, three dots and the last 8, 25
        // in all.
        Assert.Equal($"{LevelCode.Of(level)[..14]}...{LevelCode.Of(level)[^8..]}", shown);
        Assert.Equal(GameManager.CodeCopiedCaption, game.Find("Link copied note").GetComponentInChildren<Text>()!.text);
    }
}
