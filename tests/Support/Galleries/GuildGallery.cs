/*
 * Brings the guild screens into states worth picturing and photographs them. Guilds and other
 * players are made through Guilders and hub calls, while the panels are pushed onto Stacker or
 * reached by taps. Server answers and the client's view of the guild can arrive at different
 * times, so Detail and Hall wait for the news before they open a panel that shows it. Calls made
 * for other players are started with Task.Run and waited for, which keeps the steps in order.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GuildQuests;
using Vantrel.UI.GuildViews;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The guild screens: joining and founding, a guild's information, its members and its ranking.</summary>
static class GuildGallery
{
    /// <summary>
    /// A copy of Account.New with an edit of its own, so that Detail, which signs in with
    /// Account.New, is not affected.
    /// </summary>
    static readonly Account Applicant = Account.New with { Edit = game => game.Statistics.UnlockedDifficult = 3 };

    /// <summary>
    /// Looked up at every use, since a canvas stored when the class is initialised could be missing
    /// or belong to an earlier scene.
    /// </summary>
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Object;

    /// <summary>A few guilds with honour, so that the lists and the ranking have rows.</summary>
    static List<(BarePlayer Master, string GuildId)> SeedGuilds(GameDriver game)
    {
        (string Name, GuildJoinType Type, int Mark, int Frame, string Introduction)[] guilds =
        [
            (Guilders.UniqueName("Ravens"), GuildJoinType.ManualApproval, 0, 0, "We raid every evening.\nAsk to join!"),
            (Guilders.UniqueName("용사들"), GuildJoinType.AutoApproval, 2, 2, "누구나 환영합니다"),
            (Guilders.UniqueName("Lanterns"), GuildJoinType.AutoApproval, 6, 5, ""),
        ];
        // Founds the guilds one after another and returns them in the order above, on which Join
        // relies. Task.Run keeps the continuations off the calling thread, which is blocked until
        // the result is there.
        var join = Guilders.Joiner(game);
        return
        [
            .. guilds.Select(guild =>
                Task.Run(() =>
                        Guilders.FoundAsync(join, guild.Name, guild.Type, guild.Mark, guild.Frame, guild.Introduction)
                    )
                    .GetAwaiter()
                    .GetResult()
            ),
        ];
    }

    [GalleryEntry]
    static void Join(GameDriver game)
    {
        game.OpenInWorld(Applicant);
        var seeded = SeedGuilds(game);
        game.Run(() => GuildJoinPanel.Push(Stacker));
        game.WaitFor<GuildListPanel>();
        game.Wait(1).Shot("List");
        game.Tap(game.WaitFor<GuildListView>()).WaitFor<GuildJoinView>();
        game.Wait(1).Shot("Info");
        // The first seeded guild is "Ravens", which approves by hand, so the request stays open
        // and the next panel has a row to show.
        game.Back().Call(hub => hub.RequestJoinGuild(seeded[0].GuildId));
        game.Tap("requestListButton").WaitFor<GuildJoinRequestPanel>();
        game.Wait(1).Shot("Requested");
        game.Back().Tap("RankToggle").WaitFor<GuildRankListPanel>();
        game.Wait(1).Shot("Ranking");
        // Finds the button by its text in the language of the run, so the entry is not tied to one
        // language.
        game.Tap(Local.Format("생성")).WaitFor<GuildCreationPanel>();
        game.Wait(0.5).Shot("Create");
        game.Tap("nameButton").WaitFor<GuildNameInputPanel>();
        game.Type("Moonlit").Wait(0.5).Shot("NameInput");
        // The input is closed by its closeButton and the creation is never confirmed, so this
        // entry founds no guild for its own player.
        game.Tap("closeButton", game.Find<GuildNameInputPanel>()).Settle();
        game.Tap("introductionButton").WaitFor<GuildIntroductionInputPanel>();
        game.Type("Quiet players.").Wait(0.5).Shot("IntroductionInput");
        game.Tap("closeButton", game.Find<GuildIntroductionInputPanel>()).Settle();
        game.Tap("emblemButton").WaitFor<GuildEmblemSelectPanel>();
        game.Wait(0.5).Shot("Emblems");
        // The masters are let go only after the last picture, so they are present while the lists
        // and the ranking are shown.
        seeded.ForEach(entry => entry.Master.DisposeAsync().AsTask().GetAwaiter().GetResult());
    }

    [GalleryEntry]
    static void Detail(GameDriver game)
    {
        game.OpenInWorld(Account.New);
        Guilders.Found(
            game,
            Guilders.UniqueName("Wolves"),
            GuildJoinType.ManualApproval,
            3,
            4,
            "Steady players only.\nBe kind."
        );
        // The founding's news, which brings the guild's id, follows its commit and may come after the answer.
        game.WaitForNews(() => Client.Guild.IsInGuild, "the guild");
        var guildId = Client.Guild.GuildId;
        // Joiner gives a function that makes a player, and calling it twice below gives two
        // separate applicants.
        var applicant = Guilders.Joiner(game, Guilders.MayApply);
        var member = Task.Run(applicant).GetAwaiter().GetResult();
        var waiting = Task.Run(applicant).GetAwaiter().GetResult();
        Request(member, guildId);
        // Only the first applicant is approved. The second request is left open, so that the
        // request list has one row while the guild has a second member.
        Accepted(game.Call(hub => hub.ApproveJoinRequest(guildId, member.GameId)), "the approval");
        Request(waiting, guildId);
        // The pattern wants exactly one open request, and it does not match while the list is
        // still null.
        game.WaitForNews(() => Client.Guild.JoinRequests is { Count: 1 }, "the request");

        game.Run(() => GuildDetailPanel.Push(Stacker, Client.Guild));
        var panel = game.WaitFor<GuildDetailPanel>();
        game.Wait(1).Shot("Master");
        game.Tap("joinRequestButton").WaitFor<GuildJoinRequestListPanel>();
        game.Wait(0.5).Shot("Requests");
        // Index 1 is the second row of the member list. The entry relies on the master standing
        // first and the approved player after him.
        game.Back().Tap("detailButton", panel.Object.FindAll<GuildMemberView>()[1]);
        game.WaitFor<GuildMemberPanel>();
        game.Wait(0.5).Shot("MemberActions");
    }

    /// <summary>
    /// Waits for the answer and checks it at once, so a refused request stops the entry before
    /// later steps build on it.
    /// </summary>
    static void Request(BarePlayer player, string guildId) =>
        Accepted(Task.Run(() => Guilders.RequestAsync(player, guildId)).GetAwaiter().GetResult(), "a request to join");

    /// <summary>A guild call the entry builds on must succeed, or the pictures show something else.</summary>
    static void Accepted(GuildError error, string what)
    {
        if (error != GuildError.Ok)
            throw new InvalidOperationException($"The server refused {what}: {error}.");
    }

    [GalleryEntry]
    static void Hall(GameDriver game)
    {
        game.OpenInWorld(Account.Rich);
        Guilders.Found(game, Guilders.UniqueName("Owls"), GuildJoinType.AutoApproval, 1, 7);
        game.Call(hub => hub.DonateGuild(300));
        // Honour above zero shows that the donation has reached the client, not just the server.
        game.WaitForNews(() => Client.Guild.Honor > 0, "the donation");
        // One crystal lit, the others dark.
        var lit = GuildDetail.HallBuffs[1];
        // Grants the price of the chosen buff before it is bought, since the purchase on the next
        // line has to be paid for.
        game.Call(hub => hub.AddGuildPointTest((int)lit.Cost));
        game.Call(hub => hub.BuyGuildBuff(lit.Code));
        // The list pattern [_] matches exactly one valid buff; missing data or an empty list keeps
        // the entry waiting.
        game.WaitForNews(() => Client.Guild.Data?.GetValidBuffList() is [_], "the hall buff");
        game.Run(() => GuildHwarangPanel.Push(Stacker)).WaitFor<GuildHwarangPanel>();
        game.Wait(1).Shot("Hall");
        game.Tap("buffButton").WaitFor<GuildBuffListView>();
        game.Wait(0.5).Shot("Buffs");
        game.Tap(game.WaitFor<GuildBuffItemView>()).Tap("confirmButton").WaitFor<GuildBuffPopup>();
        game.Wait(0.5).Shot("BuyBuff");
        // The first Back closes the purchase popup without buying, the second closes the buff
        // list, and the hall's missionButton can be reached again.
        game.Back().Back().Tap("missionButton").WaitFor<GuildQuestItemListView>();
        game.Wait(1).Shot("Missions");
        game.Tap("refreshButton").WaitFor<ResetConfirmPopup>();
        game.Wait(0.5).Shot("RenewMissions");
        // Leaves the reset popup unconfirmed, so the missions stay as they were pictured.
        game.Back();
        game.Tap("helpButton").WaitFor<GuildQuestHelpPanel>();
        game.Wait(0.5).Shot("MissionHelp");
        // Two steps back again, from the help and from the missions, return to the hall that holds
        // the donationButton.
        game.Back().Back().Tap("donationButton").WaitFor<DonationConfirmPopup>();
        game.Wait(1).Shot("Donation");
    }
}
