using System.Diagnostics.Tracing;
using System.Reflection;

namespace Vantrel.Tests.Server;

/// <summary>
/// The hub's calls keep the invoke code they are made with: after a collection, answering more calls makes none anew
/// for the tasks that the hub's methods return, which the runtime would otherwise emit and finalise once more.
/// </summary>
public sealed class MethodRunnerTests : ServerFixture
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int MethodLoadVerbose = 143;

    /// <summary>Enough calls of one method for the runtime to stop interpreting its reflected calls and emit code.</summary>
    private const int CallsBetweenCollections = 8;

    [Fact]
    public async Task CallsAfterACollectionMakeNoNewInvokeCodeForTheirAnswers()
    {
        var player = await JoinAsync();
        await AnswerAFewAsync(player);
        using var emitted = new EmittedMethods();

        for (var round = 0; round < 3; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await AnswerAFewAsync(player);
        }

        var names = await emitted.UpToAsync(Marker());
        Assert.DoesNotContain(names, name => name.StartsWith("InvokeStub_Task", StringComparison.Ordinal));
    }

    private static async Task AnswerAFewAsync(BarePlayer player)
    {
        for (var call = 0; call < CallsBetweenCollections; call++)
        {
            await player.RunAsync("UpdateGameHeartBeat", false);
            await player.FetchGameAsync();
        }
    }

    /// <summary>Invokes a method by reflection until the runtime emits invoke code for it, and names that code.</summary>
    private static string Marker()
    {
        var method = typeof(MethodRunnerTests).GetMethod(nameof(Marked), BindingFlags.NonPublic | BindingFlags.Static)!;
        for (var i = 0; i < 3; i++)
            method.Invoke(null, null);
        return $"InvokeStub_{nameof(MethodRunnerTests)}.{nameof(Marked)}";
    }

    private static void Marked() { }

    /// <summary>The names of the methods that the runtime compiles while it listens, dynamic ones among them.</summary>
    private sealed class EmittedMethods : EventListener
    {
        private readonly List<string> names = [];
        private readonly SemaphoreSlim loaded = new(0);

        public async Task<List<string>> UpToAsync(string last)
        {
            var timeout = Task.Delay(TimeSpan.FromSeconds(30));
            while (true)
            {
                lock (names)
                    if (names.Contains(last))
                        return [.. names];
                if (await Task.WhenAny(loaded.WaitAsync(), timeout) == timeout)
                    throw new TimeoutException($"The runtime never told of {last}.");
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventId != MethodLoadVerbose || written.PayloadNames is not { } fields)
                return;
            if (written.Payload?[fields.IndexOf("MethodName")] is string name)
            {
                lock (names)
                    names.Add(name);
                loaded.Release();
            }
        }
    }
}
