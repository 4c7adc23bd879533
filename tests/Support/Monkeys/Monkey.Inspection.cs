using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.Engine.Interaction;
using Vantrel.Framework.Services;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ReviewViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Support.Monkeys;

partial class Monkey
{
    const int MostTriesToLeave = 120;
    const int ShownDifferences = 5;
    const int OperationsToTakeBoard = 10;
    const double LongestLeavingPause = 2;
    const double LongestAdvertisement = 5;

    static readonly Vector2[] ProbePoints =
    [
        .. from x in (float[])[0.2f, 0.5f, 0.8f]
        from y in (float[])[0.1f, 0.3f, 0.5f, 0.7f, 0.9f]
        select new Vector2(x * Screen.Width, y * Screen.Height),
    ];

    static bool IsPlaying => !HasLeft && Client.GameHub?.HubState == HubState.Ready && UICanvas.Existing is not null;

    /// <summary>
    /// Whatever lies over the scene's own screen and takes touches. A lesson counts wherever it lies: one that points
    /// at a card stands inside the scene's own screen, and holds the game still until it is followed; while it makes
    /// way for what was opened over it, that is the cover.
    /// </summary>
    static SceneObject? Cover() =>
        (SceneTree.Find<TutorialView>() is { IsShown: true } lesson ? lesson.Object : null)
        ?? ProbePoints
            .Select(Input.HitTop)
            .FirstOrDefault(hit =>
                hit is not null
                && (hit.FindAbove<ConfirmPopup>() is not null || hit.IsWithin(UICanvas.Instance.Object))
                && !hit.IsWithin(UICanvas.Instance.MainLayer)
            );

    void Inspect()
    {
        game.Settle();

        // An advertisement pauses the game while it plays, takes no touch, and ends by itself.
        game.TryWaitUntil(() => !Ads.IsAppeared, LongestAdvertisement);
        if (IsPlaying)
            CompareDocuments();
        FindWayOut();

        // The way out may have been the button that plays one.
        game.TryWaitUntil(() => !Ads.IsAppeared, LongestAdvertisement);
        if (IsPlaying && Time.Scale == 0 && !IsStoppedByTester)
            Note("Every screen is closed, and the game is still paused." + PauseHolders());
    }

    /// <summary>What may still hold the pause, so that a fault that does not come back can be told apart.</summary>
    static string PauseHolders()
    {
        var holders = new List<string>();
        if (RoomLauncher.Existing is { IsPause: true })
            holders.Add("the launcher, for a recorded room over the main one");
        if (Client.Game.Dungeon.GetCurrentRecordedRoom() is { } recorded)
            holders.Add($"recorded room {recorded.Key} is current");
        if (SceneTree.Find<TutorialView>() is not null)
            holders.Add("a lesson");
        if (SceneTree.Find<ReviewPanel>() is not null)
            holders.Add("the review panel");
        if (Ads.IsAppeared)
            holders.Add("an advertisement");
        if (Client.ScaledGameSpeedDebug <= 0)
            holders.Add("the tester's speed 0");
        var top = UICanvas.Instance.DefaultStacker.GetTopView();
        holders.Add($"top view {top?.GetType().Name ?? "none"}");
        return "\nHeld by: " + string.Join(", ", holders);
    }

    /// <summary>
    /// A tester's speed of 0 stops the game on purpose while the debug canvas is open, which lies outside the
    /// interface canvas and so is not among the screens that the way out closes.
    /// </summary>
    static bool IsStoppedByTester => Client.ScaledGameSpeedDebug <= 0 && DebugPanelController.IsOpen;

    /// <summary>
    /// Waits first for what is on the wire: a request that left while the game settled or an advertisement played is
    /// stored on the server before its answer reaches the game, and the copies agree only once it has. No frame runs
    /// between the wait and the reading, so nothing else can leave meanwhile.
    /// </summary>
    /// <summary>The server's copy's last operation when it was first seen without the board that the player holds.</summary>
    long? boardPushedAt;

    void CompareDocuments()
    {
        // Points spent on a hero's stats are told to the server a moment after the last press, all at once.
        game.TryWaitUntil(() => !SceneTree.FindAll<HeroStatButton>().Any(button => button.IsHoldingPoints));
        game.WaitUntil(() => !game.IsAwaitingServer(), "the server's answer");
        if (!IsPlaying)
            return;
        if (game.FindServerGame() is not { } stored)
        {
            // Every answered operation is stored, and a game that the player removed has quit by now: either way the
            // game plays on with a document that is gone, which is a fault to find again by its seed.
            Note($"The server stores no game {Client.Game.User.GameId}, and the game plays on with it.");
            return;
        }

        // A board that the server pushed reaches the player's copy at once and the server's at the player's next
        // operation; what hangs on the board (tickets, festivals) follows on each side then, and only the clock of
        // each side tells when. Until the server's copy has the board too, the two are not expected to agree.
        // A few operations (refusals, and those whose change the client makes itself) leave the board alone.
        if (TrackedState.IsBoardAhead(Client.Game, stored))
        {
            boardPushedAt ??= stored.PayloadId;
            if (stored.PayloadId - boardPushedAt >= OperationsToTakeBoard)
                Note($"The server's copy has not taken the board pushed {OperationsToTakeBoard} operations ago.");
            return;
        }
        boardPushedAt = null;
        var differences = TrackedState.Differences(Client.Game, stored).Take(ShownDifferences).ToList();
        if (differences.Count > 0)
            Note("The document differs from the server's at " + string.Join('\n', differences));
    }

    void FindWayOut()
    {
        for (var tries = 0; IsPlaying && Cover() is { } cover; tries++)
        {
            if (tries == MostTriesToLeave)
                throw new DriverException($"There is no way out of {cover.Path}");

            if (tries % 3 == 0)
            {
                GoBack();
                DeclineToQuit();
                continue;
            }

            var (name, point) = Pick(Targets.Tappable(), control => IsLeavingControl(control) ? 1 : LeavingWeight);
            Remember($"tap {name} to get out");
            Touch(random.Next(4) == 0 ? AnyPoint : point);
            game.Wait(random.NextDouble() * LongestLeavingPause);
            DeclineToQuit();
        }
    }
}
