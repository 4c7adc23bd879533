/*
 * Checks jointed figures from the bone pose to the painted picture: how motions play, blend, queue
 * and raise events, how skins, outline, flash and fading colour the pieces, and how figures and
 * sprites are placed in a scene. The tests share one small rig of three coloured rectangles with
 * four one-second motions, so that expected positions and colours can be worked out by hand. Time
 * passes when a test calls Player.Advance or, for figures in a scene, Host.Advance. The
 * constructor records the player's events in one list, which tests compare in order. ColorAt
 * paints a figure without a scene, while Pixels paints a whole frame through Host.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;

namespace Vantrel.Tests.Engine;

public sealed class FigureTests : EngineTest
{
    readonly Figure figure;
    readonly List<string> heard = [];
    /// <summary>
    /// Counts the runs of the painters of all pieces made by this test, whichever figure or skin
    /// they belong to.
    /// </summary>
    int timesPainted;

    public FigureTests()
    {
        figure = new Figure(MakeRig());
        // Completed is raised each time a run reaches its end, so once per round of a loop. Ended
        // is raised once, when the run is replaced or cleared.
        Player.Completed += playback => heard.Add($"{playback.Motion.Name} completed");
        Player.Ended += playback => heard.Add($"{playback.Motion.Name} ended");
        Player.EventRaised += (_, name) => heard.Add(name);
    }

    MotionPlayer Player => figure.Player;
    /// <summary>
    /// The slide motion moves the body evenly from 0 to 100 in one second, so this reads as a
    /// hundred times the motion's time.
    /// </summary>
    float BodyX => figure.GetBonePosition("body").X;

    /// <summary>
    /// The bow turns the body by -90 degrees, which carries the head from (0, -40) to (-40, 0). The
    /// bounds go from the head's far edge at -60 to the body's foot at 0. The shadow is not part of
    /// them, or they would reach to 40.
    /// </summary>
    [Fact]
    public void AChildTurnsWithItsParentAndMirrorsWithTheFigure()
    {
        Player.Play("bow");
        Player.Advance(1);
        AssertNear(new SKPoint(-40, 0), figure.GetBonePosition("head"));
        Assert.Equal(new SKRectI(-60, -20, 0, 20), SKRectI.Round(figure.GetBounds()));

        figure.ScaleX = -1;
        AssertNear(new SKPoint(40, 0), figure.GetBonePosition("head"));
        Assert.Equal(60, figure.Rig.Height);
    }

    [Fact]
    public void AMotionBlendsFromThePoseBeforeItOverTheTimeOfThePair()
    {
        Player.SetMix("slide", "idle", 0.5f);
        Player.Play("slide");
        Player.Advance(1);
        Player.Play("idle", loop: true);
        // Starting the motion must not make the body jump: no time has passed, so the old pose
        // still counts in full. After half of the 0.5 seconds it counts half, which gives 50.
        Assert.Equal(100, BodyX);
        Player.Advance(0.25f);
        Assert.Equal(50, BodyX);

        // No mix was set for going from idle to slide, so the default applies. At 0 the new
        // motion's first pose holds at once, without an advance.
        Player.DefaultMix = 0;
        Player.Play("slide");
        Assert.Equal(0, BodyX);
    }

    /// <summary>
    /// A reused playback must not carry anything over from its previous run. The first half
    /// measures that starting motions allocates nothing, the second that speed, time, loop and
    /// events are fresh.
    /// </summary>
    [Fact]
    public void AReusingPlayerStartsMotionsWithoutAllocatingAndStillEndsEachRunOnce()
    {
        // A figure that nobody listens to, so that only the player's own costs count.
        var quiet = new Figure(MakeRig()).Player;
        quiet.ReusesPlaybacks = true;
        // The first of all motions in the process readies the code itself; this figure's first motions come after.
        var warm = new Figure(MakeRig()).Player;
        warm.ReusesPlaybacks = true;
        warm.Play("bow", loop: true);
        warm.Play("slide");
        warm.Advance(0.1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < 100; run++)
        {
            quiet.Play(run % 2 == 0 ? "slide" : "bow", loop: run % 3 == 0);
            quiet.Advance(0.1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        Player.ReusesPlaybacks = true;
        Player.Play("bow");
        Player.Play("slide");
        // Leaves a playback with a speed of 3 behind, which would show in the next run if it were
        // not reset.
        Player.Play("bow").TimeScale = 3;

        // Each run starts afresh: from its beginning, at its own speed, with its own loop.
        heard.Clear();
        var slide = Player.Play("slide");
        Assert.Equal((0, 1, false), (slide.Time, slide.TimeScale, slide.Loops));
        Player.Advance(1);
        Player.Play("bow");
        Assert.Equal(["bow ended", "halfway", "slide completed", "slide ended"], heard);
    }

    /// <summary>
    /// After a full spin the body is at 360 degrees, which looks the same as idle's 0. A plain
    /// average would stand at 180 halfway through and put the head at (0, 40); the short way leaves
    /// it where it is.
    /// </summary>
    [Fact]
    public void BlendingOutOfASpinTurnsTheShortWay()
    {
        Player.Play("spin");
        Player.Advance(1);
        Player.Play("idle");
        Player.Advance(Player.DefaultMix / 2);
        AssertNear(new SKPoint(0, -40), figure.GetBonePosition("head"));
    }

    [Fact]
    public void ASingleRunEndsOnceAndHoldsItsLastFrame()
    {
        // At double speed 0.2 seconds bring the motion to 0.4, just short of the event at 0.5. The
        // next 0.3 seconds bring it to its end at 1.
        Player.Play("slide").TimeScale = 2;
        Player.Advance(0.2f);
        Assert.Empty(heard);

        Player.Advance(0.3f);
        Player.Advance(5);
        Assert.Equal(100, BodyX);
        // Clearing ends the run and returns the body to its rest pose. Until then the finished run
        // held its last frame and raised nothing more.
        Player.Clear();
        Assert.Equal(["halfway", "slide completed", "slide ended"], heard);
        Assert.Equal(0, BodyX);
    }

    /// <summary>
    /// One advance of 2.25 seconds passes the event and the end twice, and each must be reported in
    /// order. The quarter left over puts the body at 25 and stops before the third "halfway".
    /// </summary>
    [Fact]
    public void ALongFrameSkipsNoMomentOfALoop()
    {
        Player.Play("slide", loop: true);
        Player.Advance(2.25f);
        Assert.Equal(["halfway", "slide completed", "halfway", "slide completed"], heard);
        Assert.Equal(25, BodyX);
    }

    /// <summary>
    /// The handler replaces the slide at 0.5, in the middle of an advance of 3 seconds. The rest of
    /// that advance must not complete the slide, and the queued bow is dropped with it, so idle
    /// still runs later.
    /// </summary>
    [Fact]
    public void AHandlerThatStartsAnotherMotionSilencesTheOldOne()
    {
        Player.EventRaised += (_, _) => Player.Play("idle", loop: true);
        Player.Play("slide", loop: true);
        Player.Queue("bow");
        Player.Advance(3);
        Assert.Equal(["halfway", "slide ended"], heard);
        Player.Advance(3);
        Assert.Equal("idle", Player.Current!.Motion.Name);
    }

    /// <summary>
    /// A delay of 0 means waiting for the end of the motion before, here at 1. Any other delay
    /// counts from that motion's start: 0.5 cuts it short, and with 2 the finished slide is still
    /// current at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f, "slide")]
    [InlineData(0, 1, "idle")]
    [InlineData(0.5f, 0.5f, "idle")]
    [InlineData(2, 1.5f, "slide")]
    public void AQueuedMotionWaitsForItsDelayOrTheOneBefore(float delay, float seconds, string expected)
    {
        Player.Play("slide");
        Player.Queue("idle", loop: true, delay);
        Player.Advance(seconds);
        Assert.Equal(expected, Player.Current!.Motion.Name);
    }

    /// <summary>
    /// Between two keys the value runs evenly: 0.5 lies halfway from 0.3 to 0.7, so it is halfway
    /// from 50 to 90. Outside the keys the nearest one holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // before the first key
    [InlineData(0.2f, 10)]
    [InlineData(0.3f, 50)] // two keys at one moment jump to the later one
    [InlineData(0.5f, 70)]
    [InlineData(0.7f, 90)]
    [InlineData(0.85f, 75)]
    [InlineData(1.5f, 60)] // after the last key
    public void ACurveRunsBetweenTheKeysAroundTheMoment(float at, float expected)
    {
        var curve = new BoneCurve(
            "body",
            BoneChannel.X,
            [(0.1f, 0), (0.3f, 20), (0.3f, 50), (0.7f, 90), (1, 60)],
            false
        );
        Assert.Equal(expected, curve.Sample(at), 4);
    }

    [Fact]
    public void AnUnknownSkinLeavesThePresentOne()
    {
        figure.SetSkin("green");
        Assert.False(figure.TrySetSkin("gold"));
        Assert.Throws<ArgumentException>(() => figure.SetSkin("gold"));
        Assert.Equal(SKColors.Lime, ColorAt(0, -10));
    }

    /// <summary>
    /// The two outer points make a pair: x = 22 lies as far outside the body's edge at 20 as x = 42
    /// lies outside the shadow's edge at 40. The outline shows at the first and not at the second,
    /// and the shadow keeps its blue under a full flash.
    /// </summary>
    [Fact]
    public void OutlineAndFlashTouchTheBodyButNotTheFloor()
    {
        (figure.OutlineWidth, figure.OutlineColor, figure.FillPhase) = (2, Color.Green, 1);
        Assert.Equal(SKColors.White, ColorAt(0, -10));
        Assert.Equal(SKColors.Lime, ColorAt(22, -20));
        Assert.Equal(SKColors.Blue, ColorAt(35, 5));
        Assert.Equal(0, ColorAt(42, 5).Alpha);
    }

    /// <summary>
    /// The head is put into the overlay layer and probed at y = -50, above the body's top at -40.
    /// It stays red unless FillLayers names the overlay too. The colours are plain numbers because
    /// attributes take constants.
    /// </summary>
    [Theory]
    [InlineData(FigureLayers.Body, 0xFFFF0000)]
    [InlineData(FigureLayers.Body | FigureLayers.Overlay, 0xFFFFFFFF)]
    public void TheFlashCoversTheOverlayOnlyWhenTheFigureAsks(FigureLayers filled, uint overlayColor)
    {
        var split = new Figure(MakeRig(headLayer: FigureLayers.Overlay)) { FillPhase = 1, FillLayers = filled };
        Assert.Equal(SKColors.White, ColorAt(0, -10, drawn: split));
        Assert.Equal((SKColor)overlayColor, ColorAt(0, -50, drawn: split));
        Assert.Equal(SKColors.Blue, ColorAt(35, 5, drawn: split));
    }

    [Fact]
    public void OverlappingPiecesFadeAsOne()
    {
        figure.Alpha = 0.5f;
        // Body and head overlap between -40 and -30. Faded as one they give half of 255, about
        // 128; faded one by one they would add up to three quarters, about 191.
        Assert.InRange(ColorAt(0, -35).Alpha, 126, 129);
    }

    /// <summary>
    /// Turning needs no new raster, so ten frames of the spin paint each of the three pieces once.
    /// Double scale paints three more, and going back to the first scale finds the old ones still
    /// there.
    /// </summary>
    [Fact]
    public void APieceIsRasterisedOnceForEachScale()
    {
        Player.Play("spin");
        for (var frame = 0; frame < 10; frame++)
        {
            Player.Advance(0.07f);
            ColorAt(0, 0);
        }
        Assert.Equal(3, timesPainted);

        ColorAt(0, 0, scale: 2);
        ColorAt(0, 0);
        Assert.Equal(6, timesPainted);
    }

    [Fact]
    public void ASplitFigureAdvancesOnceAFrameAndOnlyTheInterfaceMovesInAPause()
    {
        var body = SceneObject.Create("Body").Add(new FigureRenderer { Figure = figure });
        // The floor now has its own renderer on the same figure. If each of the two moved the
        // figure on, its time would be 0.5 after the first quarter of a second.
        body.SplitOff(FigureLayers.Floor, SortingLayer.Shadow);
        var preview = SceneObject.Create("Preview").Add(new FigureGraphic { Figure = new Figure(figure.Rig) });
        var (inWorld, inInterface) = (Player.Play("slide"), preview.Figure!.Player.Play("slide"));

        Host.Advance(0.25);
        // Time stops for the world but not for the interface, so after the second advance the
        // first slide stands at 0.25 and the second at 0.5.
        Time.Scale = 0;
        Host.Advance(0.25);
        Assert.Equal(0.25, inWorld.Time, 0.02);
        Assert.Equal(0.5, inInterface.Time, 0.04);
        Assert.Equal(60f / Screen.PixelsPerUnit, body.WorldUnitBounds.Top);
    }

    [Theory]
    [InlineData("figure")]
    [InlineData("mirrored figure")]
    [InlineData("faded figure")]
    [InlineData("figure in the interface")]
    [InlineData("sprite")]
    [InlineData("flipped additive sprite")]
    [InlineData("stretched sprite")]
    public void WhatWorksOutItsOwnMatrixDrawsWhatTheCanvasMovesDrew(string kind)
    {
        var world = new Vector2(0.5f, 1);
        // An uneven scale together with a turn fills all the matrix entries, so a wrong order of
        // multiplication would show in the picture.
        var thing = SceneObject.Create("Thing");
        (thing.Position, thing.Rotation, thing.Scale) = (world, 30, new Vector2(1.3f, 0.7f));
        var sprite = Sprite.FromDrawing("Frame", 96, 64, DrawFrame, border: new Insets(16));
        Renderer shown = kind switch
        {
            "figure" => new FigureRenderer { Figure = figure },
            "mirrored figure" => new FigureRenderer { Figure = new Figure(figure.Rig) { ScaleX = -1 } },
            "faded figure" => new FigureRenderer { Figure = figure, Color = Color.White.WithAlpha(0.6f) },
            "figure in the interface" => new FigureGraphic { Figure = figure },
            "sprite" => new WorldSprite { Sprite = sprite },
            "flipped additive sprite" => new WorldSprite
            {
                Sprite = sprite,
                FlipX = true,
                IsAdditive = true,
                Color = Color.Red,
            },
            _ => new WorldSprite { Sprite = sprite, Size = new Vector2(3, 1.5f) },
        };
        if (shown is FigureGraphic)
        {
            thing.Add<Canvas>();
            thing = SceneObject.Create("Preview", thing);
            (thing.Position, thing.Size) = (new Vector2(40, -60), new Vector2(300, 400));
        }
        thing.Add(shown);
        // The twin sits on the same object and so gets the same placement and colour. One of the
        // two is enabled at a time, and their frames must agree in every byte.
        var twin = thing.Add(new MovedByTheCanvas(shown) { Enabled = false, Color = shown.Color });

        var drawn = Pixels();
        (shown.Enabled, twin.Enabled) = (false, true);
        Assert.Equal(Pixels(), drawn);
        Assert.Contains(drawn, channel => channel != drawn[0]);

        static void DrawFrame(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.Orange };
            canvas.DrawRect(0, 0, 96, 64, paint);
            paint.Color = SKColors.Teal;
            canvas.DrawRect(16, 16, 64, 32, paint);
        }
    }

    byte[] Pixels()
    {
        using var image = Host.Capture();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>Draws a figure or a sprite as the canvas's own moves place it, each after the painter's matrix.</summary>
    sealed class MovedByTheCanvas(Renderer shown) : Renderer
    {
        protected internal override void Draw(in DrawContext context)
        {
            var canvas = context.Canvas;
            if (shown is WorldSprite { Sprite: { } sprite } picture)
            {
                // The paint comes from the context, so its blend mode is put back before
                // returning; otherwise an additive sprite could affect what is drawn with it next.
                var paint = context.ImagePaint();
                paint.BlendMode = picture.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
                // The canvas is scaled by the size of a pixel and the sprite's bounds by pixels
                // per unit, so the drawing below works in the sprite's own pixels. Mirroring
                // negates x alone.
                canvas.Scale((picture.FlipX ? -1 : 1) * context.PixelSize, context.PixelSize);
                var area = picture
                    .Bounds.Transform(System.Numerics.Matrix3x2.CreateScale(Screen.PixelsPerUnit))
                    .ToSkia();
                if (picture.Size is null)
                    sprite.Draw(canvas, area, paint);
                else
                    sprite.DrawSliced(canvas, area, paint);
                paint.BlendMode = SKBlendMode.SrcOver;
                return;
            }

            var figure = ((FigureRenderer)shown).Figure!;
            if (shown is FigureGraphic graphic)
            {
                var area = Object.LaidOutBox.ToSkia();
                var bounds = figure.Rig.BoundsWithFloor;
                // Twice the longer side is taken as the width, so the figure fits when centred on
                // its origin, mirrored or not. For an area of 300 by 400 and bounds of -40 to 40
                // and -60 to 10, fit is the smaller of 3.75 and 5.71. An area without size gives
                // no usable fit, and the zoom then holds alone.
                var fit = Math.Min(
                    area.Width / (2 * Math.Max(-bounds.Left, bounds.Right)),
                    area.Height / bounds.Height
                );
                canvas.Translate(area.MidX, area.Bottom);
                canvas.Scale(fit > 0 ? Math.Min(graphic.Zoom, fit) : graphic.Zoom);
                // This comes after the scaling and so counts in the figure's own units: it lifts
                // the figure until the bottom of its bounds meets the bottom of the area.
                canvas.Translate(0, -bounds.Bottom);
            }
            else
                canvas.Scale(context.PixelSize);
            figure.Draw(canvas, FigureLayers.All, context.Tint, context.IsGreyed);
        }
    }

    static void AssertNear(SKPoint expected, SKPoint actual) =>
        Assert.InRange(SKPoint.Distance(expected, actual), 0, 0.01f);

    /// <summary>
    /// Paints the figure on a transparent bitmap of 200 by 200 with its origin in the middle, so an
    /// untouched pixel has alpha 0. The position is in bitmap pixels from that origin, from -100 to
    /// 99, and is not multiplied by the scale.
    /// </summary>
    SKColor ColorAt(int x, int y, float scale = 1, Figure? drawn = null)
    {
        const int Middle = 100;
        using var bitmap = new SKBitmap(2 * Middle, 2 * Middle);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(Middle, Middle);
        canvas.Scale(scale);
        (drawn ?? figure).Draw(canvas);
        return bitmap.GetPixel(Middle + x, Middle + y);
    }

    /// <summary>
    /// The rig has its feet at y = 0 and grows towards negative y. The head hangs on the body 40
    /// units up, and the shadow on a bone that no motion moves.
    /// </summary>
    Rig MakeRig(FigureLayers headLayer = FigureLayers.Body) =>
        new(
            "Block",
            [new Bone("ground"), new Bone("body"), new Bone("head", "body", new SKPoint(0, -40))],
            [
                new Slot("shadow", "ground", FigureLayers.Floor),
                new Slot("body", "body"),
                new Slot("head", "head", headLayer),
            ],
            [MakeSkin(Rig.DefaultSkin, SKColors.Red), MakeSkin("green", SKColors.Lime)],
            [
                new Motion("idle", 1),
                new Motion("slide", 1).Linear("body", BoneChannel.X, (0, 0), (1, 100)).Event(0.5f, "halfway"),
                new Motion("bow", 1).Key("body", BoneChannel.Turn, (0, 0), (1, -90)),
                new Motion("spin", 1).Linear("body", BoneChannel.Turn, (0, 0), (1, 360)),
            ]
        );

    /// <summary>
    /// The keys match the names of the slots. The shadow is blue in every skin, so body colours
    /// tell skins apart.
    /// </summary>
    FigureSkin MakeSkin(string name, SKColor color) =>
        new(
            name,
            () =>
                new Dictionary<string, Piece>
                {
                    ["shadow"] = MakePiece(new SKRect(-40, 0, 40, 10), SKColors.Blue),
                    ["body"] = MakePiece(new SKRect(-20, -40, 20, 0), color),
                    ["head"] = MakePiece(new SKRect(-10, -60, 10, -30), color),
                }
        );

    /// <summary>
    /// The area is in the figure's rest position, not relative to a bone. The painter counts its
    /// own runs, which shows when a kept raster was used instead.
    /// </summary>
    Piece MakePiece(SKRect area, SKColor color) =>
        new(
            area,
            canvas =>
            {
                timesPainted++;
                using var paint = new SKPaint { Color = color };
                canvas.DrawRect(area, paint);
            }
        );
}
