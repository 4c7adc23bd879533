/*
 * Checks how labels read rich text, measure and fit it, and how colours are parsed. Most checks
 * read a Label straight after building it, without a scene; the ellipsis is checked on the pixels
 * of a captured frame, as the label's text stays whole.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine;

public sealed class TextTests : EngineTest
{
    static readonly TextStyle Style = new(40, Color.White);

    [Theory]
    [InlineData("<Color=#f00>a<SIZE=38>b</color>c</Size>", "abc")]
    [InlineData("<color=fcf9f0><b>a</b></color></color>", "a")]
    [InlineData("<color=nothing>a", "<color=nothing>a")]
    [InlineData("<size=-4>a <color=#fff", "<size=-4>a <color=#fff")]
    [InlineData("1 < 2 <color=red>></color>", "1 < 2 >")]
    [InlineData("<sprite name=\"Coin\">1<sprite name=Coin><sprite name=Other>", "1<sprite name=Other>")]
    [InlineData("<sprite index=3><align=center>a</align><NOBR>b</nobr>", "ab")]
    public void TagsAreReadAndBrokenOnesStayAsText(string text, string shown)
    {
        // Knows one icon, so Coin vanishes from the plain text while the tag for Other stays as
        // written.
        RichText.IconSource = name => name == "Coin" ? Sprite.FromDrawing(name, 1, 1, _ => { }) : null;

        Assert.Equal(shown, LabelOf(text).PlainText);
        Assert.Equal(text, LabelOf(RichText.Escape(text)).PlainText);
    }

    [Fact]
    public void ASizeTagHoldsUntilItsOwnEndEvenAcrossAnotherTag()
    {
        var plain = LabelOf("m").PreferredWidth;

        // Size 80 is twice the style's 40. The two letters up to </size> count double, as </color>
        // doesn't end the size: 2 + 2 + 1 = 5.
        Assert.Equal(5 * plain, LabelOf("<color=red><size=80>m</color>m</size>m").PreferredWidth, 0.01);
    }

    [Theory]
    [InlineData("fits", 200, 60, false, false)]
    [InlineData("wraps on two lines", 200, 110, false, false)]
    [InlineData("Unbreakable", 200, 200, true, false)]
    [InlineData("has to shrink", 200, 60, true, false)]
    [InlineData("far too much text for so small a box as this one is", 200, 60, true, true)]
    public void TextWrapsThenShrinksThenSpills(string text, float width, float height, bool shrinks, bool spills)
    {
        var label = Ui.Text(text, Style).Size(width, height).Get<Label>()!;

        Assert.Equal((shrinks, spills), (label.ShownScale < 1, label.Spills));
    }

    [Fact]
    public void AnEllipsisCutsWhatIsDrawnAndLeavesTheText()
    {
        const string title = "A title that goes on and on";
        var label = Ui.Text(title, Style).OneLine().Ellipsis().Size(200, 60).Get<Label>()!;
        SceneTree.Add(Ui.Canvas(label.Object));

        using var picture = Host.Capture(1440, 2560);
        using var pixels = SkiaSharp.SKBitmap.FromImage(picture);
        // Columns with lit pixels on a row just below the middle. The 200 wide label is centred on
        // 720, so it spans 620 to 820, and the cut text must nearly fill it.
        var lit = Enumerable.Range(0, 1440).Where(x => pixels.GetPixel(x, 1292).Red > 0).ToArray();

        Assert.InRange(lit[0], 620, 660);
        Assert.InRange(lit[^1], 780, 820);
        Assert.Equal((title, false), (label.PlainText, label.Spills));
    }

    /// <summary>
    /// Short forms double their digits, so #f80 becomes FF8800, and a fourth digit is the alpha.
    /// Five digits fit no form.
    /// </summary>
    [Theory]
    [InlineData("#f80", "#FF8800")]
    [InlineData("#f808", "#FF880088")]
    [InlineData("#cd451080", "#CD451080")]
    [InlineData("Grey", "#808080")]
    [InlineData("#12345", null)]
    [InlineData("window", null)]
    public void ColoursAreReadAsInHtml(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParse(text, out var color) ? color.ToString() : null);

    static Label LabelOf(string text) => Ui.Text(text, Style).Get<Label>()!;
}
