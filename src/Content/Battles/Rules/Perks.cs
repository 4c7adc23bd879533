/*
 * Makes perks by pairing a bilingual description with an effect that acts at the start, on a timer
 * or on an event in battle. Perk.Build passes in a scope of power 1 aimed at the creature itself,
 * so effects land on the holder until a kind aims the scope elsewhere. AtStart perks are one-off:
 * Perk.AsRoot removes their board after the effects, so whatever should last needs a pipe or board
 * of its own.
 */
using System.Globalization;
using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle.Components;
using static Vantrel.Content.Battles.Boards.Tree;
using static Vantrel.Content.Battles.Rules.Effects;

namespace Vantrel.Content.Battles.Rules;

/// <summary>The kinds of perk. Effects happen to the creature itself unless a kind says otherwise.</summary>
internal static class Perks
{
    /// <summary>
    /// Keeps at most one decimal, so 0.125 gives "12.5%" and 0.3 gives "30%". The invariant culture
    /// keeps the decimal point the same on every machine.
    /// </summary>
    public static string Percent(double share) => (share * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Grant puts each change in a pipe that lasts for the rest of the battle, so the stats outlive
    /// the perk's board.
    /// </summary>
    public static Perk Stats(params StatChange[] changes) =>
        AtStart(Describe(changes), [.. changes.Select(change => Grant(change))]);

    /// <summary>Several holders do not add up.</summary>
    public static Perk PartyStats(params StatChange[] changes)
    {
        var each = Describe(changes);
        // Only the effect of the inner perk is used, built once more for each ally. Its pipes are
        // named after the perk's code and limited to one stack, which is why a second holder adds
        // nothing.
        return AtStart(($"모든 아군: {each.Ko}", $"All allies: {each.En}"), Aims.OnAllAllies(Stats(changes).Effect));
    }

    public static Perk Regeneration(double lifeShare) =>
        Every(
            1,
            (
                $"매초 최대 생명력의 {Percent(lifeShare)}를 회복합니다.",
                $"Recovers {Percent(lifeShare)} of maximum life every second."
            ),
            Bolster(Combat.EnergyType.Life, lifeShare)
        );

    public static Perk StartingShield(double lifeShare) =>
        AtStart(
            (
                $"최대 생명력의 {Percent(lifeShare)}만큼 보호막을 두르고 전투를 시작합니다.",
                $"Starts the battle with a shield worth {Percent(lifeShare)} of maximum life."
            ),
            Bolster(Combat.EnergyType.Shield, lifeShare)
        );

    // The life is taken directly: as a blow, it would bounce between two such creatures for ever.
    public static Perk Thorns(double share) =>
        new(
            (
                $"받은 피해의 {Percent(share)}를 공격자에게 돌려줍니다.",
                $"Returns {Percent(share)} of damage taken to the attacker."
            ),
            _ =>
                OnStruck(
                    "#attacker",
                    "#taken",
                    IfMatches(
                        "#attacker",
                        Filter.Foe,
                        Multiply("#taken", "#taken", share),
                        Lose("#attacker", Combat.EnergyType.Life, "#taken")
                    )
                )
        );

    public static Perk AtStart(Bilingual description, params Effect[] effects) =>
        new(description, All(effects), IsOneOff: true);

    /// <summary>
    /// The wait comes before the effects, so nothing happens the moment the battle starts.
    /// </summary>
    public static Perk Every(double seconds, Bilingual description, params Effect[] effects) =>
        new(description, scope => Sequence(WaitRound(seconds), scope.Build(effects)));

    /// <summary>The effects happen to the foe being attacked.</summary>
    public static Perk WhenAttacking(Bilingual description, params Effect[] effects) =>
        new(
            description,
            scope =>
                OnOwnState(
                    General.StateType.Skill1,
                    IfMatches(Target, Filter.Foe, scope.AimedAt(Target).Build(effects))
                )
        );

    /// <summary>
    /// The scope is not aimed again, so the effects happen to the caster; wrap them in OnFoe to
    /// reach an enemy.
    /// </summary>
    public static Perk WhenCasting(Bilingual description, params Effect[] effects) =>
        new(description, scope => OnOwnState(General.StateType.Skill2, scope.Build(effects)));

    /// <summary>The effects happen to the attacker.</summary>
    public static Perk WhenDodging(Bilingual description, params Effect[] effects) =>
        new(
            description,
            scope =>
                OnDodged("#attacker", IfMatches("#attacker", Filter.Foe, scope.AimedAt("#attacker").Build(effects)))
        );

    /// <summary>
    /// The fallen creature only serves as a filter: the effects happen to the holder, whoever
    /// brought the foe down.
    /// </summary>
    public static Perk WhenFoeFalls(Bilingual description, params Effect[] effects) =>
        new(description, scope => OnAnyDeath("#fallen", IfMatches("#fallen", Filter.FallenFoe, scope.Build(effects))));

    /// <summary>Once in a battle.</summary>
    public static Perk WhenWounded(double lifeShare, Bilingual description, params Effect[] effects) =>
        new(description, IfLifeBelow(lifeShare, [.. effects, _ => RemoveThisBoard()]));

    /// <summary>Once in a battle, in time for a heal to prevent the death.</summary>
    public static Perk InsteadOfDying(Bilingual description, params Effect[] effects) =>
        WhenDying(description, effects) with
        {
            Order = BoardOrder.LastStand,
        };

    /// <summary>
    /// The scope from Perk.Build counts its subject as alive, so IfAlive adds no check and a heal
    /// still reaches a holder that is out of life. Removing the board afterwards makes this happen
    /// once.
    /// </summary>
    public static Perk WhenDying(Bilingual description, params Effect[] effects) =>
        new(description, scope => StandardBoards.IfOutOfLife(scope.Build(effects), RemoveThisBoard()))
        {
            // InsteadOfDying replaces this order with its own, so the two kinds take different
            // places among the boards.
            Order = BoardOrder.Deathbed,
        };

    /// <summary>Makes effects happen to the creature's target, or else to the nearest foe.</summary>
    public static Effect OnFoe(params Effect[] effects) =>
        scope => Try(StandardBoards.KeepOrFindFoe(), scope.AimedAt(Target).Build(effects));

    private static Bilingual Describe(StatChange[] changes) =>
        (
            string.Join(", ", changes.Select(change => change.Description.Ko)),
            string.Join(", ", changes.Select(change => change.Description.En))
        );
}
