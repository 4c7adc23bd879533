/*
 * Drives the guild screens from one client while other players act over connections of their own
 * on the same server. A test signs in with a prepared account, opens or taps its way to a panel,
 * and compares it with the client's guild or with what another player reads from the server. What
 * others do reaches the client as news, so tests wait for it before they read client state.
 * Players passed to Keep are closed after the driver when the test ends. The later theories and
 * time checks call static functions with fixed input and need no other player.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GuildMap;
using Vantrel.UI.GuildQuests;
using Vantrel.UI.GuildViews;
using Vantrel.UI.GuildWarViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankerViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Tests.Screens.Guilds;

/// <summary>The guild screens against the real server, with other players on their own connections.</summary>
public sealed class GuildScreenTests : IDisposable
{
    /// <summary>
    /// The raised difficulty is what opens the guild button. Tests that need another kind of
    /// account take over only its Edit, as in Account.NewRun with { Edit = Veteran.Edit }.
    /// </summary>
    static readonly Account Veteran = Account.New with { Edit = game => game.Statistics.UnlockedDifficult = 3 };

    readonly GameDriver driver = new();
    readonly List<BarePlayer> others = [];

    /// <summary>
    /// The driver goes first, then the other players. Dispose cannot await, so each connection is
    /// closed by blocking until its DisposeAsync has ended.
    /// </summary>
    public void Dispose()
    {
        driver.Dispose();
        others.ForEach(player => player.DisposeAsync().AsTask().GetAwaiter().GetResult());
    }

    /// <summary>
    /// Task.Run starts the work on the thread pool, so its continuations do not need the blocked
    /// test thread and cannot deadlock on it. GetResult rethrows the work's own exception instead
    /// of an AggregateException, which keeps a failure readable.
    /// </summary>
    T Wait<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>
    /// Returns the player it was given, so it can wrap the call that creates one. A player that is
    /// not passed through here is not closed by Dispose.
    /// </summary>
    BarePlayer Keep(BarePlayer player)
    {
        others.Add(player);
        return player;
    }

    /// <summary>The guild screen on a stack, not the one inside another guild's information.</summary>
    static GuildDetailPanel? OwnDetail() =>
        SceneTree.FindAll<GuildDetailPanel>().FirstOrDefault(panel => ViewStacker.TryGetStacker(panel, out _));

    /// <summary>
    /// Defense is the side of the own half, so this never picks the opponent's Center. Single
    /// throws unless the map has exactly one such building.
    /// </summary>
    static GuildWarBuildingView OwnCenter(GuildMapPanel map) =>
        map.Buildings.Single(building =>
            building is { Side: GuildWarState.Defense, Building.Type: GuildWarBuildingType.Center }
        );

    /// <summary>
    /// Asks over another player's connection, so the answer shows what the server has stored and
    /// not what this client believes.
    /// </summary>
    Guild InfoSeenBy(BarePlayer player, string guildId) => Wait(() => player.AskAsync<Guild>("InfoGuild", guildId));

    [Fact]
    public void TheGuildButtonUnlocksTheMomentTheDifficultiesDo()
    {
        // A button once visited stays open, so the guild's is not seen yet.
        driver.Play(Account.NewRun with { Edit = game => game.Statistics.Tutorials.Remove(TutorialCode.Guild) });
        driver.WaitFor<MiddleMenuBar>();
        // Held across the unlock, so the last check proves that the button already on the screen
        // changes, without the menu being opened anew.
        var button = driver.Locate("guildButton").Get<Button>()!;
        Assert.False(button.Interactable);

        driver.Await(() => Client.GameHub.UnlockDifficultTest());
        driver.Settle();
        Assert.True(button.Interactable);
        driver.Tap("guildButton").WaitFor<GuildJoinPanel>();
    }

    [Fact]
    public void TheGuildButtonLeadsToFoundingAGuildWhoseOwnScreenThenOpens()
    {
        var name = Guilders.UniqueName("Falcons");
        // The account starts in a run but carries the veteran's difficulty, without which the
        // guild button could not be tapped.
        driver.Play(Account.NewRun with { Edit = Veteran.Edit }).Tap("guildButton").WaitFor<GuildJoinPanel>();
        driver.Tap(Local.Format("생성")).WaitFor<GuildCreationPanel>();
        // Each input's cross closes it, as its cancel button does.
        driver.Tap("CloseButton", driver.Tap("nameButton").WaitFor<GuildNameInputPanel>());
        driver.WaitUntilGone<GuildNameInputPanel>();
        // The inner tap is an argument and so runs first; it yields the opened panel, and the
        // cross is then looked for inside that panel only.
        driver.Tap("CloseButton", driver.Tap("introductionButton").WaitFor<GuildIntroductionInputPanel>());
        driver.WaitUntilGone<GuildIntroductionInputPanel>();
        // The button is grey until the form can found a guild, and a tap on it grey says what is missing.
        var create = driver.Locate("createButton");
        Assert.True(create.IsGreyed);
        driver.Tap("createButton");
        Assert.True(driver.Sees(Local.Format("길드명을 입력해 주세요.")));
        driver.Tap("nameButton").WaitFor<GuildNameInputPanel>();
        // Two Latin letters are too few, though two Korean ones would do;
        // FoundingChecksTheNameAndTheIntroductionInTheirOrder holds the limits.
        driver.Tap("inputField").Type("ab").Tap("confirmButton").Tap("createButton");
        Assert.True(create.IsGreyed);
        Assert.True(driver.Sees(Local.Format("길드명이 너무 짧습니다.")));
        Assert.False(Client.Guild.IsInGuild);

        // A name that breaks a rule says so under the field for as long as it stands, not only for a toast's second.
        driver.Tap("nameButton").WaitFor<GuildNameInputPanel>();
        driver.Tap("inputField").Type("Night Owls").Tap("confirmButton").Wait(3);
        Assert.True(driver.Sees("A guild name holds letters only: no spaces, digits or symbols."));

        driver.Tap("nameButton").WaitFor<GuildNameInputPanel>();
        driver.Tap("inputField").Type(name).Tap("confirmButton");
        Assert.False(driver.Settle().Sees("A guild name holds letters only"));
        // No introduction has been entered yet, so a valid name alone is enough to turn the button
        // on.
        Assert.False(create.IsGreyed);
        driver.Tap("introductionButton").WaitFor<GuildIntroductionInputPanel>();
        driver.Tap("inputField").Type("We climb at dawn.").Tap("confirmButton").Settle();
        Assert.Null(driver.Find<GuildIntroductionInputPanel>());
        driver.Tap("createButton");
        // A member's guild is its map, whose Center leads to the guild's own screen, from the building as from its
        // button, which shows the members it leads to.
        var center = OwnCenter(driver.WaitFor<GuildMapPanel>());
        Assert.Contains(
            driver.Locate("uiEnterButton", center).FindAll<Image>(),
            image => image.Sprite == Glyphs.Get(Glyph.AccountGroup)
        );
        driver.Tap("pictureButton", center).WaitFor<GuildDetailPanel>();
        var panel = driver.WaitFor<GuildDetailPanel>();
        Assert.Null(driver.Find<GuildJoinPanel>());
        Assert.Equal(name, panel.Guild!.GuildName);

        // The stranger joins only after the founding and belongs to no guild, so name, join type
        // and introduction must have come from the server's store.
        var stranger = Keep(Wait(() => BarePlayer.JoinAsync(driver.Server.Address)));
        var stored = InfoSeenBy(stranger, Client.Guild.GuildId);
        Assert.Equal(
            (name, GuildJoinType.AutoApproval, 1, "We climb at dawn."),
            (stored.GuildName, stored.JoinType, stored.MemberCount, stored.Introduction)
        );
        Assert.Equal(GuildMemberRole.Master, stored.Members!.Single().MemberRole);
    }

    [Fact]
    public void AnApplicantFoundBySearchIsApprovedOnTheMastersConnectionAndThenLeaves()
    {
        var name = Guilders.UniqueName("Herons");
        driver.SignIn(Veteran);
        // With ManualApproval a tap on the join button leaves a request instead of a membership,
        // which the rest of the test depends on.
        var (master, guildId) = Wait(() => Guilders.FoundAsync(driver.Server, name, GuildJoinType.ManualApproval));
        Keep(master);
        driver.Run(() => GuildJoinPanel.Push(UICanvas.Instance.DefaultStacker.Object));
        driver.WaitFor<GuildListPanel>();
        driver.Tap("searchButton").WaitFor<GuildNameInputPanel>();
        // The first two characters are cut off, so the guild is found only if the search also
        // matches inside a name.
        driver.Tap("inputField").Type(name[2..]).Tap("confirmButton").Settle();
        // The arrow at the end of the row opens the guild as the rest of the row does.
        var row = driver.WaitFor<GuildListView>().Object;
        // Taps 4% of the row's width in from its right edge, at half its height. For a row from
        // 100 to 600 that is x = 580.
        driver.TapAt(new Vector2(row.ScreenBox.Right - 0.04f * row.ScreenBox.Width, row.ScreenBox.Center.Y));
        // Another guild's page offers neither the pen of its introduction nor the settings of its members.
        var shown = driver.WaitFor<GuildJoinView>().Object;
        Assert.False(shown.FindChild("introductionButton")!.IsActive);
        Assert.All(
            shown.FindAll<GuildMemberView>(),
            member => Assert.False(member.Object.FindChild("detailButton")!.IsActive)
        );
        driver.Tap("joinButton").WaitForNews(() => Client.Guild.JoinRequests is [_], "the request");
        // The request changes the player's guild data; the guild shown inside the information stays, on one screen,
        // and its button turns into the one that takes the request back.
        driver.Settle();
        var asked = driver.Find<GuildJoinView>()!.Object;
        Assert.False(asked.FindChild("joinButton")!.IsActive);
        Assert.True(asked.FindChild("cancelButton")!.IsActive);
        Assert.Single(driver.Find<GuildJoinView>()!.Object.FindAll<GuildDetailPanel>());
        Assert.Single(SceneTree.FindAll<GuildJoinPanel>());
        Assert.Equal(guildId, InfoSeenBy(master, guildId).GuildId);
        // The type arguments have to match the shape of the server's GetGuild answer, though only
        // the guild is read. The master's copy must hold a single request, for the same guild the
        // applicant's screen shows.
        Assert.Equal(
            driver.Find<GuildJoinView>()!.Guild.GuildId,
            Wait(() => master.AskAsync<(Guild Guild, GuildWar?, GuildWar?, PayloadBundle?)>("GetGuild"))
                .Guild.JoinRequests!.Single()
                .GuildId
        );

        // The approval runs on the master's connection alone. The applicant's client learns of it
        // from the server, and its map then opens without a tap.
        Assert.Equal(
            GuildError.Ok,
            Wait(() => Guilders.ChangeAsync(master, "ApproveJoinRequest", guildId, Client.Game.User.GameId))
        );
        driver.Tap("uiEnterButton", OwnCenter(driver.WaitFor<GuildMapPanel>()));
        // Waits on OwnDetail because a GuildDetailPanel also sits inside the information of
        // another guild, and a plain search could return that one.
        driver.WaitUntil(() => OwnDetail() is not null, "the guild's own screen");
        var detail = OwnDetail()!;
        Assert.Equal(guildId, Client.Guild.GuildId);
        Assert.Null(driver.Find<GuildJoinPanel>());
        Assert.Equal(2, detail.Guild!.Members!.Count);

        var own = detail.Object.FindAll<GuildMemberView>().Single(row => row.Member.GameId == Client.Game.User.GameId);
        driver.Tap("CloseButton", driver.Tap("detailButton", own).WaitFor<GuildMemberPanel>());
        driver.WaitUntilGone<GuildMemberPanel>();
        driver.Tap("detailButton", own).WaitFor<GuildMemberPanel>();
        // The own row's settings lead to leaving the guild. The join screen shows that the client
        // followed, and the master's view below that the server did.
        driver.Tap("leaveButton").WaitFor<GuildJoinPanel>();
        Assert.False(Client.Guild.IsInGuild);
        Assert.Single(InfoSeenBy(master, guildId).Members!);
    }

    [Fact]
    public void TheMastersListOfRequestsClosesByItsCross()
    {
        driver.SignIn(Veteran);
        // ManualApproval keeps the applicant waiting in the list instead of letting them in at
        // once.
        Guilders.Found(driver, Guilders.UniqueName("Larks"), GuildJoinType.ManualApproval, 1, 1);
        driver.WaitForNews(() => Client.Guild.IsInGuild, "the founding's news");
        var applicant = Keep(Wait(() => Guilders.ApplicantAsync(driver.Server)));
        Wait(() => Guilders.RequestAsync(applicant, Client.Guild.GuildId));
        // The detail screen is opened only after the request has reached the client, so the list
        // has an entry to show.
        driver.WaitForNews(() => Client.Guild.JoinRequests is [_], "the request");

        driver.Open(() => GuildDetailPanel.Push(UICanvas.Instance.DefaultStacker.Object, Client.Guild));
        driver.Tap("CloseButton", driver.Tap("joinRequestButton").WaitFor<GuildJoinRequestListPanel>());
        driver.WaitUntilGone<GuildJoinRequestListPanel>();
    }

    [Fact]
    public void AMemberWhoIsNotTheMasterSeesNoSettingsAndCannotActOnOthers()
    {
        driver.SignIn(Veteran);
        var (master, guildId) = Wait(() =>
            Guilders.FoundAsync(driver.Server, Guilders.UniqueName("Crows"), GuildJoinType.AutoApproval)
        );
        Keep(master);
        // AutoApproval makes the request a membership at once, so Ok is followed by news of the
        // join and no approval is needed.
        Assert.Equal(GuildError.Ok, driver.Call(hub => hub.RequestJoinGuild(guildId)).Error);
        driver.WaitForNews(() => Client.Guild.IsInGuild, "the join");
        var panel = driver.Open(() => GuildDetailPanel.Push(UICanvas.Instance.DefaultStacker.Object, Client.Guild));
        Assert.False(panel.Object.FindChild("emblemButton")!.IsActive);
        Assert.False(panel.Object.FindChild("joinRequestButton")!.IsActive);

        // A member list shorter than its count shows only the members it has, never a row of an earlier one.
        var partial = DataBase.DeserializeFromJson<Guild>(DataBase.SerializeToJson(Client.Guild))!;
        partial.Members = [.. partial.Members!.Where(member => member.GameId == master.GameId)];
        driver.Run(() => panel.ReInitialize(partial));
        Assert.Equal([master.GameId], panel.Object.FindAll<GuildMemberView>().Select(row => row.Member.GameId));
        driver.Run(() => panel.ReInitialize(Client.Guild));
        // The panel was cut to one row a moment ago, so this also checks that rows come back when
        // a longer list follows a shorter one.
        Assert.Equal(2, panel.Object.FindAll<GuildMemberView>().Count);

        // The settings button stands only on the member's own row, where it leads to leaving.
        var masterRow = panel.Object.FindAll<GuildMemberView>().Single(row => row.Member.GameId == master.GameId);
        Assert.False(masterRow.Object.FindChild("detailButton")!.IsActive);
        var ownRow = panel
            .Object.FindAll<GuildMemberView>()
            .Single(row => row.Member.GameId == Client.Game.User.GameId);
        driver.Tap("detailButton", ownRow).WaitFor<GuildMemberPanel>();
        driver.Tap("cancelButton", driver.Find<GuildMemberPanel>()).Settle();
        driver.WaitUntilGone<GuildMemberPanel>();

        // The portrait still leads to the master's ranked card.
        driver.Tap(masterRow.Object.FindAll<ProfileView>().Single()).WaitFor<RankerDetailPanel>();
        Assert.Contains(
            driver.Settle().Find<RankerDetailPanel>()!.Object.FindAll<Label>(),
            label =>
                label.PlainText == InfoSeenBy(master, guildId).Members!.Single(m => m.GameId == master.GameId).NickName
        );
        driver.Tap("closeButton", driver.Find<RankerDetailPanel>()).Settle();
        // Calls the hub directly, past the screen that offers no such button, to show that the
        // server itself refuses a member who is not the master.
        Assert.Equal(GuildError.NoPermission, driver.Call(hub => hub.BanGuildMember(guildId, master.GameId)));
    }

    [Fact]
    public void AHallCrystalLightsAndFloatsWithItsBuffAndStandsDarkWithout()
    {
        driver.SignIn(Account.Rich);
        Guilders.Found(driver, Guilders.UniqueName("Owls"), GuildJoinType.AutoApproval, 1, 7);
        driver.WaitForNews(() => Client.Guild.IsInGuild, "the founding's news");
        var buff = GuildDetail.HallBuffs[0];
        var panel = driver.Open(() => GuildHwarangPanel.Push(UICanvas.Instance.DefaultStacker.Object));
        var icon = panel.Object.FindAll<GuildBuffIconView>().Single(view => view.Code == buff.Code);
        var figure = icon.Figure!;
        // A dark crystal wears the off skin and has no motion playing at all.
        Assert.Equal((GuildBuffIconView.OffSkin, null), (figure.Skin.Name, figure.Player.Current));

        // Grants exactly the price of the buff, which is enough for the purchase on the next line.
        Assert.True(driver.Call(hub => hub.AddGuildPointTest((int)buff.Cost)));
        Assert.Equal(GuildError.Ok, driver.Call(hub => hub.BuyGuildBuff(buff.Code)));
        // The panel stays open throughout, so the same icon has to follow the purchase here and
        // the removal further down.
        driver.WaitForNews(() => icon.Skin == GuildBuffIconView.OnSkin, "the lit crystal");
        Assert.Equal(
            (GuildBuffIconView.OnSkin, "On", true),
            (figure.Skin.Name, figure.Player.Current?.Motion.Name, figure.Player.Current?.Loops)
        );
        Assert.False(icon.TimerText!.Text.Length == 0);

        Assert.True(driver.Call(hub => hub.RemoveGuildBuffTest(buff.Code)));
        driver.WaitForNews(() => icon.Skin == GuildBuffIconView.OffSkin, "the dark crystal");
        Assert.Equal((GuildBuffIconView.OffSkin, null), (figure.Skin.Name, figure.Player.Current));
    }

    [Fact]
    public void TheDonationsReadInTheWordOrderOfTheLanguage()
    {
        driver.OpenInHand(Account.Rich);
        var popup = driver.Open(() => DonationConfirmPopup.Push(UICanvas.Instance.DefaultStacker.Object));
        var texts = popup.Object.FindAll<Label>().Select(label => label.PlainText).ToList();
        // The amount stands after the verb, as English wants it, so the test relies on the client
        // showing English.
        Assert.Contains("Use 100", texts);
        Assert.Contains("Use 300", texts);
    }

    /// <summary>
    /// The rows fit a count in which a Korean letter weighs two and a Latin one weighs one, with 4
    /// to 20 allowed: "가" is 2 and "abc" 3, both too short, while 21 Latin letters and 11 Korean
    /// ones, counted as 22, are too long. Null means valid. Three lines of introduction pass, and a
    /// line break after the third is already too much.
    /// </summary>
    [Theory]
    [InlineData("가나", "", null)]
    [InlineData("가", "", "길드명이 너무 짧습니다.")]
    [InlineData("abc", "", "길드명이 너무 짧습니다.")]
    [InlineData("abcdefghijklmnopqrstu", "", "길드명이 너무 깁니다.")]
    [InlineData("가나다라마바사아자차카", "", "길드명이 너무 깁니다.")]
    [InlineData("ab cd", "", "길드명은 숫자나 특수문자를 포함할 수 없습니다.")]
    [InlineData("abcd1", "", "길드명은 숫자나 특수문자를 포함할 수 없습니다.")]
    [InlineData("abcd", "a\nb\nc", null)]
    [InlineData("abcd", "a\nb\nc\n", "소개글이 너무 깁니다.")]
    public void FoundingChecksTheNameAndTheIntroductionInTheirOrder(
        string name,
        string introduction,
        string? message
    ) => Assert.Equal(message, GuildCreationPanel.GetInvalidMessage(name, introduction));

    /// <summary>
    /// Seconds are dropped: at 05:00:30 there are 23:59:30 left, shown as 23:59. At five exactly
    /// the timer reads 00:00 and not 24:00.
    /// </summary>
    [Theory]
    [InlineData("04:59:00", "00:01")]
    [InlineData("05:00:00", "00:00")]
    [InlineData("05:00:30", "23:59")]
    public void TheMissionTimerCountsToFiveInTheMorning(string time, string shown) =>
        Assert.Equal(shown, GuildQuestDay.TimeLeft(DateTime.Parse($"2026-12-02T{time}Z").ToUniversalTime()));

    [Fact]
    public void DonationDaysTurnAtFiveAndRemainingTimesRoundDown()
    {
        // Parse turns a time ending in Z into the machine's local time, and ToUniversalTime turns
        // it back, so the result does not depend on the time zone.
        DateTime At(string time) => DateTime.Parse($"2026-12-02T{time}Z").ToUniversalTime();
        // 04:30 still belongs to the day that began at five the morning before, so a donation then
        // does not count at 05:30. 06:00 and 23:00 share one day.
        Assert.False(DonationConfirmPopup.HasDonatedToday(At("04:30:00"), At("05:30:00")));
        Assert.True(DonationConfirmPopup.HasDonatedToday(At("06:00:00"), At("23:00:00")));
        Assert.False(DonationConfirmPopup.HasDonatedToday(DateTime.MinValue, At("23:00:00")));

        driver.OpenCanvas();
        var clock = new FakeTimeProvider(new DateTimeOffset(At("12:00:00")));
        // The remaining time is measured against Clock, which has to stand still at 12:00 for the
        // expected texts to hold.
        using (Clock.Use(clock))
        {
            Assert.Equal(
                Local.Format("{0}시간 남음", 22),
                GuildJoinRequestListView.RemainTimeText(At("10:00:00").AddDays(1)) // asked two hours ago
            );
            // The argument is the moment of expiry: 12:00 less 23 hours 30 minutes, plus a day, is
            // 12:30, which leaves 30 minutes. Under an hour the text changes from hours to
            // minutes.
            Assert.Equal(
                Local.Format("{0}분 남음", 30),
                GuildJoinRequestListView.RemainTimeText(At("12:00:00").AddMinutes(-(23 * 60 + 30)).AddDays(1))
            );
        }

        // Stepping on twice from the value 0 has to arrive at AutoApproval.
        Assert.Equal(GuildJoinType.AutoApproval, GuildDetailPanel.NextJoinType(GuildDetailPanel.NextJoinType(0)));
    }
}
