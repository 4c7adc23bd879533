/*
 * Checks the driver that the other screen tests lean on: that it fails on faults a player would
 * see, plays scripts, and keeps its clock apart from the machine's. Show replaces whatever is on
 * the main layer with one piece of content and returns the driver, so that a Shot, Tap or Wheel
 * can follow. AssertFails runs such a chain and looks for the reason in the message of the
 * DriverException.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Framework;

public sealed class DriverTests : IDisposable
{
    readonly GameDriver game = new GameDriver().OpenCanvas();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ItFailsOnWhatAPlayerWouldNotice()
    {
        AssertFails("Not Found Sprite", () => game.Run(() => Assets.GetSprite(PreloadAtlas.Item, "Nothing")));
        AssertFails("Not Found Localize", () => game.Run(() => Local.Format("없는 문장")));
        AssertFails("is not translated", () => Show(Ui.Text("확인", TextStyles.Body)).Shot());
        AssertFails("spills", () => Show(Kit.Number("1234567890").Width(40)).Shot());
        AssertFails("placeholder unfilled", () => Show(Ui.Text("Floor {0}", TextStyles.Body)).Shot());
        AssertFails("key and not a sentence", () => Show(Ui.Text("EquipGrade.Rare", TextStyles.Body)).Shot());
        AssertFails("too small to read", () => Show(Kit.Small("1 Sharpshooter and more").Width(120)).Shot());
        AssertFails("without its grouping", () => Show(Kit.Number("25000 ▶ 24999")).Shot());
        // Literal exempts a text from the checks; without it the unfilled {0} and the ungrouped
        // 25000 would each be a reason to fail.
        Show(Ui.Text("{0} Lv.1 25000", TextStyles.Body).Literal()).Shot();
        // Digits that are part of a name, as in Hero03233f, are not taken for a number that lacks
        // its grouping.
        Show(Kit.Number("[Floor 25] Hero03233f")).Shot();
        AssertFails("disabled", () => Show(Kit.PlainButton("Go").Set<Button>(it => it.Interactable = false)).Tap("Go"));
        // The popup is stacked after the button and so lies over it; the tap lands on the popup's
        // Backdrop, which the message names.
        AssertFails("Backdrop", () => Show(Ui.Stack(Kit.PlainButton("Go").At(Anchor.Bottom), Kit.Popup())).Tap("Go"));
        AssertFails(
            "Backdrop",
            () => Show(Ui.Stack(Kit.List(Kit.PlainButton("Go")), Kit.Popup())).Wheel(game.Locate("Go"), -1)
        );
    }

    /// <summary>A name that a sentence quotes is a player's own, in any language; the sentence around it is ours.</summary>
    [Fact]
    public void ANameThatASentenceQuotesMayBeInAnyLanguage()
    {
        Label line = null!;
        Show(Ui.Text("확인", TextStyles.Body).Set<Label>(label => line = label));

        game.Run(() => line.Text = "Block '용사1340'?").Shot();
        // The quoted name is still allowed here. It is the Korean word outside the quotes that
        // fails.
        AssertFails("is not translated", () => game.Run(() => line.Text = "'용사1340' 차단").Shot());
    }

    [Fact]
    public void AScriptScrollsToWhatItTapsAndNamesTheLineThatFails()
    {
        var taps = new List<int>();
        // Fifty rows do not fit on the screen at once, so Row 45 needs a scroll down and Row 2 a
        // scroll back up.
        Show(Kit.List(Ui.Column(Ui.Repeat(50, n => Kit.PlainButton($"Row {n}").WhenClicked(() => taps.Add(n))))));
        var script = new DriverScript(game, TextWriter.Null);

        AssertFails(
            "Line 5",
            () =>
                script.Play(["# down and up", "tap \"Row 45\"", "tap \"Row 2\"", "wheel \"Row 2\" -3", "see Absent 1"])
        );
        Assert.Equal([45, 2], taps);
    }

    [Fact]
    public void TheClockWaitsForARealAnswer()
    {
        var start = Time.Real;
        var answer = Task.Delay(500);
        using var onTheWire = NetworkActivity.Begin();
        // The answer takes half a second on the machine's clock, but the wait allows only 0.1 s of
        // the driver's. It succeeds because the driver's clock holds back while this returns true,
        // which is why Time.Real moves by less than 0.4.
        game.IsAwaitingServer = () => !answer.IsCompleted;
        game.WaitUntil(() => answer.IsCompleted, seconds: 0.1);

        Assert.InRange(Time.Real - start, 0, 0.4);
    }

    /// <summary>
    /// Assert.Throws accepts exactly a DriverException, so another kind of exception fails the test
    /// even if its message fits.
    /// </summary>
    static void AssertFails(string reason, Action action) =>
        Assert.Contains(reason, Assert.Throws<DriverException>(action).Message);

    GameDriver Show(SceneObject content)
    {
        // Cleared first, so that content left by an earlier case cannot cause the failure that the
        // next one expects.
        UICanvas.Instance.MainLayer.DestroyChildren();
        return game.Run(() => content.SetParent(UICanvas.Instance.MainLayer));
    }
}
