/*
 * Opens the detail card of a ranked player and follows its buttons, with accounts signed in
 * against a server. Each test signs in, prepares the stored account through Edit where it needs a
 * special state, and then goes through OpenCard, which needs a signed-in client because it fetches
 * the card from the hub. Whether the card belongs to the player decides which buttons the tests
 * expect: report for another's, profile for one's own.
 */
using Vantrel.Common;
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;
using Vantrel.UI.Common;
using Vantrel.UI.RankerViews;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>A player's card, one's own and another's, against the real server.</summary>
public sealed class RankerDetailTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pushes the detail panel but waits for the formation panel, so a test goes on only once the
    /// formation is there too.
    /// </summary>
    void OpenCard(string gameId)
    {
        var card = game.Call(hub => hub.GetArenaRanker(0, gameId))!;
        game.Run(() =>
            RankerDetailPanel.Push(
                UICanvas.Instance.DefaultStacker.Transform,
                card,
                CombatPreparer.CreateFromHell(Client.ExtraBuffs)
            )
        );
        game.WaitFor<RankerFormationDetailPanel>();
        game.Settle();
    }

    /// <summary>
    /// Inactive objects are searched as well, and activity is then judged through the whole tree.
    /// The answer is false both for a hidden object and for a name that is not found.
    /// </summary>
    bool Shown(string name) =>
        game.Find<RankerDetailPanel>()!
            .Object.FindAll<SceneObject>(includeInactive: true)
            .Any(found => found.Name == name && found.IsActiveInTree);

    [Fact]
    public void AnotherPlayersCardOffersTheReportAndHidesTheirGuildWarFormation()
    {
        game.SignIn(Account.Rich);
        using var rival = OtherPlayer.Join(game, "Rival");
        OpenCard(rival.GameId);
        Assert.True(game.Sees("Rival"));
        Assert.False(Shown("profilePanelButton"));

        game.Tap("dimButton").WaitForText("Only members of the same guild can see this formation.");
        game.Tap("reportButton").WaitFor<BanConfirmPanel>();
    }

    [Fact]
    public void TheEquippedArtifactsShowTheirLevelsReadably()
    {
        game.SignIn(Account.Rich with { Edit = stored => stored.EquipArtifact([ArtifactType.AttackSpeed]) });
        OpenCard(Client.Game.User.GameId);
        Assert.Contains(game.Texts, text => text.StartsWith("Lv. ", StringComparison.Ordinal));
        game.CheckTexts();
    }

    [Fact]
    public void OnesOwnCardLeadsToThePictureAndTheNickname()
    {
        game.SignIn(Account.Rich);
        OpenCard(Client.Game.User.GameId);
        Assert.False(Shown("reportButton"));
        game.Tap("profilePanelButton").WaitFor<RankerConfirmPanel>();
    }

    [Fact]
    public void ANicknameChangedWithinTheMonthTellsTheDaysLeftAndOpensNoInput()
    {
        // Twenty days gone and ten still to wait, as the message below says, make a thirty-day
        // interval between changes.
        game.SignIn(
            Account.Rich with
            {
                Edit = stored => stored.Progress.NicknameChangedTime = Clock.UtcNow.AddDays(-20),
            }
        );
        OpenCard(Client.Game.User.GameId);
        game.Tap("profilePanelButton").WaitFor<RankerConfirmPanel>();
        game.Settle().Tap(Local.Format("닉네임 변경")).WaitForText(Local.Format("{0}일 후 변경이 가능합니다.", 10));
        Assert.Null(game.Find<NickNameInputPanel>());
    }

    [Fact]
    public void ANewNicknameTakesTheTicketAndAsksForARestart()
    {
        game.SignIn(Account.Rich);
        // Built from the old name before anything is changed, so it is sure to differ from it and
        // can be compared with the server's afterwards.
        var newName = "N" + Client.Game.User.NickName;
        OpenCard(Client.Game.User.GameId);
        game.Tap("profilePanelButton").WaitFor<RankerConfirmPanel>();
        Assert.True(game.Settle().Find<RankerConfirmPanel>()!.OffersNickName);

        game.Tap(Local.Format("닉네임 변경")).WaitFor<NickNameInputPanel>();
        game.Type(newName).Tap("confirmButton").Tap("okButton");
        game.WaitForText(Local.Format("닉네임 변경을 위해 게임을 종료 후 재시작해 주세요."));
        Assert.True(game.Sees(Local.Format("게임종료")));
        // The server's own copy is read here, which shows that the change was stored and not just
        // drawn on the client.
        Assert.Equal(newName, game.ServerGame.User.NickName);
        Assert.False(game.Settle().Find<RankerConfirmPanel>()!.OffersNickName);
    }
}
