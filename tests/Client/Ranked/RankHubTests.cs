/*
 * Checks the list of ranked modes: which banners are locked and what they say, which open after a
 * conquest, and how the player moves in and out of a mode. A new player reaches the list through
 * the Ranks button, while the other tests sign in with an account prepared for ranked modes and
 * open it from code. Banner finds a mode's banner in the open list, so the list must be up and
 * settled before it is used. Locks, scenes and panels are then judged by what the client shows.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.RankerViews;
using Vantrel.UI.RankListViews;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>The ranking hub against the real server.</summary>
public sealed class RankHubTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// Runs after each test and belongs to the check in the filter test, which ends with its filter
    /// still open.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks the banner up anew at each call and fails if the list is closed or the mode has no
    /// banner or several. The defense mode's banner is the one whose type is RankType.None.
    /// </summary>
    RankBannerView Banner(RankType type) =>
        game.Find<RankListPanel>()!.Object.FindAll<RankBannerView>().Single(banner => banner.RankType == type);

    [Fact]
    public void ANewPlayerFindsEveryModeLockedAndIsToldHowToOpenIt()
    {
        game.PlayInWorld(Account.NewRun with { IsTestZone = false }).Wait(1).Tap("Ranks");
        game.WaitFor<RankListPanel>();
        game.Settle();
        Assert.All(game.Find<RankListPanel>()!.Object.FindAll<RankBannerView>(), banner => Assert.False(banner.IsOpen));
        (RankType Mode, string Toast)[] locks =
        [
            (RankType.Arena, "Conquer floor 3!"),
            (RankType.None, "Conquer floor 19!"),
            (RankType.ChaosOfTower, "Conquer Nightmare to open the Tower of Chaos."),
            (RankType.WorldBoss, "Nightmare"),
            (RankType.Torment, "Nightmare"),
        ];
        // The texts are fragments matched by Contains, so "Nightmare" accepts any longer sentence
        // that holds the word.
        foreach (var (mode, toast) in locks)
        {
            // The banner says what opens it before a tap, and the tap says it again.
            Assert.Contains(Banner(mode).Object.FindAll<Label>(), label => Says(label, toast));
            game.Tap(Banner(mode));
            Assert.Contains(game.WaitFor<ToastMessageView>(1).Object.FindAll<Label>(), label => Says(label, toast));
            // The toast must be gone before the next tap. The last two modes expect the same word,
            // so a toast left from one would pass for the other's.
            game.WaitUntilGone<ToastMessageView>(seconds: 5);
        }
    }

    /// <summary>
    /// Hidden labels do not count, so a text that is present in the tree but switched off cannot
    /// satisfy a check. The match is case-sensitive.
    /// </summary>
    static bool Says(Label label, string text) => label.Object.IsActiveInTree && label.PlainText.Contains(text);

    [Fact]
    public void AConqueredRunOpensTheModesThatItUnlocks()
    {
        game.SignInForRankedModes().Run(RankListPanel.Open);
        game.WaitFor<RankListPanel>();
        game.Settle();
        Assert.True(Banner(RankType.Arena).IsOpen);
        Assert.True(game.Sees("Ends in"), string.Join(" | ", game.Texts));
        // The expected state comes from the client's own progress: a row of 0 means a locked
        // banner, and 1 or more an open one.
        Assert.Equal(Client.Game.Progress.UnlockedWorldBossRow > 0, Banner(RankType.WorldBoss).IsOpen);
    }

    [Fact]
    public void AnOpenDefenseBannerFadesIntoTheDefenseLobby()
    {
        game.SignInForRankedModes().Run(RankListPanel.Open);
        game.WaitFor<RankListPanel>();
        game.Settle();
        var banner = Banner(RankType.None);
        Assert.True(banner.IsOpen);
        // This mode leads to another scene instead of a panel over the list, so the scene's name
        // is what shows the arrival.
        game.Tap(banner).WaitUntil(() => SceneTree.SceneName == "DefenseLobbyScene", "the defense lobby", 5);
    }

    /// <summary>
    /// Closing the arena list's filter with another difficulty reloads the list; a game that closes under the open
    /// filter reloads nothing, as its screens are going.
    /// </summary>
    [Fact]
    public void AFilterChangedAndLeftOpenAsTheGameClosesReloadsNothing()
    {
        game.SignInForRankedModes().Run(() => RankListPanel.Open(RankType.Arena, null));
        game.WaitFor<RankerListPanel>();
        // Reads the first label that has any text, at each call, so the value before a reload can
        // be compared with the one after it.
        string Title() =>
            game.Find<RankerListPanel>()!.Object.FindAll<Label>().First(label => label.Text.Length > 0).Text;
        // Switches on the first toggle that is off and leaves the filter open, so that the caller
        // decides how it closes. With toggles on, off, off it takes the second.
        void ChooseAnother()
        {
            game.Settle().Tap("filterButton").WaitFor<RankerSearchFilterPanel>();
            game.Run(() =>
                game.Find<RankerSearchFilterPanel>()!.Object.FindAll<Toggle>().First(toggle => !toggle.IsOn).IsOn = true
            );
        }
        game.Settle();
        var before = Title();

        ChooseAnother();
        // Closing the filter with the back key proves that the choice does change the list.
        // Without this step, the silent close that follows would show nothing.
        game.Back().Settle();
        Assert.NotEqual(before, Title());

        ChooseAnother();
        // The test's end closes the game, and fails on what it logs.
    }

    [Fact]
    public void TheBackKeyClosesAModeAndThenTheListWithoutAskingToQuit()
    {
        game.SignInForRankedModes().Run(RankListPanel.Open);
        game.WaitFor<RankListPanel>();
        // The mode opens over the list, so there are two layers for the back key to close.
        game.Run(() => RankListPanel.Open(RankType.Arena, null));
        game.WaitFor<RankModePanel>();

        game.Back().WaitUntilGone<RankModePanel>();
        // The first press must take away only the mode, and the list has to be still there for the
        // second.
        Assert.NotNull(game.Find<RankListPanel>());
        game.Back().WaitUntilGone<RankListPanel>();
        Assert.Null(game.Find<ConfirmPopup>());
    }
}
