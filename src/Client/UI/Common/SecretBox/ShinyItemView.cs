/*
 * Shows an item by picture, name and coloured light, and opens its details when pressed.
 * ReInitialize stores the item through the base class's Reinitialize, and OnInitializeView fills
 * the parts from it, so the item has to be set first.
 */
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.Common.SecretBox;

/// <summary>The item that has come out of a secret box, in a light of its grade.</summary>
public sealed partial class ShinyItemView : ComponentView
{
    Image image = null!;
    Label nameText = null!;
    Button button = null!;
    ParticleEmitter lightParticleSystem = null!;
    IItem item = null!;

    public void ReInitialize(IItem item) => Reinitialize(() => this.item = item);

    protected override void OnInitializeView()
    {
        // An item that is neither an Equip nor a currency gets no sprite, though its name is still
        // written.
        image.Sprite = item switch
        {
            Equip equip => equip.GetSprite(),
            ICurrencyItem currency => currency.GetSprite(),
            _ => null,
        };
        // Only a currency carries its amount: a count text of 50 adds " x50" to the name.
        nameText.Text =
            ItemDescription.NameOf(item) + (item is ICurrencyItem amount ? $" x{amount.GetCountText()}" : "");
        lightParticleSystem.StartColor = (item as Equip)?.GetDisplayColor() ?? DefaultColor;
        button.Clicked.SetListener(() =>
            ItemDetailViewFactory.CreateOnFullCoverPanel(item, Object, ItemViewStyle.DetailLink)
        );
    }
}
