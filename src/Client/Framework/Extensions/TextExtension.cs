/*
 * Cuts a label's text pass by pass, measuring the label after each, until it fits or nothing is
 * left. For a title with tags the plain text is cut first, so that no cut falls inside a known
 * tag; places in the title are then converted to places in the cut text, where the markers go back
 * in. Finding and stripping tags share the same two lists of names, those without a value and
 * those with one.
 */
using System.Text;
using System.Text.RegularExpressions;
using Vantrel.Engine.UI;

namespace Vantrel.Framework.Extensions;

/// <summary>Shortens a text with "..." until it fits on one line of its label.</summary>
public static class TextExtension
{
    /// <summary>In place of a width: the label's own.</summary>
    public const float OwnWidth = -1;

    const string Dots = "...";

    static readonly string[] Tags = "b,i,u,s,sup,sub,allcaps,smallcaps,uppercase".Split(',');
    static readonly string[] DynamicTags = (
        "color,align,size,cspace,font,indent,line-height,line-indent,link,margin,margin-left,margin-right,mark,"
        + "mspace,noparse,nobr,page,pos,space,sprite index,sprite name,sprite,style,voffset,width"
    ).Split(',');

    public static void SetHorizontalOverflowingTextHidden(
        this Label label,
        string title,
        float cachedCalculatedPermissible = OwnWidth
    )
    {
        label.Text = title;
        // Measured against its own width, a label that has none yet would lose its whole text, so
        // the title stays uncut.
        if (label.Object.Width <= 0)
            return;

        var width = label.GetCalculatedPermissibleWidth(ref cachedCalculatedPermissible);
        while (label.Text.Length > 0 && label.IsOverflowingHorizontal(width))
            label.Text = Shorten(label.Text);
    }

    public static bool IsOverflowingHorizontal(this Label label, float cachedCalculatedPermissible = OwnWidth) =>
        label.PreferredWidth > label.GetCalculatedPermissibleWidth(ref cachedCalculatedPermissible);

    public static float GetCalculatedPermissibleWidth(this Label label, ref float cachedCalculatedPermissible)
    {
        // Widens the limit slightly too, so that a text exactly as wide as the room inside the
        // padding does not overflow.
        const float tolerance = 0.01f;
        if (Math.Abs(cachedCalculatedPermissible - OwnWidth) < tolerance)
            cachedCalculatedPermissible = label.Object.Width - label.Object.Padding.Size.X + tolerance;
        return cachedCalculatedPermissible;
    }

    /// <summary>Shortens the text without its tags, then puts back the first tag of each name that still has a place.</summary>
    public static void SetHorizontalOverflowingTextHiddenWithTag(this Label label, string title)
    {
        label.SetHorizontalOverflowingTextHidden(RemoveRichText(title));
        var shown = new StringBuilder(label.Text);
        var length = shown.Length;
        // Strips the title up to an index and counts what is left. With bold around the last two
        // words of "Hi big world", cut to "Hi big w...", the opening goes to 3, and the closing,
        // at 12 in the plain text, is held to the cut length of 11, behind the dots.
        int PlainOffset(int index) => Math.Min(RemoveRichText(title[..index]).Length, length);

        var tags = new List<TagExtension>();
        SearchTextTag(title, tags);
        var markers = new List<(int Index, string Text)>();
        foreach (var tag in tags.Where(tag => PlainOffset(tag.StartIndex) < length))
        {
            markers.Add((tag.StartIndex, title.Substring(tag.StartIndex, tag.StartLength)));
            if (tag.EndIndex >= 0)
                markers.Add((tag.EndIndex, ClosingOf(tag.Tag)));
        }

        // Inserting from the back keeps the offsets further ahead valid, as they count without
        // markers; at equal offsets, the marker that is first in the title ends up first.
        foreach (var (index, text) in markers.OrderByDescending(marker => marker.Index))
            shown.Insert(PlainOffset(index), text);
        label.Text = shown.ToString();
    }

    /// <summary>Records the first occurrence of each tag name.</summary>
    public static void SearchTextTag(string input, List<TagExtension> found)
    {
        foreach (var tag in Tags.Concat(DynamicTags))
        {
            if (
                Regex.Match(input, Tags.Contains(tag) ? $"<{tag}>" : OpeningWithValue(tag))
                is not { Success: true } opening
            )
                continue;
            var end = input.IndexOf(ClosingOf(tag), StringComparison.Ordinal);
            found.Add(new TagExtension(opening.Index, opening.Length, end, tag, opening.Groups[1].Value));
        }
    }

    public static string RemoveRichText(string input) =>
        DynamicTags.Aggregate(
            Tags.Aggregate(input, (text, tag) => RemoveRichTextTag(text, tag)),
            RemoveRichTextDynamicTag
        );

    /// <param name="isStart">False removes only the closing markers.</param>
    public static string RemoveRichTextTag(string input, string tag, bool isStart = true) =>
        (isStart ? input.Replace($"<{tag}>", "") : input).Replace(ClosingOf(tag), "");

    public static string RemoveRichTextDynamicTag(string input, string tag) =>
        RemoveRichTextTag(
            input.Contains($"<{tag}=") ? Regex.Replace(input, OpeningWithValue(tag), "") : input,
            tag,
            isStart: false
        );

    /// <summary>
    /// The equals sign must follow the name directly, so margin does not match margin-left.
    /// </summary>
    static string OpeningWithValue(string tag) => $"<{tag}=([^>]*)>";

    static string ClosingOf(string tag) => $"</{tag}>";

    // Dropping four characters also drops the dots of the pass before.
    static string Shorten(string text)
    {
        // "Hello world" (11) keeps 7 and becomes "Hello w..." (10); the next pass keeps 6, less
        // the blank, for "Hello..." (8).
        var kept = text.Length - Dots.Length - 1;
        // From four characters down only dots remain, one fewer each pass, until the empty text
        // ends the caller's loop.
        if (kept <= 0)
            return new string('.', text.Length - 1);
        // A cut behind a high surrogate would leave half a character.
        if (text[kept - 1] == ' ' || char.IsHighSurrogate(text[kept - 1]))
            kept--;
        return text[..kept] + Dots;
    }
}
