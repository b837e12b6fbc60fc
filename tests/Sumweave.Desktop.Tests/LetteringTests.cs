/*
 * Checks when SceneRenderer hands a cell's number to the surface as part of the cell's look, and
 * when it draws it as separate text. Cell builds a bordered box with a child label in the scene
 * that host holds, and the renderer draws that scene onto a Recorder. The Recorder notes texts and
 * looks in canvas pixels, and its copies flag decides the answer to DrawLook. Drawing one scene
 * with and without copies gives the positions that have to agree.
 */
using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using EngineColor = Sumweave.Engine.Rendering.Color;
using EngineImage = Sumweave.Engine.UI.Image;
using RColor = Raylib_cs.Color;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Tests;

/// <summary>A cell's number goes into the cell's painted copy only where that draws the same picture.</summary>
public sealed class LetteringTests : IDisposable
{
    /// <summary>
    /// Created before the test body runs, as the objects made there join the scene that Draw(host,
    /// null) later walks. xUnit makes a new instance for each test case, so no cell is left over
    /// from another one.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Takes the calls in canvas pixels; <see cref="Copies"/> says whether it has a copy of every look.</summary>
    sealed class Recorder(bool copies) : IDrawSurface
    {
        readonly Stack<Vector2> origins = new();
        Vector2 origin;

        public List<(string Text, Vector2 At, float Size, RColor Color)> Texts { get; } = new();
        public List<(Look Look, Vector2 Corner)> Looks { get; } = new();

        /// <summary>
        /// Adds up offsets and ignores the degrees, so recorded positions are right for upright
        /// content. The tests with a turned cell or number therefore check which texts arrive, not
        /// where.
        /// </summary>
        public void Push(Vector2 o, float degrees)
        {
            origins.Push(origin);
            origin += o;
        }

        public void Pop() => origin = origins.Pop();
        /// <summary>
        /// The span is copied into a string because it can't be stored beyond the call.
        /// </summary>
        public void Text(ReadOnlySpan<char> text, Vector2 topLeft, float size, RColor color) => Texts.Add((text.ToString(), origin + topLeft, size, color));

        /// <summary>
        /// Notes the look even when the answer is false, so a test can inspect what was offered.
        /// False tells the renderer that there is no copy and that it must draw the pieces itself.
        /// </summary>
        public bool DrawLook(in Look look, Vector2 canvasTopLeft)
        {
            Looks.Add((look, canvasTopLeft));
            return copies;
        }

        /// <summary>
        /// Shapes are accepted and dropped; these tests judge texts and looks.
        /// </summary>
        public void Rectangle(Rectangle r, RColor color) { }
        public void Disc(Rectangle source, Rectangle dest, RColor color) { }
        public void Texture(EngineTexture texture, Rectangle source, Rectangle dest, RColor color) { }
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color) { }
        public void Line(Vector2 from, Vector2 to, float width, RColor color) { }
        public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, RColor color) { }
        public void Outline(Rectangle r, float width, RColor color) { }
        public void TurnedRectangle(Rectangle r, Vector2 origin, float degrees, RColor color) { }
        public void RoundedOutline(Rectangle r, float roundness, float width, RColor color) { }
        public void EndFrame() { }
    }

    static readonly Sprite Box = new("cell") { cornerRadius = 0.12f, borderWidth = 0.04f, borderColor = EngineColor.FromHex("#C9BBA4") };

    // A cell at a canvas point off the pixel grid, its number a child, as the board makes them.
    static GameObject Cell(string number, float labelSide = 0.9f, float rotation = 0)
    {
        var cell = new GameObject("cell");
        // Canvas point (300.3, 400.7) turned into world units, 108 pixels each, with y up from the
        // canvas centre. The fractions would expose a number that is rounded to another place in
        // the copy than on the screen.
        cell.transform.position = new Vector3((300.3f - 540) / 108f, (960 - 400.7f) / 108f, 0);
        cell.transform.size = new Vector2(1, 1);
        cell.transform.localRotation = rotation;
        var image = cell.AddComponent<EngineImage>();
        image.sprite = Box;
        image.color = EngineColor.FromHex("#EAE0CF");
        var label = new GameObject("Label", cell.transform).AddComponent<Text>();
        label.transform.size = new Vector2(labelSide, 0.8f);
        label.text = number;
        label.fontSize = 0.6f;
        label.color = EngineColor.FromHex("#293241");
        return cell;
    }

    (Recorder Surface, SceneRenderer Renderer) Renderer(bool copies)
    {
        var surface = new Recorder(copies);
        return (surface, new SceneRenderer(surface, FontMetrics.Uniform()));
    }

    [Fact]
    public void ACellsNumberGoesIntoItsCopyWhereTheLabelWouldBeDrawn()
    {
        Cell("81");
        // Two renderers draw the same scene: one surface refuses copies and shows where the text
        // belongs, the other accepts them and must receive no text.
        var (inPlace, plain) = Renderer(copies: false);
        var (copied, lettered) = Renderer(copies: true);

        plain.Draw(host, null);
        lettered.Draw(host, null);

        var text = Assert.Single(inPlace.Texts);
        Assert.Empty(copied.Texts);
        var (look, corner) = Assert.Single(copied.Looks);
        var label = Assert.IsType<Lettering>(look.Label);
        Assert.Equal("81", label.Text);
        // The label's position is relative to the look's corner, so adding the corner must give
        // the point where the text would have been drawn directly.
        Assert.Equal(text.At, corner + label.At);
        Assert.Equal((text.Size, text.Color), (label.Size, Colors.From(EngineColor.FromHex("#293241"))));

        // Painted into the copy, the number lands on its own place relative to the cell.
        var painting = new Recorder(copies: false);
        look.Paint(new ShapePainter(painting), corner);
        Assert.Equal([("81", text.At, text.Size, text.Color)], painting.Texts);
    }

    /// <summary>
    /// Each entry names a reason to keep the number out of the copy, with the change that brings it
    /// about. The name doubles as the failure message.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> Kept => new()
    {
        { "a number wider than its cell", cell => Widen(cell.transform.GetChild(0)) },
        { "a turned cell", cell => cell.transform.localRotation = 15 },
        { "a turned number", cell => cell.transform.GetChild(0).localRotation = 15 },
        { "an image drawn between over it", cell => Mark(cell, new Vector2(0, 0)) },
        { "a label of the cell's own", cell => cell.AddComponent<Text>().text = "x" },
        { "an image of the label's own", cell => cell.transform.GetChild(0).gameObject.AddComponent<EngineImage>().color = EngineColor.white },
        { "a cell partly filled", cell => cell.GetComponent<EngineImage>()!.fillAmount = 0.5f },
    };

    // A small image of the cell's own, drawn before its number, this far from the cell's centre in world units.
    static void Mark(GameObject cell, Vector2 from)
    {
        var mark = new GameObject("Mark", cell.transform);
        // Children are drawn in sibling order, so index 0 puts the mark after the cell's own image
        // and before the number. Appended last, it would lie over the number and test something
        // else.
        mark.transform.SetSiblingIndex(0);
        mark.transform.localPosition = new Vector3(from, 0);
        mark.transform.size = new Vector2(0.15f, 0.15f);
        mark.AddComponent<EngineImage>().color = EngineColor.white;
    }

    static void Widen(Sumweave.Engine.Core.Transform label)
    {
        // Three units of width and six digits against a cell of one unit, so the text runs past
        // the cell's edges, where a copy of the cell would cut it off.
        label.size = new Vector2(3, 0.8f);
        label.GetComponent<Text>()!.text = "123456";
    }

    [Theory]
    [MemberData(nameof(Kept))]
    public void TheNumberIsDrawnAsTextWhereACopyCouldNotShowIt(string why, Action<GameObject> change)
    {
        change(Cell("7"));
        var (surface, renderer) = Renderer(copies: true);

        renderer.Draw(host, null);

        // Widen replaces the "7" by "123456", so either text counts. The cell itself may still be
        // offered as a look, but without a label.
        Assert.True(surface.Texts.Any(t => t.Text is "7" or "123456"), why);
        Assert.All(surface.Looks, l => Assert.Null(l.Look.Label));
    }

    [Fact]
    public void AnImageDrawnBetweenThatStaysClearOfTheNumberLetsItGoIntoTheCopy()
    {
        var cell = Cell("4");
        // The mark covers -0.495 to -0.345 across and 0.345 to 0.495 up, inside the cell. It does
        // overlap the label's 0.9 x 0.8 box, so what counts is the room the number takes up, not
        // the label's rectangle.
        Mark(cell, new Vector2(-0.42f, 0.42f)); // in a corner, as a button's icon sits beside its caption
        var (surface, renderer) = Renderer(copies: true);

        renderer.Draw(host, null);

        Assert.Empty(surface.Texts);
        // The first look is the cell's, as a parent is drawn before its children.
        Assert.Equal("4", surface.Looks[0].Look.Label?.Text);
    }

    [Fact]
    public void WithoutACopyTheNumberIsDrawnAsText()
    {
        // The cell qualifies for a lettered copy, but the surface refuses it, so the number has to
        // come out as text, and once.
        Cell("7");
        var (surface, renderer) = Renderer(copies: false);

        renderer.Draw(host, null);

        Assert.Equal(["7"], surface.Texts.Select(t => t.Text));
    }
}
