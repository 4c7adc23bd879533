using System.Collections.Concurrent;
using SkiaSharp;
using Vantrel.Art;
using Vantrel.Engine.Drawing;

namespace Vantrel.DefenseMode.Art;

/// <summary>The pictures of the defense field, cut from the main game's sheets so that the mode looks like it.</summary>
public static class FieldArt
{
    const float SheetWidth = 160;

    static readonly ConcurrentDictionary<string, Sprite> Cache = [];

    /// <summary>The colour of the parts of a sheet's drawings that take their tint from the one who cuts them.</summary>
    static readonly Color Stone = Color.Rgb(0x8a7f9e);

    /// <summary>The crystal's looks, one to a stage.</summary>
    public static readonly Color[] CrystalTints =
    [
        Color.Rgb(0x6fd0ff),
        Color.Rgb(0x8b63e8),
        Color.Rgb(0x62d96b),
        Color.Rgb(0xffc845),
        Color.Rgb(0xf0524f),
    ];

    public static Sprite Scenery(string symbol, Color? tint = null) =>
        Cache.GetOrAdd(
            $"scenery/{symbol}/{tint}",
            _ => ArtSheet.Open("scenery.svg").Cut(symbol, SheetWidth, tint ?? Stone)
        );

    public static Sprite Effect(string symbol, Color? tint = null) =>
        Cache.GetOrAdd(
            $"effects/{symbol}/{tint}",
            _ => ArtSheet.Open("effects.svg").Cut(symbol, SheetWidth, tint ?? Color.White)
        );

    public static Sprite Prop(string symbol) =>
        Cache.GetOrAdd($"props/{symbol}", _ => ArtSheet.Open("props.svg").Cut(symbol, SheetWidth, Stone));

    /// <summary>A hero slot: a sunken well of the field, with a rim of light.</summary>
    public static Sprite Slot => SlotLook("slot", Color.Rgb(0x9d93c2).WithAlpha(0.55f), 6);

    /// <summary>
    /// A slot that holds a stack: its rim lit, so that each stack stands on a plate of its own and two stacks of one
    /// hero side by side, whose figures meet across the gap, still read as two.
    /// </summary>
    public static Sprite TakenSlot => SlotLook("slot/taken", Color.Rgb(0xfff7e6).WithAlpha(0.8f), 10);

    static Sprite SlotLook(string key, Color rimColor, float rimWidth) =>
        Cache.GetOrAdd(
            key,
            _ =>
                Sprite.FromDrawing(
                    "DefenseSlot",
                    SheetWidth,
                    SheetWidth,
                    canvas =>
                    {
                        var box = SKRect.Create(8, 8, SheetWidth - 16, SheetWidth - 16);
                        using var well = new SKPaint
                        {
                            Color = Color.Rgb(0x1f1836).WithAlpha(0.72f),
                            IsAntialias = true,
                        };
                        canvas.DrawRoundRect(box, 26, 26, well);
                        using var rim = new SKPaint
                        {
                            Color = rimColor,
                            IsAntialias = true,
                            IsStroke = true,
                            StrokeWidth = rimWidth,
                        };
                        canvas.DrawRoundRect(box, 26, 26, rim);
                    }
                )
        );

    /// <summary>A plain bar of a colour with an ink edge, for hit points and charges.</summary>
    public static Sprite Bar(Color color) =>
        Cache.GetOrAdd(
            $"bar/{color}",
            _ =>
                Sprite.FromDrawing(
                    "DefenseBar",
                    64,
                    16,
                    canvas =>
                    {
                        using var fill = new SKPaint { Color = color, IsAntialias = true };
                        canvas.DrawRoundRect(SKRect.Create(0, 0, 64, 16), 6, 6, fill);
                    },
                    new Vector2(0, 0.5f)
                )
        );
}
