/*
 * Checks that the bars around a letterboxed canvas continue the layers that reach the canvas
 * edges. SpanningLayer.Of decides whether a rectangle spans the 1080 x 1920 canvas and stretches
 * it far past the edges in that direction. LetterboxBars.Pieces then cuts such layers to the bars
 * of a given window, in canvas pixels, and Letterbox.Fit converts between canvas and window. The
 * last test runs a SceneRenderer over real panels to see which of them it collects in Spanning.
 */
using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering;
using Sumweave.Desktop.Window;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using EngineImage = Sumweave.Engine.UI.Image;
using EngineColor = Sumweave.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Sumweave.Desktop.Tests;

public sealed class LetterboxBarsTests : IDisposable
{
    /// <summary>
    /// The same colour as the one Panel sets: #293241 is 41, 50, 65, and an alpha of 0.6 is 153 of
    /// 255.
    /// </summary>
    static readonly RColor Veil = new(41, 50, 65, 153);
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // a layer's rectangle in canvas pixels, and whether it reaches past the canvas across / down
    public static TheoryData<float, float, float, float, bool?, bool?> Layers => new()
    {
        { 0, 0, 1080, 1920, true, true },          // background or veil
        { 0, 0, 1080, 150, true, false },          // top bar
        { -0.3f, 150, 1080.2f, 1400, true, false }, // a sheet's veil, edges a hair off
        { 0, 0, 300, 1920, false, true },          // a side column
        { 90, 100, 900, 1700, null, null },        // a card: spans neither way
        { 0, 0, 1078, 1900, null, null },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void APlainLayerReachesPastTheCanvasOnlyTheWaysItSpansIt(float x, float y, float w, float h, bool? across, bool? down)
    {
        var layer = SpanningLayer.Of(new Rectangle(x, y, w, h), 1080, 1920, Veil);

        // Null in the data means that no layer is expected, so the checks below run just for
        // rectangles that span the canvas at least one way.
        Assert.Equal(across.HasValue, layer.HasValue);
        if (layer is not { } l) return;
        // The 10,000 stands for "far beyond any bar in these tests"; the exact reach is left open
        // here. In a direction the layer doesn't span, its position and size must come back
        // unchanged.
        Assert.Equal(across, l.Area.X < -10_000 && l.Area.X + l.Area.Width > 10_000);
        Assert.Equal(down, l.Area.Y < -10_000 && l.Area.Y + l.Area.Height > 10_000);
        if (across == false) Assert.Equal((x, w), (l.Area.X, l.Area.Width));
        if (down == false) Assert.Equal((y, h), (l.Area.Y, l.Area.Height));
    }

    [Fact]
    public void BarsBesideTheCanvasShowTheLayersThatReachThem()
    {
        // 1000 x 960: scale 0.5, bars of 230 window pixels (460 canvas pixels) left and right
        var fit = Letterbox.Fit(1000, 960);
        var topBar = SpanningLayer.Of(new Rectangle(0, 0, 1080, 150), 1080, 1920, RColor.White)!.Value;
        var veil = SpanningLayer.Of(new Rectangle(0, 0, 1080, 1920), 1080, 1920, Veil)!.Value;
        var pieces = new List<(Rectangle Area, RColor Color)>();

        // Pieces come out layer by layer, left before right, in the order the layers were drawn.
        // That order matters because the see-through veil has to be blended over the top bar. The
        // bar spans across but not down, so its pieces keep the height of 150.
        LetterboxBars.Pieces(fit, 1000, 960, [topBar, veil], pieces);

        Assert.Equal(
            [
                (new Rectangle(-460, 0, 460, 150), RColor.White), (new Rectangle(1080, 0, 460, 150), RColor.White),
                (new Rectangle(-460, 0, 460, 1920), Veil), (new Rectangle(1080, 0, 460, 1920), Veil),
            ],
            pieces);
    }

    [Theory]
    [InlineData(540, 960, 0)]  // no bars
    [InlineData(270, 960, 2)]  // bars above and below
    [InlineData(800, 600, 2)]  // bars left and right
    public void AFullCanvasLayerFillsEveryBarTheWindowHas(int width, int height, int bars)
    {
        var pieces = new List<(Rectangle Area, RColor Color)>();
        var veil = SpanningLayer.Of(new Rectangle(0, 0, 1080, 1920), 1080, 1920, Veil)!.Value;

        LetterboxBars.Pieces(Letterbox.Fit(width, height), width, height, [veil], pieces);

        Assert.Equal(bars, pieces.Count);
        var fit = Letterbox.Fit(width, height);
        var area = fit.Area();
        // Pieces are in canvas pixels, so their area takes the scale twice to become window
        // pixels. At 270 x 960 the scale is 0.25: two pieces of 1080 x 960 cover 2 x 64,800 =
        // 129,600, which is the window's 259,200 less the canvas's 129,600.
        float covered = pieces.Sum(p => p.Area.Width * p.Area.Height) * fit.Scale * fit.Scale;
        Assert.Equal(width * height - area.Width * area.Height, covered, 1f);  // what the canvas's scissor leaves
    }

    [Theory]
    [InlineData(1280, 720)]  // the canvas starts at x 437.5: the scissor at 438
    [InlineData(800, 600)]   // at 231.25: the scissor at 231
    [InlineData(1001, 960)]
    public void TheBarsMeetTheCanvasScissorWithoutAGapOrAnOverlap(int width, int height)
    {
        var fit = Letterbox.Fit(width, height);
        var veil = SpanningLayer.Of(new Rectangle(0, 0, 1080, 1920), 1080, 1920, Veil)!.Value;
        var pieces = new List<(Rectangle Area, RColor Color)>();

        LetterboxBars.Pieces(fit, width, height, [veil], pieces);

        var area = fit.Area();
        var left = pieces.Single(p => p.Area.X < 0).Area;
        var right = pieces.Single(p => p.Area.X > 0).Area;
        // The bars end at the scissor's whole pixels, not at the exact canvas edge. At 800 x 600
        // the canvas starts at 231.25 but the scissor at 231, so the left bar ends at canvas x
        // (231 - 231.25) / 0.3125 = -0.8 and not at 0.
        Assert.Equal(area.X, fit.ToWindow(new Vector2(left.X + left.Width, 0)).X, 3);
        Assert.Equal(area.X + area.Width, fit.ToWindow(new Vector2(right.X, 0)).X, 3);
    }

    /// <summary>
    /// Places a panel by canvas pixels, which run down from the top left corner, in a world whose
    /// origin is the canvas centre with y up, at 108 pixels to a unit. A centre of (540, 75)
    /// becomes (0, 885 / 108), about 8.19 units up.
    /// </summary>
    static EngineImage Panel(Vector2 canvasCentre, Vector2 canvasSize, Sprite? sprite, float rotation = 0)
    {
        var obj = new GameObject("panel");
        obj.transform.position = new Vector3((canvasCentre.X - 540) / 108f, (960 - canvasCentre.Y) / 108f, 0);
        obj.transform.size = canvasSize / 108f;
        obj.transform.localRotation = rotation;
        var image = obj.AddComponent<EngineImage>();
        image.sprite = sprite;
        image.color = EngineColor.FromHex("#293241").WithAlpha(0.6f);
        return image;
    }

    /// <summary>
    /// Six panels cover the canvas or its full width, and two qualify: the plain veil and the top
    /// bar without a sprite. Rounded corners, a shadow, a rotation or a partial fill each rule a
    /// panel out, since stretching it would not continue the picture seen at the edge.
    /// </summary>
    [Fact]
    public void TheRendererKeepsOnlyFlatUprightLayersThatSpanTheCanvas()
    {
        var flat = new Sprite("plain") { cornerRadius = 0 };
        Panel(new(540, 960), new(1080, 1920), flat);
        Panel(new(540, 75), new(1080, 150), null);
        Panel(new(540, 960), new(1080, 1920), new Sprite("card") { cornerRadius = 0.08f });
        Panel(new(540, 960), new(1080, 1920), flat with { shadow = true });
        Panel(new(540, 960), new(1080, 1920), flat, rotation: 10);
        Panel(new(540, 960), new(1080, 1920), flat).fillAmount = 0.5f;
        var renderer = new SceneRenderer(new CountingSurface(), FontMetrics.Uniform());

        renderer.Draw(host, null);

        Assert.Equal([new RColor(41, 50, 65, 153), new RColor(41, 50, 65, 153)], renderer.Spanning.Select(l => l.Color));
        // The veil grows by 200,000 pixels in height because it spans downwards; the top bar stays
        // 150 high. The order also shows that layers are kept as they were drawn.
        Assert.Equal([1920f + 200_000f, 150f], renderer.Spanning.Select(l => l.Area.Height));
    }
}
