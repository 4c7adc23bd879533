using Vantrel.Model.Battle.Components;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle.Spawners;

/// <summary>Makes an entity that only serves its owner: it takes the owner's size and has neither stats nor loot.</summary>
public abstract class AttendantSpawner : Spawner
{
    protected AttendantSpawner() { }

    protected AttendantSpawner(string baseCode, TeamType team, Vector spawnPosition, Vector targetVector)
        : base(baseCode, team, spawnPosition, targetVector) { }

    protected AttendantSpawner(AttendantSpawner source)
        : base(source) { }

    /// <summary>Always false, whatever was stored.</summary>
    public sealed override bool IsDropped
    {
        get => false;
        set { }
    }

    public sealed override Combat? CreateCombat(CombatPreparer combatPreparer) => null;

    public sealed override IEnumerable<IItem> DropItems(DiceCaster diceCaster) => [];

    protected override void Build(Entity entity)
    {
        if (entity.General.Owner is { } owner)
            entity.General.AdjustScaleRate(owner.General.GetAdjustedScaleRate());
        entity.General.HoldPosition(SpawnPosition);
    }
}
