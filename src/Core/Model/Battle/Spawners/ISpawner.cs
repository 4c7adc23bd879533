using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Battle.Spawners;

/// <summary>The stored recipe of one battle entity. Rooms and rankers keep lists of them.</summary>
public interface ISpawner
{
    string BaseCode { get; }
    General.TeamType Team { get; }
    Vector SpawnPosition { get; }
    Vector TargetVector { get; }

    /// <summary>The loot has been rolled.</summary>
    bool IsDropped { get; }
    IEntityBase EntityBase { get; }

    /// <summary>The entity made last; null before the first.</summary>
    Entity? Entity { get; }

    /// <summary>Makes the entity without entering it in the battle; see <see cref="BattleController.SpawnEntity"/>.</summary>
    Entity CreateEntity(BattleController battleController, Entity? owner);

    /// <summary>The stats that the entity would start with; null for a kind that does not fight.</summary>
    Combat? CreateCombat(CombatPreparer combatPreparer);

    /// <summary>
    /// A copy of all that the recipe stores, sharing nothing with it that can change (a frozen hero is shared); the
    /// entity made last stays behind.
    /// </summary>
    ISpawner Copy();

    /// <summary>Mirrors the recipe onto the other side of the map.</summary>
    void SwapTeam();

    /// <summary>The loot of the killed entity, rolled while the sequence is walked and at most once.</summary>
    IEnumerable<IItem> DropItems(DiceCaster diceCaster);
}
