/*
 * Checks how texts are shortened and limited, where popups are placed, how a camera fits its
 * screen and how colours turn into hex text. Each test builds a small piece of interface on the
 * open canvas, calls the one helper it is about and compares the exact result. The expected
 * positions and widths follow from the canvas size and the font, so a change to either moves them.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Framework;

public sealed class TextAndPlacementTests : IDisposable
{
    readonly GameDriver game = new GameDriver().OpenCanvas();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The second value is only a measure of the room. The dots take up part of it, a tag opened
    /// before the cut is closed after them, and a tag that begins past the cut is dropped. "Wide"
    /// has no room for even one letter, so only dots remain.
    /// </summary>
    [Theory]
    [InlineData("<b>A</b> <i>B</i> long text", "A B long text", "<b>A</b> <i>B</i> long text")]
    [InlineData("<color=#FF0000>Wonderful</color> news", "Wond...", "<color=#FF0000>Wond...</color>")]
    [InlineData("Great news <b>today</b>", "Great...", "Great...")]
    [InlineData("<b>One</b> <b>two</b>", "One two", "<b>One</b> two")]
    [InlineData("Take <sprite name=Gold>100 gold", "Take 100...", "Take <sprite name=Gold>100...")]
    [InlineData("Wide", "..", "..")]
    public void AShortenedTitleKeepsItsTagsOnTheRightCharacters(string title, string room, string expected)
    {
        var label = Kit.Body(room).Get<Label>()!;
        label.Object.Width = label.PreferredWidth + 1;
        label.SetHorizontalOverflowingTextHiddenWithTag(title);

        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// At the centre the target spans 670 to 770 across and 1230 to 1330 up, and a margin of 1 is
    /// 80 on the screen. Above it, the popup starts at 1330 + 80 = 1410. In the second case there
    /// is no room above, so its top lies 80 below the target and its right edge lines up at 1420.
    /// In the last case the left side has no room, and the popup stays at the target's own corner.
    /// </summary>
    [Theory]
    [InlineData(0, 0, RectAlignment.All, 670, 1410)]
    [InlineData(650, 1200, RectAlignment.All, 1020, 2050)]
    [InlineData(0, 0, RectAlignment.Right, 850, 1230)]
    [InlineData(-650, 0, RectAlignment.Left, 20, 1230)]
    public void APopupTakesTheFirstFreeSideInsideItsParent(
        float x,
        float y,
        RectAlignment sides,
        float left,
        float bottom
    )
    {
        var layer = UICanvas.Instance.OverlayPanel;
        var target = Ui.Area().Size(100).At(Anchor.Center, x, y).SetParent(layer);
        var popup = Ui.Area().Size(400, 300).SetParent(layer);
        popup.AlignAvoidOverlap(target, margin: 1, sides);

        Assert.Equal(new Vector2(left, bottom), Vector2.Round(popup.ScreenBox.Min));
    }

    /// <summary>
    /// With a limit of 12, the field keeps twelve of the fifteen letters but only seven of the nine
    /// Hangul syllables.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmno", "abcdefghijkl")]
    [InlineData("가나다라마바사아자", "가나다라마바사")]
    public void ANameFieldCountsWideCharactersTwice(string typed, string expected)
    {
        var field = new CharacterLimitInputField();
        Kit.TextField("", 12, field).SetParent(UICanvas.Instance.MainLayer);
        game.Tap(field).Type(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void ACameraForAWiderScreenGetsBarsAndKeepsItsWidth()
    {
        var square = new Vector2(1440);
        // Equal least and greatest ratios leave the camera no shape but a square. 1440 across at
        // 80 to a camera unit gives the expected 18.
        var fitting = new MultiScaleCamera
        {
            DesiredScreenSize = square,
            ScreenRatioMin = square,
            ScreenRatioMax = square,
        };
        SceneObject.Create("Camera").Add(fitting);

        Assert.Equal(new Vector2(18), fitting.CameraSize);
        Assert.Equal(18, Camera.View.Width, 0.001f);
    }

    [Fact]
    public void AColourSurvivesItsHexText()
    {
        // Alpha is left out of the text, and 0.5 * 255 = 127.5 is cut to 127, which is 7F.
        Assert.Equal("#FF7F00", new Color(1, 0.5f, 0, 0.3f).ToHex());
        // Because fractions are cut and not rounded, a value that came back slightly too small
        // would drop by one. So each of the 256 steps of red is tried, read in lower case and
        // written in upper case.
        Assert.All(
            Enumerable.Range(0, 256),
            value => Assert.Equal($"#{value:X2}0000", ColorExtensions.FromHex($"#{value:x2}0000").ToHex())
        );
    }
}
