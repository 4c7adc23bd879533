using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of the player's own pieces of nepenthes. Its count follows what the player holds.</summary>
public sealed class PieceOfNepenthesItemView : ItemIconView<PieceOfNepenthes>
{
    PieceOfNepenthes? held;

    public static PieceOfNepenthesItemView Create(PieceOfNepenthes item, SceneObject? parent, ItemViewStyle style) =>
        Create<PieceOfNepenthesItemView>(item, parent, style);

    /// <summary>Only where pieces are placed does the icon follow what the player holds; elsewhere it is a currency's.</summary>
    [ShowsItem]
    static IItemView Show(PieceOfNepenthes item, SceneObject? parent, ItemViewStyle style) =>
        style.HasFlag(ItemViewStyle.Editable)
            ? Create(item, parent, style)
            : CurrencyItemView.Create(item, parent, style);

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        held = null;
    }

    protected override void OnActiveView(bool active) =>
        Client.Game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key != Item.Key)
                    return;
                held = new PieceOfNepenthes(Client.Game.GetCurrencyCount(Item.Key));
                UpdateView();
            }
        );

    protected override void OnUpdateView()
    {
        CountText.Text = CurrencyHelper.GetCountText(held ?? Item, true);
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, Item.Key);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(PieceOfNepenthesItemView view) => Icon(view);
}
