/*
 * Checks the layout of containers, anchors, text and scroll views. Each test builds a tree under a
 * canvas and compares screen boxes, measured from the lower left corner, often after changing
 * something. AssertBox mostly follows a change with no frame between, so reading a box has to
 * bring the layout up to date first.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine;

public sealed class LayoutTests : EngineTest
{
    static readonly TextStyle Style = new(40, Color.White);

    [Fact]
    public void ARowSharesItsSpareRoomAndAColumnFitsItsContent()
    {
        var row = Ui.Row(Tile(100, 50), Ui.Area().Grow(), Ui.Area().Grow(3)).Gap(10);
        var column = Ui.Column(row, Tile(200, 80)).Gap(20).Pad(40).Width(600).At(Anchor.BottomLeft);
        SceneTree.Add(Ui.Canvas(column));

        // The padding leaves the row 520 wide. Less the tile of 100 and two gaps of 10, 400 are
        // spare, shared 1 to 3 as 100 and 300. The height is 40 + 50 + 20 + 80 + 40 = 230.
        AssertBox(new Box(0, 0, 600, 230), column);
        AssertBox(new Box(150, 140, 100, 50), row.Children[1]);
        AssertBox(new Box(260, 140, 300, 50), row.Children[2]);
        AssertBox(new Box(200, 40, 200, 80), column.Children[1]);
    }

    [Fact]
    public void ReleasedAndHiddenChildrenLeaveTheLayoutAtOnce()
    {
        var grid = Ui.Grid(2, 100, Ui.Repeat(5, _ => Tile(150, 150))).Gap(0).At(Anchor.BottomLeft);
        SceneTree.Add(Ui.Canvas(grid));
        Assert.Equal(300, grid.Height);

        grid.Children[0].Destroy();
        grid.Children[1].SetActive(false);

        // Three tiles are left, so two rows of 100. Children still counts the destroyed tile here,
        // so index 4 is the fifth tile, now alone in the lower row.
        AssertBox(new Box(0, 0, 200, 200), grid);
        AssertBox(new Box(0, 0, 100, 100), grid.Children[4]);

        // Two columns in 120 leave 60 each, and the cells shrink in height as well.
        grid.Width = 120;
        AssertBox(new Box(0, 0, 60, 60), grid.Children[4]);
    }

    [Fact]
    public void ALongTextWrapsAndLeavesItsNeighbourWhole()
    {
        var row = Ui.Row(Ui.Text("short", Style).Into(out Label text), Ui.Text("OK", Style).Into(out Label neighbour));
        SceneTree.Add(Ui.Canvas(row.Width(400).At(Anchor.Center)));
        var oneLine = row.Height;

        text.Text = "a text that is far too long for one line";

        Assert.True(row.Height >= 2 * oneLine);
        Assert.Equal(neighbour.PreferredWidth, neighbour.Object.Width, 0.1);
        Assert.Equal(row.ScreenBox.Right, neighbour.Object.ScreenBox.Right, 0.1);
        Assert.Equal(1, text.ShownScale);
    }

    [Fact]
    public void AFlowWrapsItsChildren()
    {
        var flow = Ui.Flow(Ui.Repeat(3, _ => Tile(100, 40))).Gap(10).Width(210).At(Anchor.BottomLeft);
        SceneTree.Add(Ui.Canvas(flow));

        // Two tiles and a gap take exactly 210, so the third starts a new line.
        AssertBox(new Box(110, 50, 100, 40), flow.Children[1]);
        AssertBox(new Box(0, 0, 100, 40), flow.Children[2]);
    }

    [Fact]
    public void AnchorsFollowTheParentAndTheCanvasFollowsTheCamera()
    {
        var (filling, docked) = (Ui.Area().Fill(10), Ui.Area().Height(30).Dock(Anchor.Top, 5));
        var parent = Ui.Area(filling, docked).Size(200).At(Anchor.BottomLeft);
        SceneTree.Add(Ui.Canvas(parent));

        parent.Width = 400;
        Camera.Position = new Vector2(9, 16);

        AssertBox(new Box(10, 10, 380, 180), filling);
        AssertBox(new Box(0, 165, 400, 30), docked);
        Assert.Equal((new Vector2(10), new Vector2(-10)), (filling.OffsetMin, filling.OffsetMax));
        Assert.True(Vector2.Distance(new Vector2(2.5f, 1.25f), filling.WorldPosition) < 1e-4f);
    }

    [Fact]
    public void AStackLeavesAChildWhereCodePutsIt()
    {
        var popup = Ui.Column(Tile(200, 100));
        SceneTree.Add(Ui.Canvas(popup));
        AssertBox(Screen.Box, popup);

        popup.Pivot = Vector2.Zero;
        popup.WorldPosition = Camera.ScreenToWorld(new Vector2(300, 400));
        // The step shows that the next frame does not stretch the popup back over the canvas.
        Host.Step();

        AssertBox(new Box(300, 400, 200, 100), popup);
    }

    [Fact]
    public void AScrollViewTakesWhatItsWindowAllowsAndKeepsItsOffsetInRange()
    {
        var list = Ui.Column(Ui.Repeat(20, _ => Tile(100, 100))).Gap(0);
        var window = Ui.Column(Tile(100, 100), Ui.Scroll(list).Into(out ScrollView scroll)).Gap(0).MaxHeight(600);
        SceneTree.Add(Ui.Canvas(window.At(Anchor.Center)));
        Assert.Equal((500, 1), (scroll.Viewport.Height, scroll.VerticalPosition));

        scroll.ScrollTo(list.Children[10]);
        // Tile 10 has its middle 1050 down the list, and centring it in the window of 500 gives
        // 1050 - 250.
        Assert.Equal(800, list.Position.Y, 0.1);

        (scroll.SticksToEnd, scroll.VerticalPosition) = (true, 0);
        list.Holding(Tile(100, 100));
        // The list is now 2100 high, so its end is at 2100 - 500.
        Assert.Equal(1600, scroll.Offset.Y);

        list.DestroyChildren();
        Assert.Equal((0, 100), (scroll.Offset.Y, window.Height));
    }

    static SceneObject Tile(float width, float height) => Ui.Area().Size(width, height);

    static void AssertBox(Box expected, SceneObject actual)
    {
        // Rounding to whole units keeps float error out of the comparison.
        var box = actual.ScreenBox;
        Assert.Equal(
            expected,
            new Box(MathF.Round(box.X), MathF.Round(box.Y), MathF.Round(box.Width), MathF.Round(box.Height))
        );
    }
}
