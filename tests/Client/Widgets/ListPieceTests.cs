/*
 * Shows single list widgets on an otherwise empty canvas and checks their text, state and layout
 * as their input changes. Each test opens the canvas, puts one widget on it through Show, and then
 * changes it inside game.Run before reading it back. Widgets are reinitialized in place, so the
 * tests also cover what must not linger from the state before.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Widgets;

/// <summary>The pieces that list screens share: countdowns, claim buttons and tracks.</summary>
public sealed class ListPieceTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACountdownRedrawsItselfAndCatchesUpWhenShownAgain()
    {
        game.OpenCanvas();
        var left = TimeSpan.FromSeconds(90);
        var countdown = Show<Countdown>();
        game.Run(() => countdown.Reinitialize(() => left, Countdown.Stopwatch));
        Assert.Equal("00:01:30", countdown.Text);

        // The countdown holds a function over this variable, so the new value must reach the text
        // through its own redraw, without another Reinitialize.
        left = TimeSpan.FromSeconds(80);
        game.Wait(1.2);
        Assert.Equal("00:01:20", countdown.Text);

        // The value changes while the widget is hidden; showing it must bring the text up to date
        // with no wait in between.
        game.Run(() => countdown.Object.SetActive(false));
        left = TimeSpan.FromSeconds(5);
        game.Run(() => countdown.Object.SetActive(true));
        Assert.Equal("00:00:05", countdown.Text);

        // A moment three hours past shows the smallest text, "00:01", not a negative time. Two
        // days and one hour ahead counts as 2 whole days.
        game.Run(() => countdown.Reinitialize(Clock.UtcNow.AddHours(-3)));
        Assert.Equal("00:01", countdown.Text);
        game.Run(() => countdown.Reinitialize(Clock.UtcNow.AddDays(2).AddHours(1), Countdown.Remaining));
        Assert.Equal(Local.Format("{0}일 남음", 2), countdown.Text);
    }

    [Fact]
    public void OnlyAClaimableButtonTakesATapAndAClaimedOneSaysSo()
    {
        game.OpenCanvas();
        var claims = 0;
        var claim = Show<ClaimButton>();
        claim.Clicked.Add(() => claims++);
        var button = claim.Object.Get<Button>()!;

        // Claimable comes last, so the single claim must stem from it and the button is left
        // interactable for the check below.
        foreach (var state in new[] { ClaimState.Locked, ClaimState.Claimed, ClaimState.Claimable })
            game.Run(() => claim.Reinitialize(state, "Claim", "Claimed")).TapAt(claim.Object.ScreenBox.Center);

        Assert.Equal(1, claims);
        Assert.True(button.Interactable);
        game.Run(() => claim.Reinitialize(ClaimState.Claimed, "Claim", "Claimed"));
        Assert.Equal((false, true), (button.Interactable, game.Sees("Claimed")));
    }

    [Fact]
    public void ATrackLitsTheMarksItHasReachedAndPlacesThemAlongItself()
    {
        game.OpenCanvas();
        var track = Show<ProgressTrack>();
        // A mark exactly at the progress counts as reached: at 0.5 the marks 0.25 and 0.5 do, 0.75
        // does not.
        game.Run(() => track.Reinitialize(0.5f, [(0.25f, "1"), (0.5f, "2"), (0.75f, "3")])).Wait(0.1);

        var marks = track.Object.FindAll<Label>().Select(label => label.Object.Parent!).ToList();
        Assert.Equal(2, track.ReachedCount);
        Assert.Equal(3, marks.Count);
        Assert.True(marks[0].ScreenBox.Center.X < marks[1].ScreenBox.Center.X);
        Assert.True(marks[1].ScreenBox.Center.X < marks[2].ScreenBox.Center.X);
        Assert.InRange(marks[1].ScreenBox.Center.X - track.Object.ScreenBox.Center.X, -1, 1);

        // Progress 2 is held to 1, and the three earlier marks must give way to the new one.
        game.Run(() => track.Reinitialize(2, [(1, "Max")])).Wait(0.1);
        Assert.Equal((1f, 1), (track.Progress, track.ReachedCount));
        Assert.Equal("Max", Assert.Single(track.Object.FindAll<Label>()).Text);
    }

    /// <summary>
    /// The canvas must be open before this is called, as the widget is attached to its main layer.
    /// </summary>
    T Show<T>()
        where T : Component =>
        game.Open(() => Ui.View<T>().Width(800).At(Anchor.Center).SetParent(UICanvas.Instance.MainLayer)).Get<T>()!;
}
