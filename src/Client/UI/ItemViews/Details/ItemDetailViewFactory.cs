using Vantrel.Connection;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>Opens the right detail popup for any item.</summary>
public static class ItemDetailViewFactory
{
    /// <summary>Opens the popup above everything else, beside the icon that was pressed.</summary>
    public static ComponentView CreateOnFullCoverPanel(IItem? item, SceneObject itemViewTransform, ItemViewStyle style)
    {
        var popup = CreateDetailView(item, UICanvas.Instance.FullCoverPanel, style);
        popup.Object.AlignAvoidOverlap(itemViewTransform, DetailPopup.TargetMargin);
        return popup;
    }

    public static ComponentView CreateDetailView(IItem? item, SceneObject parent, ItemViewStyle style)
    {
        Client.Audio.PlaySound(UISound.ButtonSE);
        return item switch
        {
            Equip equip => EquipItemDetailView.Create(equip, parent, style),
            HeroCard card when card.HasTraits() => CreateStack(card, parent),
            CustomItem box when IsBox(box.Code) => EquipBoxItemDetailView.Create(parent, box, style),
            EquipStone stone => EquipStoneDetailView.Create(parent, stone, style),
            TormentScroll scroll => TormentScrollDetailView.Create(parent, scroll, style),
            PieceOfConquest or PieceOfTalaria or PieceOfBlessing when style.HasFlag(ItemViewStyle.Editable) =>
                CurrencyDetailView.Create(parent, (ICurrencyItem)item, style),
            Artifact artifact => ArtifactDetailView.Create(parent, artifact),
            Core core => CoreItemDetailView.Create(parent, core, style),
            _ => ItemDetailView.Create(item, parent),
        };
    }

    static bool IsBox(CustomItemCode code) =>
        code
            is CustomItemCode.UncommonEquipBox
                or CustomItemCode.ArmorEquipBox
                or CustomItemCode.WeaponEquipBox
                or CustomItemCode.SecretBox
                or CustomItemCode.CoreBox;

    static ItemDetailStackView CreateStack(HeroCard card, SceneObject parent)
    {
        var stack = ItemDetailStackView.Create(parent);
        ItemDetailView.Create(card, stack.Object);
        foreach (var trait in card.GetTraits())
            ItemDetailView.Create(trait, stack.Object);
        return stack;
    }
}
