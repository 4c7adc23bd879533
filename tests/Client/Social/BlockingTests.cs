/*
 * Drives the block and report panels in a signed-in game, with a second player on the same server
 * as the target. The interface tests open a panel on the default stacker, tap by visible text,
 * then compare the screen with the block list the server holds. The driver is a field, and xUnit
 * builds a new instance for each case, so no case inherits another's game. The closing theory
 * needs no taps: it checks the text that ticked reasons turn into.
 */
using Vantrel.Connection;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;
using Vantrel.UI.Common;

namespace Vantrel.Tests.Screens.Social;

public sealed class BlockingTests : IDisposable
{
    readonly GameDriver game = new GameDriver().SignIn();

    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABlockIsAskedForStoredAndLiftedAndTheButtonsFollowTheDocument()
    {
        using var other = OtherPlayer.Join(game, "Mirabel");
        game.Run(() => BanConfirmPanel.Push(Stacker, other.Profile));
        Assert.False(game.Sees("Allow chat"));

        game.Tap("Block chat").WaitForText($"Block '{other.NickName}'?").Tap("Block");
        game.WaitForText($"'{other.NickName}' is blocked.");
        Assert.Null(game.Find<BanConfirmPanel>());
        Assert.Equal([other.GameId], game.ServerGame.Settings.BlockedUsers);

        // Blocking closed the panel, so it is pushed again; the new one must offer the opposite
        // button now that the server lists this player as blocked.
        game.Tap("OK").Run(() => BanConfirmPanel.Push(Stacker, other.Profile)).Settle();
        Assert.True(game.Sees("Allow chat"));
        Assert.False(game.Sees("Block chat"));

        game.Tap("Allow chat").Tap("Unblock").WaitForText($"'{other.NickName}' is unblocked.");
        Assert.Empty(game.ServerGame.Settings.BlockedUsers);
    }

    [Fact]
    public void AtTheLimitTheBlockIsRefusedAndTheListOpensWhereUnblockingRewritesTheCount()
    {
        using var other = OtherPlayer.Join(game, "Mirabel");
        using var blocked = OtherPlayer.Join(game, "Tobias");
        game.EditServerGame(stored =>
        {
            stored.Settings.BlockedUsers.Add(blocked.GameId);
            // Counting starts from the list's current length, so the total lands exactly on the
            // maximum: with one id stored, i runs from 1 to 29 and the panel reads 30 / 30.
            for (var i = stored.Settings.BlockedUsers.Count; i < Settings.BlockedUserMax; i++)
                stored.Settings.BlockedUsers.Add($"gone{i}");
        });

        game.Run(() => BanConfirmPanel.Push(Stacker, other.Profile)).Tap("Block chat");
        game.WaitForText("You have reached the block limit.").Tap("Block list").WaitFor<BanListPanel>();
        game.Settle();
        Assert.Null(game.Find<BanConfirmPanel>());
        Assert.True(game.Sees("Block list (30 / 30)"));
        Assert.True(game.Sees(blocked.NickName));

        // The word Unblock can stand on several rows, so the tap is confined to the BanView around
        // this nickname.
        game.Tap("Unblock", game.Locate(blocked.NickName).Parent!.Get<BanView>()).Settle();
        Assert.True(game.Sees("Block list (29 / 30)"));
        Assert.False(game.Sees(blocked.NickName));
        Assert.DoesNotContain(blocked.GameId, game.ServerGame.Settings.BlockedUsers);
    }

    [Fact]
    public void AReportNeedsAReasonAndARefusedOneLeavesTheReasonsOpen()
    {
        using var other = OtherPlayer.Join(game, "Mirabel");
        game.Run(() => BanConfirmPanel.Push(Stacker, other.Profile)).Tap("Report").WaitFor<ReportOptionPanel>();
        game.Tap("Report", game.Find<ReportOptionPanel>()).WaitForText("Please choose a reason.").Tap("OK");

        var description = game.Find<ReportOptionPanel>()!.Object.Find<Engine.UI.InputField>()!;
        Assert.False(description.Interactable);
        game.Tap("Other (describe)");
        Assert.True(description.Interactable);
        game.Tap(description).Type("spam links").Tap("Report", game.Find<ReportOptionPanel>());
        game.WaitForText($"'{other.NickName}' has been reported.");
        Assert.Null(game.Find<ReportOptionPanel>());

        // The report on the player's own profile is the refused one: the reasons must stay open
        // and no success text may appear.
        var own = new Profile { GameId = Client.Game.User.GameId, NickName = Client.Game.User.NickName };
        game.Tap("OK").Run(() => ReportOptionPanel.Create(Stacker, own)).Tap("Offensive language");
        game.Tap("Report", game.Find<ReportOptionPanel>()).Settle();
        Assert.NotNull(game.Find<ReportOptionPanel>());
        Assert.False(game.Sees("has been reported"));
    }

    /// <summary>
    /// Ticks count by position: Chat, NickName, Abusing, Custom. The typed text follows the Custom
    /// entry, so ticks two and four with "spam" give "NickName, Custom : spam", and an empty text
    /// still leaves "Custom : ".
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true, false }, "", "Chat, Abusing")]
    [InlineData(new[] { false, false, false, true }, "", "Custom : ")]
    [InlineData(new[] { false, true, false, true }, "spam", "NickName, Custom : spam")]
    public void TheReasonsAreSentAsTheServersWords(bool[] ticked, string text, string description) =>
        Assert.Equal(description, ReportOptionPanel.Describe(ticked, text));
}
