/*
 * Turns the fights and runs recorded by the simulation into plain text on the given writer.
 * WriteCareer prints one account as soon as it has been played and is called from several threads
 * at once, so each line is composed whole before a single WriteLine. WriteSummary is called after
 * the last account and pools the careers: first runs, then each difficulty, then damage by hero.
 * The figures go through Percent, Spread and Median, which treat empty input differently, so
 * callers must know which of them needs a guard.
 */
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Tools.Simulation;

/// <summary>Prints what the bots did.</summary>
sealed class Report(TextWriter output)
{
    const int OpeningFloors = 5;
    /// <summary>
    /// Bands start at floor 1, so the first covers floors 1 to 10 and the second 11 to 20.
    /// </summary>
    const int FloorsPerBand = 10;
    const int CurveFloors = 25;

    public void WriteCareer(Career career)
    {
        // GroupBy keeps the order in which difficulties were first played, and runs.Last() is the
        // latest attempt, so level and grade are those at the end of the final run.
        var difficulties = career
            .Runs.GroupBy(run => run.Difficulty)
            .Select(runs =>
                $"difficulty {runs.Key}: {string.Join(' ', runs.Select(Describe))} (level {runs.Last().Level:F0}, grade {runs.Last().Grade:F0})"
            );
        output.WriteLine($"Seed {career.Seed}, floor/defeats of each run; {string.Join("; ", difficulties)}");
        foreach (var (level, run, points) in career.Torments)
            output.WriteLine(
                run is null
                    ? $"Seed {career.Seed}, torment level {level}: no scroll leaves a whole deck"
                    : $"Seed {career.Seed}, torment level {level}: {Describe(run)} (level {run.Level:F0}, grade {run.Grade:F0}), points on the last floor {points?.ToString() ?? "none"}"
            );

        // A run that stopped on floor 37 after 12 defeats reads "37/12", a finished one "end/12".
        // Lost Honor fights are not in Defeats.
        static string Describe(Run run) => $"{(run.IsFinished ? "end" : run.Floor)}/{run.Defeats.Count()}";
    }

    public void WriteSummary(IReadOnlyList<Career> careers)
    {
        // Runs[0] needs every career to hold at least one run. Careers resumed at a later
        // difficulty are left out here, since their first run is not that of a new account.
        WriteFirstRuns([.. careers.Where(career => career.Runs[0].Difficulty == DifficultyInfo.Normal)]);
        var runs = careers.SelectMany(career => career.Runs).ToList();
        foreach (var difficulty in runs.Select(run => run.Difficulty).Distinct().Order())
            WriteDifficulty(difficulty, careers);
        WriteHeroes(runs.SelectMany(run => run.Fights));
    }

    void WriteFirstRuns(List<Career> careers)
    {
        if (careers.Count == 0)
            return;
        var runs = careers.ConvertAll(career => career.Runs[0]);
        // An account that played a single run has no second one to compare, so it also drops out
        // of the "of" count.
        var reborn = careers.FindAll(career => career.Runs.Count > 1);
        output.WriteLine($"\nFirst runs of {runs.Count} accounts");
        // All is true for a run without defeats, so an undefeated run counts here.
        output.WriteLine(
            $"  floors 1 to {OpeningFloors} without a defeat: {runs.Count(run => run.Defeats.All(fight => fight.Floor > OpeningFloors))}"
        );
        output.WriteLine(
            $"  reached floor {Bot.FirstRebirthFloor}: {runs.Count(run => run.Floor >= Bot.FirstRebirthFloor)}"
        );
        // Fights are stored in the order played, so the first defeat is the earliest. A run with
        // none contributes the floor where it ended.
        output.WriteLine(
            $"  first defeat on floor {Spread(runs.Select(run => run.Defeats.FirstOrDefault()?.Floor ?? run.Floor))}"
        );
        output.WriteLine($"  wall on floor {Spread(runs.Select(run => run.Floor))}");
        output.WriteLine(
            $"  further after the first rebirth: {reborn.Count(career => career.Runs[1].Floor > career.Runs[0].Floor)} of {reborn.Count}"
        );
        WriteBands(runs.SelectMany(run => run.Fights));
        WriteCurve(runs);
    }

    /// <summary>Floor by floor through the first act: the fights won, and when the floor was reached.</summary>
    void WriteCurve(List<Run> runs)
    {
        // OfType drops the runs that met no unknown room and unwraps the others. The list can end
        // up empty, hence the guard around Median below; Spread copes by itself.
        var events = runs.Select(run => run.FirstEvent).OfType<(int Floor, double Minutes)>().ToList();
        output.WriteLine(
            $"  first unknown room met by {events.Count} of {runs.Count}: floor {Spread(events.Select(met => met.Floor))}, minute {(events.Count > 0 ? $"{Median(events.Select(met => met.Minutes)):F1}" : "-")}"
        );
        output.WriteLine("  floor  fights  won    reached by  minute");
        for (var floor = 1; floor <= CurveFloors; floor++)
        {
            var fights = runs.SelectMany(run => run.Fights).Where(fight => fight.Floor == floor).ToList();
            // Runs that ended earlier are absent, so the median minute of a high floor describes
            // just those that got that far.
            var reached = runs.Where(run => run.Reached.ContainsKey(floor)).ToList();
            if (reached.Count == 0)
                break;
            output.WriteLine(
                $"  {floor, 5}  {fights.Count, 6}  {Percent(fights, fight => fight.IsWon), 4:F0}%  {reached.Count, 6} of {runs.Count, -3}{Median(reached.Select(run => run.Reached[floor])), 6:F1}"
            );
        }
    }

    void WriteDifficulty(int difficulty, IReadOnlyList<Career> careers)
    {
        // One list of runs per account, leaving out accounts that never got to this difficulty.
        var attempts = careers
            .Select(career => career.Runs.FindAll(run => run.Difficulty == difficulty))
            .Where(runs => runs.Count > 0)
            .ToList();
        // An account stops repeating a difficulty once it finishes it, so checking the last run is
        // enough, and the length of the list is the number of runs it needed.
        var finished = attempts.FindAll(runs => runs[^1].IsFinished);
        output.WriteLine(
            $"\nDifficulty {difficulty}: finished by {finished.Count} of {attempts.Count}; runs needed {Spread(finished.Select(runs => runs.Count))}"
        );
        var fights = attempts.SelectMany(runs => runs).SelectMany(run => run.Fights).ToList();
        foreach (var ofType in fights.GroupBy(fight => fight.Type).OrderBy(group => group.Key))
            output.WriteLine($"  {ofType.Key, -10}{Describe([.. ofType])}");
        WriteBands(fights);

        var trials = careers
            .SelectMany(career => career.Trials)
            .Where(trial => trial.Difficulty == difficulty)
            .ToList();
        // Hardcore runs get no trials, nor does a difficulty that nobody finished.
        if (trials.Count == 0)
            return;
        foreach (var ofBoss in trials.GroupBy(trial => trial.WorldBoss))
            output.WriteLine($"  {ofBoss.Key} rows beaten: {Spread(ofBoss.Select(trial => trial.WorldBossRow))}");
        output.WriteLine($"  tower floors cleared: {Spread(trials.Select(trial => trial.TowerFloors))}");
        output.WriteLine(
            $"  arena duels won: {trials.Sum(trial => trial.ArenaWins)} of {trials.Count * Bot.ArenaDuels}"
        );
    }

    void WriteBands(IEnumerable<Fight> fights)
    {
        var bands = fights
            .Where(fight => fight.Type == RoomHiddenType.Normal)
            .GroupBy(fight => (fight.Floor - 1) / FloorsPerBand)
            .OrderBy(band => band.Key);
        // A band without ordinary fights yields no entry, so the figures after it move one place
        // to the left.
        var figures = bands.Select(band =>
            $"{Median(band.Select(fight => fight.Seconds)):F0} s {Percent([.. band], fight => !fight.IsWon):F0}%"
        );
        output.WriteLine(
            $"  ordinary fights by {FloorsPerBand} floors, median and lost: {string.Join(" | ", figures)}"
        );
    }

    void WriteHeroes(IEnumerable<Fight> fights)
    {
        output.WriteLine("\nDamage by hero, as a share of a full party's (20% is even)");
        // Each fight is reduced to shares before averaging, so a long battle weighs no more than a
        // short one: 300 of 1000 damage counts as 30%. Smaller parties are skipped because their
        // shares would be inflated, and a total of zero because it cannot be divided.
        var shares =
            from fight in fights
            let total = fight.Damage.Values.Sum()
            where fight.Damage.Count == DeckStateExtensions.BattleStates.Length && total > 0
            from hero in fight.Damage
            group hero.Value / total by hero.Key into ofHero
            orderby ofHero.Average() descending
            select $"  {ofHero.Key, -12}{100 * ofHero.Average(), 5:F1}% in {ofHero.Count()} fights";
        foreach (var line in shares)
            output.WriteLine(line);
    }

    static string Describe(List<Fight> fights) =>
        $"{fights.Count, 7} fights, {Percent(fights, fight => !fight.IsWon), 5:F1}% lost, median {Median(fights.Select(fight => fight.Seconds)), 4:F1} s, {Percent(fights, fight => fight.ReachedOvertime), 4:F1}% in overtime";

    /// <summary>
    /// The 100.0 makes this a floating-point division, so an empty list gives NaN instead of
    /// throwing.
    /// </summary>
    static double Percent(List<Fight> fights, Func<Fight, bool> counts) => 100.0 * fights.Count(counts) / fights.Count;

    /// <summary>
    /// The list pattern matches when there is at least one value, so Median is never reached with
    /// an empty list.
    /// </summary>
    static string Spread(IEnumerable<int> values) =>
        values.ToList() is [_, ..] all
            ? $"{all.Min()} to {all.Max()}, median {Median(all.Select(value => (double)value))}"
            : "-";

    static double Median(IEnumerable<double> values)
    {
        // With an odd count both indexes meet at the middle, for three values 1 and 1; with four
        // they are 1 and 2 and the two are averaged. An empty sequence throws, so callers check
        // first.
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}
