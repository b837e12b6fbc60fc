/*
 * Checks LookSlots, which assigns places in an atlas to painted copies of looks that stand still.
 * A frame runs from Begin, with the scale and the window origin, through TryFind for the looks
 * drawn; Painted reports that the looks listed in Due have been painted. A look asked for in two
 * frames running becomes due, and its copy can be found from the frame after its painting. Copies
 * belong to one scale and origin, and a full atlas is emptied after RefillAfter frames.
 */
using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering;
using RColor = Raylib_cs.Color;

namespace Sumweave.Desktop.Tests;

public class LookSlotsTests
{
    static readonly RColor Paper = new(246, 241, 231, 255), Sand = new(200, 180, 150, 255);
    static readonly Look Cell = Look.Body(new Vector2(100, 100), round: false, 22, Paper, 4, Sand);
    /// <summary>
    /// At half size and origin (0, 3) this lands on window point (150.25, 208.625): whole pixel
    /// (150, 208) with the fractions 0.25 and 0.625 that tests below expect.
    /// </summary>
    static readonly Vector2 Place = new(300.5f, 411.25f);
    const float Half = 0.5f;

    // Draws the looks of one frame; true for each found.
    static bool[] Frame(LookSlots slots, params (Look Look, Vector2 At)[] looks)
    {
        slots.Begin(Half, new Vector2(0, 3));
        // ToArray runs the lookups now. Left lazy, they would happen after Painted and so outside
        // the frame's order.
        var found = looks.Select(l => slots.TryFind(l.Look, l.At, out _, out _)).ToArray();
        slots.Painted();
        return found;
    }

    [Fact]
    public void ALookDrawnInTwoFramesRunningIsCopiedForTheThird()
    {
        var slots = new LookSlots();

        Assert.Equal([false], Frame(slots, (Cell, Place)));
        // The second frame is written out by hand, because Due has to be read before Painted
        // empties it.
        slots.Begin(Half, new Vector2(0, 3));
        Assert.False(slots.TryFind(Cell, Place, out _, out _));
        Assert.False(slots.TryFind(Cell, Place, out _, out _)); // drawn twice in a frame: one copy
        var due = Assert.Single(slots.Due);
        slots.Painted();

        // A shift of 0.0001 canvas pixels is 0.00005 in the window, too little to need a copy of
        // its own, so both places find the same one.
        Assert.Equal([true, true], Frame(slots, (Cell, Place), (Cell, Place + new Vector2(0.0001f, 0))));
        slots.TryFind(Cell, Place, out var slot, out var corner);
        Assert.Equal(due.Slot, slot);
        // 100 + 2 * 0 margin canvas px at half size, from a quarter-pixel start: 51 texels
        Assert.Equal((51f, 51f), (slot.Width, slot.Height));
        Assert.Equal(new Vector2(150, 208), corner);
        Assert.Equal((0.25f, 0.625f), (due.Key.FractionX, due.Key.FractionY));
    }

    /// <summary>
    /// Here Painted comes before the lookups, unlike in Frame. The second call makes the look due,
    /// the third paints it but still reports it missing, and the fourth finds it.
    /// </summary>
    [Fact]
    public void ACopyIsFoundFromTheFrameAfterItsPaintingAndPaintedOnce()
    {
        var slots = new LookSlots();
        // as the window does: each frame paints what is due before drawing
        bool Drawn()
        {
            slots.Begin(Half, new Vector2(0, 3));
            slots.Painted();
            return slots.TryFind(Cell, Place, out _, out _);
        }

        Assert.False(Drawn());
        Assert.False(Drawn());
        Assert.Single(slots.Due);
        // the frame that paints it draws it in pieces: llvmpipe compiles the painting and the copies' drawing in different frames
        Assert.False(Drawn());
        Assert.Empty(slots.Due);
        Assert.True(Drawn());
        Assert.Equal(1, slots.Count);
    }

    [Fact]
    public void MovingGrowingOrPausedLooksGetNoCopy()
    {
        var slots = new LookSlots();
        // Each step moves the look 1.65 window pixels, so its fraction of a pixel differs from the
        // frame before and no run of two builds up. The growing look below changes its size each
        // time, to the same effect.
        for (int i = 0; i < 10; i++) Frame(slots, (Cell, Place + new Vector2(i * 3.3f, 0)));
        for (int i = 0; i < 10; i++) Frame(slots, (Cell with { Size = new Vector2(100 + i, 100 + i) }, Place));
        // a frame without it breaks the run
        Frame(slots, (Cell, new Vector2(10, 10)));
        Frame(slots);
        Frame(slots, (Cell, new Vector2(10, 10)));

        Assert.Equal(0, slots.Count);
        Assert.Empty(slots.Due);
    }

    [Theory]
    [InlineData(255)]
    [InlineData(140)] // a see-through border under the fill: the copy holds both, premultiplied
    [InlineData(0)]   // no border drawn at all
    public void LooksOfAnyBorderAreCopied(byte borderAlpha)
    {
        var slots = new LookSlots();
        var look = Look.Body(new Vector2(80, 40), round: false, 10, Paper with { A = 140 }, 4, Sand with { A = borderAlpha });

        // Three frames are enough: the first sees the look, the second makes it due and paints it,
        // the third finds it.
        for (int i = 0; i < 3; i++) Frame(slots, (look, Place));

        Assert.Equal(1, slots.Count);
    }

    [Fact]
    public void AnIconGetsACopyOfItsOwnWithRoomAroundItsSquare()
    {
        var slots = new LookSlots();
        var back = Look.OfIcon("back", new Vector2(120, 120), Sand);
        var pause = Look.OfIcon("pause", new Vector2(120, 120), Sand);
        var at = new Vector2(300, 400);

        // The icons lie 200 canvas pixels apart, 100 whole window pixels, so their fractions are
        // equal and the icon's name alone tells the copies apart. For the same reason "sort" below
        // must not find the copy of "back".
        for (int i = 0; i < 3; i++) Frame(slots, (back, at), (pause, at + new Vector2(200, 0)));

        Assert.Equal(2, slots.Count);
        Assert.True(slots.TryFind(back, at, out var slot, out _));
        // 120 canvas px and 12 on each side at half size: the round end of a stroke past the square stays in the copy
        Assert.Equal((72f, 72f), (slot.Width, slot.Height));
        Assert.False(slots.TryFind(back with { Icon = "sort" }, at, out _, out _));
    }

    [Fact]
    public void ANewScaleOrOriginDropsEveryCopy()
    {
        var slots = new LookSlots();
        for (int i = 0; i < 3; i++) Frame(slots, (Cell, Place));
        Assert.Equal(1, slots.Count);

        // One pixel of origin is enough to drop the copies, even at an unchanged scale. The scale
        // of 1 afterwards also makes the atlas 2048 rows high.
        slots.Begin(Half, new Vector2(0, 4));
        Assert.Equal(0, slots.Count);
        slots.Begin(1f, new Vector2(0, 4));
        Assert.Equal(0, slots.Count);
        Assert.Equal(2048, slots.Height);
    }

    [Fact]
    public void AfterANewOriginTheLooksOfTheFrameBeforeAreNotFound()
    {
        var slots = new LookSlots();
        // Four frames, so the look was already found from its copy in the last two. What was
        // remembered from those lookups must go together with the copies.
        for (int i = 0; i < 4; i++) Frame(slots, (Cell, Place));

        // A whole window pixel further: the same key, but every copy was dropped.
        slots.Begin(Half, new Vector2(0, 4));
        Assert.False(slots.TryFind(Cell, Place, out _, out _));
    }

    /// <summary>
    /// Larger scales need larger copies, so the rows go up from 512 to 2048 and stay there: a scale
    /// of 2 gets no more than a scale of 1.
    /// </summary>
    [Theory]
    [InlineData(0.3125f, 512)]  // 800 x 600
    [InlineData(0.5f, 512)]     // 540 x 960
    [InlineData(0.75f, 1024)]
    [InlineData(1f, 2048)]      // 1080 x 1920
    [InlineData(2f, 2048)]
    public void TheAtlasGrowsWithTheScale(float scale, int rows) => Assert.Equal(rows, LookSlots.HeightFor(scale));

    [Fact]
    public void CopiesNeverOverlapAndAFullAtlasRefillsAfterAWhile()
    {
        var slots = new LookSlots();
        // The fixed seed repeats the same sizes on each run, so how many looks fit doesn't vary
        // between runs.
        var rng = new Random(5);
        var looks = Enumerable.Range(0, 400)
            .Select(i => (Look.Body(new Vector2(rng.Next(20, 300), rng.Next(20, 300)), false, 8, Paper, 0, Sand), new Vector2(i * 0.37f, 0)))
            .ToArray();

        for (int i = 0; i < 3; i++) Frame(slots, looks);

        // Looks without a place become null, and OfType drops those, which leaves the rectangles
        // that were really assigned.
        var placed = looks.Select(l => slots.TryFind(l.Item1, l.Item2, out var s, out _) ? s : (Rectangle?)null).OfType<Rectangle>().ToList();
        Assert.InRange(placed.Count, 10, looks.Length - 1); // the atlas filled before all were copied
        foreach (var s in placed)
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= LookSlots.Width && s.Y + s.Height <= slots.Height, $"{s} leaves the atlas");
        for (int a = 0; a < placed.Count; a++)
            for (int b = a + 1; b < placed.Count; b++)
                Assert.False(Overlap(placed[a], placed[b]), $"{placed[a]} overlaps {placed[b]}");

        // a full atlas takes nothing new for a while, then drops its copies for what is drawn by then
        for (int i = 0; i < 3; i++) Frame(slots, (Cell, Place));
        // Three frames would normally earn Cell a copy. The unchanged count shows that a full
        // atlas neither takes it nor gives up old copies yet.
        Assert.Equal(placed.Count, slots.Count);
        for (int i = 0; i < LookSlots.RefillAfter; i++) Frame(slots, (Cell, Place));
        // After the wait the old copies are gone, and Cell, the one look still drawn, is all that
        // is in the atlas.
        Assert.Equal(1, slots.Count);
        Assert.Equal([true], Frame(slots, (Cell, Place)));
    }

    /// <summary>
    /// Three keys that are easy to confuse: the first two share a look but lie 0.125 window pixels
    /// apart, and the third is another look at the first one's place.
    /// </summary>
    static readonly (Look, Vector2)[] Three =
    [
        (Cell, Place),
        (Cell, Place + new Vector2(0.25f, 0)),
        (Look.Body(new Vector2(80, 60), round: true, 0, Sand, 0, Paper), Place),
    ];

    public static TheoryData<string, int[]> Orders => new()
    {
        { "the same", [0, 1, 2] },
        { "turned round", [2, 1, 0] },
        { "one left out", [0, 2] },
        { "one twice", [1, 1, 2, 0] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EachLookFindsItsOwnCopyInWhateverOrderTheFrameAsks(string order, int[] asked)
    {
        var slots = new LookSlots();
        for (int i = 0; i < 3; i++) Frame(slots, Three);
        var own = Three.Select(l => { slots.TryFind(l.Item1, l.Item2, out var slot, out _); return slot; }).ToArray();
        Assert.Equal(3, own.Distinct().Count());

        // Two frames in the same order: the first departs from the order in which the copies were
        // made, the second repeats the one just used.
        for (int frame = 0; frame < 2; frame++)
        {
            slots.Begin(Half, new Vector2(0, 3));
            foreach (int i in asked)
            {
                Assert.True(slots.TryFind(Three[i].Item1, Three[i].Item2, out var slot, out _), order);
                Assert.Equal(own[i], slot);
            }
            slots.Painted();
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that share an edge don't overlap and copies may
    /// lie side by side.
    /// </summary>
    static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
