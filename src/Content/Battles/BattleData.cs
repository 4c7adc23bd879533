/*
 * Registers the battle content through a single CombatCatalog wrapped around the given builder.
 * Add enters the shared death, rollback and held boards itself, then passes the same catalog to
 * each content class in turn.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Content.Battles;

/// <summary>Everything that fights, and the places where it does.</summary>
internal static class BattleData
{
    public static void Add(ContentBuilder content)
    {
        var catalog = new CombatCatalog(content);
        catalog.AddBoard(StandardBoards.DeathCode, Combat.AIGroup, BoardOrder.Death, StandardBoards.Death);
        catalog.AddBoard(
            StandardBoards.RollbackCode,
            Combat.SpecialGroup,
            BoardOrder.Rollback,
            StandardBoards.Rollback
        );
        // Held has order 1150, between Rollback at 1100 and Skill at 1300, so it runs before
        // skills and attacks.
        catalog.AddBoard(StandardBoards.HeldCode, Combat.SpecialGroup, BoardOrder.Held, StandardBoards.Held);
        Synergies.AddTo(catalog);
        Traits.AddTo(catalog);
        Heroes.AddTo(catalog);
        Skins.AddTo(catalog);
        Monsters.AddTo(catalog);
        BossSkills.AddTo(catalog);
        CoreSpirits.AddTo(catalog);
        Stages.AddTo(catalog);
        WorldBosses.AddTo(catalog);
        Tower.AddTo(catalog);
    }
}
