/*
 * Checks that rooms have scenes to open, that scene codes follow their group names, and that
 * random choices are complete. The three checks read DecisionBases, two of them narrowed to one
 * kind of record, and lazily yield a message for each problem.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;

namespace Vantrel.Content.Checks;

/// <summary>Checks of the merchants and scripted events.</summary>
public static class EventChecks
{
    /// <summary>
    /// Pairs each act of the stage list with each room kind that plays a scenario, then appends the
    /// opening act's merchant. One scene that is a root for the pair is enough.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> EveryRoomHasAScene(DataBase data) =>
        data
            .StageBaseList.Select(stage => stage.Act)
            .Distinct()
            .SelectMany(act => RoomKind.All.Where(kind => kind.PlaysScenario).Select(kind => (Act: act, kind.Type)))
            .Append((Act: ScenarioDecisionBase.OpeningAct, Type: RoomHiddenType.Merchant))
            .Where(room => !data.DecisionBases.Values.Any(scene => scene.IsRoot(room.Act, room.Type)))
            .Select(room => $"No scene opens a {room.Type} room of act {room.Act}");

    [ContentCheck]
    public static IEnumerable<string> ScenesAreNamedAfterTheirGroup(DataBase data)
    {
        // A scene that no room draws is opened by its code alone.
        var scenes = data
            .DecisionBases.Values.OfType<ScenarioDecisionBase>()
            .Where(scene => scene.Act != ScenarioDecisionBase.UndrawnAct)
            .ToList();
        foreach (var scene in scenes)
        {
            // A group named Inn allows codes such as Inn000, which are 3 + 3 characters long.
            if (
                scene.Code.Length != scene.Group.Length + 3
                || !scene.Code.StartsWith(scene.Group, StringComparison.Ordinal)
            )
                yield return $"{scene.Code} is not its group followed by three characters";
            // Contains matches anywhere in the code, so with groups Smith and BlackSmith the scene
            // BlackSmith001 is reported as confused with Smith.
            if (scenes.Find(other => other.Group != scene.Group && scene.Code.Contains(other.Group)) is { } confused)
                yield return $"{scene.Code} would be listed under {confused.Group} too";
            if (scene.Type == RoomHiddenType.Merchant && !Enum.GetNames<MerchantType>().Contains(scene.Group))
                yield return $"{scene.Code} names no merchant";
        }

        // Every merchant type needs its scene numbered 000, even if others of its group exist.
        foreach (
            var code in Enum.GetNames<MerchantType>()
                .Select(merchant => $"{merchant}000")
                .Except(data.DecisionBases.Keys)
        )
            yield return $"{code} is missing";
    }

    [ContentCheck]
    public static IEnumerable<string> ChoicesAreComplete(DataBase data)
    {
        foreach (var choice in data.DecisionBases.Values.OfType<RandomItemDecisionBase>())
        {
            if (data.DecisionBases.GetValueOrDefault(choice.ParentCode) is not ScenarioDecisionBase)
                yield return $"{choice.Code} belongs to no scene";
            // The tolerance absorbs floating-point rounding, as ten chances of 0.1 need not add up
            // to exactly 1.
            if (Math.Abs(choice.ItemChances.Sum(outcome => outcome.Chance) - 1) > 1e-9)
                yield return $"The chances of {choice.Code} do not add up to 1";
            // A choice without a price may have empty outcomes.
            if (choice.CostItem is not null && choice.ItemChances.Any(outcome => outcome.Item is null))
                yield return $"{choice.Code} has an empty outcome, for which its price would not be taken";
        }
    }
}
