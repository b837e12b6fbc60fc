/*
 * Measures where things stand on the game screen, turning objects into pixel rectangles with the
 * panel tests' helpers. The portrait tests compare veils, notes and buttons with fixed lines of
 * the canvas. The two picture tests win a level, then work out which part of the snapshot camera's
 * view the win image shows from its fill amount, and compare the board's cells with that
 * rectangle.
 */
using System.Drawing;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Share;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>Where the game screen's veils, notes, win picture and bottom bar stand on the 1080 x 1920 canvas.</summary>
public sealed class GameScreenLayoutTests
{
    static readonly (string, int) TutorialDone = (PrefKeys.IsFirstTimePlay, 1);
    /// <summary>Top of the strip kept for the adaptive banner.</summary>
    const float BannerTop = 1770;

    public static TheoryData<string> Panels() =>
        ["Pause panel", "Settings panel", "Tutorial panel", "How to play panel", "Win panel", "Rate us panel"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryPanelsVeilDimsTheCanvasFromTheTopBarToTheBottomEdge(string name)
    {
        using var game = new GameSceneFixture(TutorialDone);
        var veil = Box(GamePanelLayoutTests.FindEvenHidden(game.Host, name));
        // The veil begins 190 px down, and 190 + 1730 = 1920 takes it to the bottom edge.
        Assert.Equal(new RectangleF(0, 190, 1080, 1730), veil);
    }

    [Fact]
    public void TheNotesStayClearOfTheWinCardsButtons()
    {
        using var game = new GameSceneFixture(TutorialDone);
        // The win comes first so that the card is up and its active buttons are found.
        game.Win();
        var buttons = game.Find("Win panel").GetComponentsInChildren<Button>().Select(b => Box(b.gameObject)).ToList();
        foreach (var note in new[] { LinkCopiedNote.Show(), NoVideoNote.Show() })
        {
            var box = Box(note);
            Assert.All(buttons, b => Assert.False(b.IntersectsWith(box), $"{note.name} at {box} covers a button at {b}"));
            Assert.True(box.Bottom <= BannerTop, $"{note.name} reaches into the banner's strip");
        }
    }

    [Theory]
    [InlineData("Hint")]
    [InlineData("Sort")]
    public void TheBottomBarsButtonsKeepTheGridsGapAboveTheBanner(string name)
    {
        using var game = new GameSceneFixture(TutorialDone);
        // The lowest a button may end is 1740, as 1740 + 6 + 24 = 1770.
        const float shadow = 6, grid = 24;
        Assert.True(Box(game.Find(name)).Bottom + shadow + grid <= BannerTop, $"{name} ends at {Box(game.Find(name)).Bottom}");
    }

    [Fact]
    public void TheWinPictureKeepsPaperAroundABoardAsTallAsTheBoardArea()
    {
        // One column of nine cells: the board fills the area's whole height.
        var tall = LevelFile.Parse("""
            { "name": "tall", "rows": [ "?1", "+", "2", "+", "3", "+", "4", "=", "10" ], "tray": [ "1" ] }
            """, "tall.json");
        // This choice outlives the fixture, so it is made before the scene builds its level and
        // undone in the finally block; otherwise later tests would play this board too.
        ShippedLevels.PlayOnly(tall);
        try
        {
            using var game = new GameSceneFixture(TutorialDone);
            game.Win();
            // The picture shows the bottom part of the snapshot camera's view, as much as the image's fill.
            float viewBottom = HeadlessHost.ScreenPositionOf(game.Session.screenshotCam!.gameObject).Y + 960;
            // The view is 1920 px high, 960 on each side of the camera. With its bottom at 1500
            // and a fill of 0.5, the picture starts at 1500 - 960 = 540.
            float viewTop = viewBottom - game.Session.lvlWinImage!.fillAmount * 1920;
            foreach (var cell in game.Level.levelSlabs.SelectMany(s => s.allholders))
            {
                var box = Box(cell);
                Assert.True(box.Top - viewTop >= 20 && viewBottom - box.Bottom >= 20,
                    $"a cell at {box} is within 20 px of the picture's edge ({viewTop}-{viewBottom})");
            }
        }
        finally { ShippedLevels.PlayOnly(null); }
    }

    [Fact]
    public void ALandscapeWinPictureShowsTheWholeBoardAndNothingOfTheColumnsBesideIt()
    {
        using var game = GameSceneFixture.On(Engine.Platform.CanvasSize.Landscape, TutorialDone, (PrefKeys.GameMode, 3));
        game.Win();
        var cam = game.Session.screenshotCam!;
        var image = game.Session.lvlWinImage!;
        // The orthographic size is half the view's height in world units, so this is half the
        // height in pixels. The width follows from the 1920:1080 shape: a half of 540 gives a view
        // of 1920 by 1080, and a fill of 0.5 shows its left 960 px.
        float half = cam.orthographicSize * Engine.Platform.CanvasSize.Landscape.PixelsPerUnit;
        var centre = HeadlessHost.ScreenPositionOf(cam.gameObject);
        float left = centre.X - half * 1920 / 1080;
        var shown = new RectangleF(left, centre.Y - half, image.fillAmount * 2 * half * 1920 / 1080, 2 * half);

        Assert.Equal(FillMethod.Horizontal, image.fillMethod);
        Assert.All(game.Level.levelSlabs.SelectMany(s => s.allholders), c => Assert.True(shown.Contains(Box(c)), $"a cell at {Box(c)} is outside the picture {shown}"));
        // Cells had to lie wholly inside, while the tray's tiles and the buttons may not overlap
        // the picture even in part.
        foreach (var beside in game.Level.answerHolder.Concat(new[] { "Undo", "Hint", "Sort" }.Select(game.Find)))
            Assert.False(shown.IntersectsWith(Box(beside)), $"{beside.name} at {Box(beside)} shows in the picture {shown}");
    }

    static RectangleF Box(GameObject obj) => GamePanelLayoutTests.Box(obj);
}
