using System.Globalization;
using System.Text;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

/// <summary>One character or inline icon of a text, with the size and colour that the tags give it.</summary>
/// <param name="Index">Where it stands in the source text.</param>
readonly record struct TextUnit(int CodePoint, int Index, float Size, Color? Color, Sprite? Icon = null);

/// <summary>
/// Reads the tags <c>color</c>, <c>size</c> and <c>sprite name</c>, in any case, nested or overlapping. Other
/// formatting tags are skipped, and whatever is broken or unknown stays as text.
/// </summary>
public static class RichText
{
    const int ObjectReplacement = 0xFFFC;
    const float MaxSize = 1000;

    static readonly char[] Quotes = ['"', '\'', ' '];

    static readonly HashSet<string> SkippedTags =
    [
        .. "b i u s sup sub allcaps smallcaps uppercase align cspace font indent line-height line-indent link".Split(),
        .. "margin margin-left margin-right mark mspace noparse nobr page pos space style voffset width".Split(),
        "sprite index",
    ];

    /// <summary>Finds the sprite of an inline icon by its name.</summary>
    public static Func<string, Sprite?>? IconSource { get; set; }

    /// <summary>Makes text that a player wrote safe to put among tags: it reads the same, and opens none.</summary>
    public static string Escape(string text) => text.Replace("<", "<\u200B");

    internal static void Parse(string text, bool readsTags, float baseSize, List<TextUnit> units) =>
        new Reader(text, baseSize, units).Read(readsTags);

    sealed class Reader(string text, float baseSize, List<TextUnit> units)
    {
        readonly Stack<Color> colors = new(0);
        readonly Stack<float> sizes = new(0);
        int index;

        public void Read(bool readsTags)
        {
            units.Clear();
            units.EnsureCapacity(text.Length);
            while (index < text.Length)
            {
                if (readsTags && text[index] == '<' && TryReadTag())
                    continue;

                Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
                if (rune.Value is '\n' or '\t' || !IsInvisible(rune))
                    Add(rune.Value == '\t' ? ' ' : rune.Value);
                index += length;
            }
        }

        static bool IsInvisible(Rune rune) =>
            Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;

        void Add(int codePoint, Sprite? icon = null)
        {
            var size = sizes.TryPeek(out var tagged) ? tagged : baseSize;
            units.Add(new TextUnit(codePoint, index, size, colors.TryPeek(out var color) ? color : null, icon));
        }

        bool TryReadTag()
        {
            var end = text.IndexOf('>', index);
            if (end < 0)
                return false;

            var tag = text.AsSpan(index + 1, end - index - 1);
            var equals = tag.IndexOf('=');
            var name = (equals < 0 ? tag : tag[..equals]).ToString().ToLowerInvariant();
            var value = equals < 0 ? "" : tag[(equals + 1)..].Trim(Quotes).ToString();
            if (!Apply(name, value))
                return false;
            index = end + 1;
            return true;
        }

        bool Apply(string name, string value)
        {
            switch (name)
            {
                case "color" when Color.TryParse(value, out var color) || Color.TryParse($"#{value}", out color):
                    colors.Push(color);
                    return true;
                case "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0:
                    sizes.Push(Math.Min(size, MaxSize));
                    return true;
                case "sprite name" or "sprite" when IconSource?.Invoke(value) is { } icon:
                    Add(ObjectReplacement, icon);
                    return true;
                case "br":
                    Add('\n');
                    return true;
                case "/color":
                    colors.TryPop(out _);
                    return true;
                case "/size":
                    sizes.TryPop(out _);
                    return true;
                default:
                    return SkippedTags.Contains(name.TrimStart('/'));
            }
        }
    }
}
