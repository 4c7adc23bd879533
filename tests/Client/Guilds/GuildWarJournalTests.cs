/*
 * Checks the words, points, rows and bars that the guild war panels show, from battle logs,
 * results and rankings built by hand. Tests that need a guild call FoundGuild first, then push a
 * panel, wait for it and hand it records through its Show method inside driver.Run. The rules for
 * a war's word and a fighter's score are tested by calling static helpers directly, with no panel
 * opened.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Galleries;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GuildViews;
using Vantrel.UI.GuildWarViews;
using Vantrel.UI.JournalViews.ResultPanel;

namespace Vantrel.Tests.Screens.Guilds;

/// <summary>The war's journal, its results and its ranking, over records set in as the server would send them.</summary>
public sealed class GuildWarJournalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the cases share no game state,
    /// and Dispose ends the driver of its own case.
    /// </summary>
    readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Has to run before a test reads Client.Guild: it returns only once the client itself reports
    /// being in the guild, so GuildId and GuildName can be copied into records straight afterwards.
    /// </summary>
    void FoundGuild()
    {
        driver.OpenInWorld(Account.New);
        Guilders.Found(driver, Guilders.UniqueName("Wrens"), GuildJoinType.AutoApproval, 1, 1);
        driver.WaitForNews(() => Client.Guild.IsInGuild, "the guild");
    }

    /// <summary>
    /// The room a battle log carries when its fight can be looked at again; its building is the
    /// Gate, matching the logs that Destroying makes.
    /// </summary>
    static Room FoughtRoom() =>
        new(1, 1, 1, 0, RoomHiddenType.GuildWarOffense, DungeonType.GuildWarOffense, GuildWarBuildingType.Gate);

    /// <summary>
    /// The word depends on score minus opponent. A lead of 4000 is the first to earn the stronger
    /// word, 3999 still gives the plain one, and the losing side mirrors this at -3999 and -4000.
    /// Only an equal score is a draw.
    /// </summary>
    [Theory]
    [InlineData(4000, 0, "완승")]
    [InlineData(3999, 0, "승리")]
    [InlineData(1, 0, "승리")]
    [InlineData(250, 250, "무승부")]
    [InlineData(0, 1, "패배")]
    [InlineData(0, 3999, "패배")]
    [InlineData(0, 4000, "완패")]
    public void AWarsWordFollowsTheLead(long score, long opponent, string word) =>
        Assert.Equal(word, GuildWarHelper.ResultWords[GuildWarHelper.GetResultIndex(score, opponent)]);

    /// <summary>
    /// The win flag belongs to the attacker, so with own false the word turns round: an attacker's
    /// win reads as a defeat, and a failed attack as a victory. Zero remaining defences reads as
    /// destruction from either side. Points appear only for the guild's own fought wins: 50 while
    /// defences remain, and at zero 500 for the Gate or 2000 for the Hall.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 0, GuildWarBuildingType.Hall, "+2000", "파괴")]
    [InlineData(true, true, false, 0, GuildWarBuildingType.Gate, "+500", "파괴")]
    [InlineData(true, true, false, 2, GuildWarBuildingType.Gate, "+50", "승리")]
    [InlineData(true, true, true, 3, GuildWarBuildingType.Gate, null, "승리")] // a shield taken scores nothing
    [InlineData(true, false, false, 3, GuildWarBuildingType.Gate, null, "패배")]
    [InlineData(false, true, false, 0, GuildWarBuildingType.Center, null, "파괴")]
    [InlineData(false, true, true, 1, GuildWarBuildingType.Center, null, "패배")]
    [InlineData(false, false, false, 3, GuildWarBuildingType.Center, null, "승리")]
    public void ARowTellsTheBattleFromTheGuildsSide(
        bool own,
        bool win,
        bool forceWin,
        int remain,
        GuildWarBuildingType building,
        string? points,
        string word
    )
    {
        driver.OpenCanvas();
        var log = new GuildWarBattleLog
        {
            AttackerNickname = "Brisk",
            DefenderNickname = "Holdfast",
            Building = building,
            RemainDefenseCount = remain,
            Win = win,
            ForceWin = forceWin,
        };
        // Points are searched for between the markup's angle brackets, so an expected +50 cannot
        // be satisfied by a +500.
        var (description, result) = GuildWarRecordedView.Describe(log, own);
        Assert.Contains(Local.Format(word), result);
        Assert.Contains(building.LocalizeBuildTitle(), description);
        if (points is null)
            Assert.DoesNotContain("+", description);
        else
            Assert.Contains($">{points}<", description);
    }

    [Fact]
    public void ADestroyingBattleTakesTwoRowsAndOnlyTheFoughtOneOpensItsResult()
    {
        FoundGuild();
        driver.Run(() => Client.SocialLoader.MyGuildWar = new GuildWar { GuildId = Client.Guild.GuildId });
        driver.Run(() => GuildWarInfoPanel.Push(UICanvas.Instance.DefaultStacker.Object));
        var panel = driver.WaitFor<GuildWarRecordedPanel>();
        var me = Client.Game.User.GameId;
        // Both battles bring the Gate's defences to zero and both carry a room, so the ForceWin
        // flag alone decides whether a result can be opened.
        GuildWarBattleLog Destroying(bool forceWin) =>
            new()
            {
                Attacker = me,
                AttackerNickname = "Me",
                Building = GuildWarBuildingType.Gate,
                RemainDefenseCount = 0,
                Win = true,
                ForceWin = forceWin,
                Room = FoughtRoom(),
            };
        driver.Settle().Run(() => panel.Show([Destroying(false), Destroying(true)]));
        var rows = panel.Object.FindAll<GuildWarRecordedView>();
        // Two battles give four rows. The fought one fills rows 0 and 1, destruction first and
        // then the fight; the forced win fills rows 2 and 3, and neither opens a result although
        // its log has a room.
        Assert.Equal([false, true, false, false], rows.Select(row => row.CanOpenResult));
        Assert.Contains("+500", rows[0].Object.FindAll<Label>()[0].Text);
        // The closing bracket keeps +500 from passing as +50: the fight's 50 points stand on their
        // own row, apart from the 500 for the destruction.
        Assert.Contains("+50<", rows[1].Object.FindAll<Label>()[0].Text);

        driver.Tap(rows[1].Object.FindChild("resultButton")!).WaitFor<GuildWarOffenseResultPanel>();
        // Back has to close the result before the toggle beneath it can be tapped. No matches were
        // handed over, so the empty notice is expected.
        driver.Back().Tap("MatchToggle").WaitFor<GuildWarMatchPanel>();
        Assert.True(driver.Settle().Sees(Local.Format("대전 기록이 없습니다.")));
    }

    /// <summary>Both sides' meters share their colours, so one key under the two says which is dealt and which taken.</summary>
    [Fact]
    public void AnAttacksResultKeysBothSidesMetersOnce()
    {
        driver.OpenInHand(Account.Rich);
        // Assigned inside the first Run and read by the second; null! only quiets the compiler
        // until then.
        Room room = null!;
        driver.Run(() => room = FoughtWarRoom.Fight("Larks", "Herons"));
        driver.Run(() => GuildWarOffenseResultPanel.Push(UICanvas.Instance.DefaultStacker.Object, room, null));
        var result = driver.WaitFor<GuildWarOffenseResultPanel>();
        // Hidden side views are left out, so the count of two below covers what is on screen. The
        // query is lazy, and the filter runs again each time sides is enumerated.
        var sides = result.Object.FindAll<GuildWarOffenseResultRankerView>().Where(side => side.Object.IsActiveInTree);
        var keys = result.Object.Subtree().Where(part => part.Name == "DamageKey" && part.IsActiveInTree).ToList();
        Assert.Equal(2, sides.Count());
        var key = Assert.Single(keys);
        // Screen heights grow upward here, so a key lying under a side has its top at or below
        // that side's bottom; touching is allowed.
        Assert.All(sides, side => Assert.True(key.ScreenBox.Top <= side.Object.ScreenBox.Bottom));
    }

    /// <summary>Twenty of the widest letter and ten wide syllables: the widest names a guild may take.</summary>
    [Theory]
    [InlineData("WWWWWWWWWWWWWWWWWWWW")]
    [InlineData("달빛골짜기의수호자들")]
    public void AMatchRowShowsTheLongestGuildNameWhole(string rival)
    {
        FoundGuild();
        driver.Run(() => Client.SocialLoader.MyGuildWar = new GuildWar { GuildId = Client.Guild.GuildId });
        driver.Run(() => GuildWarInfoPanel.Push(UICanvas.Instance.DefaultStacker.Object));
        driver.WaitFor<GuildWarRecordedPanel>();
        var matches = driver.Tap("MatchToggle").WaitFor<GuildWarMatchPanel>();
        var result = new GuildWarResult
        {
            Season = 2,
            GuildId = Client.Guild.GuildId,
            MyGuildName = Client.Guild.GuildName,
            OpponentGuildName = rival,
            Score = "550",
            OpponentScore = "4750",
            CreatedTime = Clock.UtcNow,
        };
        driver.Settle().Run(() => matches.Show([result])).Settle();
        // Single fails if the name is missing, or if a second label holds the same text.
        var name = matches.Object.FindAll<Label>().Single(label => label.Text == rival);
        // PlainText must equal the full name and Spills must be false, so neither a shortened name
        // nor one running out of its label passes.
        Assert.Equal((rival, false), (name.PlainText, name.Spills));
    }

    /// <summary>
    /// A lead of 3999 is one point short of the stronger victory word, so banner 1 has to be the
    /// plain victory's. Scores travel in the result as strings.
    /// </summary>
    [Fact]
    public void TheSeasonResultShowsTheBannerOfItsWord()
    {
        FoundGuild();
        var panel = driver.Open(() =>
            GuildWarResultPanel.Push(
                UICanvas.Instance.OverlayPanel,
                new GuildWarResult { Score = "3999", OpponentScore = "0" }
            )
        );
        Assert.Equal(1, panel.ShownBanner);
        driver.Tap("confirmButton").WaitUntilGone<GuildWarResultPanel>();
    }

    /// <summary>
    /// The change stands in brackets with its sign, even when it is zero, and an enemy's score
    /// leaves it out whatever its value.
    /// </summary>
    [Theory]
    [InlineData(1234, 50, false, "1,234(+50)")]
    [InlineData(1234, -20, false, "1,234(-20)")]
    [InlineData(1234, 0, false, "1,234(+0)")]
    [InlineData(1234, 50, true, "1,234")]
    public void AFightersScoreShowsWhatTheAttackChanged(double score, double change, bool isEnemy, string shown) =>
        Assert.Equal(shown, IFighterView.ScoreText(new Ranker { Score = score, ResultScore = change }, isEnemy));

    [Fact]
    public void GuildsStandInRankOrderWithMedalsForTheFirstThreeAndBarsAgainstTheLeader()
    {
        FoundGuild();
        driver.Run(() => GuildWarRankPanel.Push(UICanvas.Instance.DefaultStacker.Object));
        var list = driver.WaitFor<GuildWarRankListPanel>();
        driver.Settle();

        static GuildRanker Ranked(long rank, long honor) =>
            new()
            {
                GuildId = $"ranked{rank}",
                GuildName = $"Ranked{rank}",
                Rank = rank,
                Honor = honor,
            };
        // Handed over out of order, so the ascending ranks asserted below show that the list sorts
        // them itself.
        driver.Run(() => list.Show([Ranked(4, 12345), Ranked(2, 20000), Ranked(1, 24690), Ranked(3, 15000)]));
        driver.Settle();

        // Keeps only the rows made here, by their id prefix, so another guild's row cannot shift
        // the indexes.
        var rows = list.Object.FindAll<GuildRankView>().Where(row => row.Ranker.GuildId.StartsWith("ranked")).ToList();
        Assert.Equal([1, 2, 3, 4], rows.Select(row => row.Ranker.Rank));
        // Medal and number exclude each other: ranks 1 to 3 have a medal and no number, rank 4 the
        // reverse.
        Assert.Equal([1, 2, 3, null], rows.Select(row => row.Medal));
        Assert.Equal([null, null, null, "4"], rows.Select(row => row.RankNumber));
        Assert.Equal("12,345", rows[3].Score);
        Assert.Equal(1, rows[0].Bar, 0.001f);
        // A bar is honour divided by the leader's: 12345 / 24690 = 0.5.
        Assert.Equal(0.5f, rows[3].Bar, 0.001f);
    }

    [Fact]
    public void AnEmptyRankingSaysSoAndAnUnrankedGuildIsAskedToJoinTheWar()
    {
        FoundGuild();
        driver.Run(() => GuildWarRankPanel.Push(UICanvas.Instance.DefaultStacker.Object));
        var list = driver.WaitFor<GuildWarRankListPanel>();
        driver.Settle();
        Assert.True(driver.Sees(Local.Format("검색된 길드가 없습니다.")));
        Assert.True(driver.Sees(Local.Format("차원의 전장에 참여하세요!")));

        driver.Run(() =>
        {
            list.Show([
                new GuildRanker
                {
                    GuildId = "a",
                    GuildName = "Alpha",
                    Rank = 1,
                    Honor = 4000,
                },
                new GuildRanker
                {
                    GuildId = "b",
                    GuildName = "Beta",
                    Rank = 2,
                    Honor = 2000,
                },
            ]);
            // Rank 0 stands for an unranked guild, so the invitation to join stays while the
            // filled list drops its empty notice. The 4000 equals Alpha's honour, the highest in
            // the list.
            list.ShowOwn(new GuildRanker { Rank = 0 }, 4000);
        });
        driver.Settle();
        Assert.False(driver.Sees(Local.Format("검색된 길드가 없습니다.")));
        Assert.True(driver.Sees(Local.Format("차원의 전장에 참여하세요!")));

        driver.Tap(GuildWarRankPanel.RewardToggleName).WaitFor<GuildWarRewardListPanel>();
        // An unranked guild has nothing to claim: the button is disabled and the reward alert
        // stays off.
        Assert.False(driver.Settle().Find<GuildWarRewardListPanel>()!.ClaimButton.Interactable);
        Assert.False(driver.Find<GuildWarRankPanel>()!.ShowsRewardAlert);
    }
}
