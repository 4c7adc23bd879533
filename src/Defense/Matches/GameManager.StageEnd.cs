using Vantrel.DefenseMode.Hud;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Data.Payloads;
using Client = Vantrel.Connection.Client;

namespace Vantrel.DefenseMode.Matches;

/// <summary>The end of a match: its banner, the report to the server, and the result panel once it has answered.</summary>
partial class GameManager
{
    const float EndBannerSeconds = 3;
    const float ShortestReportSeconds = 0.5f;

    /// <summary>Sends the fourteen figures of a match; by default to the game server.</summary>
    public Func<int[], Task<PayloadBundle?>> Report { get; set; } = SendReport;

    /// <summary>The figures reported last, for a look in tests and tools.</summary>
    public int[]? LastReport { get; private set; }

    public IEnumerable<Wait> EndWave(bool clear)
    {
        DefenseBattleStateView.Create(battleState);
        yield return Wait.ScaledSeconds(EndBannerSeconds);

        int LevelOf(EnforceType type) => EnforceManager.GetGradeInfo(type)!.Level.Value;
        var wave = clear ? Wave.Value : Wave.Value - 1;
        LastReport =
        [
            Stage,
            wave,
            ChallengeMonsterKillCount,
            summonCount[0],
            summonCount[1],
            summonCount[2],
            summonCount[3],
            summonCount[4],
            LevelOf(EnforceType.Normal),
            LevelOf(EnforceType.Legendary),
            LevelOf(EnforceType.Gate),
            LevelOf(EnforceType.Summon),
            totalGold,
            totalSoul,
        ];
        StartRoutine(OpenResultWhenAnswered(Report(LastReport), wave, clear));
    }

    /// <summary>Ends the match at once as cleared, for test tools: the last wave, and nothing else counted.</summary>
    public void Clear()
    {
        StopAllRoutines();
        Wave.Value = WaveCount;
        LastReport = [Stage, Wave.Value, ChallengeMonsterKillCount, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        StartRoutine(OpenResultWhenAnswered(Report(LastReport), Wave.Value, clear: true));
    }

    IEnumerable<Wait> OpenResultWhenAnswered(Task<PayloadBundle?> request, int wave, bool clear)
    {
        var shortest = Time.Real + ShortestReportSeconds;
        yield return Wait.Until(() => request.IsCompleted && Time.Real >= shortest);
        if (request.IsCompletedSuccessfully)
            BattleResultPanel.Create(Stage, wave, clear);
    }

    static Task<PayloadBundle?> SendReport(int[] figures) =>
        Client.GameHub.CompleteDefenseStage(
            figures[0],
            figures[1],
            figures[2],
            figures[3],
            figures[4],
            figures[5],
            figures[6],
            figures[7],
            figures[8],
            figures[9],
            figures[10],
            figures[11],
            figures[12],
            figures[13]
        );
}
