using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics;
using SkiaSharp;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.Engine;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Monkeys;

/// <summary>
/// Plays at random and notes what goes wrong. The seed fixes its own dice; the server rolls others, so a fault may
/// take a few tries to come back.
/// </summary>
public sealed partial class Monkey(GameDriver game, int seed, MonkeyReport report)
{
    const int ActionsBetweenInspections = 100;
    const int ActionsBetweenDrawings = 8;
    const int TrailLength = 10;

    static readonly SKSizeI DrawingSize = new(135, 240);

    const int OriginFrames = 8;

    readonly Random random = new(seed);
    readonly Queue<string> trail = new();

    /// <summary>
    /// Where each error without an exception of its own was written from, so that a fault which does not come back
    /// still says which code wrote it.
    /// </summary>
    readonly ConcurrentDictionary<string, string> origins = [];

    static bool HasLeft => App.IsQuitRequested || Client.GameHub?.HubState is HubState.NotValid or HubState.Broken;

    /// <summary>Ends early when the game has been quit or cannot go on.</summary>
    public void Play(int actions) => Traced(() => PlayTraced(actions));

    /// <summary>Ends the outing: notes what the game logged while it closed.</summary>
    public void Close()
    {
        Remember("close the game");
        Traced(() =>
        {
            try
            {
                game.Dispose();
            }
            catch (DriverException fault)
            {
                Note(fault.Message);
            }
        });
    }

    void Traced(Action action)
    {
        EngineLog.Written += Trace;
        try
        {
            action();
        }
        finally
        {
            EngineLog.Written -= Trace;
        }
    }

    void Trace(LogEntry entry)
    {
        if (entry is { Severity: LogSeverity.Error, Exception: null } && !origins.ContainsKey(entry.Message))
            origins.TryAdd(
                entry.Message,
                string.Concat(
                    new StackTrace(1, fNeedFileInfo: false)
                        .GetFrames()
                        .Select(frame => frame.GetMethod())
                        .Where(method =>
                            method?.DeclaringType?.Namespace is { } space
                            && space.StartsWith("Vantrel.", StringComparison.Ordinal)
                            && !space.StartsWith("Vantrel.Tests.", StringComparison.Ordinal)
                            && !space.StartsWith("Vantrel.Engine", StringComparison.Ordinal)
                        )
                        .Take(OriginFrames)
                        .Select(method => $"\n   from {method!.DeclaringType!.Name}.{method.Name}")
                )
            );
    }

    void PlayTraced(int actions)
    {
        using var surface = SKSurface.Create(new SKImageInfo(DrawingSize.Width, DrawingSize.Height));
        var serverLogBefore = ServerComplaints();
        try
        {
            for (var done = 1; done <= actions && !HasLeft; done++)
            {
                Watch(Act);
                report.Actions++;
                if (done % ActionsBetweenDrawings == 0)
                    Watch(() => game.Host.Draw(surface.Canvas, DrawingSize.Width, DrawingSize.Height));
                if (done % ActionsBetweenInspections == 0 || done == actions)
                    Watch(Inspect);
            }
        }
        catch (DriverException deadEnd)
        {
            Note(deadEnd.Message);
        }

        foreach (var line in ServerComplaints().Except(serverLogBefore))
            Note("The server logged: " + line);
    }

    /// <summary>
    /// Signs the player in or launches the game, and notes what goes wrong on the way. An outing that could not start
    /// is a fault of that outing, not the end of the run: the next seed starts afresh.
    /// </summary>
    /// <returns>Whether the game is up and can be played.</returns>
    public bool Start(string name, Action start)
    {
        var isUp = false;
        Traced(() =>
        {
            Remember(name);
            try
            {
                start();
                isUp = true;
            }
            catch (Exception lost) when (IsLostOnTheWay(lost))
            {
                Note($"Before the first action ({name}): {Describe(lost)}");
            }
        });
        return isUp;
    }

    /// <summary>Opens the place where the outing begins, and notes what goes wrong on the way.</summary>
    public void Begin((string Name, Action<GameDriver> Open) place) =>
        Traced(() =>
        {
            Remember($"open {place.Name}");
            try
            {
                Watch(() => place.Open(game));
                Watch(() => game.Settle());
            }
            catch (Exception lost) when (IsLostOnTheWay(lost))
            {
                Note($"Opening {place.Name}: {Describe(lost)}");
            }
        });

    /// <summary>
    /// What arranging a player or a place can fail with: the driver's dead ends, and the tester's own calls to the
    /// server and its database, which give up as any client does. A fault of the program itself still ends the run.
    /// </summary>
    static bool IsLostOnTheWay(Exception lost) =>
        lost is DriverException or TimeoutException or InvalidOperationException or IOException or DbException
        || lost is HttpRequestException
        || lost is AggregateException { InnerExceptions: var inner } && inner.All(IsLostOnTheWay);

    static string Describe(Exception lost) =>
        lost is DriverException ? lost.Message : $"{lost.GetType().Name}: {lost.Message.Split('\n')[0]}";

    List<string> ServerComplaints() =>
        [.. game.Server.Log.Split('\n').Where(line => line.StartsWith("fail:") || line.StartsWith("crit:"))];

    void Watch(Action action)
    {
        var hub = Client.GameHub;
        hub?.OnChangedHubState += NoteBreak;
        try
        {
            game.ExpectErrors(action).ForEach(Note);
        }
        finally
        {
            hub?.OnChangedHubState -= NoteBreak;
        }

        foreach (var complaint in game.TextComplaints())
            Note(complaint);
        report.Views.UnionWith(
            SceneTree
                .FindAll<ComponentView>()
                .Where(view => Targets.IsOnScreen(view.Object))
                .Select(view => view.GetType())
        );
        if (DebugPanelController.IsOpen)
            report.Views.Add(typeof(DebugPanelController));

        void NoteBreak(HubState state)
        {
            // A request tapped in the frame that quits (after removing the account, say) may find no game: the game
            // has ended by then.
            if (state is HubState.NotValid or HubState.Broken && !App.IsQuitRequested)
                Note($"The hub is {state}: {hub!.LastHubError}");
        }
    }

    void Remember(string action)
    {
        trail.Enqueue(action);
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    void Note(string fault)
    {
        var origin = origins.FirstOrDefault(written => fault.Contains(written.Key, StringComparison.Ordinal)).Value;
        fault += origin;
        if (report.Add(fault, $"seed {seed}, in {SceneTree.SceneName}, after:\n  {string.Join("\n  ", trail)}"))
            game.SavePicture($"fault-{seed}-{report.Faults.Count}");
    }
}
