/*
 * Loads SVG symbol sheets from the assembly's embedded resources and turns single symbols into
 * standalone SVG documents for sprites. Open keeps one sheet per file name, and Cut hands
 * Sprite.FromSvg a callback that builds the SVG text through Document. There Expand walks the
 * symbol recursively and resolves links, colours and classes, while Shaded adds a clip path for
 * each solid shape to the defs element passed down the walk. The loaded tree is only read and
 * documents are made of new or cloned nodes, so one sheet can serve repeated cuts.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Vantrel.Engine.Drawing;

namespace Vantrel.Art;

/// <summary>
/// An SVG file of symbols, each of which is a drawing in the sheet's view box. Drawings are kept flat: the sheet adds
/// the shade on the far side of every outlined shape. The classes "flat" (no outline, no shade), "line" (a thin ink
/// stroke) and "shine" (a highlight) mark the exceptions.
/// </summary>
public sealed class ArtSheet
{
    const string Ink = "#1d1630";
    const string ShadeOpacity = "0.24";
    const string ShadeShift = "translate(-6.5 -5)";

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Two threads that ask for a new file at once may both load it, but GetOrAdd keeps one sheet
    /// and returns it to both. A load that throws stores nothing.
    /// </summary>
    static readonly ConcurrentDictionary<string, ArtSheet> Sheets = [];

    readonly XElement root;
    readonly Dictionary<string, XElement> symbols;

    ArtSheet(string file)
    {
        using var stream =
            typeof(ArtSheet).Assembly.GetManifestResourceStream($"art/{file}")
            ?? throw new FileNotFoundException($"There is no art sheet '{file}'.");
        root = XElement.Load(stream);
        // A missing or repeated id makes ToDictionary throw. Names also lists ids in small letters
        // if they hold an underscore.
        symbols = root.Elements(Svg + "symbol").ToDictionary(symbol => (string)symbol.Attribute("id")!);
    }

    /// <summary>The drawings, without the shared pieces, whose names begin with a small letter.</summary>
    public IEnumerable<string> Names => symbols.Keys.Where(name => char.IsUpper(name[0]) || name.Contains('_'));

    public static ArtSheet Open(string file) => Sheets.GetOrAdd(file, name => new ArtSheet(name));

    /// <summary>A symbol as a sprite so many canvas units wide, with <paramref name="tint"/> as its currentColor.</summary>
    public Sprite Cut(string symbol, float width, Color? tint = null) =>
        Sprite.FromSvg(symbol, () => Document(symbol, width, tint?.ToString()).ToString(SaveOptions.DisableFormatting));

    XElement Document(string symbol, float width, string? tint)
    {
        var box = Array.ConvertAll(((string)root.Attribute("viewBox")!).Split(' '), int.Parse);
        var clips = new XElement(Svg + "defs", root.Elements(Svg + "defs").Elements());
        var drawing = Expand(symbols[symbol], tint, clips);
        var document = new XElement(Svg + "svg", root.Attributes(), clips, drawing);
        document.SetAttributeValue("width", width);
        // Keeps the proportions of the view box: "0 0 200 100" at width 64 gives 64 * 100 / 200 =
        // 32.
        document.SetAttributeValue("height", width * box[3] / box[2]);
        return document;
    }

    XElement Expand(XElement element, string? tint, XElement clips)
    {
        // The nearest "color" wins over the tint from Cut. One of them must be set where
        // "currentColor" is used, because XAttribute throws on null.
        tint = (string?)element.Attribute("color") ?? tint;
        var attributes = element
            .Attributes()
            .Where(attribute => attribute.Name.LocalName is not ("id" or "href" or "class" or "color"))
            .Select(attribute => new XAttribute(
                attribute.Name,
                attribute.Value == "currentColor" ? tint! : attribute.Value
            ))
            .ToList();
        var style = (string?)element.Attribute("class");

        switch (element.Name.LocalName)
        {
            case "use":
                var link = ((string)element.Attribute("href")!).Split('#');
                // "#leaf" splits into "" and "leaf" and stays in this sheet; "other.svg#leaf"
                // opens the other one. Links must not form a circle, or the recursion never ends.
                var sheet = link[0] == "" ? this : Open(link[0]);
                return new XElement(Svg + "g", attributes, sheet.Expand(sheet.symbols[link[1]], tint, clips));
            case "symbol" or "g":
                return Styled(
                    new XElement(Svg + "g", attributes, element.Elements().Select(child => Expand(child, tint, clips))),
                    style
                );
            default:
                var shape = new XElement(element.Name, attributes);
                // Only the shape's own fill counts: one that inherits its fill from a group gets
                // no shade.
                var isSolid = style is null && (string?)shape.Attribute("fill") is not (null or "none");
                return isSolid ? Shaded(shape, clips) : Styled(shape, style);
        }
    }

    static XElement Styled(XElement shape, string? style) =>
        style switch
        {
            "flat" => Copy(shape, ("stroke", "none")),
            "line" => Copy(shape, ("fill", "none"), ("stroke-width", "3"), ("stroke-opacity", "0.7")),
            "shine" => Copy(
                shape,
                ("fill", "none"),
                ("stroke", "#fff"),
                ("stroke-width", "4"),
                ("stroke-opacity", "0.8")
            ),
            _ => shape,
        };

    /// <summary>The shape darkened, covered again by itself shifted towards the light, and outlined.</summary>
    static XElement Shaded(XElement shape, XElement clips)
    {
        // The list only grows, so its count gives an unused number: after two entries comes
        // "clip2", then "clip3".
        var clip = $"clip{clips.Elements().Count()}";
        var fill = Copy(shape, ("stroke", "none"));
        clips.Add(
            new XElement(
                Svg + "clipPath",
                new XAttribute("id", clip),
                Copy(fill, ("clip-rule", (string?)shape.Attribute("fill-rule") ?? "nonzero"))
            )
        );
        // The shift sits inside the clipped group, so the clip stays put while the lit copy moves
        // up and left, baring a dark strip at the lower right.
        var lit = new XElement(Svg + "g", new XAttribute("transform", ShadeShift), fill);
        return new XElement(
            Svg + "g",
            fill,
            Copy(fill, ("fill", Ink), ("fill-opacity", ShadeOpacity)),
            new XElement(Svg + "g", new XAttribute("clip-path", $"url(#{clip})"), lit),
            Copy(shape, ("fill", "none"))
        );
    }

    static XElement Copy(XElement shape, params (string Name, string Value)[] changes)
    {
        var copy = new XElement(shape);
        foreach (var (name, value) in changes)
            copy.SetAttributeValue(name, value);
        return copy;
    }
}
