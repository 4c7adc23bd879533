using Vantrel.Engine.Platform;

namespace Vantrel.Connection.SignalR;

/// <summary>Buys the access token for one connection attempt, and puts it into the hub's address.</summary>
public sealed class AccessTokenAuthenticator(Uri authenticationUri)
{
    static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(24);

    readonly CancellationTokenSource cancellation = new();

    public event Action<AccessTokenAuthenticator>? OnAuthenticationSucceded;

    /// <summary>The reason holds the server's answer when there was one, and never the address.</summary>
    public event Action<AccessTokenAuthenticator, string>? OnAuthenticationFailed;

    public string? Token { get; set; }

    public DateTime TokenExpiryTime { get; set; }

    /// <summary>Sends the request. One of the two events follows, unless the attempt is cancelled.</summary>
    public void StartAuthentication() => Authenticate().Forget();

    public void Cancel() => cancellation.Cancel();

    public Uri PrepareUri(Uri address)
    {
        if (string.IsNullOrEmpty(Token))
            return address;

        var query = address.Query.Length == 0 ? "?" : address.Query + "&";
        return new UriBuilder(address) { Query = $"{query}Version={Device.AppVersion}&access_token={Token}" }.Uri;
    }

    async Task Authenticate()
    {
        var failure = await RequestToken();
        if (cancellation.IsCancellationRequested)
            return;
        if (failure is null)
            OnAuthenticationSucceded?.Invoke(this);
        else
            OnAuthenticationFailed?.Invoke(this, failure);
    }

    /// <returns>Why no token came, or null.</returns>
    async Task<string?> RequestToken()
    {
        using var activity = NetworkActivity.Begin();
        try
        {
            using var response = await Http.For(authenticationUri).GetAsync(authenticationUri, cancellation.Token);
            var body = await response.Content.ReadAsStringAsync(cancellation.Token);
            if (!response.IsSuccessStatusCode)
            {
                return "Request Finished Successfully, but the server sent an error. "
                    + $"Status Code: {(int)response.StatusCode}-{response.ReasonPhrase} Message: {body}";
            }

            Token = body;
            TokenExpiryTime = Clock.UtcNow + TokenLifetime;
            return null;
        }
        catch (OperationCanceledException error)
        {
            return error.InnerException is TimeoutException ? "Connection Timed Out!" : "Request Aborted!";
        }
        catch (HttpRequestException error)
        {
            return $"Request Finished with Error! {error.Message}{error.StackTrace}";
        }
    }
}
