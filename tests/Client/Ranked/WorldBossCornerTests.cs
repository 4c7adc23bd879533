using Vantrel.Connection;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.WorldBoss;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>The world boss screens on the edges of their data: nothing unlocked, nothing to drop, a season past.</summary>
public sealed class WorldBossCornerTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryWorldBossScreenOpensWithNothingUnlockedAndNothingToDrop()
    {
        game.SignIn(Account.NewRun).Run(() => WorldBossPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<WorldBossRankListPanel>();
        game.Settle().Tap("EnterToggle").WaitFor<WorldBossEnterPanel>();
        game.Settle()
            .Run(() => WorldBossRowPanel.Create(UICanvas.Instance.OverlayPanel, game.Find<TimeWarpPotionView>()!))
            .Settle();
        var rows = game.Find<WorldBossRowPanel>()!;
        Assert.Equal(0, rows.SelectedRow);
        Assert.All(rows.Rows, row => Assert.False(row.IsOn));
        game.Tap("CloseButton", rows).WaitUntilGone<WorldBossRowPanel>();
        game.Run(() => WorldBossBannerPanel.Create()).Settle();
        game.Run(() => Assets.ReleaseInstance(game.Find<WorldBossBannerPanel>()));
        game.Run(() => WorldBossExpectationRewardPanel.Create(0, EquipGrade.Legendary, EquipGrade.Set)).Settle();
        Assert.Empty(game.Find<WorldBossExpectationRewardPanel>()!.EquipBases);
        game.Run(() => Assets.ReleaseInstance(game.Find<WorldBossExpectationRewardPanel>()));
        game.Tap("RewardToggle").WaitFor<WorldBossRewardListPanel>();
        game.Settle();
        Assert.Equal(HubState.Ready, Client.GameHub.HubState);
    }

    /// <summary>
    /// The season turns and the language changes under the open panel; every tab still opens after each. The server is
    /// the test's own: on a shared one another test may have settled at this very instant, which leaves the board as
    /// it was.
    /// </summary>
    [Fact]
    public void TheOpenPanelOutlivesASeasonsEndAndALanguageChange()
    {
        game.Server = game.Own(new TestServer());
        game.SignIn(Account.Rich).Run(() => WorldBossPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<WorldBossRankListPanel>();
        game.Settle().Tap("EnterToggle").WaitFor<WorldBossEnterPanel>();
        game.Settle();
        var settled = Client.Game.ServerBoard.RankUpdatedTime;

        Assert.True(game.Call(hub => hub.NextSeason()));
        game.WaitForNews(() => Client.Game.ServerBoard.RankUpdatedTime > settled, "the next season's board").Settle();
        game.Run(() => Local.SetLanguage(SystemLanguage.Korean)).Settle();
        foreach (var tab in new[] { "RewardToggle", "RankingToggle", "EnterToggle" })
        {
            game.Tap(tab).Settle();
        }

        Assert.Equal(HubState.Ready, Client.GameHub.HubState);
        Assert.NotNull(game.Find<WorldBossEnterPanel>());
    }
}
