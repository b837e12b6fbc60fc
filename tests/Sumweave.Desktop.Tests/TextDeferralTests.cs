/*
 * Checks when TextDeferral lets go of the labels it holds back: at a flush, or before a shape that
 * would cover them. Screen writes shapes and labels into one list as they are drawn, so each test
 * compares a single order.
 */
using System.Drawing;
using Sumweave.Desktop.Rendering;

namespace Sumweave.Desktop.Tests;

public class TextDeferralTests
{
    // Records the order in which shapes and labels reach the screen.
    sealed class Screen
    {
        public readonly List<string> Drawn = new();
        public readonly TextDeferral<string> Labels;

        public Screen() => Labels = new TextDeferral<string>(label => Drawn.Add(label));

        public void Shape(string name, RectangleF bounds)
        {
            // The shape's bounds are announced before it is drawn, so that labels it overlaps land
            // beneath it; the other way round they would end up on top.
            Labels.BeforeShape(bounds);
            Drawn.Add(name);
        }
    }

    /// <summary>
    /// Cells are 90 wide and 100 apart, so neighbours never overlap and no cell forces out
    /// another's label.
    /// </summary>
    static RectangleF Cell(int column, int row) => new(column * 100, row * 100, 90, 90);

    [Fact]
    public void LabelsWaitWhileLaterShapesLieElsewhere()
    {
        var s = new Screen();
        for (int i = 0; i < 3; i++)
        {
            s.Shape($"cell{i}", Cell(i, 0));
            s.Labels.Add(Cell(i, 0), $"number{i}");
        }
        s.Labels.Flush();

        Assert.Equal(["cell0", "cell1", "cell2", "number0", "number1", "number2"], s.Drawn);
    }

    [Fact]
    public void AShapeDrawnOverAWaitingLabelCoversIt()
    {
        var s = new Screen();
        s.Shape("cell0", Cell(0, 0));
        s.Labels.Add(Cell(0, 0), "number0");
        s.Shape("cell1", Cell(1, 0));
        s.Labels.Add(Cell(1, 0), "number1");
        // a tile dragged over the first cell, drawn later in the hierarchy
        s.Shape("tile", new RectangleF(40, 40, 90, 90));
        s.Labels.Add(new RectangleF(40, 40, 90, 90), "tileNumber");
        s.Labels.Flush();

        // The tile spans 40 to 130 both ways and so overlaps both cells (0 to 90 and 100 to 190
        // across); both numbers must come before it.
        Assert.Equal(["cell0", "cell1", "number0", "number1", "tile", "tileNumber"], s.Drawn);
    }

    [Fact]
    public void ShapesThatOnlyTouchALabelLetItWait()
    {
        var s = new Screen();
        s.Labels.Add(new RectangleF(0, 0, 100, 100), "label");
        s.Shape("neighbour", new RectangleF(100, 0, 100, 100));
        s.Labels.Flush();
        // A second flush must draw nothing, as the label has already left the queue.
        s.Labels.Flush();

        Assert.Equal(["neighbour", "label"], s.Drawn);
    }
}
