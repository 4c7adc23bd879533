using Vantrel.Model;
using Vantrel.Model.Data;

namespace Vantrel.Tools.Simulation;

/// <summary>Plays accounts through the difficulties, each until it finishes the last one or runs out of runs.</summary>
/// <param name="MaxRuns">For each difficulty.</param>
/// <param name="Accounts">Where an account is saved on finishing a difficulty, and read from to begin at a later one.</param>
/// <param name="IsCareless">The bots wear no gear and spend no stat points.</param>
sealed record Simulator(int FirstDifficulty, int LastDifficulty, int MaxRuns, DirectoryInfo? Accounts, bool IsCareless)
{
    /// <summary>The scroll levels tried by an account that has just finished Hell.</summary>
    static readonly int[] TormentLevels = [1, 10];

    static readonly DateTimeOffset FirstDay = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Whether there is an account for the seed: always at the first difficulty, later only if it finished the one before.</summary>
    public bool HasAccount(int seed) =>
        FirstDifficulty == DifficultyInfo.Normal || File.Exists(GetPath(seed, FirstDifficulty - 1));

    public Career Play(int seed)
    {
        var career = new Career(seed);
        var clock = new SimulatedClock(FirstDay.AddDays(seed));
        using var time = Clock.Use(clock);
        using var seeds = RandomGenerator.UseSeed(seed);
        var game = FirstDifficulty == DifficultyInfo.Normal ? Game.CreateGame() : Load(seed);
        if (game.LastUpdatedTime > Clock.UtcNow)
            clock.Advance(game.LastUpdatedTime - Clock.UtcNow);

        var bot = new Bot(game, clock, IsCareless);
        for (
            var difficulty = FirstDifficulty;
            difficulty <= LastDifficulty && Finishes(bot, difficulty, career);
            difficulty++
        )
            Save(game, seed, difficulty);
        return career;
    }

    bool Finishes(Bot bot, int difficulty, Career career)
    {
        for (var attempt = 0; attempt < MaxRuns; attempt++)
        {
            var run = bot.PlayRun(difficulty);
            career.Runs.Add(run);
            if (run.IsFinished && difficulty != DifficultyInfo.Hardcore)
                career.Trials.Add(bot.TryRankedModes());
            bot.Rebirth();
            if (run.IsFinished && difficulty == DifficultyInfo.Hell)
                foreach (var level in TormentLevels)
                {
                    var torment = bot.TryTorment(level);
                    career.Torments.Add((level, torment?.Run, torment?.Points));
                }
            if (run.IsFinished)
                return true;
        }

        return false;
    }

    Game Load(int seed) => DataBase.DeserializeFromJson<Game>(File.ReadAllText(GetPath(seed, FirstDifficulty - 1)));

    void Save(Game game, int seed, int difficulty)
    {
        if (Accounts is null)
            return;
        Accounts.Create();
        File.WriteAllText(GetPath(seed, difficulty), DataBase.SerializeToJson(game));
    }

    string GetPath(int seed, int difficulty) =>
        Path.Combine(Accounts!.FullName, $"seed-{seed}-after-{difficulty}.json");
}
