using Vantrel.Common;
using Vantrel.Connection;
using Vantrel.Engine;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Server.Identity;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.RankerViews;
using Vantrel.UI.RankListViews;
using Vantrel.UI.TormentRank;
using Vantrel.UI.WorldBoss;

namespace Vantrel.Benchmarks;

/// <summary>
/// The ranking hub and each mode's ranking tab, opened until the first thirty and the player's own entry are shown and
/// closed again, against opening and closing the bag, on one account of a server on which every ladder holds
/// <see cref="Entrants"/> players besides the account's own entry.
/// </summary>
public sealed class RankingTabBenchmarks : IDisposable
{
    public const int Entrants = 10_000;

    /// <summary>The ladders as the server numbers them: world boss, the four arena difficulties, torment, tower.</summary>
    static readonly int[] Ladders = [0, 1, 2, 3, 4, 100, 300];

    const int ShownRows = 30;

    readonly TestServer server = new();
    GameDriver game = null!;
    Dictionary<RankType, Ranker> own = [];

    public enum Screen
    {
        Hub,
        Arena,
        WorldBoss,
        Torment,
        Tower,
    }

    public void SetUp()
    {
        game = new GameDriver { Server = server }.SignInForRankedModes();
        Enter(server.DataFolder, Client.Game.User.GameId);
        // The server keeps each ladder's order once read: a new start reads the entrants from the store.
        server.Restart();
        game.LogIn();
        own = game.Call(hub => hub.GetAllRanker(Client.Game.User.GameId)) ?? [];
        foreach (var screen in Enum.GetValues<Screen>())
        {
            var asked = Asked(() =>
            {
                Open(screen);
                CheckShown(screen);
                Close();
            });
            CheckSameQuestions(screen, asked, Asked(() => OpenBagAndAsk(screen)));
        }
    }

    /// <summary>
    /// The floor of a screen must put the server the very questions the screen puts, no more and no fewer, or the row
    /// against it would measure something else.
    /// </summary>
    static void CheckSameQuestions(Screen screen, List<string> asked, List<string> plain)
    {
        if (asked.Count == 0)
            throw new InvalidOperationException($"No question of the {screen} screen was seen.");
        if (!asked.Order(StringComparer.Ordinal).SequenceEqual(plain.Order(StringComparer.Ordinal)))
            throw new InvalidOperationException(
                $"The {screen} screen asks [{string.Join("; ", asked)}], its floor [{string.Join("; ", plain)}]."
            );
    }

    /// <summary>The calls made of the server while an action runs, each with its arguments where the line names them.</summary>
    static List<string> Asked(Action action)
    {
        var heard = new QuestionLog();
        using (CoreDebug.UseLogger(heard))
            action();
        return heard.Questions;
    }

    /// <summary>Keeps the lines by which the game's connection tells of each call it makes.</summary>
    sealed class QuestionLog : ICoreLogger
    {
        public List<string> Questions { get; } = [];

        public CoreLogLevel LogLevel => CoreLogLevel.Debug;

        public void Log(string message)
        {
            const string Queued = "[HubRequest][";
            const string QueuedArguments = "] Request Args:";
            const string Once = "[GameHub] RequestOnce Caller:";
            if (message.StartsWith(Queued, StringComparison.Ordinal))
            {
                var end = message.IndexOf(QueuedArguments, Queued.Length, StringComparison.Ordinal);
                if (end > 0)
                    Questions.Add($"{message[Queued.Length..end]}({message[(end + QueuedArguments.Length)..]})");
            }
            else if (message.StartsWith(Once, StringComparison.Ordinal))
            {
                var name = message[Once.Length..];
                Questions.Add(name.Split(' ')[0]);
            }
        }

        public void LogInfo(string message) { }

        public void LogWarning(string message) { }

        public void LogError(string message) { }

        public void LogException(Exception exception, string message) { }
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    public void OpenBag()
    {
        var stacker = UICanvas.Instance.DefaultStacker;
        InventoryPanel.Push(stacker.Transform, activeDestructionView: true);
        game.Host.Step();
        Close();
    }

    /// <summary>
    /// The plainest way to what a tab shows: the bag opened and closed, and the same questions put to the server that
    /// the tab puts, one after the other through the game's own requests, their answers taken and shown nowhere.
    /// </summary>
    public void OpenBagAndAsk(Screen screen)
    {
        OpenBag();
        var user = Client.Game.User.GameId;
        var (first, last) = (ScoreRankListPanel.FirstRank, ScoreRankListPanel.LastRank);
        var arena = Math.Clamp(Client.Game.Difficult, DifficultyInfo.Normal, DifficultyInfo.Hardcore);
        switch (screen)
        {
            case Screen.Hub:
                Ask(hub => hub.GetAllRanker(user));
                break;
            case Screen.Arena:
                Ask(hub => hub.GetArenaRankerList(arena, first, last));
                Ask(hub => hub.GetArenaRanker(arena, user));
                break;
            case Screen.WorldBoss:
                Ask(hub => hub.GetWorldBossRankerList(first, last));
                Ask(hub => hub.GetWorldBossRanker(user));
                break;
            case Screen.Torment:
                Ask(hub => hub.GetTormentRankerList(first, last));
                Ask(hub => hub.GetTormentRanker(user));
                break;
            default:
                Ask(hub => hub.GetChaosOfTowerHallOfHonorRanker());
                Ask(hub => hub.GetChaosOfTowerRankerList(first, last));
                break;
        }
    }

    void Ask<T>(Func<GameHub, Task<T>> question)
    {
        Task<T> answer = null!;
        game.Host.Run(() => answer = question(Client.GameHub));
        game.WaitUntil(() => answer.IsCompleted, "the server's answer");
        answer.GetAwaiter().GetResult();
    }

    /// <summary>Opens the screen as its button does, waits for every answer it asked for, and closes it.</summary>
    public void OpenAndClose(Screen screen)
    {
        Open(screen);
        Close();
    }

    void Open(Screen screen)
    {
        Action open = screen switch
        {
            Screen.Hub => RankListPanel.Open,
            Screen.Arena => () => RankListPanel.Open(RankType.Arena, own.GetValueOrDefault(RankType.Arena)),
            Screen.WorldBoss => () => RankListPanel.Open(RankType.WorldBoss, own.GetValueOrDefault(RankType.WorldBoss)),
            Screen.Torment => () => RankListPanel.Open(RankType.Torment, own.GetValueOrDefault(RankType.Torment)),
            _ => () => RankListPanel.Open(RankType.ChaosOfTower, own.GetValueOrDefault(RankType.ChaosOfTower)),
        };
        Func<bool> isOpen = screen switch
        {
            Screen.Hub => () => SceneTree.Find<RankListPanel>() is not null,
            Screen.Arena => () => SceneTree.Find<RankerListPanel>() is not null,
            Screen.WorldBoss => () => SceneTree.Find<WorldBossRankListPanel>() is not null,
            Screen.Torment => () => SceneTree.Find<TormentRankListPanel>() is not null,
            _ => () => SceneTree.Find<ChaosOfTowerRankListPanel>() is not null,
        };
        open();
        game.WaitUntil(() => isOpen() && !game.IsAwaitingServer(), $"the {screen} screen");
    }

    void Close()
    {
        UICanvas.Instance.DefaultStacker.PopView(null);
        game.Host.Step();
    }

    /// <summary>A list that shows less than it should would be measured too cheap.</summary>
    void CheckShown(Screen screen)
    {
        if (screen == Screen.Hub)
        {
            var ranked = SceneTree.FindAll<RankBannerView>().Count(banner => banner.IsOpen);
            if (ranked < 4)
                throw new InvalidOperationException($"The hub shows {ranked} open banners.");
            return;
        }
        var rows =
            screen == Screen.Arena ? SceneTree.FindAll<RankerView>().Count : SceneTree.FindAll<ScoreRankView>().Count;
        if (rows < ShownRows + 1)
            throw new InvalidOperationException($"The {screen} tab shows {rows} rows, the own one included.");
    }

    /// <summary>
    /// Puts the entrants and the player's own entry, in the middle of the field, into every ladder of a server's store.
    /// </summary>
    static void Enter(string dataFolder, string gameId)
    {
        using var store = new Store(dataFolder);
        store.Transact(() =>
        {
            for (var i = 0; i < Entrants; i++)
            {
                var id = $"r{i:D7}";
                Accounts.SeedIn(store, id);
                SavedGames.SeedProfileIn(store, id, id, id);
                foreach (var ladder in Ladders)
                    Stand(store, ladder, id, i);
            }
            foreach (var ladder in Ladders)
                Stand(store, ladder, gameId, Entrants / 2);
        });
    }

    static void Stand(Store store, int ladder, string gameId, int place)
    {
        var score = ScoreAt(ladder, (double)(place * 7919 % Entrants) / Entrants);
        var entry = new Ranker
        {
            GameId = gameId,
            Difficult = ladder,
            Score = score,
        };
        Rankings.StandIn(store, ladder, gameId, score, place, entry);
    }

    /// <summary>A score of the ladder's own kind for a share of the field from the bottom.</summary>
    static double ScoreAt(int ladder, double share) =>
        ladder switch
        {
            // Stage and points, scaled as the torment ladder packs them.
            100 => (Math.Floor(1 + share * 29) * 10_000 + Math.Floor(share * 1950)) * 1e8,
            // Floor and points, as a test zone's tower packs them.
            300 => (Math.Floor(1 + share * 99) * 1_000_000 + Math.Floor(share * 5000)) * 1e8,
            // Damage dealt to the boss.
            0 => Math.Floor(1e6 + share * 1e9),
            _ => Math.Floor(1000 + share * 3000),
        };
}
