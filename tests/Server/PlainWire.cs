using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Vantrel.Tests.Server;

/// <summary>
/// A stranger's client: it signs in over plain HTTP and speaks the hub's JSON framing over a bare WebSocket, written
/// and read by hand, so that what it sees is the text that any client in any language would see. Nothing of the game's
/// own serializer, protocol or data types takes part.
/// </summary>
internal sealed class PlainWire : IAsyncDisposable
{
    private const char RecordSeparator = '\u001e';

    private static readonly HttpClient Http = new();
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly ClientWebSocket socket = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource<JsonObject>> calls = new();
    private readonly Channel<JsonObject> pushes = Channel.CreateUnbounded<JsonObject>();
    private readonly CancellationTokenSource stopping = new();
    private readonly StringBuilder pending = new();
    private Task reading = Task.CompletedTask;
    private int lastCall;

    private PlainWire(string idToken) => IdToken = idToken;

    /// <summary>The identity token, which the login calls take as their proof of the account.</summary>
    public string IdToken { get; }

    /// <summary>Every message the server sent, as it came.</summary>
    public ConcurrentQueue<string> Heard { get; } = new();

    /// <summary>Makes a guest, signs it in and opens the hub, as a client does on its first start.</summary>
    public static async Task<PlainWire> SignInAsync(Uri server, string version)
    {
        var guest = await PostAsync(server, "identity/guest", "");
        Assert.True(JsonNode.Parse(guest) is JsonObject, guest);
        var idToken = await PostAsync(server, "identity/token", guest);
        var accessToken = await Http.GetStringAsync(
            new Uri(server, $"Auth?Version={version}&AuthToken={Uri.EscapeDataString(idToken)}")
        );

        var wire = new PlainWire(idToken);
        var address = new UriBuilder(server)
        {
            Scheme = server.Scheme == "https" ? "wss" : "ws",
            Path = "/GameHub",
            Query = $"access_token={Uri.EscapeDataString(accessToken)}",
        }.Uri;
        await wire.socket.ConnectAsync(address, new CancellationTokenSource(Limit).Token);
        await wire.SendAsync("""{"protocol":"json","version":1}""");
        var handshake = await wire.ReceiveRecordsAsync(new CancellationTokenSource(Limit).Token);
        Assert.Equal("{}", handshake?.FirstOrDefault());
        foreach (var record in handshake![1..])
            wire.Take(record);
        wire.reading = wire.ReadAsync();
        return wire;
    }

    /// <summary>Calls a hub method and hands back its completion message whole: "result" or "error" beside the id.</summary>
    public async Task<JsonObject> CallAsync(string target, params JsonNode?[] arguments)
    {
        var id = Interlocked.Increment(ref lastCall).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var completion = new TaskCompletionSource<JsonObject>(TaskCreationOptions.RunContinuationsAsynchronously);
        calls[id] = completion;
        var message = new JsonObject
        {
            ["type"] = 1,
            ["invocationId"] = id,
            ["target"] = target,
            ["arguments"] = new JsonArray(arguments),
        };
        await SendAsync(message.ToJsonString());
        return await completion.Task.WaitAsync(Limit);
    }

    /// <summary>The result of a call that must succeed.</summary>
    public async Task<JsonNode?> AskAsync(string target, params JsonNode?[] arguments)
    {
        var completion = await CallAsync(target, arguments);
        Assert.False(completion.ContainsKey("error"), $"{target}: {completion["error"]}");
        return completion["result"];
    }

    /// <summary>The next push of a name whose argument passes the test; others are passed over.</summary>
    public async Task<JsonObject> NextPushAsync(string target, Func<JsonObject, bool>? wanted = null)
    {
        using var limit = new CancellationTokenSource(Limit);
        await foreach (var push in pushes.Reader.ReadAllAsync(limit.Token))
        {
            if (
                (string?)push["target"] == target
                && push["arguments"] is JsonArray { Count: 1 } arguments
                && arguments[0] is JsonObject argument
                && (wanted is null || wanted(argument))
            )
                return argument;
        }
        throw new InvalidOperationException("The pushes ended.");
    }

    /// <summary>The player's document, from the gzip that <c>GetGame</c> sends as base64 text.</summary>
    public async Task<JsonObject> GetGameAsync()
    {
        var zipped = Convert.FromBase64String((string)(await AskAsync("GetGame"))!);
        using var gzip = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress);
        using var text = new StreamReader(gzip, Encoding.UTF8);
        return (JsonObject)JsonNode.Parse(await text.ReadToEndAsync())!;
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        if (socket.State == WebSocketState.Open)
        {
            try
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
            }
            catch (WebSocketException) { }
        }

        try
        {
            await reading;
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException) { }

        socket.Dispose();
        stopping.Dispose();
    }

    private async Task ReadAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            var records = await ReceiveRecordsAsync(stopping.Token);
            if (records is null)
                break;
            foreach (var record in records)
                Take(record);
        }

        pushes.Writer.TryComplete();
        foreach (var call in calls.Values)
            call.TrySetException(new InvalidOperationException("The connection closed."));
    }

    private void Take(string record)
    {
        Heard.Enqueue(record);
        var message = (JsonObject)JsonNode.Parse(record)!;
        switch ((int?)message["type"])
        {
            case 1:
                pushes.Writer.TryWrite(message);
                break;
            case 3 when calls.TryRemove((string)message["invocationId"]!, out var call):
                call.SetResult(message);
                break;
            case 7:
                pushes.Writer.TryComplete();
                break;
        }
    }

    /// <summary>The whole records that the next WebSocket message completes; none when the server closed.</summary>
    private async Task<string[]?> ReceiveRecordsAsync(CancellationToken cancellation)
    {
        var buffer = new byte[16 * 1024];
        using var message = new MemoryStream();
        WebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(buffer, cancellation);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;
            message.Write(buffer, 0, part.Count);
        } while (!part.EndOfMessage);

        pending.Append(Encoding.UTF8.GetString(message.ToArray()));
        var text = pending.ToString();
        var end = text.LastIndexOf(RecordSeparator);
        pending.Clear().Append(text[(end + 1)..]);
        return end < 0 ? [] : text[..end].Split(RecordSeparator);
    }

    private Task SendAsync(string record) =>
        socket.SendAsync(
            Encoding.UTF8.GetBytes(record + RecordSeparator),
            WebSocketMessageType.Text,
            endOfMessage: true,
            stopping.Token
        );

    private static async Task<string> PostAsync(Uri server, string path, string body)
    {
        using var answer = await Http.PostAsync(new Uri(server, path), new StringContent(body));
        return await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }
}
