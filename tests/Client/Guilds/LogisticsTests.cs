/*
 * Puts a hand-built guild war into Client.SocialLoader.MyGuildWar and checks how the logistics
 * views answer to it, so no war has to run on a server. The theory asks LogisticsPanel.IsLocked
 * directly and opens no view. The other tests follow one order: found a guild, set the war on the
 * driver, then push the panel and tap through it. Buffs changed in the panel are read back from
 * the panel's own list.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.GuildWarViews;

namespace Vantrel.Tests.Screens.Guilds;

/// <summary>The logistics of a guild war, over a war set into the social cache.</summary>
public sealed class LogisticsTests : IDisposable
{
    readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Relies on a new GuildWar already holding its buildings: Single throws unless exactly one of
    /// them is the Logistics building. With no names given, the war has no buffs added here.
    /// </summary>
    static GuildWar War(GuildWarState state, int logisticsDefences = 3, params string[] mounted)
    {
        var war = new GuildWar { State = state };
        war.Buildings.Single(building => building.Type == GuildWarBuildingType.Logistics).DefenseCount =
            logisticsDefences;
        war.LogisticsBuffs.MountedBuffs.AddRange(mounted);
        return war;
    }

    /// <summary>
    /// The wait keeps a test from going on before the client itself knows that it is in a guild.
    /// </summary>
    void FoundGuild()
    {
        driver.OpenInWorld(Account.New);
        Guilders.Found(driver, Guilders.UniqueName("Terns"), GuildJoinType.AutoApproval, 1, 1);
        driver.WaitForNews(() => Client.Guild.IsInGuild, "the guild");
    }

    /// <summary>
    /// In Offense, 15000 honor opens the first slot and 30000 opens three, but a depot with 0
    /// defences locks them whatever the honor. In Defense neither counts: 0 honor and 0 defences
    /// still leave three open slots.
    /// </summary>
    [Theory]
    [InlineData(GuildWarState.Offense, 15000, 3, "UnlockedLockedLocked")]
    [InlineData(GuildWarState.Offense, 30000, 3, "UnlockedUnlockedUnlocked")]
    [InlineData(GuildWarState.Offense, 30000, 0, "LockedLockedLocked")]
    [InlineData(GuildWarState.Defense, 0, 0, "UnlockedUnlockedUnlocked")]
    public void MountedBuffsCountAsFarAsTheHonorReachesWhileTheDepotStands(
        GuildWarState state,
        long honor,
        int depotDefences,
        string expected
    )
    {
        var war = War(state, depotDefences);
        var shown = string.Concat(
            Enumerable.Range(0, 3).Select(index => LogisticsPanel.IsLocked(war, index, honor) ? "Locked" : "Unlocked")
        );
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void TheChoiceKeepsItsOrderRefusesAFourthAndSendsEmptyPlacesAsNone()
    {
        FoundGuild();
        driver.Run(() => Client.SocialLoader.MyGuildWar = War(GuildWarState.Defense, 3, "LifeRate"));
        var panel = driver.Open(() => LogisticsBuffPanel.Push(UICanvas.Instance.DefaultStacker.Object));
        Assert.Equal(["LifeRate"], panel.Buffs);
        // Starting from LifeRate, AttackRate is added twice and removed once. A second copy would
        // survive the Remove and show up in the expected list, so this also proves that a repeated
        // choice is not kept twice.
        driver.Run(() =>
        {
            panel.Add("AttackRate");
            panel.Add("AttackRate");
            panel.Add("GateShield");
            panel.Remove("AttackRate");
            panel.Add("AllShield");
        });
        Assert.Equal(["LifeRate", "GateShield", "AllShield"], panel.Buffs);
        driver.Run(() => panel.Add("SpeedRate")).Settle();
        Assert.True(driver.Sees(Local.Format("더 이상 추가할 수 없습니다.")));
        Assert.Equal(3, panel.Buffs.Count);

        // The server refuses, as it does while it runs no wars; the panel closes all the same.
        driver.Tap("confirmButton").WaitUntilGone<LogisticsBuffPanel>();
        Assert.NotNull(driver.Settle().Find<ConfirmPopup>());
    }

    [Fact]
    public void TheMasterMountsThroughTheDetailOnlyBeforeTheWarBegins()
    {
        FoundGuild();
        // Refusal takes no arguments, so swapping the cached war is enough to change its answer:
        // null in Defense, the message in Offense.
        driver.Run(() => Client.SocialLoader.MyGuildWar = War(GuildWarState.Defense));
        Assert.Null(LogisticsBuffItemDetailView.Refusal());
        driver.Run(() => Client.SocialLoader.MyGuildWar = War(GuildWarState.Offense));
        Assert.Equal("전장이 시작되어 변경할 수 없습니다.", LogisticsBuffItemDetailView.Refusal());

        var panel = driver.Open(() => LogisticsBuffPanel.Push(UICanvas.Instance.DefaultStacker.Object));
        // The same refusal through the screen: the detail still opens during the war, and the
        // mount button shows the message and leaves the list empty.
        driver.Tap("AttackRate").WaitFor<LogisticsBuffItemDetailView>();
        driver.Tap("mountButton").Settle();
        Assert.True(driver.Sees(Local.Format("전장이 시작되어 변경할 수 없습니다.")));
        Assert.Empty(panel.Buffs);
    }

    [Fact]
    public void TheLogisticsPanelLocksSlotsOfAWarInProgressAndAnEmptySlotAsksForAnEffect()
    {
        FoundGuild();
        driver.Run(() => Client.SocialLoader.MyGuildWar = War(GuildWarState.Offense, 3, "AttackRate", "AllShield"));
        var panel = driver.Open(() => LogisticsPanel.Push(UICanvas.Instance.DefaultStacker.Object, Client.Guild));
        Assert.Equal(["AttackRate", "AllShield", ""], panel.Slots.Select(slot => slot.BuffName));
        Assert.All(panel.Slots, slot => Assert.True(slot.IsLocked)); // a new guild has no honor
        // Slots are counted from 0, so with two buffs mounted slot2 is the empty one. It asks for
        // an effect although it is locked.
        driver.Tap("slot2").Settle();
        Assert.True(driver.Sees(Local.Format("효과를 등록 하세요.")));
    }
}
