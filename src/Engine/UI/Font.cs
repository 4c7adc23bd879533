using SkiaSharp;

namespace Vantrel.Engine.UI;

/// <summary>A typeface. What it lacks is taken from the system's fonts, character by character.</summary>
public sealed class Font
{
    const float MeasuringSize = 100;
    const string FallbackFamily = "sans-serif";

    static readonly Dictionary<(SKTypeface, float), SKFont> sized = [];

    readonly SKTypeface typeface;
    readonly Dictionary<int, Glyph> glyphs = [];

    Font(string resource)
    {
        using var stream =
            typeof(Font).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"The font '{resource}' was not built in.");
        typeface = SKTypeface.FromData(SKData.Create(stream));
    }

    public static Font Bold => field ??= new Font("Fonts/Bold.ttf");
    public static Font Heavy => field ??= new Font("Fonts/Heavy.ttf");

    /// <summary>Whose forms are preferred where scripts share a character, as a language tag such as "ja".</summary>
    public static string FallbackLanguage
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Bold.glyphs.Clear();
            Heavy.glyphs.Clear();
        }
    } = "ko";

    /// <summary>The face at a size, for lettering inside a drawn sprite. It is shared: do not change it.</summary>
    public SKFont At(float size) => Sized(typeface, size);

    internal static SKFont Sized(SKTypeface face, float size)
    {
        if (!sized.TryGetValue((face, size), out var font))
        {
            sized[(face, size)] = font = new SKFont(face, size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
            };
        }
        return font;
    }

    internal Glyph GlyphOf(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;

        var face = Sized(typeface, MeasuringSize).ContainsGlyph(codePoint) ? typeface : FallbackFor(codePoint);
        var font = Sized(face, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return glyphs[codePoint] = new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    SKTypeface FallbackFor(int codePoint) =>
        SKFontManager.Default.MatchCharacter(FallbackFamily, SKFontStyle.Bold, [FallbackLanguage], codePoint)
        ?? typeface;

    /// <param name="Advance">The width at font size 1.</param>
    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}
