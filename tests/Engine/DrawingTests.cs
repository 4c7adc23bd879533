/*
 * Checks what the engine paints and how much work it spends on it: the order of renderers, the
 * skipping of what is covered, the keeping of rasters and still subtrees, and painting in bands. A
 * typical test adds objects to SceneTree, paints frames through Host, and then reads pixels, or
 * the lists and counters that small renderers such as Sketch and Shade fill while they draw.
 * Several tests paint the same scene a second time with the shortcut ruled out and compare the two
 * pictures. PixelAt and Pixels each paint a new frame, so every call to them also moves those
 * counters.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine;

public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// Sprite 0 is asked for in each round and so stays recent, while sprite 1 is asked for in its
    /// own round and then not until the end. By then six more rasters of 4096 by 4096 pixels (64
    /// MiB each at four bytes a pixel) have come in, and sprite 1 has given way to them, so it is
    /// painted a second time.
    /// </summary>
    [Fact]
    public void RastersThatWereDrawnLongestAgoGiveWayToNewOnes()
    {
        var paintings = new int[8];
        // Each painter draws nothing and just adds one at its sprite's index, so the array tells
        // how often each raster had to be made.
        var sprites = paintings.Select((_, i) => Sprite.FromDrawing("Wall", 4096, 4096, _ => paintings[i]++)).ToArray();
        Host.Capture((int)Screen.Width, (int)Screen.Height).Dispose();

        foreach (var sprite in sprites)
        {
            sprites[0].GetRaster(1);
            sprite.GetRaster(1);
        }
        sprites[1].GetRaster(1);

        Assert.Equal([1, 2, 1], paintings[..3]);
    }

    /// <summary>
    /// At 960 rows the screen's shape fills 540 columns, so a picture 541 wide has one column over.
    /// That is the one at index 540, since columns count from 0.
    /// </summary>
    [Fact]
    public void ASpareColumnOfPixelsIsPaintedAsABar()
    {
        using var picture = Host.Capture(541, 960);
        using var pixels = SKBitmap.FromImage(picture);
        Assert.Equal(SKColors.Black, pixels.GetPixel(540, 480));
    }

    [Fact]
    public void CanvasesAndWorldRenderersShareOneOrder()
    {
        SceneTree.Add(Ui.Canvas(Ui.Block(Color.Blue), Ui.Block(Color.Red)));
        var inWorld = SceneTree.Add(Ui.Block(Color.Green).Size(1)).Get<Image>()!;
        // The block in the world was added last, yet the canvas covers it: the sorting layer
        // outweighs the order of adding.
        Assert.Equal(SKColors.Red, PixelAt(270, 480));

        (inWorld.SortingLayer, inWorld.SortingOrder) = (SortingLayer.UI, 40_000);
        // An order of 40,000 does not fit into a signed 16-bit number, where it would wrap to
        // -25,536, so this also fails if orders are narrowed on the way. The second pixel, 20 rows
        // above the first, shows that the canvas is still painted around the small block.
        Assert.Equal((SKColors.Lime, SKColors.Red), (PixelAt(270, 480), PixelAt(270, 460)));
    }

    /// <summary>
    /// The objects are added in an order unlike the expected one, so that each rule has to do its
    /// part. The orders int.MinValue and int.MaxValue also catch a comparison by subtraction: -5
    /// minus int.MaxValue overflows to a positive number and would put "low" after "last".
    /// </summary>
    [Fact]
    public void WorldRenderersAreDrawnByLayerThenOrderThenTreeOrder()
    {
        var drawn = new List<string>();
        void Add(string name, SortingLayer layer, int order, SceneObject? parent = null)
        {
            var thing = new SceneObject(name).With(
                new Sketch(() => drawn.Add(name)) { SortingLayer = layer, SortingOrder = order }
            );
            if (parent is null)
                SceneTree.Add(thing);
            else
                thing.SetParent(parent);
        }
        Add("effect", SortingLayer.Effect, int.MinValue);
        Add("last", SortingLayer.Entity, int.MaxValue);
        Add("low", SortingLayer.Entity, -5);
        // The holder enters the tree before "tie two", so its child "tie one" comes first among
        // equals although it lies one level deeper.
        var holder = SceneTree.Add(new SceneObject("holder"));
        Add("tie one", SortingLayer.Entity, 3, holder);
        Add("tie two", SortingLayer.Entity, 3);
        Add("back", SortingLayer.Background, 100);

        // The pixel itself does not matter here; reading it paints a frame, which fills the list.
        PixelAt(0, 0);
        Assert.Equal(["back", "low", "tie one", "tie two", "last", "effect"], drawn);

        drawn.Clear();
        // A change of layer on an object already in the tree must reach the next frame. "low"
        // keeps its order of -5 and still goes last, because the layer is compared before the
        // order.
        SceneTree.Find("low")!.Get<Sketch>()!.SortingLayer = SortingLayer.Overlay;
        PixelAt(0, 0);
        Assert.Equal(["back", "tie one", "tie two", "last", "effect", "low"], drawn);
    }

    /// <summary>
    /// The page has an opaque background over the whole screen, so neither the world nor what comes
    /// before the page in the canvas needs painting. Of its nine tiles, 1000 units high each, just
    /// the first three reach into view. "front" comes after the page and is drawn over it.
    /// </summary>
    [Fact]
    public void WhatIsHiddenOrScrolledAwayIsNotDrawn()
    {
        var drawn = new List<string>();
        SceneObject Tile(string name) => Ui.Area().Height(1000).With(new Sketch(() => drawn.Add(name)));
        var page = Ui.Stack(Ui.Scroll(Ui.Column(Ui.Repeat(9, i => Tile($"{i}"))))).Background(Color.Blue);
        SceneTree.Add(Tile("world"));
        SceneTree.Add(Ui.Canvas(Tile("behind"), page, Tile("front")));

        PixelAt(0, 0);
        Assert.Equal(["0", "1", "2", "front"], drawn);

        page.Opacity = 0.5f;
        PixelAt(0, 0);
        // The list was not cleared: entries 0 to 3 are from the first frame, so the second begins
        // at 4. At half opacity the page lets through what lies behind, and both hidden tiles are
        // drawn again, before the page's own.
        Assert.Equal(["world", "behind"], drawn[4..6]);
    }

    /// <summary>
    /// The page covers all but a strip at the top. "under" lies wholly behind it and is skipped,
    /// while "strip", 300 units high, reaches out above it and must be drawn. The same scene with
    /// nothing hidden then serves as the measure for the picture.
    /// </summary>
    [Fact]
    public void APageBelowABarHidesWhatIsBehindItAndTheStripAboveIsPaintedAsBefore()
    {
        var drawn = new List<string>();
        SceneObject Tile(string name, Anchor side) =>
            Ui.Area().Size(400, 300).Dock(side).With(new BoxedSketch(() => drawn.Add(name)));
        // The page's edge falls inside a row of pixels, so that its smoothing meets what is painted above it.
        var page = Ui.Block(Color.Blue).Height(Screen.Height - 201.3f).Dock(Anchor.Bottom);
        var behind = Ui.Block(Color.Red).Height(400).Dock(Anchor.Top);
        SceneTree.Add(Ui.Canvas(behind, Tile("under", Anchor.Bottom), Tile("strip", Anchor.Top), page));

        var hidden = Pixels();
        Assert.Equal(["strip"], drawn);
        // Slightly see-through, the page no longer counts as hiding anything, so everything is
        // painted. The colour behind adds at most 255 * 0.001, about a quarter of a shade, which
        // is why a difference of 1 is allowed below.
        page.Opacity = 0.999f;
        var whole = Pixels();
        Assert.Contains("under", drawn);
        Assert.InRange(hidden.Zip(whole, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    /// <param name="barFirst">The bar is painted before what lies behind the page, so that it hides none of it.</param>
    /// <param name="strip">200 units end on a whole pixel; 201.3 inside one, whose smoothing lets the red through.</param>
    [Theory]
    [InlineData(false, 200f, false)]
    [InlineData(true, 200f, true)]
    [InlineData(false, 201.3f, true)]
    public void ABarOverTheStripThatAPageLeavesHidesWhatIsBehindBothUntilThePageCloses(
        bool barFirst,
        float strip,
        bool behindShows
    )
    {
        // Two sketches record what was drawn: "behind" sits on the red block within the canvas,
        // "world" outside the canvas altogether. Both are skipped just when the page and the bar
        // together cover the whole screen without a gap.
        var drawn = new List<string>();
        var behind = Ui.Block(Color.Red)
            .Height(Screen.Height / 2)
            .Dock(Anchor.Top)
            .With(new Sketch(() => drawn.Add("behind")));
        var page = Ui.Block(Color.Blue).Height(Screen.Height - strip).Dock(Anchor.Bottom);
        var bar = Ui.Block(Color.Green).Height(strip).Dock(Anchor.Top);
        SceneTree.Add(Ui.Area().With(new Sketch(() => drawn.Add("world"))));
        SceneTree.Add(barFirst ? Ui.Canvas(bar, behind, page) : Ui.Canvas(behind, page, bar));

        var covered = Pixels();
        Assert.Equal(behindShows, drawn.Contains("behind"));
        Assert.Equal(behindShows, drawn.Contains("world"));

        // A bar that is not quite opaque hides nothing, so this frame paints everything and gives
        // the picture to compare with.
        bar.Opacity = 0.999f;
        var whole = Pixels();
        Assert.Contains("behind", drawn);
        Assert.InRange(covered.Zip(whole, (a, b) => Math.Abs(a - b)).Max(), 0, 1);

        bar.Opacity = 1;
        // With the page gone the opaque bar covers just its own strip, while the red block reaches
        // down half the screen. Both sketches must come back at once, each one time in the single
        // frame painted since the list was cleared.
        page.SetActive(false);
        drawn.Clear();
        Pixels();
        Assert.Equal(["world", "behind"], drawn);
    }

    /// <summary>
    /// A bar on the strip that is springing open (scaled), turning, or has rounded corners leaves some of the strip to
    /// what is behind it, so that is painted, and the picture is the whole painting's.
    /// </summary>
    [Theory]
    [InlineData("scaled")]
    [InlineData("turned")]
    [InlineData("rounded")]
    public void ABarThatLeavesAnyOfTheStripHidesNothingBehindIt(string change)
    {
        var drawn = new List<string>();
        var behind = Ui.Block(Color.Red)
            .Height(Screen.Height / 2)
            .Dock(Anchor.Top)
            .With(new Sketch(() => drawn.Add("behind")));
        var page = Ui.Block(Color.Blue).Height(Screen.Height - 200).Dock(Anchor.Bottom);
        var bar = Ui.Block(Color.Green).Height(200).Dock(Anchor.Top);
        SceneTree.Add(Ui.Canvas(behind, page, bar));
        switch (change)
        {
            case "scaled":
                // At 0.98 of its width the bar leaves a fiftieth of the strip's width open,
                // although its laid-out size still spans all of it.
                bar.Scale = new Vector2(0.98f, 1);
                break;
            case "turned":
                bar.Rotation = 0.5f;
                break;
            default:
                bar.Get<Image>()!.CornerRadius = 8;
                break;
        }

        var painted = Pixels();
        Assert.Contains("behind", drawn);
        // The same page with a bar that can hide nothing: were something wrongly skipped in the
        // frame before, the two pictures would differ by far more than one shade.
        bar.Opacity = 0.999f;
        var whole = Pixels();
        Assert.InRange(painted.Zip(whole, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    /// <summary>
    /// Two images of different sizes share one sprite and one scale, so the drawing runs once. The
    /// border must keep its thickness while the middle stretches. The red frame is 24 of 96 units,
    /// a quarter; stretched as a whole over 960 rows it would reach down to row 240, and row 12
    /// would be red instead of blue.
    /// </summary>
    [Fact]
    public void ASpriteIsRasterisedOnceForAScaleAndKeepsItsBorder()
    {
        var rasterised = 0;
        var frame = Sprite.FromDrawing("Frame", 96, 96, DrawFrame, border: new Insets(32));
        SceneTree.Add(Ui.Canvas(Ui.Image(frame).Size(400), Ui.Image(frame)));

        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(270, 4), PixelAt(270, 12)));
        Assert.Equal(1, rasterised);

        void DrawFrame(SKCanvas canvas)
        {
            rasterised++;
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(SKRect.Create(24, 24, 48, 48), Paints.Fill(Color.Blue));
        }
    }

    /// <summary>
    /// The exception must stay with the renderer that threw it: the block after it is still
    /// painted, and the one painted frame logs one error. TakeErrors also empties the list, without
    /// which the base class would fail the test on disposal.
    /// </summary>
    [Fact]
    public void AFailingRendererDoesNotSpoilTheFrame()
    {
        var broken = Ui.Area().With(new Sketch(() => throw new InvalidOperationException()));
        SceneTree.Add(Ui.Canvas(broken, Ui.Block(Color.Red).Size(100)));

        Assert.Equal(SKColors.Red, PixelAt(270, 480));
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// Mover shifts and shrinks the canvas without restoring it. If that leaked, the next block
    /// would land far outside the picture. It is tried first between renderers in the world and
    /// then between two within a canvas.
    /// </summary>
    [Fact]
    public void ARendererThatLeavesTheCanvasMovedMovesNothingDrawnAfterIt()
    {
        SceneTree.Add(new SceneObject("Mover").With(new Mover()));
        SceneTree.Add(Ui.Block(Color.Green).Size(1));
        Assert.Equal(SKColors.Lime, PixelAt(270, 480));

        SceneTree.Add(Ui.Canvas(Ui.Area().With(new Mover()), Ui.Block(Color.Red).Size(100)));
        Assert.Equal(SKColors.Red, PixelAt(270, 480));
    }

    [Fact]
    public void ASteadyFrameAllocatesNextToNothing()
    {
        const int frames = 20;
        var icon = Sprite.FromSvg(
            "Dot",
            "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle r='8'/></svg>"
        );
        var style = new TextStyle(40, Color.White) { OutlineWidth = 4 };
        var rows = Ui.Repeat(60, i => Ui.Row(Ui.Icon(64, icon).Colored(Color.Red), Ui.Text($"Row {i}", style)));
        SceneTree.Add(Ui.Canvas(Ui.Scroll(Ui.Column(rows))));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));

        // The first round lets rasters, caches and compiled code come into being; what it
        // allocates is left out of the measure.
        RunFrames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        // The average may reach 4096 bytes a frame, or about 80 KB over the 20 frames. The counter
        // covers the calling thread, so what other threads allocate does not show here.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / frames, 0, 4096);

        void RunFrames()
        {
            for (var i = 0; i < frames; i++)
            {
                Host.Step();
                Host.Draw(surface.Canvas, 540, 960);
            }
        }
    }

    /// <summary>
    /// The scene is made of what would betray a seam between bands: half-transparent blocks, which
    /// turn darker or lighter where they are painted twice, outlined text, and a large block turned
    /// by 17 degrees whose edges cross many rows.
    /// </summary>
    [Fact]
    public void AFramePaintedInBandsLooksLikeOnePaintedWhole()
    {
        var dot = Sprite.FromSvg(
            "Dot",
            "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle cx='4' cy='4' r='4' fill='white'/></svg>"
        );
        var style = new TextStyle(40, Color.White) { OutlineWidth = 4 };
        var glass = new Color(0.2f, 0.4f, 1, 0.5f);
        var rows = Ui.Repeat(
            30,
            i => Ui.Row(Ui.Icon(64, dot).Colored(Color.Red), Ui.Block(glass).Size(200, 40), Ui.Text($"Row {i}", style))
        );
        var turned = Ui.Block(glass).Size(400, 700);
        turned.Rotation = 17;
        SceneTree.Add(Ui.Canvas(Ui.Column(rows), turned));

        using var whole = new SKBitmap(new SKImageInfo(540, 960));
        using (var canvas = new SKCanvas(whole))
            Host.Draw(canvas, 540, 960);
        var banded = Pixels();

        // Only the smoothing of an edge that crosses from one band into the next may come out a shade apart.
        var differences = banded.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Where(difference => difference > 0);
        // A picture of 540 by 960 has 2,073,600 bytes, so at most 2,073 of them may differ, and
        // none by more than 40. DefaultIfEmpty supplies a 0 when the pictures are equal, as Max
        // throws on an empty sequence.
        Assert.InRange(differences.Count(), 0, banded.Length / 1000);
        Assert.InRange(differences.DefaultIfEmpty().Max(), 0, 40);
    }

    [Fact]
    public void BandsTakenDearestFirstStillPaintEveryRowOfEveryFrame()
    {
        // Outlined text at the foot makes its bands cost far more than the empty rows above, so from the second frame
        // on the threads take the bands in another order than top to bottom.
        var style = new TextStyle(40, Color.White) { OutlineWidth = 4 };
        var rows = Ui.Repeat(14, i => Ui.Text($"Row {i} of outlined words", style));
        SceneTree.Add(Ui.Canvas(Ui.Column(rows).Dock(Anchor.Bottom)));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var whole = new SKBitmap(new SKImageInfo(540, 960));

        for (var frame = 0; frame < 4; frame++)
        {
            // One step comes before both drawings, so that they show the same moment.
            Host.Step();
            using (var canvas = new SKCanvas(whole))
                Host.Draw(canvas, 540, 960);
            // A band left out would leave the colour that the surface was cleared to.
            surface.Canvas.Clear(SKColors.Magenta);
            Host.Draw(surface.Canvas, 540, 960);
            using var banded = SKBitmap.FromImage(surface.Snapshot());

            var differences = banded
                .Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b))
                .Where(difference => difference > 0);
            Assert.InRange(differences.Count(), 0, whole.ByteCount / 1000);
            Assert.InRange(differences.DefaultIfEmpty().Max(), 0, 40);
        }
    }

    /// <summary>
    /// A layer is painted until its picture is kept, then shown from the cache until something in
    /// it changes. Each stage is compared byte for byte with a frame painted while the cache is
    /// off.
    /// </summary>
    [Fact]
    public void AStillLayerIsShownAgainAsItWasAndAnyChangeIsDrawnAfresh()
    {
        var cache = new LayerCache();
        var label = Ui.Text("Before", new TextStyle(40, Color.White) { OutlineWidth = 4 });
        var popOut = Ui.Block(Color.Green).Size(200, 100).At(Anchor.Top, 0, 250);
        var layer = Ui.Column(Ui.Block(Color.Red).Size(300, 60), label, popOut)
            .Size(400, 300)
            .Dock(Anchor.Bottom)
            .With(cache);
        SceneTree.Add(Ui.Canvas(layer));

        AssertSameAsUncached(reuses: true);
        // What stands out of the layer's rectangle is kept too.
        var above = popOut.ScreenBox.Center.Y * 960 / Screen.Height;
        // Screen units count upwards and pixel rows downwards, hence the 960 minus the scaled
        // height. This frame may come from the cache, so a kept picture cut to the layer's
        // rectangle would miss the green here.
        Assert.Equal(SKColors.Lime, PixelAt(270, 960 - (int)above));
        label.Get<Label>()!.Text = "After";
        Pixels();
        Assert.False(cache.WasReused);
        AssertSameAsUncached(reuses: true);

        var sketched = 0;
        // Sketch does not override AddVisualState and so gives no word on what its drawing depends
        // on. A layer that holds one has to be painted in each frame.
        label.With(new Sketch(() => sketched++));
        AssertSameAsUncached(reuses: false);
        // Three frames with the cache on and one with it off, each of which ran the sketch.
        Assert.Equal(4, sketched);

        void AssertSameAsUncached(bool reuses)
        {
            // Two frames give the cache time to settle, and the third is the one under test.
            // WasReused is read before the next painting, and the cache is switched on again for
            // the caller.
            Pixels();
            Pixels();
            var kept = Pixels();
            Assert.Equal(reuses, cache.WasReused);
            cache.Enabled = false;
            Assert.Equal(Pixels(), kept);
            cache.Enabled = true;
        }
    }

    /// <summary>The parts of a still page: a column that counts its own drawings, a label, a block and a turned bar.</summary>
    sealed record StillPage(SceneObject Canvas, SceneObject Column, Shade Shade, Label Label, SceneObject Block);

    /// <summary>
    /// Adds a new page with the same content at each call, so that a changed page can be compared
    /// with a fresh one. The shade sits on the column and counts how often the column is really
    /// drawn rather than played again.
    /// </summary>
    StillPage BuildStillPage()
    {
        var shade = new Shade();
        var label = Ui.Text("Before", new TextStyle(40, Color.White) { OutlineWidth = 4 });
        var block = Ui.Block(new Color(0.2f, 0.4f, 1, 0.5f)).Size(300, 80);
        var turned = Ui.Block(Color.Green).Size(200, 40);
        turned.Rotation = 17;
        var column = Ui.Column(label, block, Ui.Row(turned, Ui.Block(Color.Red).Size(60))).With(shade);
        var canvas = SceneTree.Add(Ui.Canvas(Ui.Scroll(column)));
        return new StillPage(canvas, column, shade, label.Get<Label>()!, block);
    }

    /// <summary>
    /// Each name touches another kind of state: a renderer's content or colour, an object's turn,
    /// opacity or activity, or the tree itself. An unknown name changes nothing, and the test would
    /// then fail for want of a difference.
    /// </summary>
    static void Change(StillPage page, string change)
    {
        switch (change)
        {
            case "text":
                page.Label.Text = "After";
                break;
            case "colour":
                page.Block.Get<Image>()!.Color = new Color(1, 1, 0);
                break;
            case "own state":
                page.Shade.Color = Color.Blue;
                break;
            case "moved":
                page.Block.Rotation = 5;
                break;
            case "faded":
                page.Column.Opacity = 0.5f;
                break;
            case "hidden":
                page.Block.SetActive(false);
                break;
            case "added":
                Ui.Block(Color.White).Size(100).SetParent(page.Column);
                break;
        }
    }

    /// <summary>
    /// The first two frames draw the page, and the third must play back what was kept, which leaves
    /// the count alone. After the change the column is drawn exactly once more, even where the
    /// change lies in a child.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("own state")]
    [InlineData("moved")]
    [InlineData("faded")]
    [InlineData("hidden")]
    [InlineData("added")]
    public void AStillSubtreeIsPlayedAgainAsItWasUntilAnythingInItChanges(string change)
    {
        var page = BuildStillPage();
        var first = Pixels();
        Pixels();
        var draws = page.Shade.Draws;
        var kept = Pixels();
        Assert.Equal(draws, page.Shade.Draws);
        Assert.Equal(first, kept);

        Change(page, change);
        var changed = Pixels();
        Assert.Equal(draws + 1, page.Shade.Draws);
        Assert.NotEqual(kept, changed);

        // The same page built with the change in place, in a first frame that keeps nothing.
        page.Canvas.Destroy();
        // The step comes between destroying the old page and building the new one, so that the
        // fresh page is painted without the old one.
        Host.Step();
        var fresh = BuildStillPage();
        Change(fresh, change);
        Assert.Equal(Pixels(), changed);
    }

    /// <summary>
    /// Both columns share a parent, so the parent cannot be kept as a whole: the sketch in it has
    /// to run in all four frames. The still column next to it is drawn twice and then played again
    /// for the other two.
    /// </summary>
    [Fact]
    public void WhatChangesByItselfIsDrawnInEveryFrameAndItsStillNeighboursAreKept()
    {
        var sketched = 0;
        var shade = new Shade();
        var still = Ui.Column(Ui.Block(Color.Red).Size(100), Ui.Block(Color.Blue).Size(100)).With(shade);
        SceneTree.Add(Ui.Canvas(Ui.Column(still, Ui.Area().Size(50).With(new Sketch(() => sketched++)))));

        for (var i = 0; i < 4; i++)
            Pixels();

        Assert.Equal(4, sketched);
        Assert.Equal(2, shade.Draws);
    }

    [Fact]
    public void ASubtreeThatMovesInEveryFrameIsDrawnAsItMovesAndKeptOnceItStops()
    {
        var page = BuildStillPage();
        for (var i = 0; i < 40; i++)
        {
            // The turn alternates between 0 and 3 degrees, so no two frames in a row are alike.
            // The last round has i = 39 and leaves it at 3, which the fresh page below has to
            // match.
            page.Column.Rotation = i % 2 * 3;
            Pixels();
        }
        Assert.Equal(40, page.Shade.Draws);

        // After so much movement the column may take longer to be kept than a page that was still
        // from the start, so 30 quiet frames come before the count is read.
        for (var i = 0; i < 30; i++)
            Pixels();
        var draws = page.Shade.Draws;
        var kept = Pixels();
        Assert.Equal(draws, page.Shade.Draws);

        page.Canvas.Destroy();
        Host.Step();
        BuildStillPage().Column.Rotation = 3;
        Assert.Equal(Pixels(), kept);
    }

    /// <summary>Fills its rectangle, and says that what it draws depends on its colour alone.</summary>
    sealed class Shade : Renderer
    {
        public int Draws { get; private set; }

        /// <summary>
        /// The colour goes into the hash because Draw uses it: a changed hash is how a new colour
        /// gets noticed, and returning true lets the drawing be kept. Draws is left out, since it
        /// does not alter the picture.
        /// </summary>
        protected internal override bool AddVisualState(ref HashCode hash)
        {
            hash.Add(Color);
            return true;
        }

        protected internal override void Draw(in DrawContext context)
        {
            Draws++;
            context.Canvas.DrawRect(Object.LaidOutBox.ToSkia(), context.Fill(Color.WithAlpha(0.3f)));
        }
    }

    /// <summary>
    /// Nested canvases are drawn by their own order and not by their place in the tree. The inner
    /// tile lies before "outer" in the tree but its canvas has order 5, so the position in the list
    /// shows which of the two rules was used.
    /// </summary>
    [Fact]
    public void ACanvasInsideACanvasIsFoundWhereverItComesAndGoes()
    {
        var drawn = new List<string>();
        SceneObject Tile(string name) => Ui.Area().With(new Sketch(() => drawn.Add(name)));
        string[] Frame()
        {
            // The list is cleared right before painting and copied afterwards, as the next call
            // empties it again.
            Host.Step();
            drawn.Clear();
            PixelAt(0, 0);
            return [.. drawn];
        }
        var holder = Ui.Area();
        SceneTree.Add(Ui.Canvas(Ui.Area(Ui.Area(holder)), Tile("outer")));
        var inner = Ui.Canvas(SortingLayer.UI, 5, Tile("inner"));
        var wrapper = Ui.Area(Ui.Area());
        Assert.Equal(["outer"], Frame());

        // A canvas that comes deep inside another, on its own or within a subtree, is drawn by its own order.
        inner.SetParent(holder);
        Assert.Equal(["outer", "inner"], Frame());
        // The wrapper is not in the tree yet, so moving the canvas there takes it off the screen.
        // It returns below when the wrapper itself is attached, with the canvas two levels down in
        // it.
        inner.SetParent(wrapper.Children[0]);
        Assert.Equal(["outer"], Frame());
        wrapper.SetParent(holder);
        Assert.Equal(["outer", "inner"], Frame());

        // Without its canvas the same object is drawn within the outer one, in the order of the tree.
        inner.Get<Canvas>()!.Remove();
        Assert.Equal(["inner", "outer"], Frame());

        // An object already in place that becomes a canvas is found, and leaving takes the other away.
        var second = Ui.Stack(Tile("second"));
        second.SetParent(holder);
        Assert.Equal(["inner", "second", "outer"], Frame());
        second.AsCanvas(order: 6);
        wrapper.Destroy();
        Assert.Equal(["outer", "second"], Frame());
    }

    /// <summary>
    /// Paints one frame and returns its pixels as an array that outlives the disposed picture, so
    /// that frames can be compared later.
    /// </summary>
    byte[] Pixels()
    {
        using var picture = Host.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        return pixels.Bytes;
    }

    /// <summary>
    /// CanvasMatrix must give the same floats as the canvas, not merely close ones. 203 matrices
    /// meet 24 moves, each tried as a translation and as a scaling. The fixed seed makes a failure
    /// repeatable.
    /// </summary>
    [Fact]
    public void AMoveWorkedOutAheadComesToTheCanvasOwnNumbersToTheBit()
    {
        var random = new Random(7);
        float Any(float reach) => (float)((random.NextDouble() * 2 - 1) * reach);
        var matrices = new List<SKMatrix>
        {
            SKMatrix.Identity,
            new(0.0125f, 0, 270.5f, 0, -0.0125f, 480.25f, 0, 0, 1),
            new(-1, 0, -0f, 0, 1, 0, 0, 0, 1),
        };
        for (var i = 0; i < 200; i++)
            matrices.Add(new SKMatrix(Any(3), Any(3), Any(900), Any(3), Any(3), Any(900), 0, 0, 1));
        var moves = new List<(float, float)> { (0, 0), (-0f, 0), (1, 1), (1e-7f, -3e7f) };
        for (var i = 0; i < 20; i++)
            moves.Add((Any(500), Any(0.01f)));

        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        foreach (var matrix in matrices)
        foreach (var (x, y) in moves)
        {
            canvas.SetMatrix(matrix);
            canvas.Translate(x, y);
            AssertSameBits(canvas.TotalMatrix, CanvasMatrix.Translated(matrix, x, y));
            canvas.SetMatrix(matrix);
            // The pair is swapped, so the tiny second numbers scale x and the large first ones
            // scale y. The pair (0, 0) flattens the matrix entirely.
            canvas.Scale(y, x);
            AssertSameBits(canvas.TotalMatrix, CanvasMatrix.Scaled(matrix, y, x));
        }

        static void AssertSameBits(SKMatrix expected, SKMatrix actual) => Assert.Equal(Bits(expected), Bits(actual));

        // Comparing bits tells -0 from 0, which compare as equal floats.
        static int[] Bits(SKMatrix m) =>
            Array.ConvertAll(
                [m.ScaleX, m.SkewX, m.TransX, m.SkewY, m.ScaleY, m.TransY, m.Persp0, m.Persp1, m.Persp2],
                BitConverter.SingleToInt32Bits
            );
    }

    /// <summary>
    /// Paints a whole frame for one pixel, counted from the top left corner. Two calls in one
    /// assertion are two frames.
    /// </summary>
    SKColor PixelAt(int x, int y)
    {
        using var picture = Host.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        return pixels.GetPixel(x, y);
    }

    /// <summary>
    /// Runs a callback each time it is drawn and paints nothing itself. As it declares no visual
    /// state, it is not kept and played again, so its calls count the frames.
    /// </summary>
    sealed class Sketch(Action onDraw) : Renderer
    {
        protected internal override void Draw(in DrawContext context) => onDraw();
    }

    /// <summary>Moves the canvas far away and leaves it so, as a renderer may.</summary>
    sealed class Mover : Renderer
    {
        protected internal override void Draw(in DrawContext context)
        {
            context.Canvas.Translate(5000, -5000);
            context.Canvas.Scale(0.01f);
        }
    }

    /// <summary>
    /// Like Sketch, but it also states the box that it draws in, which allows it to be judged
    /// against a page that covers just part of the screen.
    /// </summary>
    sealed class BoxedSketch(Action onDraw) : Renderer
    {
        public override Box? DrawnBox => Object.LocalBox;

        protected internal override void Draw(in DrawContext context) => onDraw();
    }
}
