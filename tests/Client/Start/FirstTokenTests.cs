/*
 * Checks that a token requested ahead of sign-in is used once, and only for the guest it was
 * requested for. A stub server numbers its answers, so the token's text tells which request
 * produced it. The constructor points the launcher at that stub and selects guest sign-in before a
 * test creates the identity service.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Vantrel.Connection.SignIn;
using Vantrel.Framework;
using Vantrel.Tests.Screens.Connection;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Screens.Start;

/// <summary>A returning guest's first ID token, asked for as soon as the server is known.</summary>
public sealed class FirstTokenTests : IDisposable
{
    const string Secret = "right";

    readonly GameDriver game = new();
    readonly StubServer server;
    /// <summary>
    /// Raised on the server's threads and read from the test's, hence the Interlocked and Volatile
    /// access.
    /// </summary>
    int asked;

    public FirstTokenTests()
    {
        server = new StubServer(app => app.MapPost("/identity/token", Answer));
        Launcher.UseServer(new Uri(server.Address), isOwnServer: true);
        SignInService.Instance.LastSocialPlatformType = SocialPlatformType.Guest;
    }

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// The same guest takes token 1 with no further request. A changed guest discards it and gets
    /// token 2. A refusal ahead is not final: sign-in asks a second time and only then throws.
    /// </summary>
    [Theory]
    [InlineData("the same guest", "player", Secret, "token 1", 1)]
    [InlineData("another guest by then", "other", Secret, "token 2", 2)]
    [InlineData("a guest the server refused ahead", "player", "wrong", null, 2)]
    public async Task TheTokenAskedAheadIsTakenOnlyByTheGuestItWasAskedFor(
        string _,
        string signedIn,
        string aheadSecret,
        string? taken,
        int askedInAll
    )
    {
        GuestStore.Current.Write(new GuestAccount("player", aheadSecret));
        var identity = new GuestIdentityService();
        var known = new TaskCompletionSource();

        identity.AskIdTokenAhead(known.Task);
        // The pause gives a premature request time to show up; none may go out before the server
        // is known.
        await Task.Delay(50);
        Assert.Equal(0, Volatile.Read(ref asked));

        // No frame runs here: the request goes without the main thread.
        known.SetResult();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref asked) == 1, TimeSpan.FromSeconds(10)));

        GuestStore.Current.Replace(new GuestAccount(signedIn, aheadSecret));
        await identity.CheckDependenciesAsync();
        if (taken is null)
        {
            var refused = await Assert.ThrowsAsync<IdentityException>(identity.GetIdTokenAsync);
            Assert.True(refused.IsUnknownGuest);
        }
        else
            Assert.Equal(taken, await identity.GetIdTokenAsync());
        // The early token is spent by now, so one more call must reach the server: after one
        // request in all it returns token 2, after two token 3.
        Assert.Equal(askedInAll, Volatile.Read(ref asked));
        if (taken is not null)
            Assert.Equal($"token {askedInAll + 1}", await identity.GetIdTokenAsync());
    }

    async Task<IResult> Answer(HttpRequest request)
    {
        var count = Interlocked.Increment(ref asked);
        var credentials = await new StreamReader(request.Body).ReadToEndAsync();
        // The quotes make the secret match as a whole JSON string. Refused requests have been
        // counted already.
        return credentials.Contains($"\"{Secret}\"") ? Results.Text($"token {count}") : Results.Unauthorized();
    }
}
