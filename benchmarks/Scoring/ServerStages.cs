using System.Diagnostics.Metrics;
using Vantrel.Server;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// What a server in this process tells its operator of its calls while it is heard: each method's time from a call's
/// arrival to its answer, and where the operations' time went (their turn, their work, the store, the commit), summed
/// in milliseconds.
/// </summary>
sealed class ServerStages : IDisposable
{
    const string CallTime = "vantrel.operation.duration";
    const string StageTime = "vantrel.operation.stage.duration";

    readonly MeterListener listener = new();
    readonly Lock gate = new();
    readonly Dictionary<string, (double Milliseconds, int Count)> calls = [];
    readonly Dictionary<string, (double Milliseconds, int Count)> stages = [];

    public ServerStages()
    {
        listener.InstrumentPublished = (instrument, heard) =>
        {
            if (instrument.Meter.Name == ServerMetrics.MeterName && instrument.Name is CallTime or StageTime)
                heard.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<double>(
            (instrument, seconds, tags, _) =>
            {
                if (!IsHeard)
                    return;
                var (sums, key) = instrument.Name == CallTime ? (calls, "method") : (stages, "stage");
                foreach (var tag in tags)
                {
                    if (tag.Key != key || tag.Value is not string name)
                        continue;
                    lock (gate)
                    {
                        var (milliseconds, count) = sums.GetValueOrDefault(name);
                        sums[name] = (milliseconds + seconds * 1000, count + 1);
                    }
                }
            }
        );
        listener.Start();
    }

    /// <summary>Whether what the server tells now is summed: only the stretches measured are.</summary>
    public bool IsHeard { get; set; }

    /// <summary>A method's calls, from their arrival to their answer, in all.</summary>
    public (double Milliseconds, int Count) Call(string method)
    {
        lock (gate)
            return calls.GetValueOrDefault(method);
    }

    /// <summary>The stages heard, each summed over every operation.</summary>
    public List<(string Stage, double Milliseconds, int Count)> Stages()
    {
        lock (gate)
            return [.. stages.Select(stage => (stage.Key, stage.Value.Milliseconds, stage.Value.Count))];
    }

    public void Dispose() => listener.Dispose();
}
