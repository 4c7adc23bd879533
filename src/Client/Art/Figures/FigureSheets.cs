/*
 * Turns the SVG sheets embedded in the assembly into piece layers, in two stages. First use of the
 * class loads all sheets and indexes their top-level elements by id; the layers of a piece are
 * read only when GetPiece first asks for it, and that result is then shared by later callers. A
 * bad number or path therefore surfaces at that first request, not at loading.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Vantrel.Art.Figures;

/// <summary>The shapes that one piece puts into one slot, and the pivot that it asks of the slot's bone.</summary>
sealed record PieceLayer(string Slot, SKPoint? Pivot, IReadOnlyList<Shape> Shapes);

/// <summary>Reads the pieces of the SVG sheets in assets/figures, whose README gives the conventions.</summary>
static partial class FigureSheets
{
    const string ResourcePrefix = "figures/";
    const float DefaultStrokeWidth = 4;

    static readonly Dictionary<string, Lazy<PieceLayer[]>> Pieces = ReadSheets();

    /// <summary>
    /// A piece that fails to parse fails again on later requests, because Lazy keeps the exception
    /// of its factory.
    /// </summary>
    public static IReadOnlyList<PieceLayer> GetPiece(string id) =>
        Pieces.TryGetValue(id, out var piece)
            ? piece.Value
            : throw new KeyNotFoundException($"[FigureSheets] No piece '{id}'");

    static Dictionary<string, Lazy<PieceLayer[]>> ReadSheets()
    {
        var assembly = typeof(FigureSheets).Assembly;
        var pieces = new Dictionary<string, Lazy<PieceLayer[]>>();
        foreach (
            var name in assembly
                .GetManifestResourceNames()
                .Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal))
        )
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            // Add throws on an id that occurs twice, even in different sheets. The element tree is
            // fully in memory, so the delayed reading works after the stream is closed.
            foreach (var piece in XElement.Load(stream).Elements())
                pieces.Add((string)piece.Attribute("id")!, new(() => [.. piece.Elements().Select(ReadLayer)]));
        }

        return pieces;
    }

    static PieceLayer ReadLayer(XElement group)
    {
        var shapes = new List<Shape>();
        foreach (var element in group.Elements())
        {
            // An "inside" shape joins the nearest earlier Solid or Thin shape of its group instead
            // of the layer itself, so document order matters; with no such shape before it, Last
            // throws.
            var shape = ReadShape(element);
            (
                shape.Classes.Contains("inside")
                    ? shapes.Last(outer => outer.Finish is Finish.Solid or Finish.Thin).Insides
                    : shapes
            ).Add(shape);
        }

        // Only exactly two numbers make a pivot; a missing attribute or any other count gives
        // null.
        SKPoint? pivot = ReadNumbers((string?)group.Attribute("data-pivot") ?? "") is [var x, var y]
            ? new SKPoint(x, y)
            : null;
        return new PieceLayer((string)group.Attribute("data-slot")!, pivot, shapes);
    }

    static Shape ReadShape(XElement element)
    {
        var classes = ((string?)element.Attribute("class") ?? "").Split(' ');
        // Class names match finishes regardless of case, and if several match, the first in enum
        // order wins. Without a match, inside shapes are Flat and others Solid.
        var finish = Enum.GetValues<Finish>()
            .FirstOrDefault(
                candidate => classes.Contains(candidate.ToString(), StringComparer.OrdinalIgnoreCase),
                classes.Contains("inside") ? Finish.Flat : Finish.Solid
            );
        var shape = new Shape(
            ReadPath(element),
            finish,
            classes,
            element.Attribute("color") is { } color ? SKColor.Parse(color.Value) : null,
            (float?)element.Attribute("stroke-width") ?? DefaultStrokeWidth,
            (float?)element.Attribute("opacity") ?? 1
        );
        return element.Attribute("transform") is { } transform
            ? shape.Transform(ReadTransform(transform.Value))
            : shape;
    }

    static SKPath ReadPath(XElement element)
    {
        float Number(string name) => (float?)element.Attribute(name) ?? 0;
        // A circle at (10, 20) with radius 5 gives the square from (5, 15) to (15, 25).
        SKRect Around(float rx, float ry) => SKRect.Create(Number("cx") - rx, Number("cy") - ry, 2 * rx, 2 * ry);

        using var builder = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "circle":
                builder.AddOval(Around(Number("r"), Number("r")));
                return builder.Detach();
            case "ellipse":
                builder.AddOval(Around(Number("rx"), Number("ry")));
                return builder.Detach();
            case "rect":
                // Both corner radii come from rx; an ry attribute is not read.
                builder.AddRoundRect(
                    SKRect.Create(Number("x"), Number("y"), Number("width"), Number("height")),
                    Number("rx"),
                    Number("rx")
                );
                return builder.Detach();
            default:
                // Any other element is taken as a path, and data that Skia cannot parse gives
                // null, hence the exception.
                return SKPath.ParseSvgPathData((string?)element.Attribute("d") ?? "")
                    ?? throw new FormatException($"[FigureSheets] Cannot read {element}");
        }
    }

    /// <summary>
    /// As in SVG, the rightmost step acts on the points first: "translate(10 0) scale(2 2)" takes
    /// (1, 1) to (12, 2). Each step needs the exact count of numbers shown, so "scale(2)" throws.
    /// </summary>
    static SKMatrix ReadTransform(string text) =>
        TransformStep()
            .Matches(text)
            .Select(step =>
                (step.Groups[1].Value, ReadNumbers(step.Groups[2].Value)) switch
                {
                    ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                    ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                    ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                    _ => throw new FormatException($"[FigureSheets] Cannot read the transform {step}"),
                }
            )
            .Aggregate(SKMatrix.Identity, (outer, inner) => outer.PreConcat(inner));

    static float[] ReadNumbers(string text) =>
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
        ];

    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
