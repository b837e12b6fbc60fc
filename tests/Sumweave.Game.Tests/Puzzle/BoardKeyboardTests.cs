/*
 * Plays the board through simulated keys: arrows move the focus, digits place a tile by its
 * number, Enter or Space lifts and drops, and Backspace sends a tile back. A lifted tile is the
 * Carried item of BoardKeyboard, and several tests check what ends a carry: a drop, Escape, a hint
 * or a pointer press. The first arrow key merely shows the focus on the first empty answer cell,
 * which is why many tests open with one. The last tests put an advert or a panel over the board
 * and check that its keys go quiet.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Input;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Puzzle;

public sealed class BoardKeyboardTests : IDisposable
{
    // "?1 + ?12 = 13": tiles 1 and 12 start alike, so a typed 1 waits for a second digit.
    const string PrefixLevel = """
        { "name": "prefix", "rows": [ "?1 + ?12 = 13" ], "tray": [ "12", "1" ], "trayCells": 4 }
        """;

    /// <summary>
    /// Not readonly, because the digit test swaps in a board with another level.
    /// </summary>
    BoardFixture board = new();

    public void Dispose() => board.Dispose();

    GameObject? Focused => board.Host.Focus.focused;

    /// <summary>Arrow keys toward the cell until the focus is on it.</summary>
    void FocusOn(GameObject cell)
    {
        // Twelve presses are the limit, so a cell that cannot be reached fails the assertion below
        // instead of looping forever.
        for (int i = 0; i < 12 && Focused != cell; i++)
        {
            var d = BoardFixture.At(cell) - (Focused != null ? BoardFixture.At(Focused) : Vector2.Zero);
            // Steps along the axis with the larger gap, and sideways on a tie. Y grows downwards,
            // so a gap of (30, -200) gives Up.
            var key = Math.Abs(d.Y) > Math.Abs(d.X) ? (d.Y < 0 ? Key.Up : Key.Down) : (d.X < 0 ? Key.Left : Key.Right);
            board.Host.PressKey(key);
        }
        Assert.Same(cell, Focused);
    }

    /// <summary>
    /// Half a second outlasts a tile's glide of 0.3 s and the pop that runs until 0.4 s.
    /// </summary>
    void Settle() => board.Host.RunFor(0.5f);

    [Fact]
    public void AWholeLevelIsSolvedWithKeysOnly()
    {
        board.Session.time = board.Session.gameObject.AddComponent<Sumweave.Game.Puzzle.Timer>();
        board.Host.PressKey(Key.Right);
        Assert.Same(board.Answer(0).gameObject, Focused); // the first key shows the focus on the first empty cell
        Assert.True(board.Host.Focus.ringVisible);

        // A wrong tile by its number: 12 x 2 is not 6.
        board.Host.Type("12");
        Settle();
        Assert.Equal("12", BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.Equal(Palette.Wrong, BoardFixture.ColorOf(board.Tile("12")));

        // Carry 3 from the tray onto it: 12 is pushed out to the first empty tray cell.
        FocusOn(board.TrayCell(1));
        board.Host.PressKey(Key.Enter);
        // Lifting empties the tray cell at once, before the tile is dropped anywhere.
        Assert.Null(BoardFixture.TileIn(board.TrayCell(1)));
        FocusOn(board.Answer(0).gameObject);
        Assert.Same(board.Session.pressedBox, board.Answer(0).GetComponent<Image>()!.sprite); // lit as under a drag
        board.Host.PressKey(Key.Space);
        Settle();
        Assert.Equal("3", BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.Same(board.Tile("3"), board.Answer(0).ansObj);
        Assert.Equal("12", BoardFixture.TileIn(board.TrayCell(0)));
        Assert.Equal(Palette.Right, BoardFixture.ColorOf(board.Tile("3"))); // 3 x 2 = 6 holds

        // Another wrong one, sent back with Backspace.
        FocusOn(board.Answer(1).gameObject);
        board.Host.Type("7");
        Settle();
        Assert.Equal("7", BoardFixture.TileIn(board.Answer(1).gameObject));
        board.Host.PressKey(Key.Backspace);
        Settle();
        Assert.Null(BoardFixture.TileIn(board.Answer(1).gameObject));
        Assert.Null(board.Answer(1).ansObj);
        // The 7 came from tray cell 2 but returns to cell 1, the first empty one since the 3 left
        // it.
        Assert.Equal("7", BoardFixture.TileIn(board.TrayCell(1)));
        Assert.False(board.Session.isWon);

        // The focus is still on answer cell 1, so the 4 goes there and completes 3 + 4 = 7.
        board.Host.Type("4");
        Settle();
        Assert.True(board.Session.isWon);
        Assert.True(board.Session.time.isGameLevelEnded);
        Assert.Contains(board.Host.Logger.Lines, l => l.text == "Level won");
        Assert.DoesNotContain(board.Host.Logger.Lines, l => l.level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]   // the number and Enter within one frame
    [InlineData(false)]  // Enter while the placed tile is still gliding in
    public void EnterRightAfterANumberPicksUpTheTileJustPlaced(bool sameFrame)
    {
        board.Host.PressKey(Key.Down);
        // Enter is queued ahead of the digit, yet the number has to be handled first: otherwise
        // Enter would find an empty cell and there would be nothing to carry.
        if (sameFrame) board.Host.Keyboard.Queue(Key.Enter);
        board.Host.Type("3");
        if (!sameFrame) board.Host.PressKey(Key.Enter);
        var keys = board.Session.GetComponent<BoardKeyboard>()!;
        Assert.Same(board.Tile("3").GetComponent<DraggableItem>(), keys.Carried);
        // The 3 is in the hand again, so the cell reads as empty although the tile was just placed
        // there.
        Assert.Null(BoardFixture.TileIn(board.Answer(0).gameObject));
    }

    [Fact]
    public void EscapePutsACarriedTileBackAndLeavesTheScreenAlone()
    {
        int backs = 0;
        var back = new GameObject("Back").AddComponent<Button>();
        back.onClick.AddListener(() => backs++);
        // The scope is not modal, so the board still gets its keys while this button waits for
        // Escape.
        FocusScope.Add(back.gameObject, back, modal: false);
        board.Host.Step();

        FocusOn(board.TrayCell(2));
        board.Host.PressKey(Key.Enter);
        FocusOn(board.Answer(1).gameObject);
        board.Host.PressKey(Key.Escape);
        Settle();
        Assert.Equal("7", BoardFixture.TileIn(board.TrayCell(2)));
        Assert.Null(BoardFixture.TileIn(board.Answer(1).gameObject));
        // The first Escape is used up by putting the tile back; the second, with nothing carried,
        // reaches the back button.
        Assert.Equal(0, backs);

        board.Host.PressKey(Key.Escape);
        Assert.Equal(1, backs);
    }

    /// <summary>
    /// The pauses place the window's end between 0.5 s and 0.9 s. A number that no longer tile
    /// begins with, such as 12, does not have to wait for it.
    /// </summary>
    [Theory]
    [InlineData("1", 0.9f, "", "1")]       // the window passes: the 1 goes in
    [InlineData("1", 0.5f, "2", "12")]     // the second digit comes in time
    [InlineData("12", 0f, "", "12")]       // both digits in one frame
    [InlineData("1", 0.9f, "2", "1")]      // too late: 2 starts a new number, and there is no tile 2
    public void DigitsTypedWithinTheWindowMakeOneNumber(string first, float pause, string second, string placed)
    {
        // The first host is shut down before another is made; the class's own Dispose then takes
        // care of the new board.
        board.Dispose();
        board = new BoardFixture(PrefixLevel);
        board.Host.PressKey(Key.Down);
        board.Host.Type(first);
        board.Host.RunFor(pause);
        if (second.Length > 0) board.Host.Type(second);
        // The extra second lets a waiting digit run out its window and the tile finish its glide.
        board.Host.RunFor(1f);
        Assert.Equal(placed, BoardFixture.TileIn(board.Answer(0).gameObject));
    }

    [Fact]
    public void HAndSPressTheHintAndSortButtons()
    {
        var hint = new GameObject("Hint").AddComponent<Button>();
        hint.onClick.AddListener(() => board.Level.ClickOnHintBtn2());
        board.Session.hintBtn = hint;
        // The fixture's session has no level of its own and hides its sort button: this one is shown.
        var sort = board.Session.sortBtn = new GameObject("Sort").AddComponent<Button>();
        sort.onClick.AddListener(board.Session.ClickOnSortBtn);
        board.Host.Step();

        board.Host.PressKey(Key.H);
        Settle();
        Assert.Equal("3", BoardFixture.TileIn(board.Answer(0).gameObject));

        board.Host.PressKey(Key.S);
        // The button is disabled while the tiles are being sorted, so the order is read only after
        // 1.1 s.
        Assert.False(sort.interactable);
        board.Host.RunFor(1.1f);
        // The order goes by value: as text, 12 would come before 4. Empty cells move to the end.
        Assert.Equal(["4", "7", "12", null, null, null], board.Level.answerHolder.Select(c => BoardFixture.TileIn(c)));
    }

    [Fact]
    public void AHintWhileCarryingSeesTheCarriedTileBackHome()
    {
        var hint = new GameObject("Hint").AddComponent<Button>();
        hint.onClick.AddListener(() => board.Level.ClickOnHintBtn2());
        board.Session.hintBtn = hint;
        board.Host.PressKey(Key.Down);
        board.Host.Type("12");
        Settle();
        board.Host.PressKey(Key.Enter);   // 12 is lifted out of the first cell
        board.Host.PressKey(Key.H);
        Settle();
        // The carried 12 goes home to cell 0 before the hint looks for an empty cell, so the hint
        // fills cell 1 with the 4. Had cell 0 counted as empty, the 3 would have joined the 12
        // there, and the child count guards against that.
        Assert.Equal(1, board.Answer(0).transform.childCount);
        Assert.Equal("12", BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.Equal("4", BoardFixture.TileIn(board.Answer(1).gameObject));
    }

    [Fact]
    public void APointerPressPutsACarriedTileBack()
    {
        FocusOn(board.TrayCell(2));
        board.Host.PressKey(Key.Enter);
        FocusOn(board.Answer(1).gameObject);
        // The tap hits empty space, so it is the press itself that ends the carry and hides the
        // focus ring.
        board.Host.Tap(new Vector2(900, 200));
        Settle();
        Assert.Equal("7", BoardFixture.TileIn(board.TrayCell(2)));
        Assert.Null(board.Session.GetComponent<BoardKeyboard>()!.Carried);
        Assert.False(board.Host.Focus.ringVisible);
    }

    [Fact]
    public void AnAdvertKeepsTheKeysAndEscapeClosesItOnlyOnceItMay()
    {
        var settings = new Sumweave.Game.Platform.AdNetworkSettings { interstitialSeconds = 3f, closeAfterSeconds = 2f };
        var advert = Sumweave.Game.Platform.FullScreenAdView.Create(Sumweave.Game.Platform.FullScreenAdKind.Interstitial,
            new Sumweave.Game.Platform.AdInfo("net", "unit", "INTER", 0), settings, new(() => { }, () => { }, () => { }, () => { }));
        board.Host.Step();
        board.Host.PressKey(Key.Down);
        board.Host.Type("3");
        // Escape comes well before closeAfterSeconds (2 s), so the advert must stay, and the 3
        // typed before it must not reach the board.
        board.Host.PressKey(Key.Escape);
        Settle();
        Assert.Null(BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.True(advert.IsAlive());

        // About 2.5 s have passed now, beyond the 2 s limit but short of the 3 s of
        // interstitialSeconds, so it is Escape that closes the advert.
        board.Host.RunFor(2f);
        board.Host.PressKey(Key.Escape);
        board.Host.Step();
        Assert.False(advert.IsAlive());
        board.Host.Type("3");
        Settle();
        Assert.Equal("3", BoardFixture.TileIn(board.Answer(0).gameObject));
    }

    [Fact]
    public void AnOpenPanelKeepsTheBoardsKeys()
    {
        var panel = new GameObject("Pause panel");
        // Unlike the back button's scope above, this one is not marked as non-modal, so it holds
        // the keys back from the board.
        FocusScope.Add(panel, null);
        board.Host.Step();
        board.Host.PressKey(Key.Down);
        board.Host.Type("4");
        Settle();
        Assert.Null(BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.Null(BoardFixture.TileIn(board.Answer(1).gameObject));
    }
}
