/*
 * Checks the quest screen by driving a game client against a test server: claiming rewards, which
 * rows can be claimed, and what is painted under a short list. Each test starts play from an
 * account, taps Quests, then reads widgets by name and compares them with the scores held by the
 * client and the server. First, Reach and Row share one choice of quest, so the score that is
 * preset belongs to the row that is later inspected. xUnit builds a new instance for each test, so
 * no driver or score passes between them.
 */
using SkiaSharp;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.QuestViews;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Missions;

public sealed class QuestTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the quest with the lowest Order of its type. The callers use the result unchecked, so
    /// each type asked for needs at least one quest in the data.
    /// </summary>
    static QuestBase First(QuestType type) =>
        DataBase.Instance.QuestBases.Values.Where(quest => quest.QuestType == type).MinBy(quest => quest.Order)!;

    /// <summary>
    /// Returns an edit for the stored account instead of applying it. Each score lands exactly on
    /// its target, the state in which a reward can be claimed.
    /// </summary>
    static Action<Game> Reach(params QuestType[] types) =>
        stored =>
        {
            foreach (var type in types)
                stored.QuestScores[First(type).Key] = First(type).TargetScore;
        };

    /// <summary>
    /// Searches the tree afresh at each call, because a row found before a tab change or a claim
    /// may no longer be the one shown. Single fails when the quest has no row or more than one.
    /// </summary>
    QuestView Row(QuestBase quest) =>
        game.WaitUntil(() => game.Find<QuestViewListPanel>() is not null, "the list")
            .Find<QuestViewListPanel>()!
            .Object.FindAll<QuestView>()
            .Single(row => row.QuestBase.Key == quest.Key);

    [Fact]
    public void EveryKindIsClaimedFromItsTabAndTheDailyOnesComeBackNextDay()
    {
        // The order must match the tab names zipped with it below. Zip stops at the shorter list,
        // so a kind added here without its tab would go untested without an error.
        var kinds = new[] { QuestType.Daily, QuestType.Weekly, QuestType.Achievements };
        game.PlayInWorld(Account.RichRun with { Edit = Reach(kinds) }).HoldDeployment();
        game.Tap("Quests").WaitFor<QuestPanel>();
        Assert.True(game.Locate("dailyBadgeIcon").IsActive);

        foreach (var (kind, tab) in kinds.Zip(new[] { "Daily", "Weekly", "Achievements" }))
        {
            // Row waits only for a list panel, which the former tab may already satisfy, so the
            // pause gives the new tab time to show its own quests.
            game.Tap(tab).Wait(0.1);
            var quest = First(kind);
            var button = game.Locate("rewardButton", Row(quest));
            Assert.True(button.Get<Button>()!.Interactable);
            game.Tap(button).WaitFor<RewardEffect>();
            // A score of -1 marks a claimed quest. A missing entry reads as 0 here, so it cannot
            // pass for a claim.
            game.WaitUntil(() => Client.Game.QuestScores.GetValueOrDefault(quest.Key) == -1, "the claim");
            Assert.Equal(-1, game.ServerGame.QuestScores[quest.Key]);
            Assert.False(game.Locate("rewardButton", Row(quest)).Get<Button>()!.Interactable);
            // The row goes on showing a full count although the stored score is now -1: a target
            // of 10 reads "10 / 10".
            Assert.Contains($"{quest.TargetScore} / {quest.TargetScore}", game.Texts);
        }
        Assert.DoesNotContain(
            game.Find<QuestPanel>()!.Object.Subtree(),
            found => found.Name == "dailyBadgeIcon" && found.IsActive
        );

        // Eight days are more than a week, so a change of day and a change of week both lie in
        // between, whatever today's weekday.
        game.Call(hub => hub.AddLastUpdateTimeTest(TimeSpan.FromDays(-8)));
        game.Call(hub => hub.AddItemTest(new Gold(1)));
        // A reset may drop the entry or set it to another number, and either passes. The
        // achievement is read by index, as its claim must still be there.
        Assert.NotEqual(-1, game.ServerGame.QuestScores.GetValueOrDefault(First(QuestType.Daily).Key));
        Assert.NotEqual(-1, game.ServerGame.QuestScores.GetValueOrDefault(First(QuestType.Weekly).Key));
        Assert.Equal(-1, game.ServerGame.QuestScores[First(QuestType.Achievements).Key]);
    }

    [Fact]
    public void OnlyACountAtItsTargetCanBeClaimed()
    {
        var quest = First(QuestType.Daily);
        // The score is one past the target, so a target of 10 is stored as 11. The bar must stop
        // at 1 and the button must stay off.
        game.PlayInWorld(
                Account.RichRun with
                {
                    Edit = stored => stored.QuestScores[quest.Key] = quest.TargetScore + 1,
                }
            )
            .HoldDeployment();
        game.Tap("Quests").WaitFor<QuestPanel>();
        var row = Row(quest);
        Assert.False(game.Locate("rewardButton", row).Get<Button>()!.Interactable);
        Assert.True(game.Locate("dailyBadgeIcon").IsActive);
        Assert.Equal(1f, game.Locate("fillImage", row).Get<Image>()!.FillAmount);
    }

    [Fact]
    public void ADailyListShowsItsQuestsAndNoEmptyRowsBelowThem()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        game.Tap("Quests").WaitFor<QuestPanel>();
        var list = game.Settle().Find<QuestViewListPanel>()!.Object;
        // Screen boxes measure upwards from the foot of the screen, so the smallest Bottom belongs
        // to the lowest row.
        var last = list.FindAll<QuestView>().MinBy(row => row.Object.ScreenBox.Bottom)!.Object.ScreenBox;
        var window = list.ScreenBox;
        // One more row must fit below the last. With a row's bottom at 300, a height of 100 and a
        // window ending at 150, the next row would end at 200, still inside.
        Assert.True(last.Bottom - last.Height > window.Bottom, "the daily quests fill their window, which this needs");

        using var picture = game.Host.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        // Scales screen units to the picture's size and flips y, since the picture counts its rows
        // from the top: y at the full screen height becomes pixel row 0.
        SKColor At(float x, float y) =>
            pixels.GetPixel(
                (int)(x / Screen.Width * pixels.Width),
                (int)((Screen.Height - y) / Screen.Height * pixels.Height)
            );

        // Where a next row would stand, the list's own ground shows, as it does at the list's edge.
        var below = last.Bottom - last.Height / 2 - Sizes.Gap;
        Assert.Equal(At(window.Left + Sizes.TightGap, below), At(last.Center.X, below));
    }
}
