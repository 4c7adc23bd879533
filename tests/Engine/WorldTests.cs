/*
 * Checks hit areas, sprites, particles and trails at points given in world units. Hits are asked
 * of HitArea directly; what is drawn is read by ColorAt, which captures a new picture on each call
 * and looks up one pixel. A test therefore changes the scene or moves time with Host first, then
 * compares colours, black being the empty background.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;

namespace Vantrel.Tests.Engine;

public sealed class WorldTests : EngineTest
{
    /// <summary>
    /// The scale of 2 turns the 1 by 2 area into 2 by 4 around (3, 2), so it spans x 2 to 4 and y 0
    /// to 4, with end circles of radius 1. The point (3.9, 3.9) lies in that box but about 1.27
    /// from the upper circle's centre (3, 3), so it misses.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(3.9f, 2, true)]
    [InlineData(3, 3.9f, true)]
    [InlineData(3.9f, 3.9f, false)]
    [InlineData(3, -0.1f, false)]
    public void ACapsuleFollowsItsObjectAndHasRoundEnds(float x, float y, bool isHit)
    {
        var figure = SceneObject.Create("Figure");
        (figure.Position, figure.Scale) = (new Vector2(3, 0), new Vector2(-2, 2));
        figure.Add(
            new HitArea
            {
                Offset = Vector2.UnitY,
                Size = new Vector2(1, 2),
                IsCapsule = true,
            }
        );

        Assert.Equal(isHit, HitArea.At(new Vector2(x, y)) is not null);
        figure.SetActive(false);
        Assert.Null(HitArea.At(new Vector2(x, y)));
    }

    [Fact]
    public void ASpriteStandsOnItsPivotAndMirrors()
    {
        var sprite = Sprite.FromDrawing("Red", 160, 80, canvas => canvas.DrawColor(SKColors.Red), Vector2.Zero);
        var renderer = WorldSprite.Create(sprite);
        SceneTree.Add(renderer.Object);
        Assert.Equal((SKColors.Red, SKColors.Black), (ColorAt(1.8f, 0.8f), ColorAt(-1.8f, 0.8f)));

        // With the pivot at the corner the picture lies to the right of its object, so mirroring
        // about the pivot moves it to the left.
        renderer.FlipX = true;
        Assert.Equal((SKColors.Black, SKColors.Red), (ColorAt(1.8f, 0.8f), ColorAt(-1.8f, 0.8f)));
    }

    // The pictures of a frame share one paint: an additive sprite or particle whose art fails to draw must not leave
    // the pictures after it drawn additively.
    [Theory]
    [InlineData("sprite")]
    [InlineData("particle")]
    public void WhatFailsToDrawAdditivelyLeavesTheNextPictureDrawnAsItWouldBe(string kind)
    {
        Sprite Filled(string name, SKColor color) =>
            Sprite.FromDrawing(name, 160, 160, canvas => canvas.DrawColor(color), Vector2.Zero);
        // The action throws when the picture is drawn, not here, so the failure falls in the
        // middle of a frame.
        var broken = Sprite.FromDrawing("Broken", 160, 160, _ => throw new InvalidOperationException("unreadable"));
        SceneTree.Add(WorldSprite.Create(Filled("Under", SKColors.Red), order: 0).Object);
        Renderer failing;
        if (kind == "sprite")
        {
            var sprite = WorldSprite.Create(broken, order: 1);
            sprite.IsAdditive = true;
            SceneTree.Add(sprite.Object);
            failing = sprite;
        }
        else
        {
            var emitter = new ParticleEmitter
            {
                Burst = 1,
                Size = 4,
                Lifetime = 9,
                Sprite = broken,
                IsAdditive = true,
                SortingOrder = 1,
            };
            SceneTree.Add(emitter.ToObject());
            failing = emitter;
        }
        // Switched off first to learn the colour that Over has without the failing picture beneath
        // it.
        failing.Enabled = false;
        SceneTree.Add(WorldSprite.Create(Filled("Over", new SKColor(0, 0, 160)), order: 2).Object);
        var alone = ColorAt(1, 1);

        failing.Enabled = true;
        Host.Step();
        // Red lies underneath so that a leftover additive paint would show: it would give (255, 0,
        // 160) instead of (0, 0, 160).
        Assert.Equal(alone, ColorAt(1, 1));
        Assert.Equal(new SKColor(0, 0, 160), alone);
        // Proves that the failing picture was really attempted; otherwise the colours would match
        // for no reason.
        Assert.Contains(TakeErrors(), error => error.Contains("unreadable"));
    }

    [Fact]
    public void ABurstIsAliveFromItsCreationUntilItsLastParticleAndStandsStillInAPause()
    {
        var emitter = new ParticleEmitter { Burst = 5, Lifetime = 0.5f };
        SceneTree.Add(emitter.ToObject());
        Assert.True(emitter.IsAlive);

        Host.Advance(0.2);
        Time.Scale = 0;
        Host.Advance(2);
        Assert.Equal(5, emitter.Count);

        // Only unpaused time counts: 0.2 s before and 0.4 s now make 0.6 s, past the lifetime of
        // 0.5 s.
        Time.Scale = 1;
        Host.Advance(0.4);
        Assert.False(emitter.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ParticlesThatStayBehindHaveTheSameSizeInTheWorldAndOnACanvas(bool isOnCanvas)
    {
        var parent = SceneObject.Create("Parent");
        if (isOnCanvas)
            parent.Add<Canvas>();
        var emitter = new ParticleEmitter
        {
            Burst = 1,
            Size = 2,
            Lifetime = 9,
            StartColor = Color.Red,
            StaysBehind = true,
        };
        emitter.ToObject().SetParent(parent).WorldPosition = new Vector2(2, 3);
        Host.Step();
        // Moves the emitter away after the burst. The particle stays at (2, 3) and, being 2 high,
        // reaches up to y 4, between the two points looked at.
        emitter.Object.WorldPosition = new Vector2(-5, 0);

        Assert.Equal((SKColors.Red, SKColors.Black), (ColorAt(2, 3.8f), ColorAt(2, 4.2f)));
    }

    [Fact]
    public void ATrailMarksTheWayAndFadesAwayBehindAStandingObject()
    {
        var shot = SceneObject.Create("Shot");
        shot.Add(
            new Trail
            {
                Seconds = 0.5f,
                Width = 1,
                ColorAlong = Color.Red,
            }
        );
        for (var x = 0; x <= 4; x++)
        {
            shot.Position = new Vector2(x, 2);
            Host.Step();
        }
        Assert.Equal(SKColors.Red, ColorAt(3, 2));

        // The object stands at (4, 2) while 0.6 s pass, longer than the trail's 0.5 s, so the mark
        // at (3, 2) must be gone.
        Host.Advance(0.6);
        Assert.Equal(SKColors.Black, ColorAt(3, 2));
    }

    /// <summary>
    /// Goes from world to screen to pixel with a viewport of the captured image's own size. The
    /// point must lie within the picture.
    /// </summary>
    SKColor ColorAt(float x, float y)
    {
        using var image = Host.Capture();
        using var pixels = SKBitmap.FromImage(image);
        var pixel = new Viewport(image.Width, image.Height).ToPixel(Camera.WorldToScreen(new Vector2(x, y)));
        return pixels.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
