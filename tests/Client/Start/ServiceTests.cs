/*
 * Checks how the client deals with advertisements, support mail, the event log and account
 * providers. The tests act through the static `Client` and `SignInService.Instance`, then look at
 * the screen, the addresses the driver saw opened, or the log files in `Device.DataFolder`. The
 * client keeps its state in these statics, so a test first brings up a canvas or signs in before
 * it uses them. PhoneIdentity, at the end, replaces the identity service in the linking test and
 * decides there which platforms succeed.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Platform;
using Vantrel.Framework.Services;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Screens.Start;

/// <summary>The client's dealings with outside services.</summary>
public sealed class ServiceTests : IDisposable
{
    readonly GameDriver game = new();

    static SignInService SignIn => SignInService.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnAdvertisementHoldsItsOwnPauseAndPaysAfterThreeSeconds()
    {
        game.SignIn();
        var results = new List<bool>();
        (Client.ScaledGameSpeed, Client.ScaledGameSpeedDebug) = (2, 3);

        // The battle's pause is taken before the advertisement and released while it runs, and
        // Back is pressed as well. The scale still being 0 after 2.5 seconds shows that the
        // advertisement holds a pause of its own, and no result has come yet.
        game.Run(Client.PauseBattle).Run(() => Client.Ads.Show(results.Add)).Run(Client.ResumeBattle).Back().Wait(2.5);
        Assert.Equal((0, 0, 0), (results.Count, Time.Scale, Client.UnscaledGameSpeed));

        game.Wait(0.6);
        Assert.Equal([true], results);
        // 2.5 and 0.6 seconds pass the three-second mark. The scale returns to 2 × 3 = 6, and
        // another advertisement is already loaded.
        Assert.Equal((6, true), (Time.Scale, Client.Ads.IsLoaded()));
        game.Run(Client.PauseBattle).OpenCanvas();
        // Opening a canvas drops the battle's pause and its speed of 2, which leaves the debug
        // factor of 3.
        Assert.Equal(3, Time.Scale);
    }

    [Fact]
    public void ABlockedPlayerCanWriteToSupport()
    {
        game.Own(new TemporarySetting("SUPPORT_ADDRESS", "help@example.org"));
        // The clock is fixed because the mail's subject carries the time to the millisecond.
        using var time = Clock.Use(new FakeTimeProvider(new DateTime(2026, 3, 2, 13, 5, 7, 42, DateTimeKind.Utc)));
        bool? answer = null;

        game.OpenCanvas()
            .Run(() => Client.Instance.ShowUserBlockPopup("", 250, Clock.UtcNow.AddDays(364.2), ok => answer = ok));
        // An end 364.2 days away is worded as permanent and not as a count of days.
        game.WaitForText("Spam or advertising").WaitForText("Permanent").Tap("Support").Wait(0.2);

        var mail = Uri.UnescapeDataString(Assert.Single(game.OpenedUrls));
        // The number is the fake time as year, month, day, hour, minute, second and milliseconds.
        // The hour is in twelve-hour form, so 13 becomes 01.
        Assert.StartsWith("mailto:help@example.org?subject=[Vantrel][Banned]Support #260302010507042&body=", mail);
        // Only a canvas was opened and no game loaded, so both fields stay empty.
        Assert.Contains("\r\nNickName: \r\nGameID: \r\n", mail);
        Assert.Contains("\r\nLog: Banned-250\r\n", mail);
        // Starting from null tells an answer of false apart from a callback that was not called.
        Assert.False(answer);
    }

    [Fact]
    public void TheEventLogStaysBounded()
    {
        var path = Path.Combine(Device.DataFolder, "bounded.log");
        IAnalytics log = new LocalEventLog(path, sizeLimit: 1000);

        for (var count = 1; count <= 200; count++)
            log.LogEvent("tap", [("Count", count)]);

        // The 200 event texts alone come to 2892 bytes, so a log that dropped nothing would break
        // the upper bound, which leaves room for two files of 1000 and a little over. The lower
        // bound keeps the log from being emptied too eagerly.
        Assert.InRange(
            Directory.GetFiles(Device.DataFolder, "bounded.*").Sum(file => new FileInfo(file).Length),
            1000,
            2200
        );
        // The newest event must be in the file at the given path, whatever became of older ones.
        Assert.EndsWith("tap(Count=200)\n", File.ReadAllText(path));
    }

    [Fact]
    public void EveryLogLineIsKeptAndTroubleAlsoReachesAnalyticsWithWhoseGameItWas()
    {
        var path = Path.Combine(Device.DataFolder, LocalEventLog.FileName);
        // Returns only the lines that `write` added, by skipping as many as the file held before.
        // Each loses its text up to the first space; a line without a space stays whole, since
        // IndexOf gives -1 and the slice starts at 0.
        string[] Written(Action write)
        {
            var before = File.Exists(path) ? File.ReadAllLines(path).Length : 0;
            game.ExpectErrors(write);
            return [.. File.ReadAllLines(path).Skip(before).Select(line => line[(line.IndexOf(' ') + 1)..])];
        }

        game.OpenCanvas();
        // The full list is compared, so a plain note must not reach analytics.
        Assert.Equal(["log [Log] a note"], Written(() => CoreDebug.LogInfo("a note")));
        var warning = Written(() => CoreDebug.LogWarning("a doubt"));
        Assert.Contains("analytics Warning(Message=a doubt, StackTrace=)", warning);
        Assert.Contains("log [Warning] a doubt StackTrace:", warning);
        Assert.DoesNotContain(warning, line => line.Contains("non-fatal"));

        // Before a sign-in there is no game id, so the region is the context that goes with an
        // error.
        var region = $"context Region={CultureInfo.CurrentCulture.Name}";
        var error = Written(() => CoreDebug.LogError("a fault"));
        Assert.Contains("analytics Error(Message=a fault, StackTrace=)", error);
        Assert.Contains(region, error);
        Assert.Contains(error, line => line.StartsWith("error non-fatal a fault", StringComparison.Ordinal));

        game.SignIn();
        var gameId = Client.Game.User.GameId;
        Assert.Contains($"context GameId={gameId}", Written(() => CoreDebug.LogError("a later fault")));

        // The hub's start is not awaited, so the error falls in the gap where the old game is gone
        // and the new one has not loaded. The context must then return to the region.
        var betweenGames = Written(() =>
            game.Run(() =>
            {
                Client.Instance.InitializeGameHubAsync(LoginGameType.LoadGame).Forget();
                Assert.False(Client.IsGameLoaded);
                CoreDebug.LogError("a fault between games");
            })
        );
        Assert.Contains(region, betweenGames);
    }

    [Fact]
    public void OnlyASuccessfulSignInOrLinkIsRemembered()
    {
        var identity = new PhoneIdentity();
        Client.Services = OutsideServices.ForDesktop() with { Identity = identity };
        game.OpenCanvas();

        // PhoneIdentity gives no credential for Game Center, and a sign-in without one must leave
        // no account behind.
        Assert.False(game.Await(() => SignIn.SignInAsync(SocialPlatformType.AppleGameCenter)));
        Assert.False(SignIn.HasAccount);
        Assert.True(game.Await(() => SignIn.SignInAsync(SocialPlatformType.Guest)));
        // Guest is no platform to link to, so asking for it throws instead of returning false.
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Await(() => SignIn.LinkAsync(SocialPlatformType.Guest)));

        // The refused link has to leave Guest as the remembered platform and sign the device out
        // of the Google account it had just picked.
        game.ExpectErrors(() => Assert.False(game.Await(() => SignIn.LinkAsync(SocialPlatformType.Google))));
        game.WaitForText("This Google account is already linked").Tap("OK");
        Assert.Equal(
            (SocialPlatformType.Guest, SocialPlatformType.Google),
            (SignIn.LastSocialPlatformType, identity.SignedOutOf)
        );

        Assert.True(game.Await(() => SignIn.LinkAsync(SocialPlatformType.Apple)));
        Assert.True(SignIn.PlatformLinked(SocialPlatformType.Apple));
        // With no current user the fake has no token to give. Getting one for Apple shows that the
        // service signed in again with the linked platform.
        identity.SignOut();
        Assert.Equal("token of Apple", game.Await(SignIn.GetAuthTokenAsync));

        var log = File.ReadAllLines(Path.Combine(Device.DataFolder, LocalEventLog.FileName));
        // Signing in as a guest and linking later count as one sign-up.
        Assert.Single(log, line => line.Contains("sign_up"));
        Assert.DoesNotContain(log, line => line.Contains(PhoneIdentity.Proof));
    }

    [Fact]
    public void TheDesktopFakesNoOtherPlatform()
    {
        game.OpenCanvas();

        // On the desktop services each platform but Guest has to fail with a logged error and
        // leave no account.
        foreach (
            var platform in Enum.GetValues<SocialPlatformType>()
                .Except([SocialPlatformType.None, SocialPlatformType.Guest])
        )
            game.ExpectErrors(() => Assert.False(game.Await(() => SignIn.SignInAsync(platform))));

        Assert.False(SignIn.HasAccount);
    }

    /// <summary>Game Center is switched off, and the Google account belongs to someone else.</summary>
    sealed class PhoneIdentity : IIdentityService
    {
        /// <summary>
        /// A constant of its own, so that the test can search the log for it.
        /// </summary>
        public const string Proof = "private-proof";

        public IdentityUser? CurrentUser { get; private set; }

        public SocialPlatformType SignedOutOf { get; private set; }

        public bool HoldsGuest => false;

        public bool Supports(SocialPlatformType platform) => true;

        public Task<bool> CheckDependenciesAsync() => Task.FromResult(true);

        public Task<IdentityUser> SignInAnonymouslyAsync() => SignInWithProviderAsync(SocialPlatformType.Guest);

        public Task<IdentityCredential?> GetCredentialAsync(SocialPlatformType platform) =>
            Task.FromResult(
                platform == SocialPlatformType.AppleGameCenter ? null : new IdentityCredential(platform, Proof)
            );

        public Task<IdentityUser> SignInWithCredentialAsync(IdentityCredential credential) =>
            SignInWithProviderAsync(credential.Platform);

        /// <summary>
        /// The platform's name becomes the user id, so a token such as "token of Apple" tells which
        /// sign-in came last.
        /// </summary>
        public Task<IdentityUser> SignInWithProviderAsync(SocialPlatformType platform) =>
            Task.FromResult(CurrentUser = new IdentityUser($"{platform}", "", [platform]));

        /// <summary>
        /// Throws at the call itself, not through a returned task, and wraps the identity error, so
        /// the caller has to look inside the AggregateException for the code.
        /// </summary>
        public Task<IdentityUser> LinkWithCredentialAsync(IdentityCredential credential) =>
            throw new AggregateException(new IdentityException("Taken", IdentityException.CredentialAlreadyInUse));

        public Task<IdentityUser> LinkWithProviderAsync(SocialPlatformType platform) =>
            SignInWithProviderAsync(platform);

        public Task<string> GetIdTokenAsync() => Task.FromResult($"token of {CurrentUser!.UserId}");

        public void SignOutOf(SocialPlatformType platform) => SignedOutOf = platform;

        public void SignOut() => CurrentUser = null;

        public void ForgetGuest() => SignOut();
    }
}
