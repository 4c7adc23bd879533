/*
 * Drives the settings panel of a running game through GameDriver, tapping by visible text or
 * object name, and checks what follows in the widgets, in static client state such as Client.Audio
 * and SignInService.Instance, and in the account kept by the test server. Most tests sign in and
 * open the panel through OpenSettings; the others start a run and reach their screen from there.
 * Optional entries depend on TemporarySetting values, which are set before the panel is opened.
 * Reads of server state go through Settle first, so that pending calls have arrived.
 * LinkableIdentity stands in for the sign-in service where account linking is tested.
 */
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.EquipBookViews;
using Vantrel.UI.GoldPassViews;
using Vantrel.UI.ReviewViews;
using Vantrel.UI.SettingViews;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Widgets;

public sealed class SettingsTests
{
    [Fact]
    public void SoundLanguageAndAutomationSurviveARestart()
    {
        // Both drivers are given this folder, which is how the stored values pass from the first
        // game to the second. It is deleted only after the second driver has been disposed.
        var folder = Directory.CreateTempSubdirectory("vantrel-");
        using (var game = OpenSettings(new GameDriver("en", folder.FullName).SignIn()))
        {
            DragToEnd(game, "backgroundSoundSlider");
            DragToEnd(game.Tap("Automation"), nameof(Settings.PvpWaitingValue));
            // The typing bar fills as the text gets faster: its right end shows the text at once.
            DragToEnd(game, nameof(Settings.ScriptTypingDelayValue));
            Assert.Equal(0, game.ServerGame.Settings.ScriptTypingDelayValue);
            game.Tap(nameof(Settings.HardcoreOfflinePlay)).Tap("Game").Tap("languageButton");
            // The list says which languages are translated before one is picked.
            game.WaitForText("Translated: English, 한국어");
            game.Tap("English", game.WaitFor<LanguagePanel>())
                .Tap("日本語")
                .WaitForText("no translation yet")
                .Tap("Cancel");
            // Cancelling the warning for an untranslated language must store nothing, so the
            // language key is still absent here.
            Assert.False(Preference.HasKey(PreferenceKeys.LocalCode));

            // A translated language skips the warning and leads straight to the quit prompt; the
            // choice shows in the next start.
            var korean = game.Tap("languageButton").Locate("한국어");
            Assert.False(game.Tap(korean).Sees("no translation yet"));
            game.Tap("Quit game").WaitUntil(() => App.IsQuitRequested, "the game to quit", seconds: 2);
        }

        // The second game is started with "en" again, so the Korean labels below can only come
        // from the language stored in the folder.
        using (var game = new GameDriver("en", folder.FullName))
        {
            OpenSettings(game.LogIn().OpenCanvas()).Shot("Korean");
            // Only the music slider was dragged, so music reads 1 while the sound volume must
            // still be the default.
            Assert.Equal((1, Audio.DefaultVolume), (Client.Audio.MusicVolume, Client.Audio.SoundVolume));
            Assert.Equal(1, game.Locate("backgroundSoundSlider").Find<Slider>()!.Value);

            game.Tap("자동화").WaitForText("60분").WaitForText("즉시");
            // The slider runs against the delay it sets: a delay of 0 reads back as position 3,
            // the right end where the first game's drag left it.
            Assert.Equal(3, game.Locate(nameof(Settings.ScriptTypingDelayValue)).Find<Slider>()!.Value);
            // One tap in the first game switched this toggle off, and the restart must not bring
            // it back on.
            Assert.False(game.Locate(nameof(Settings.HardcoreOfflinePlay)).Get<Toggle>()!.IsOn);
        }
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyATestAccountInARunHasTheTestTools(bool isTestZone)
    {
        // The same run account is played with and without the test zone flag, so that flag alone
        // decides whether the tools show.
        using var game = new GameDriver().Play(Account.NewRun with { IsTestZone = isTestZone });

        Assert.Equal(isTestZone, game.Tap("settingButton").Sees("Test Tools"));
        if (isTestZone)
            game.Tap("equipBookActiveButton").WaitFor<EquipBookPanel>();
        // Outside a run the tools are missing for both accounts, so the expected value here does
        // not depend on isTestZone.
        Assert.False(game.OpenScene(ScenePath.Entrance).Tap("settingButton").Sees("Test Tools"));
    }

    [Fact]
    public void LoggingOutReturnsToTheIntroAndKeepsTheGuest()
    {
        using var game = OpenSettings(new GameDriver().SignIn());
        Assert.False(game.Sees("Community") || game.Sees("Link Google") || game.Sees("Test Tools"));

        game.Tap("Log out").WaitForText("guest account").Tap("OK").WaitFor<IntroScene>();
        // Logging out ends the session but keeps the guest identity, unlike account deletion,
        // after which HoldsGuest is false.
        Assert.Equal((false, true), (SignInService.Instance.HasAccount, SignInService.Instance.HoldsGuest));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("help@example.org")]
    public void SupportOffersOnlyTheWaysThatAreSetUp(string? address)
    {
        using var setting = new TemporarySetting("SUPPORT_ADDRESS", address ?? "");
        using var game = OpenSettings(new GameDriver().SignIn()).Tap("Support");
        var panel = game.WaitFor<ServiceCenterPanel>();

        // The bug entry and the stage object follow the address; deleting the account is offered
        // in both cases.
        Assert.Equal(address is not null, game.Sees("Bug"));
        Assert.Equal(address is not null, panel.Object.FindChild("stage")!.IsActiveInTree);
        Assert.True(game.Sees("Delete account"));
    }

    [Fact]
    public void DeletionNeedsTheExactNicknameAndStaysWhenItFails()
    {
        using var game = OpenSettings(new GameDriver().SignIn()).Tap("Support");
        // The guild id is set on the client alone and only for this one attempt: with a guild the
        // deletion stops at a notice, and once it is cleared the next attempt reaches the
        // confirmation popup.
        Client.Guild.GuildId = "1";
        game.Tap("Delete account").Tap("OK").WaitForText("Leave your guild").Tap("OK");
        Client.Guild.GuildId = "";

        var popup = game.Tap("Delete account").Tap("OK").WaitFor<AccountDeleteConfirmPopup>();
        // The failure is handed to the popup directly. The popup has to stay open afterwards,
        // because the same instance is used for the rest of the test.
        game.Run(() => popup.ShowOutcome(isDeleted: false)).WaitForText("could not be deleted").Tap("OK");
        Assert.True(SignInService.Instance.HoldsGuest && !App.IsQuitRequested);

        // The lower-case attempt only proves something if the nickname contains a capital letter;
        // otherwise it would be an exact match and the button would be enabled.
        var (field, nickName) = (popup.Object.Find<InputField>()!, Client.Game.User.NickName);
        game.Tap(field).Type(nickName.ToLowerInvariant());
        // Passing the popup narrows the search for the label to it, and FindAbove climbs from the
        // label to the button that carries it.
        Assert.False(game.Locate("Delete", popup).FindAbove<Button>()!.Interactable);
        // The exact name is put into the field without typing. After the deletion notice, a Back
        // press must still leave the quit button within reach.
        game.Run(() => field.Text = nickName)
            .Tap("Delete", popup)
            .WaitForText("being deleted")
            .Wait(2)
            .Back()
            .Tap("Quit game");
        Assert.True(App.IsQuitRequested && !SignInService.Instance.HoldsGuest);
    }

    [Fact]
    public void LinksAndSupportAppearWithTheirSettingsAndTheReviewIsAskedOnce()
    {
        using var game = new GameDriver();
        // The settings are handed to the driver, which needs to exist first, and are in place
        // before the sign-in and the opening of the panel.
        game.Own(new TemporarySetting("WEB_SITE", "https://example.org/"));
        game.Own(new TemporarySetting("COMMUNITY_PAGE", "https://example.org/chat"));
        game.Own(new TemporarySetting("SUPPORT_ADDRESS", "help@example.org"));
        OpenSettings(game.SignIn(Account.New with { HasTutorials = true }))
            .Tap("Community")
            .Tap("Support")
            .Shot("Support")
            .Tap("Privacy Policy")
            .Tap("Refund");
        // OpenedUrls grows in tap order: community is 0, privacy 1 and refund 2, while Support
        // only opens a panel. The privacy address is the web site setting followed by
        // policy/privacy.
        Assert.Equal(["https://example.org/chat", "https://example.org/policy/privacy"], game.OpenedUrls[..2]);
        Assert.Contains("Refund", game.OpenedUrls[2]);

        // The observer is placed by hand, and before any quest is completed, so that it is there
        // to react to the fourth one.
        game.Run(() => Ui.View<ReviewObserver>().SetParent(UICanvas.Instance.MainLayer))
            .Call(hub => hub.ProceedQuestTest(0));
        var track = DataBase.Instance.QuestBases.Values.Where(quest =>
            quest.QuestType == QuestTypeHelper.GetDungeonPasses().Free && quest.Order <= 4
        );
        // The check comes before each completion, so a panel that opened after an earlier quest
        // would fail the next round. Only the last quest, the one with the highest order, may
        // bring it up.
        foreach (var quest in track.OrderBy(quest => quest.Order))
        {
            Assert.Null(game.Find<ReviewPanel>());
            game.Call(hub => hub.CompleteQuest(quest.Key));
        }

        game.Tap("Not really");
        // The game stands still while the question is open, and runs again at scale 1 once the
        // feedback has been sent.
        Assert.Equal(0, Time.Scale);
        game.Tap("Send feedback").WaitUntilGone<ReviewPanel>();
        Assert.Contains("Feedback", game.OpenedUrls[3]);
        Assert.Equal(
            (1, true),
            (Time.Scale, game.Settle().ServerGame.Statistics.Tutorials.ContainsKey(TutorialCode.StoreReview))
        );
    }

    [Fact]
    public void ClaimingTheFourthFreePassRewardInTheDungeonAsksForAReviewThatLeadsToTheReviewPage()
    {
        using var game = new GameDriver();
        game.Own(new TemporarySetting("REVIEW_PAGE", "https://example.org/review"));
        game.Play(
            Account.RichRun with
            {
                Edit = played =>
                {
                    // With this entry the account would count as already asked, and no review
                    // panel would open.
                    played.Statistics.Tutorials.Remove(TutorialCode.StoreReview);
                    var free = QuestTypeHelper.GetDungeonPasses().Free;
                    foreach (var quest in DataBase.Instance.QuestBases.Values.Where(quest => quest.QuestType == free))
                        played.QuestScores[quest.Key] = quest.Order switch
                        {
                            < 4 => -1,
                            4 => quest.TargetScore,
                            _ => 0,
                        };
                },
            }
        );
        game.WaitFor<DungeonScene>();
        var free = QuestTypeHelper.GetDungeonPasses().Free;
        var fourth = DataBase.Instance.QuestBases.Values.First(quest => quest.QuestType == free && quest.Order == 4);
        game.Run(() => GoldPassPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).WaitFor<DungeonPassPanel>();
        game.Settle();
        // A finished fourth quest and an open pass panel are not enough; the claim below is what
        // brings up the question.
        Assert.Null(game.Find<ReviewPanel>());

        var cell = SceneTree.FindAll<GoldPassItemView>().Single(view => view.QuestBase == fourth);
        game.Tap(cell.Object.Find<ClaimButton>()!).WaitFor<ReviewPanel>();
        game.Tap("Yes, it's fun!").WaitForText("Would you leave a review").Tap("Write a review");

        Assert.Equal("https://example.org/review", game.OpenedUrls.Last());
        Assert.True(game.Settle().ServerGame.Statistics.Tutorials.ContainsKey(TutorialCode.StoreReview));
    }

    [Fact]
    public void LinkingOffersTheRewardUntilTheServerHasGrantedIt()
    {
        using var game = new GameDriver().SignIn();
        // The identity is swapped only after signing in, because LinkableIdentity throws on each
        // of its sign-in methods.
        SignInService.Instance.Use(new LinkableIdentity(), Client.Services.Push);

        OpenSettings(game).WaitForText("playing as a guest").Shot("Linking");
        // Apple is not offered because the identity supports Google alone. The reward button is
        // already visible, but stays off until an account is linked.
        Assert.False(game.Sees("Link Apple") || game.Locate("rewardButton").Get<Button>()!.Interactable);
        game.Tap("Link Google").WaitForText("Google linked");
        Assert.False(game.Sees("playing as a guest"));

        // The server knows of no link, and refuses.
        game.Tap("Claim link reward");
        Assert.Null(game.Find<RewardEffect>());

        // After AccountLinkReward has run, the button that was refused before gives the reward, so
        // the refusal must have left it usable. Once the server has granted it, the offer
        // disappears.
        game.Run(Client.Game.AccountLinkReward).Tap("Claim link reward").WaitFor<RewardEffect>();
        Assert.False(game.Settle().Sees("Claim link reward"));
    }

    /// <summary>
    /// Needs a canvas that is already open, since the panel is pushed onto its default stacker.
    /// Settling before returning lets callers look for widgets at once.
    /// </summary>
    static GameDriver OpenSettings(GameDriver game) =>
        game.Run(() => SettingPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).Settle();

    /// <summary>
    /// Drags from the middle of the track to its right edge at the same height: a track from x 100
    /// to 300 is dragged from 200 to 300. The slider is found by object name, so its tab must be
    /// showing.
    /// </summary>
    static void DragToEnd(GameDriver game, string slider)
    {
        var track = game.Locate(slider).Find<Slider>()!.Object.ScreenBox;
        game.Drag(track.Center, track.Center with { X = track.Right });
    }

    /// <summary>A guest on a device that has Google sign-in.</summary>
    sealed class LinkableIdentity : IIdentityService
    {
        /// <summary>
        /// Starts with an empty list of linked platforms; linking replaces the whole user.
        /// </summary>
        public IdentityUser? CurrentUser { get; private set; } = new("guest", "", []);

        public bool HoldsGuest => true;

        public bool Supports(SocialPlatformType platform) => platform == SocialPlatformType.Google;

        public Task<bool> CheckDependenciesAsync() => Task.FromResult(true);

        public Task<IdentityCredential?> GetCredentialAsync(SocialPlatformType platform) =>
            Task.FromResult<IdentityCredential?>(new(platform, "token"));

        /// <summary>
        /// The platform inside the credential is ignored, which fits because Supports accepts
        /// Google alone.
        /// </summary>
        public Task<IdentityUser> LinkWithCredentialAsync(IdentityCredential credential) =>
            LinkWithProviderAsync(SocialPlatformType.Google);

        /// <summary>
        /// The assignment is also the result, so the returned user and CurrentUser are the same
        /// object and later reads find the platform linked.
        /// </summary>
        public Task<IdentityUser> LinkWithProviderAsync(SocialPlatformType platform) =>
            Task.FromResult(CurrentUser = new("guest", "", [platform]));

        public Task<IdentityUser> SignInAnonymouslyAsync() => throw new NotSupportedException();

        public Task<IdentityUser> SignInWithCredentialAsync(IdentityCredential credential) =>
            throw new NotSupportedException();

        public Task<IdentityUser> SignInWithProviderAsync(SocialPlatformType platform) =>
            throw new NotSupportedException();

        public Task<string> GetIdTokenAsync() => throw new NotSupportedException();

        /// <summary>
        /// Signing out changes nothing here: CurrentUser keeps its links and HoldsGuest stays true.
        /// </summary>
        public void SignOutOf(SocialPlatformType platform) { }

        public void SignOut() { }

        public void ForgetGuest() { }
    }
}
