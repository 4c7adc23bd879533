using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Item.Castable;

/// <summary>Rolls one trait of at most a number of points.</summary>
public sealed class TraitDice(int stage, int point) : ICastableItem
{
    public int Stage { get; } = stage;

    /// <summary>The most points that the trait may have; 0 derives the limit from the stage.</summary>
    public int Point { get; } = point;

    private int Ceiling =>
        Point != 0 ? Point
        : Stage == 0 ? TraitBase.MaxTraitPoint
        : (Stage - 1) / DataBase.MaxStage * 3 + 2;

    public IItem Copy() => new TraitDice(Stage, Point);

    public IEnumerable<IItem> CastItems(DiceCaster caster)
    {
        yield return Cast(caster.Random);
    }

    public Trait Cast(CoreRandom random)
    {
        var record =
            DataBase.Instance.TraitBases.Values.Where(trait => trait.Point <= Ceiling).GetRandomItem(random)
            ?? throw new InvalidOperationException($"[TraitDice] Not Found TraitBase Point:{Ceiling}");
        return new Trait(record.Code);
    }
}
