/*
 * Takes the client from its first scene into the game, along the ways open to new, returning,
 * moved, refused and restricted players. Many tests run their drivers on the folder `device`,
 * whose guest files, log and static data outlive a driver, so a second driver there acts as a
 * later launch on the same device. TestServer and OwnServer run the game for real, while
 * StubServer gives fixed answers: RefusingServer turns the client away before the hub, and
 * RestrictingHub does so on loading the game. Drivers are locals with `using`, so they end before
 * Dispose deletes the folder.
 */
using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Desktop.Serving;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Services;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Scene;
using Vantrel.Scene.Opening;
using Vantrel.Tests.Screens.Connection;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Start;

/// <summary>The ways into the game, from the first scene on.</summary>
public sealed class StartTests : IDisposable
{
    /// <summary>
    /// Given to a driver as its data folder where a test has to inspect the client's files or carry
    /// them over to another driver.
    /// </summary>
    readonly string device = Directory.CreateTempSubdirectory("vantrel-device-").FullName;

    public void Dispose() => Directory.Delete(device, recursive: true);

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void TheFirstStartLeadsThroughTheStoryAndTheSecondGoesStraightIn(string language)
    {
        // The random tail keeps the two languages, and repeated runs, from asking for the same
        // nickname.
        var name = language + Guid.NewGuid().ToString("N")[..8];
        using (var game = new GameDriver(language, device).Launch())
        {
            game.WaitFor<OpeningSkeletalPanel>();
            // Sixty seconds is longer than the 40 allowed below for the story to end, so the panel
            // still being there shows that the story waits while the question is open.
            game.Tap("skipButton").Wait(60).Tap("cancelButton").WaitFor<OpeningSkeletalPanel>();
            // Korean skips the story, while English lets it play to its end, so both ways to the
            // title are covered.
            if (language == "ko")
                game.Tap("skipButton").Tap("okButton");
            game.WaitFor<IntroScene>(seconds: 40);

            game.Tap(language == "ko" ? "새 게임" : "New Game").Tap("Guest").Tap("okButton");
            // Local.Format takes the Korean text as its key, so one line finds the button in
            // either language.
            game.Tap(Local.Format("시작하기")).WaitFor<NickNameInputPanel>();
            game.Tap(game.Find<InputField>()!).Type(name).Tap(Local.Format("확인")).WaitFor<EntranceScene>();
            game.Shot();
            Assert.Contains(TutorialCode.Begin, game.ServerGame.Statistics.Tutorials.Keys);
            // The log is a plain file on the device, so the guest's secret must not appear in it.
            Assert.DoesNotContain(GuestStore.Current.Read()!.Secret, ReadLog());
        }

        using (var game = new GameDriver(language, device))
        {
            // As the program does while its window opens.
            Client.BeginLoadingLocalDataBase();
            // Three seconds leave no room for the story or a stop at the title: the guest file
            // alone must bring the player in.
            game.Launch().WaitFor<EntranceScene>(seconds: 3);
            Assert.Equal(name, Client.Game.User.NickName);
        }

        // Both launches wrote to this one log. A single save shows that the second used the data
        // the first had stored.
        Assert.Single(ReadLog().Split('\n'), line => line.Contains("Remote DataBase Saved"));
        Assert.DoesNotContain("eyJ", ReadLog());
        // The file holds the guest's secret, so only its owner may read or write it. Unix file
        // modes cannot be read on Windows, hence the condition.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(device, "guest.json"))
            );
    }

    /// <summary>
    /// A script that launches on a server's address makes its guest where the window started with that address looks
    /// for one, so that the window goes on with the script's game.
    /// </summary>
    [Fact]
    public void TheGuestThatAScriptMadeOnANamedServerIsTheOneTheWindowFindsThere()
    {
        using var server = new TestServer();
        string gameId;
        using (var game = new GameDriver(dataFolder: device))
        {
            // Goes through the script's own launch command, because the place where that command
            // puts the guest is what is being tested.
            new DriverScript(game, TextWriter.Null).Play([$"launch {server.Address}"]);
            game.WaitFor<OpeningSkeletalPanel>();
            game.Await(() => SignInService.Instance.SignInAsync(SocialPlatformType.Guest));
            game.Await(() => Client.Instance.InitializeGameHubAsync(LoginGameType.NewGame));
            // The game's id can be read only once the hub is ready, after the new game has loaded.
            gameId = game.WaitUntil(() => Client.GameHub.HubState == HubState.Ready)
                .Open(() => Client.Game.User.GameId);
            game.Call(hub => hub.SetNickName("Dr" + Guid.NewGuid().ToString("N")[..8]));
            // One guest file exists and it belongs to the named server. The store of the player's
            // own server must stay empty, or the window would look in the wrong place.
            Assert.Equal(GuestStore.Current.Path, Assert.Single(Directory.GetFiles(device, "guest*")));
            Assert.False(GuestStore.OwnServer.Exists);
        }

        using (var window = new GameDriver(dataFolder: device))
        {
            Client.BeginLoadingLocalDataBase();
            // No script this time: the window is given the address alone and must arrive at the
            // same game.
            window.Run(() => Launcher.StartOn(server.Address)).WaitFor<EntranceScene>(seconds: 40);
            Assert.Equal(gameId, Client.Game.User.GameId);
        }
    }

    /// <summary>
    /// A server that moved to another address is known by its own id, which a guest's file written before it was told
    /// learns at the next sign-in: the file under the old address is found, copied to the new one, and kept.
    /// </summary>
    [Fact]
    public void TheGuestOfAServerThatMovedIsFoundByTheServersOwnId()
    {
        using var server = new TestServer();
        string gameId;
        string serverId;
        using (var game = new GameDriver(dataFolder: device))
        {
            new DriverScript(game, TextWriter.Null).Play([$"launch {server.Address}"]);
            game.WaitFor<OpeningSkeletalPanel>();
            game.Await(() => SignInService.Instance.SignInAsync(SocialPlatformType.Guest));
            game.Await(() => Client.Instance.InitializeGameHubAsync(LoginGameType.NewGame));
            gameId = game.WaitUntil(() => Client.GameHub.HubState == HubState.Ready)
                .Open(() => Client.Game.User.GameId);
            game.Call(hub => hub.SetNickName("Mv" + Guid.NewGuid().ToString("N")[..8]));
            var made = GuestStore.Current.Read()!;
            // IsType also fails on null, so this proves that the server told its id before the
            // file is rewritten without it.
            serverId = Assert.IsType<string>(made.ServerId);
            // As a file of an earlier version was written.
            GuestStore.Current.Replace(made with { ServerId = null });
        }

        // Each call opens a new driver, so the files in `device` are all that links it to the
        // earlier game. It also checks that the guest's file holds the server's id afterwards.
        void FindTheGame()
        {
            using var window = new GameDriver(dataFolder: device);
            Client.BeginLoadingLocalDataBase();
            window.Run(() => Launcher.StartOn(server.Address)).WaitFor<EntranceScene>(seconds: 40);
            Assert.Equal(gameId, Client.Game.User.GameId);
            Assert.Equal(serverId, GuestStore.Current.Read()!.ServerId);
        }

        // In this first round the file lies under the right address but lacks the id, and learns
        // it at the sign-in.
        FindTheGame();
        // Renaming the file stands for the move: nothing is left under the current address, and
        // the id inside is what still ties the file to this server. %3A is the escaped colon
        // before the port.
        var earlier = Path.Combine(device, "guest-old.example%3A5417.json");
        File.Move(GuestStore.OfServer(device, server.Address).Path, earlier);
        FindTheGame();
        // The accounts are compared by value. Equal contents at both paths show that the old file
        // was copied and not moved.
        Assert.Equal(new GuestStore(earlier).Read(), GuestStore.OfServer(device, server.Address).Read());
    }

    [Fact]
    public void AGuestWhoLoggedOutFindsTheGameAgainDespiteDamagedStaticData()
    {
        // Written before loading begins, so that the load meets the damaged file. Signing in must
        // work all the same.
        File.WriteAllText(Path.Combine(device, "DataBase.json"), "damaged");
        using var game = new GameDriver(dataFolder: device);
        Client.BeginLoadingLocalDataBase();
        game.SignIn();
        var gameId = Client.Game.User.GameId;

        game.Run(() => SignInService.Instance.Logout()).OpenScene(ScenePath.Intro);
        // Logging out leaves the guest's file in place, so a new game has to warn first, and
        // Cancel must not sign the guest in.
        game.Tap("New Game").Tap("Guest").Tap("OK").WaitForText("already has a game").Tap("Cancel");
        Assert.False(SignInService.Instance.HasAccount);
        game.Tap("Back").Tap("Continue").Tap("Guest").WaitFor<EntranceScene>();

        // Continue leads back to the same game, not to a new one with the same guest.
        Assert.Equal(gameId, Client.Game.User.GameId);
    }

    [Fact]
    public void AnotherServerSaysThatItHasNoGameOfTheOwnServersGuestAndKeepsThatGuest()
    {
        using var game = new GameDriver(dataFolder: device);
        game.Server = game.Own(new TestServer());
        // The guest is read now, so that it can be compared once the other server has made a guest
        // of its own.
        var guest = game.Remember(Account.New).Open(GuestStore.OwnServer.Read);
        var other = game.Own(new TestServer());

        // With isOwnServer false the client keeps its guest in another store, which is why
        // OwnServer and Current differ in the assertions below.
        game.Run(() => Launcher.Start(other.Address, isOwnServer: false));
        game.WaitForText("This server has no game").WaitForText("kept as it is").Tap("OK");
        game.Tap("Back").Tap("New Game").Tap("Guest").Tap("okButton");
        game.Tap(Local.Format("시작하기")).WaitFor<NickNameInputPanel>();

        Assert.Equal(guest, GuestStore.OwnServer.Read());
        Assert.NotEqual(guest!.UserId, GuestStore.Current.Read()!.UserId);
    }

    [Fact]
    public void OnTheTitleTheBackKeyStepsBackOnePopupOrPanelAtATimeAndThenAsksToQuit()
    {
        using var game = new GameDriver(dataFolder: device);
        // Signing in and out again leaves a guest file on the device, which is what brings up the
        // warning about the lost game.
        game.SignIn();
        game.Run(() => SignInService.Instance.Logout()).OpenScene(ScenePath.Intro);
        game.Tap("New Game").Tap("Guest").WaitForText("guest's game is lost");

        // The first step closes only the popup and the choice of accounts stays; the second
        // returns to Continue and New Game.
        game.Back().WaitUntilGone<ConfirmPopup>();
        Assert.True(game.Sees("Guest"));
        game.Back().WaitForText("Continue");
        Assert.False(game.Sees("Guest"));

        // With nothing left to step back from, Back asks whether to quit. Pressed once more, it
        // answers no and the title remains.
        game.Back().WaitFor<ConfirmPopup>();
        Assert.True(game.Sees("Cancel"));
        game.Back().WaitUntilGone<ConfirmPopup>();
        Assert.True(game.Sees("New Game"));
    }

    /// <summary>A server that lost its accounts, or another one at the same address: the guest's file may yet serve.</summary>
    [Theory]
    [InlineData("returning")]
    [InlineData("continuing")]
    public void AGuestThatTheServerDoesNotKnowIsKeptAndReplacedOnlyAtThePlayersWord(string way)
    {
        using var game = new GameDriver(dataFolder: device).Remember(Account.New);
        // Replaces the remembered guest by one that the server has no account for; the file itself
        // is well formed.
        var unknown = new GuestAccount("nobody", "wrong");
        GuestStore.Current.Delete();
        GuestStore.Current.Write(unknown);
        var path = GuestStore.Current.Path;

        // Clearing the remembered platform stops the automatic sign-in, so the player meets the
        // fault through Continue. The other case meets it straight from the launch.
        if (way == "continuing")
        {
            SignInService.Instance.LastSocialPlatformType = SocialPlatformType.None;
            game.Launch().WaitForText("New Game").Tap("Continue").Tap("Guest");
        }
        else
            game.Launch();
        game.WaitForText("does not know this device's guest").WaitForText(path).Shot(way);
        // Retrying asks the server again and must neither alter the file nor add a second one, as
        // the player has not yet agreed to give up this guest.
        game.Tap("Retry").WaitForText("does not know this device's guest");
        Assert.Equal(unknown, GuestStore.Current.Read());
        Assert.Equal([path], Directory.GetFiles(device, "guest*"));
        Assert.Contains(ReadLog().Split('\n'), line => line.Contains("guest_file_unknown") && line.Contains(path));

        game.Tap("Start as a new guest").WaitForText("Start a new game");
        // The player's word renames the file instead of deleting it, so the account can still be
        // recovered by hand.
        Assert.EndsWith(".unknown", Assert.Single(Directory.GetFiles(device, "guest*")));
        game.Tap("Guest").Tap("okButton").Tap(Local.Format("시작하기")).WaitFor<NickNameInputPanel>();
        Assert.NotEqual("nobody", GuestStore.Current.Read()!.UserId);
        // The file set aside and the new guest's file.
        Assert.Equal(2, Directory.GetFiles(device, "guest*").Length);
    }

    [Fact]
    public void ADamagedGuestFileIsNamedAndKeptAndReplacedOnlyAtThePlayersWord()
    {
        using var game = new GameDriver(dataFolder: device);
        game.SignIn();
        var path = Path.Combine(device, "guest.json");
        // The first 30 bytes break off in the middle of the JSON, so the file exists but cannot be
        // read as a guest.
        var damaged = File.ReadAllBytes(path)[..30];
        File.WriteAllBytes(path, damaged);

        // Opening the title reads the file again. The message must name its path, so that the
        // player can find it.
        game.OpenScene(ScenePath.Intro).WaitForText("guest file is damaged").WaitForText(path);
        game.Tap("Retry").WaitForText("guest file is damaged");
        Assert.Equal(damaged, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(device, "guest*"));
        Assert.Contains(ReadLog().Split('\n'), line => line.Contains("guest_file_damaged") && line.Contains(path));

        game.Tap("Start as a new guest").WaitForText("Start a new game");
        Assert.False(File.Exists(path));
        Assert.EndsWith(".damaged", Assert.Single(Directory.GetFiles(device, "guest*")));
        // The bytes are compared as well as the name, because a file rewritten on its way would be
        // of no use for a repair.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(device, "guest*"))));
        Assert.Contains("guest_file_set_aside", ReadLog());
    }

    [Fact]
    public async Task AServerKilledInMidPlayComesBackQuietlyWithAllThatWasAnswered()
    {
        // The server runs as a process of its own, so that it can be killed, and keeps its data in
        // `device`. The driver below gets no folder from the test.
        var started = await OwnServer.Start(device, isTestZone: true, TextWriter.Null);
        using var game = new GameDriver();
        var server = game.Own(started);
        game.Launch(server.Address).WaitFor<OpeningSkeletalPanel>();
        game.Await(() => SignInService.Instance.SignInAsync(SocialPlatformType.Guest));
        game.Await(() => Client.Instance.InitializeGameHubAsync(LoginGameType.NewGame));
        game.WaitUntil(() => Client.GameHub.HubState == HubState.Ready);
        game.Call(hub => hub.SetNickName("Survivor"));
        game.Call(hub => hub.PrepareDungeon(DifficultyInfo.Normal, ""));
        game.Call(hub => hub.OpenDungeon());
        // The three stones are the answered change that has to outlive the kill.
        game.OpenScene(ScenePath.Dungeon).Call(hub => hub.AddItemTest(new SunStone(3)));
        // Kept to show later that the client made a new hub instead of reviving this one.
        var firstHub = Client.GameHub;

        // The server reads the game afresh, so the client loads it anew: an expected turn that logs no error.
        Process.GetProcessById(server.ProcessId).Kill();
        // Another process has to end and start again, which takes real time and not the driver's
        // own.
        game.WaitForRealTime(() => firstHub.HubState == HubState.NotFoundNetwork);
        Assert.True(game.Wait(0.1).Find<NetworkStateView>()!.IsBlocking);
        // Both are needed: a ready hub alone would not show that the player is back in the
        // dungeon.
        game.WaitForRealTime(() => Client.GameHub.HubState == HubState.Ready && game.Find<DungeonScene>() is not null);

        Assert.NotSame(firstHub, Client.GameHub);
        game.Call(hub => hub.AddItemTest(new SunStone(1)));
        // 3 stones from before the kill and 1 from after make 4. A count of 1 would mean that the
        // answered change was lost.
        Assert.Equal(4, Client.Game.GetCurrencyCount<SunStone>());
    }

    [Fact]
    public void AReturningPlayerIsSignedInWhileTheFirstSceneStandsAndTheTitleGoesStraightOn()
    {
        using var game = new GameDriver();
        game.Server = game.Own(new TestServer());
        game.Remember(Account.New).Launch();

        // Logged in and loading the game, not only connected.
        game.WaitUntil(() => Client.GameHub?.HubState > HubState.Connected, "the login", seconds: 0.5);
        Assert.NotNull(SceneTree.Find<CompanyScene>());

        // The title, though the game may be ready before it opens, is seen whole before the next fade covers it.
        game.WaitUntil(
            () => SceneTree.Find<IntroScene>() is not null && SceneTree.Find<Fader>() is null,
            "the title in full view"
        );
        // The sign-in was made ready beforehand, so the title needs no tap and only a second to go
        // on.
        game.WaitFor<EntranceScene>(seconds: 1);
    }

    [Fact]
    public void TheCompanyStandsItsHalfSecondAfterABootThatHeldUpItsFrame()
    {
        using var game = new GameDriver();
        game.Server = game.Own(new TestServer());
        game.Remember(Account.New);
        // Started on the host directly, so that the test decides the length of each frame.
        game.Host.Run(() => Launcher.Start(game.Server.Address, isOwnServer: true));
        // Stops at the first frame that has the company scene, since the late frame has to be the
        // one right after it.
        for (var frame = 0; frame < 10 && SceneTree.Find<CompanyScene>() is null; frame++)
            game.Host.Step();

        // The frame after the boot comes late, as it does when the boot takes most of a second.
        game.Host.Step(0.6);
        // The late frame of 0.6 seconds is longer than the whole stay of half a second. After 0.4
        // more the scene must still stand without a fade, so the stay cannot have counted the late
        // frame in full.
        game.Wait(0.4);
        Assert.NotNull(SceneTree.Find<CompanyScene>());
        Assert.Null(SceneTree.Find<Fader>());
        game.WaitFor<IntroScene>(seconds: 1);
    }

    [Fact]
    public void AServerThatIsDownAtTheStartCanBeTriedAgain()
    {
        using var game = new GameDriver();
        game.Server = game.Own(new TestServer());
        // The guest is made while the server still runs; only then is the server taken down.
        game.Remember(Account.New).Server.Kill();

        game.ExpectErrors(() => game.Launch().WaitForText("The server cannot be reached."));
        // An unreachable server offers no report to support, unlike the refusals that a server
        // sends.
        Assert.False(game.Sees("Contact us"));
        game.Server.Restart();

        // Retry has to succeed within the same launch, once the server is back.
        game.Tap("Retry").WaitFor<EntranceScene>();
    }

    [Fact]
    public void TheLoadingBarShowsItsTrackUnderAPopup()
    {
        // The refusal stops the start, so the loading bar stands still under the popup while the
        // picture is taken.
        using var server = RefusingServer(HubStatusCode.RemoteUnavailable, "");
        using var game = new GameDriver().Remember(Account.New);
        game.ExpectErrors(() =>
            game.Launch(new Uri(server.Address)).WaitForText("the connection to the server failed").Settle()
        );

        // The image named here is the fill; its parent is the whole track, whose box gives the
        // places to measure.
        var track = game.Locate("progressImage").Parent!.ScreenBox;
        using var picture = game.Host.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        // Lightness from 0 to 255 at a point in screen units, with green weighing most, as the eye
        // sees it. Screen y grows upwards and bitmap rows grow downwards, so y is flipped: a point
        // at half the height falls on the middle row.
        float LightnessAt(float x, float y)
        {
            var pixel = pixels.GetPixel(
                (int)(x / Screen.Width * pixels.Width),
                (int)((Screen.Height - y) / Screen.Height * pixels.Height)
            );
            return 0.2126f * pixel.Red + 0.7152f * pixel.Green + 0.0722f * pixel.Blue;
        }

        // Past the fill and the percentage, beside the track's end, and above and below it.
        var (x, y) = (track.Left + 0.9f * track.Width, track.Center.Y);
        var ground = new[]
        {
            LightnessAt(track.Right + Sizes.Gap, y),
            LightnessAt(x, track.Top + Sizes.Gap),
            LightnessAt(x, track.Bottom - Sizes.Gap),
        };
        // Walks down one unit at a time from two outlines above the track's top nearly to its
        // middle and keeps the brightest point. With a height of 20 and an outline of 2 that is 14
        // steps, from 4 above the top to 9 below it.
        var edge = Enumerable
            .Range(0, (int)(track.Height / 2 + 2 * Sizes.Outline))
            .Select(step => LightnessAt(x, track.Top + 2 * Sizes.Outline - step))
            .Max();
        // The track counts as visible if its brightest point beats each of the three places around
        // it by more than 8 out of 255.
        Assert.All(ground, lightness => Assert.True(edge - lightness > 8, $"{edge} against {lightness}"));
    }

    [Theory]
    [InlineData(HubStatusCode.RemoteMaintenance, "2031-05-06T07:08:09Z", "Expected to end")]
    [InlineData(HubStatusCode.RemoteUnavailable, "", "the connection to the server failed")]
    [InlineData(null, "", "something went wrong")]
    public void ARefusalIsExplainedEachTime(HubStatusCode? refusal, string message, string explanation)
    {
        using var server = RefusingServer(refusal, message);
        using var game = new GameDriver().Remember(Account.New);

        // The stub gives the same answer to each request, so the explanation must come up again
        // after Retry.
        game.ExpectErrors(() =>
            game.Launch(new Uri(server.Address)).WaitForText(explanation).Tap("Retry").Wait(2).WaitForText(explanation)
        );

        // A second explanation must take the place of the first and not lie on top of it.
        Assert.Single(SceneTree.FindAll<ConfirmPopup>());
    }

    [Fact]
    public void AReportedRefusalNamesTheFaultAndStaysUntilRetried()
    {
        // The address has to be set before the popup's button builds the mail from it.
        using var setting = new TemporarySetting("SUPPORT_ADDRESS", "help@example.org");
        using var server = RefusingServer(HubStatusCode.RemoteUnavailable, "down for now");
        using var game = new GameDriver().Remember(Account.New);

        game.ExpectErrors(() =>
            game.Launch(new Uri(server.Address)).WaitForText("the connection to the server failed").Tap("Contact us")
        );
        game.Wait(0.2);

        var mail = Uri.UnescapeDataString(Assert.Single(game.OpenedUrls));
        Assert.StartsWith("mailto:help@example.org?subject=[Vantrel][Question]", mail);
        // Support needs both the code and the server's own words, so the mail carries the two.
        Assert.Contains($"[{HubStatusCode.RemoteUnavailable}]", mail);
        Assert.Contains("down for now", mail);
        // Writing to support does not answer the popup: it stays, and stays single, until the
        // player retries.
        Assert.True(game.Sees("the connection to the server failed"));
        Assert.Single(SceneTree.FindAll<ConfirmPopup>());
    }

    [Theory]
    [InlineData("https://example.org/store", "Update")]
    [InlineData("", "Quit game")]
    public void AnOldVersionLeadsToTheStoreOrOutOfTheGame(string storePage, string button)
    {
        using var setting = new TemporarySetting("STORE_PAGE", storePage);
        using var server = RefusingServer(HubStatusCode.MismatchVersion, "");
        using var game = new GameDriver().Remember(Account.New);

        game.ExpectErrors(() => game.Launch(new Uri(server.Address)).WaitForText("A new version").Tap(button).Wait(1));

        // With a store page that page is opened, the popup stays and the game runs on. Without one
        // nothing is opened, the popup goes and the game is asked to quit.
        var hasStore = storePage.Length > 0;
        Assert.Equal(hasStore ? [storePage] : [], game.OpenedUrls);
        Assert.Equal((hasStore, !hasStore), (game.Sees("A new version"), App.IsQuitRequested));
    }

    /// <summary>
    /// The same 29 hours, a day and five hours, read as "1d" for an account being deleted but as
    /// "2d" for a ban, so one rounds down and the other up. Without hours there is no end time, and
    /// the term reads "1m".
    /// </summary>
    [Theory]
    [InlineData(1000, null, "on hold", "1m left", "Quit game")]
    [InlineData(900, 29, "being deleted", "1d left", "Quit game")]
    [InlineData(250, 29, "Spam or advertising", "2d left", "OK")]
    public void ARestrictedAccountHearsWhyAndForHowLong(int reason, int? hours, string why, string term, string button)
    {
        // Set before the launch, since the hub answers the first login. With null hours the sum is
        // null too and the end is sent as an empty string.
        RestrictingHub.Answer = (HubStatusCode.BannedUser, $"{Clock.UtcNow + TimeSpan.FromHours(1) * hours:O}", reason);
        using var server = new StubServer(app =>
        {
            // The token and the access are granted, so the restriction can only come from the hub.
            app.MapPost("/identity/token", () => "id");
            app.MapGet("/Auth", () => "access");
            app.MapHub<RestrictingHub>("/GameHub");
        });
        using var game = new GameDriver().Remember(Account.New);

        // The title tells it, whether the answer came before the first scene had gone or after.
        game.Launch(new Uri(server.Address)).WaitFor<IntroScene>();
        game.WaitForText(why).WaitForText(term).Tap(button);

        // Whatever its label, the button leads out of the game, and no game was loaded on the way.
        Assert.Equal((true, false), (App.IsQuitRequested, Client.IsGameLoaded));
    }

    /// <summary>
    /// The limit is 240 seconds and belongs to the short side: the same hub goes on at 240, and a
    /// new one is made at 241.
    /// </summary>
    [Theory]
    [InlineData(240, false)]
    [InlineData(241, true)]
    public void ALongAbsenceEndsInANewLogin(int seconds, bool logsInAgain)
    {
        using var game = new GameDriver().Play();
        var hub = Client.GameHub;
        // Starts at the present time, so that the only jump the client sees is the one made below.
        var clock = new FakeTimeProvider(Clock.UtcNow);
        using var time = Clock.Use(clock);

        // The client has to lose focus before the clock moves and gain it after, as the time
        // between the two is the absence it measures.
        game.Run(() => game.Host.SetFocus(false));
        clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Run(() => game.Host.SetFocus(true)).Wait(1).WaitFor<EntranceScene>();

        Assert.Equal(logsInAgain, Client.GameHub != hub);
    }

    /// <summary>
    /// Reads the log in `device`, so it serves only the tests that gave their driver this folder.
    /// </summary>
    string ReadLog() => File.ReadAllText(Path.Combine(device, LocalEventLog.FileName));

    /// <param name="refusal">Null hands out no ID token at all.</param>
    static StubServer RefusingServer(HubStatusCode? refusal, string message) =>
        new(app =>
        {
            app.MapPost("/identity/token", () => refusal is null ? "" : "id");
            // The refusal travels as a serialized HubError with status 400, which carries both the
            // code and the message to the client.
            app.MapGet(
                "/Auth",
                () => Results.Text(new HubError(refusal!.Value, message, 0).SerializeToBody(), statusCode: 400)
            );
        });

    /// <summary>
    /// Stands in for the game's hub and answers a login with a fixed status, end time and reason.
    /// </summary>
    sealed class RestrictingHub : Microsoft.AspNetCore.SignalR.Hub
    {
        /// <summary>
        /// Static because SignalR makes a new hub object for each call, so a test could not reach
        /// an instance. The cases of one class run one after another, so they do not overwrite each
        /// other's answer.
        /// </summary>
        public static (HubStatusCode, string, int) Answer { get; set; }

        /// <summary>
        /// Says yes to every player, so that the client goes on to load the game and meets the
        /// answer there.
        /// </summary>
        public bool IsGameExist(string authToken, string deviceId) => true;

        /// <summary>
        /// SignalR finds the method by its name and matches the arguments by position, so name and
        /// parameters have to follow the client's call even though none of them is used.
        /// </summary>
        public (HubStatusCode, string, int) LoadGame(
            string pushToken,
            string authToken,
            string deviceId,
            string deviceType,
            string deviceModel,
            string deviceSystem,
            string regionCode,
            string localCode,
            string version
        ) => Answer;
    }
}
