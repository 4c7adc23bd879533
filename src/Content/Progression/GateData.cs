/*
 * Lists the conditions under which each feature opens and stores them in content.Data.GateBases
 * under the feature itself. Only the conditions a gate uses are set; the others keep the defaults
 * of GateBase.
 */
using Vantrel.Model;
using Vantrel.Model.Base;

namespace Vantrel.Content.Progression;

/// <summary>When each feature opens. Floors count as conquered once the player stands past them.</summary>
internal static class GateData
{
    /// <summary>
    /// Serves two gates: the run floor of Rebirth and the cleared floor on Normal of Defense.
    /// Changing it moves both.
    /// </summary>
    private const int RebirthFloor = 19;

    public static void Add(ContentBuilder content)
    {
        GateBase[] gates =
        [
            new(Feature.Quest) { AfterRebirth = true, RunFloor = 1 },
            new(Feature.Market) { AfterRebirth = true, RunFloor = 2 },
            new(Feature.Rebirth)
            {
                AfterRebirth = true,
                RunFloor = RebirthFloor,
                TestRunFloor = 1,
            },
            new(Feature.Guild) { ConqueredDifficulty = DifficultyInfo.Nightmare },
            new(Feature.Artifact) { ConqueredDifficulty = DifficultyInfo.Nightmare },
            new(Feature.Arena)
            {
                AfterRebirth = true,
                ConqueredDifficulty = 0,
                ClearedFloor = 3,
            },
            new(Feature.ChaosOfTower) { ConqueredDifficulty = 0, ClearedFloor = 40 },
            new(Feature.WorldBoss) { WorldBossRow = 1 },
            new(Feature.Torment) { ConqueredDifficulty = DifficultyInfo.Nightmare },
            new(Feature.Defense)
            {
                ForTesters = true,
                ConqueredDifficulty = DifficultyInfo.Normal,
                ClearedFloor = RebirthFloor,
            },
        ];
        // The key is taken from the gate, so key and record cannot disagree. Each feature appears
        // once in the list; further conditions belong in its existing entry.
        foreach (var gate in gates)
            content.Data.GateBases.Add(gate.Feature, gate);
    }
}
