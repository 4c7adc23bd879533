/*
 * Checks that each feature has a gate with conditions inside the game's limits, and that each pass
 * has a product that sells its key. Gates are looked up from the Feature enum, so a new feature
 * needs a record; passes are compared with the market and with one another.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;

namespace Vantrel.Content.Checks;

/// <summary>Checks of the gates that open features, and of the keys that open the gold tracks.</summary>
public static class GateChecks
{
    [ContentCheck]
    public static IEnumerable<string> EveryFeatureHasAReachableGate(DataBase data)
    {
        foreach (var feature in Enum.GetValues<Feature>())
        {
            // The record must also name the feature it is stored under. The tests below need a
            // gate, hence the continue.
            if (!data.GateBases.TryGetValue(feature, out var gate) || gate.Feature != feature)
            {
                yield return $"Gate {feature} is missing";
                continue;
            }

            // TestRunFloor is not among the four, so it does not count as a condition.
            if (gate is { ClearedFloor: null, RunFloor: null, ConqueredDifficulty: null, WorldBossRow: null })
                yield return $"Gate {feature} sets no condition of progress, so a new player can never open it";
            int?[] runFloors = [gate.RunFloor, gate.TestRunFloor];
            // A cleared floor may be MaxStage itself, but a run floor must lie below it. Null
            // matches none of these patterns, so unset floors pass.
            if (
                gate.ClearedFloor is < 0 or > DataBase.MaxStage
                || runFloors.Any(floor => floor is < 0 or >= DataBase.MaxStage)
            )
                yield return $"Gate {feature} names a floor outside the dungeon";
            if (gate.TestRunFloor is not null && gate.RunFloor is null)
                yield return $"Gate {feature} has a floor for test accounts only";
            if (gate.ConqueredDifficulty is < 0 or >= DifficultyInfo.Hardcore)
                yield return $"Gate {feature} asks to conquer a difficulty that does not unlock another";
            if (gate.WorldBossRow is < 1)
                yield return $"Gate {feature} names a world-boss row below the first";
        }
    }

    [ContentCheck]
    public static IEnumerable<string> EveryGoldTrackHasAKeyOnSale(DataBase data)
    {
        var passes = data.PassBases.Values.ToList();
        foreach (var pass in passes)
        {
            // A missing product becomes an empty list and is reported as not selling the key.
            var sells = data.MarketProductBases.GetValueOrDefault(pass.Product)?.SaleItems ?? [];
            if (!sells.Any(item => item is CustomItem custom && custom.Code == pass.KeyItem))
                yield return $"Pass {pass.Code}: product {pass.Product} does not sell {pass.KeyItem}";
            // The count includes the pass itself, so 1 is normal and 2 means a clash, which is
            // reported once for each pass involved.
            if (passes.Count(other => other.GoldTrack == pass.GoldTrack || other.KeyItem == pass.KeyItem) > 1)
                yield return $"Pass {pass.Code} shares its gold track or its key with another pass";
            if (pass.IsFloorPass != (pass.Difficulty is >= DifficultyInfo.Normal and <= DifficultyInfo.Hardcore))
                yield return $"Pass {pass.Code} must name a difficulty exactly when it counts floors";
        }
    }
}
