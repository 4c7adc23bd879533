using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.ItemViews;

/// <summary>Makes the right icon for any item.</summary>
public static class ItemViewFactory
{
    public static IItemView Create(IItem? item, SceneObject? parent, ItemViewStyle style) =>
        item switch
        {
            EquipStone stone => EquipStoneItemView.Create(stone, parent, style),
            LevelCard card => LevelCardItemView.Create(card, parent),
            HeroCard card => HeroCardItemView.Create(card, parent, style),
            Trait trait => TraitItemView.Create(trait, parent, style),
            Potion potion => PotionItemView.Create(potion, parent, style),
            Equip equip => EquipItemView.Create(equip, parent, style),
            EquipDice dice => EquipDiceItemView.Create(dice, parent, style),
            PieceOfNepenthes piece when style.HasFlag(ItemViewStyle.Editable) => PieceOfNepenthesItemView.Create(
                piece,
                parent,
                style
            ),
            ICurrencyItem currency => CurrencyItemView.Create(currency, parent, style),
            CustomItem custom => CustomItemView.Create(custom, parent, style),
            Skin skin => SkinItemView.Create(skin, parent, style),
            TormentScroll scroll => TormentScrollItemView.Create(scroll, parent, style),
            TormentScrollDice dice => TormentScrollDiceItemView.Create(dice, parent, style),
            Artifact artifact => ArtifactItemView.Create(artifact, parent, style),
            Core core => CoreItemView.Create(core, parent, style),
            CoreDice dice => CoreDiceItemView.Create(dice, parent, style),
            _ => BlankItemView.Create(parent),
        };

    /// <summary>Makes the icon the only child of a holder.</summary>
    public static IItemView Replace(IItem? item, SceneObject holder, ItemViewStyle style)
    {
        Assets.ReleaseChildren(holder);
        return Create(item, holder, style);
    }
}
