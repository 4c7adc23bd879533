/*
 * Gives the room tests their driver, the records of what was met, and the loop that carries a run
 * from room to room. PlayRoom waits for the next decision view, hands it to the player callback,
 * and returns when another room has started or the run has ended. Battle views go to WatchFight,
 * which computes the server's stored fight ahead and compares both endings. TapThrough is the
 * ready-made callback for PlayRoom. Seen and Results keep growing over repeated PlayRoom calls
 * within a test.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.DecisionViews.NextButtons;
using Vantrel.UI.ItemViews;

namespace Vantrel.Tests.Screens.Rooms;

/// <summary>Plays rooms as a player would, and holds every fight against the server's own.</summary>
public abstract class RoomTest : IDisposable
{
    /// <summary>Longer than the longest countdown.</summary>
    protected const double LongestRoom = 320;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a driver and its game are
    /// not shared, and Dispose ends them.
    /// </summary>
    protected GameDriver Driver { get; } = new();

    /// <summary>The classes of the decision views that have been met, in order.</summary>
    protected List<Type> Seen { get; } = [];

    /// <summary>
    /// Filled by WatchFight, one entry for each fight watched to its end, in order.
    /// </summary>
    protected List<BattleResult> Results { get; } = [];

    /// <summary>
    /// Looked up on each read, as is Room below, so it follows a reload or a change of room. A test
    /// that needs the earlier object must keep it in a local.
    /// </summary>
    protected static Game Game => Client.Game;

    protected static Room Room => RoomPlay.Room;

    static RoomDriver? RoomDriver => SceneTree.Find<RoomDriver>();

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Goes on until the next room has started or the run has ended, and shows each new view to the player.</summary>
    protected void PlayRoom(Action<DecisionView> player)
    {
        var driver = Driver.WaitFor<RoomDriver>();
        DecisionView? last = null;
        // While no RoomDriver is found, as between two scenes, the room does not count as over; it
        // takes a different driver or the end view.
        bool IsOver() => (RoomDriver is { } now && now != driver) || Driver.Find<RunEndView>() is not null;
        while (true)
        {
            Driver.WaitUntil(
                () => IsOver() || (Driver.Find<DecisionView>() is { } view && view != last),
                "the next step",
                LongestRoom
            );
            // Checked before the view is taken, so that a decision of the next room is left for
            // the next call and not given to this player.
            if (IsOver())
                return;

            // Remembering the view keeps it from being handed over twice. A player who does
            // nothing leaves it to its countdown, and the loop waits for whatever follows.
            last = Driver.Find<DecisionView>()!;
            Seen.Add(last.GetType());
            if (last is BattleDecisionView)
                WatchFight();
            else
                player(last);
        }
    }

    /// <summary>Takes the first thing on offer, by taps.</summary>
    protected void TapThrough(DecisionView view)
    {
        switch (view)
        {
            case HeroCardDecisionView:
                Driver.Wait(2.5);
                foreach (
                    var card in view
                        .Object.FindAll<HeroCardView>()
                        .Take(((HeroCardDecision)Room.GetCurrentDecision()!).LimitCount)
                        .ToList()
                )
                    Driver.Tap("heroButton", card);
                break;
            // If no offer is payable in gold, FindGoldPrice gives null and the case falls through
            // to the default, which closes the view.
            case LevelCardDecisionView when FindGoldPrice(view) is { } price:
                Driver.Tap(price);
                break;
            case NextRoomDecisionView:
                Driver.Tap($"Door{Game.Dungeon.GetNextLinkRooms(Room).Last().Column}", view);
                break;
            case ScenarioDecisionPanel:
                // Text may not come at all; then nothing is tapped and the scenario is left to go
                // on by itself. With text, the first open option is tapped, or the next button
                // when there are no options.
                if (Driver.TryWaitUntil(() => Driver.Find<TextTypingPanel>() is not null, seconds: 1))
                    Driver
                        .SkipLines()
                        .Tap(
                            RoomPlay.OpenOptions().FirstOrDefault()
                                ?? Driver.Find<RecordNextButton>()!.Object.Find<Button>()!
                        );
                break;
            case RandomItemDecisionPanel:
                Driver.SkipLines().Tap("Close", view);
                break;
            case MerchantDecisionPanel:
                Driver.Tap("Close", view);
                break;
            default:
                Driver.Tap("closeButton", view);
                break;
        }
    }

    /// <summary>The button of the first offer that costs gold and can be paid for.</summary>
    protected static CostButton? FindGoldPrice(DecisionView view) =>
        ((IStoreDecision)Room.GetCurrentDecision()!)
            .StoreProducts.Zip(view.Object.FindAll<CostButton>())
            .FirstOrDefault(offer => offer.First.CostItem is Gold && offer.First.CanBuyItem(Game))
            .Second;

    /// <summary>Fights the battle that the server has stored, and expects the one on screen to end just like it.</summary>
    protected void WatchFight(Action? underBanner = null)
    {
        Driver.WaitFor<BattleDecisionView>();
        var (shown, decision) = (RoomPlay.Battle, (BattleDecision)Room.GetCurrentDecision()!);
        // Needs the server to hold the battle decision already. The copy is run to its end in one
        // call, before the fight on screen is over, so nothing done under the banner can enter it.
        var storedRoom = Driver.ServerGame.Dungeon.GetCurrentActivatedRoom();
        var stored = new BattleController(storedRoom, allowsBattleLog: false);
        stored.Start((BattleDecision)storedRoom.GetCurrentDecision()!);
        stored.Tick(int.MaxValue);

        string? ending = null;
        // The ending is written down at the moment of the End event, because the entities could
        // change before the wait below looks again.
        shown.EventPublisher.AddListener<BattleStateChangedEvent>(
            (_, _) => ending = shown.State == BattleController.BattleState.End ? Describe(shown) : null
        );
        underBanner?.Invoke();
        Driver.WaitUntil(
            () => ending is not null && decision.Result != BattleResult.None,
            "the result",
            RoomPlay.LongestFight
        );

        Assert.Equal(Describe(stored), ending);
        Assert.Equal(shown.IsVictory() ? BattleResult.Victory : BattleResult.Defeat, decision.Result);
        Results.Add(decision.Result);
    }

    /// <summary>
    /// Two fights count as equal when the tick and the survivors' codes, life, positions and order
    /// agree, so a small drift in the simulation shows up as a different text.
    /// </summary>
    static string Describe(BattleController battle) =>
        $"tick {battle.TickCount}: "
        + string.Join(
            ", ",
            battle
                .GetAliveCombatEntities()
                .Select(entity => $"{entity.EntityBase.Code} {entity.Combat!.Life} at {entity.General.Position}")
        );
}
