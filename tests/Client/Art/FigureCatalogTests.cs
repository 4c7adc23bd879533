/*
 * Draws and plays the catalogue's rigs to check that figures and monster looks can be told apart,
 * that motions move and that curve keys run in order. Photograph reduces a figure to a hash, so
 * pictures are compared as strings. A figure keeps its skin and pose, so each test sets them
 * before it measures.
 */
using System.Security.Cryptography;
using SkiaSharp;
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Engine.Figures;

namespace Vantrel.Tests.Screens.Art;

public class FigureCatalogTests
{
    static readonly string[] States = ["idle", "wait", "hold", "walk", "skill1", "skill2", "victory", "dead"];

    [Fact]
    public void EverySkinDrawsAndNoTwoFiguresLookAlike()
    {
        var owners = new Dictionary<string, string>();
        foreach (var code in FigureCatalog.Codes)
        {
            var figure = new Figure(FigureCatalog.GetRig(code));
            foreach (var skin in figure.Rig.Skins)
            {
                figure.SetSkin(skin.Name);
                var picture = Photograph(figure);
                // Skins of one figure may look alike here; only a picture first drawn for another
                // code fails. TryAdd has to come first, because the message, which is built even
                // on success, reads the entry it leaves.
                Assert.True(
                    owners.TryAdd(picture, code) || owners[picture] == code,
                    $"{code} ({skin.Name}) looks like {owners[picture]}"
                );
            }
        }
    }

    [Fact]
    public void EveryCreatureMovesInEveryState()
    {
        foreach (var code in FigureCatalog.Codes.Where(code => FigureCatalog.GetKind(code) != FigureKind.Projectile))
        {
            var figure = new Figure(FigureCatalog.GetRig(code));
            // One figure plays all the states in turn, so mixing is turned off to keep the last
            // motion out of the next one's bounds.
            figure.Player.DefaultMix = 0;
            foreach (var state in States)
            {
                var duration = figure.Player.Play(state).Motion.Duration;
                var start = figure.GetBounds();
                // A motion of duration 2 is compared at 0 and 0.8. Only the bounds count, so
                // movement that leaves them unchanged is reported as standing still.
                figure.Player.Advance(duration * 0.4f);
                Assert.True(start != figure.GetBounds(), $"{code} stands still in {state}");
            }
        }
    }

    [Fact]
    public void EveryCurveKeepsItsKeysInOrderOfTime()
    {
        foreach (var code in FigureCatalog.Codes)
        foreach (var motion in FigureCatalog.GetRig(code).Motions)
        foreach (var curve in motion.Curves)
        {
            // Equal times pass: 0, 0.5, 0.5 is in order, while 0, 0.5, 0.3 fails at key 2.
            for (var i = 1; i < curve.Keys.Length; i++)
                Assert.True(
                    curve.Keys[i - 1].At <= curve.Keys[i].At,
                    $"{code} {motion.Name}: {curve.Bone} {curve.BoneChannel} goes back in time at key {i}"
                );
        }
    }

    [Fact]
    public void EveryMonsterHasFourLooksOfItsOwn()
    {
        string[] looks = ["Normal", "Superior", "NormalElite", "SuperiorElite"];
        foreach (var code in FigureCatalog.Codes.Where(code => FigureCatalog.GetKind(code) == FigureKind.Monster))
        {
            var figure = new Figure(FigureCatalog.GetRig(code));
            var pictures = looks.Select(look =>
            {
                figure.SetSkin(look);
                return Photograph(figure);
            });
            Assert.True(pictures.Distinct().Count() == looks.Length, $"{code} repeats a look");
        }
    }

    [Theory]
    [InlineData("Kyle")]
    [InlineData("KyleRoyal")]
    [InlineData("GoblinElite")]
    [InlineData("GoblinSuperiorElite")]
    [InlineData("Stella")]
    public void PortraitsAreNamedByCodeAndLook(string name)
    {
        Assert.True(SpriteCatalog.TryGet(PreloadAtlas.PortraitSquare, name, out _));
        Assert.True(SpriteCatalog.TryGet(PreloadAtlas.Portrait, name, out var portrait));
        using var bitmap = SKBitmap.FromImage(portrait.GetRaster(0.25f));
        // The middle pixel must be fully opaque, so a blank portrait fails even though its name is
        // found.
        Assert.Equal(byte.MaxValue, bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Alpha);
    }

    internal static string Photograph(Figure figure)
    {
        const int Side = 96;
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Puts the figure's origin at (48, 76.8). Moving before scaling keeps that offset in
        // pixels; at 0.15, about 320 units fit on either side and 512 above, and whatever lies
        // beyond does not reach the hash.
        canvas.Translate(Side / 2, Side * 0.8f);
        canvas.Scale(0.15f);
        figure.Draw(canvas);
        return Convert.ToHexString(SHA256.HashData(bitmap.GetPixelSpan()));
    }
}
