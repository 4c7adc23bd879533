/*
 * Taps, drags and presses Back on popups, help panels and toasts, and reads back the visible
 * texts, the sounds and the callbacks. The driver opens the canvas when the test class is built,
 * so UICanvas.Instance can be used from the first line of each test. Steps that change the UI
 * mostly go through game.Run, and the waits after them let animations and queues advance.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Common;

public sealed class PopupTests : IDisposable
{
    readonly GameDriver game = new GameDriver().OpenCanvas();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("OK", true, "ButtonSE")]
    [InlineData("Cancel", false, "ButtonSE CloseSE")]
    public void AQuestionIsGoneBeforeItsAnswerArrives(string button, bool answer, string sounds)
    {
        var heard = new List<(bool Answer, bool IsOpen)>();
        // The callback itself looks at the screen, so the recorded flag tells whether the question
        // was still visible at the moment of the answer.
        game.Run(() => ConfirmPopup.CreateWithOkCancel("Sure?", given => heard.Add((given, game.Sees("Sure?")))));
        game.Tap(button);

        Assert.Equal([(answer, false)], heard);
        Assert.Equal(sounds, string.Join(' ', game.Sounds));
    }

    [Fact]
    public void TheBackKeyCancelsTheTopQuestionLeavesAMessageAndOtherwiseOffersToQuit()
    {
        game.Run(() => ConfirmPopup.CreateWithOk("Notice"));
        game.Run(() => ConfirmPopup.CreateWithOkCancel("Sure?", null));
        // The first Back cancels the upper question, whose callback is null; the second meets the
        // plain notice and changes nothing.
        Assert.Equal(["Notice", "OK"], game.Back().Back().Settle().Texts);

        // With the notice gone, Back asks about quitting, and a further Back cancels that question
        // without a quit request.
        game.Tap("OK").Back().WaitForText("Quit the game?").Back().WaitUntilGone<ConfirmPopup>();
        Assert.False(App.IsQuitRequested);

        game.Back().Tap("OK");
        Assert.True(App.IsQuitRequested);
    }

    [Fact]
    public void LongHelpScrollsUnderADragAndClosesOnATouch()
    {
        var sections = Enumerable.Range(1, 20).ToDictionary(n => $"Topic {n}", n => new List<string> { $"Line {n}" });
        game.Run(() => HelpPanel.Create(UICanvas.Instance.OverlayPanel, "Guide", sections)).Shot("LongHelp");
        Assert.Equal(["Guide", "Topic 1", "Line 1", "Topic 2"], game.Texts.Take(4));

        game.Drag(Screen.Center, Screen.Center + new Vector2(0, 600));
        Assert.True(game.WaitFor<ScrollView>().VerticalPosition < 1);

        game.Tap("Tap to close").WaitUntilGone<HelpPanel>();
        Assert.Equal(nameof(UISound.CloseSE), game.Sounds[^1]);
    }

    [Fact]
    public void AHelpLineThatBringsItsOwnDashIsMarkedOnce()
    {
        var sections = new Dictionary<string, List<string>> { ["Sources"] = ["- Floor bosses", "At most 300 a day"] };
        game.Run(() => HelpPanel.Create(UICanvas.Instance.OverlayPanel, "Guide", sections)).Settle();
        Assert.Equal(["Guide", "Sources", "Floor bosses", "At most 300 a day"], game.Texts.Take(4));
    }

    [Fact]
    public void QueuedToastsComeOneByOneAndGoEvenInAPause()
    {
        // Game time stands still from here, so toasts driven by scaled time would never appear or
        // leave.
        Time.Scale = 0;
        foreach (var message in (string[])["A", "B", "C"])
            UICanvas.Instance.ToastBox.EnqueueMessage(message);

        Assert.Equal(["A"], game.WaitForText("A").Texts);
        // Each 0.25 seconds adds one message while the earlier ones stay visible.
        Assert.Equal(["A", "B"], game.Wait(0.25).Texts);
        Assert.Equal(["A", "B", "C"], game.Wait(0.25).Texts);
        game.WaitUntilGone<ToastMessageView>(seconds: 2);
    }

    [Fact]
    public void TouchesAreBlockedUntilTheLastCallEndsAndAFailedCallIsNotAnswered()
    {
        var (good, bad) = (new TaskCompletionSource<int>(), new TaskCompletionSource<int>());
        var answers = new List<int>();
        var button = Kit.PlainButton("Go").SetParent(UICanvas.Instance.MainLayer).Get<Button>()!;
        game.Run(() => UICanvas.Run(good.Task, answers.Add)).Run(() => UICanvas.Run(bad.Task, answers.Add));
        // One of two calls is over, but the other still holds the block, so the button must stay
        // dead.
        game.Run(() => good.SetResult(7));
        Assert.False(button.IsClickable());

        var errors = game.ExpectErrors(() => game.Run(() => bad.SetException(new IOException("Lost"))));
        Assert.Contains("Lost", Assert.Single(errors));
        // The failed call adds nothing, not even a default 0.
        Assert.Equal([7], answers);
        Assert.True(button.IsClickable());
    }
}
