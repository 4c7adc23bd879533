/*
 * Supplies the equipment for the catalogue page that ItemBookPanel builds. MakeSamples casts one
 * showpiece for each equipment base through CastBest, while MakeGrant rolls a new piece of the
 * same base and grade for the current difficulty and stage. The piece asked for can therefore
 * differ from the one on show.
 */
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.EquipBookViews;

/// <summary>Every piece of equipment at its best.</summary>
public sealed class EquipBookPanel : ItemBookPanel<Equip>
{
    const int EveryAttribute = int.MaxValue;

    /// <summary>
    /// Ordinal comparison keeps the order the same whatever the player's culture.
    /// </summary>
    protected override IEnumerable<Equip> MakeSamples() =>
        DataBase.Instance.EquipBases.Values.OrderBy(record => record.Code, StringComparer.Ordinal).Select(CastBest);

    protected override IItem MakeGrant(Equip sample) =>
        EquipDice.CastEquip(
            sample.EquipBase,
            sample.Grade,
            Client.Game.Dungeon.Difficult,
            Client.Game.Stage,
            RandomGenerator.CreateRandom()
        );

    static Equip CastBest(EquipBase record)
    {
        var luckiest = new DummyRandom([int.MaxValue]);
        // A unique base keeps its own grade, while any other is cast as Epic whatever its record
        // says, with explicit attribute arguments.
        return record.Grade.IsUnique()
            ? EquipDice.CastEquip(record, record.Grade, DifficultyInfo.Normal, record.DropEnd, luckiest)
            : EquipDice.CastEquip(
                record,
                EquipGrade.Epic,
                DifficultyInfo.Normal,
                record.DropEnd,
                luckiest,
                EveryAttribute,
                EveryAttribute / 2
            );
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipBookPanel view) => Book(view, "장비도감");
}
