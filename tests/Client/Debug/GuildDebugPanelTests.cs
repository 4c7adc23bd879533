/*
 * Follows one guild buff from purchase to removal. The test founds a guild, grants it points on
 * the debug panel, buys the buff through the hub, then shortens and removes it with the buttons of
 * its row. The server's state is asked for directly, while the client and its rows catch up
 * through news and have to be waited for.
 */
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Debug;

public sealed class GuildDebugPanelTests
{
    const string Bought = "AttackRateBuff";

    /// <summary>
    /// Asks the hub anew at each call, so the compared end times are the server's. The player must
    /// be in a guild by then.
    /// </summary>
    static Dictionary<string, Buff> ServerBuffs(GameDriver game) => game.Call(hub => hub.GetGuild()).Guild!.Data.Buff;

    [Fact]
    public void PointsGrantedOnThePanelBuyABuffWhoseRowEndsItWithinAMinuteOrAtOnce()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        // Letters from a fresh Guid make a clash with an existing guild's name unlikely.
        var name = "Testers" + new string([.. Guid.NewGuid().ToString("N").Where(char.IsLetter).Take(4)]);
        Assert.Equal(
            GuildError.Ok,
            game.Call(hub => hub.CreateGuild(name, 0, 0, GuildJoinType.AutoApproval, "")).Error
        );
        game.WaitForNews(() => Client.Guild.IsInGuild, "the founding's news");
        game.Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle길드");
        var panel = game.WaitFor<GuildDebugPanel>();
        Assert.Equal(0, panel.ShownRows);
        Assert.True(game.Sees("No buff is running"));

        // A new guild has nothing to pay with but what the panel grants.
        Assert.NotEqual(GuildError.Ok, game.Call(hub => hub.BuyGuildBuff(Bought)));
        game.Tap("guildPointInputField").Type("1000").Tap("guildPointButton").Settle();
        Assert.Equal(GuildError.Ok, game.Call(hub => hub.BuyGuildBuff(Bought)));
        game.WaitForNews(() => panel.ShownRows > 0, "the bought buff's row");
        var ending = ServerBuffs(game)[Bought].EndTime;

        // The hall's attack buff shares its attribute with the war's, which the guild does not hold: one row.
        Assert.Equal(1, panel.ShownRows);
        game.Tap(game.FindWithin("1분", "GuildBuffRow0")!).Settle();
        var shortened = ServerBuffs(game)[Bought].EndTime;
        // The margin of an hour only works because the bought buff runs for longer than that.
        Assert.True(shortened < ending - TimeSpan.FromHours(1), $"{shortened} against {ending}");

        game.WaitForNews(() => panel.ShownRows > 0, "the row of the shortened buff");
        game.Tap(game.FindWithin("제거", "GuildBuffRow0")!).Settle();
        Assert.DoesNotContain(Bought, ServerBuffs(game).Keys);
        game.WaitForNews(() => panel.ShownRows == 0, "no rows");
    }
}
