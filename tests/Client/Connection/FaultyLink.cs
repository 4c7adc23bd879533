using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vantrel.Model;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>A TCP relay between the client and its server that can hold, swallow, cut, and speak for the server.</summary>
sealed class FaultyLink : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<TcpClient> sockets = new();
    readonly Uri server;
    volatile NetworkStream? hubStream;

    public FaultyLink(GameDriver game)
    {
        server = game.Server.Address;
        listener.Start();
        game.Route = new Uri($"http://{listener.LocalEndpoint}");
        _ = Task.Run(Accept);
    }

    public bool SwallowsRequests { get; set; }

    public bool SwallowsAnswers { get; set; }

    /// <summary>Keeps the server's messages back until it is cleared again.</summary>
    public bool HoldsAnswers { get; set; }

    /// <summary>Whether anything has been swallowed since the last cut.</summary>
    public bool HasSwallowed { get; private set; }

    /// <summary>Drops every open connection. Later ones are relayed faithfully.</summary>
    public void Cut()
    {
        while (sockets.TryDequeue(out var socket))
            socket.Dispose();
        SwallowsRequests = SwallowsAnswers = HoldsAnswers = HasSwallowed = false;
    }

    /// <summary>Sends a push in the server's name. The server must be silent meanwhile.</summary>
    public void Push(string target, object argument)
    {
        const byte finalTextFrame = 0x81;
        const byte twoByteLength = 126;
        var message = $$"""{"type":1,"target":"{{target}}","arguments":[{{DataBase.SerializeToJson(argument)}}]}""";
        var body = Encoding.UTF8.GetBytes(message.PadLeft(twoByteLength) + '\u001e');
        hubStream!.Write([finalTextFrame, twoByteLength, (byte)(body.Length >> 8), (byte)body.Length, .. body]);
    }

    public void Dispose()
    {
        listener.Dispose();
        Cut();
    }

    async Task Accept()
    {
        while (true)
        {
            var near = await listener.AcceptTcpClientAsync();
            var far = new TcpClient(server.Host, server.Port);
            near.NoDelay = far.NoDelay = true;
            sockets.Enqueue(near);
            sockets.Enqueue(far);
            _ = Relay(near, far, () => SwallowsRequests, holds: () => false);
            _ = Relay(far, near, () => SwallowsAnswers, () => HoldsAnswers);
        }
    }

    async Task Relay(TcpClient from, TcpClient to, Func<bool> swallows, Func<bool> holds)
    {
        using var closesWithSource = to;
        var buffer = new byte[1 << 16];
        while (await from.GetStream().ReadAsync(buffer) is var count and > 0)
        {
            if (buffer.AsSpan().StartsWith("GET /GameHub"u8))
                hubStream = from.GetStream();
            while (holds())
                await Task.Delay(1);
            if (swallows())
                HasSwallowed = true;
            else
                await to.GetStream().WriteAsync(buffer.AsMemory(0, count));
        }
    }
}
