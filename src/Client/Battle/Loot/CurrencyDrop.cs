/*
 * Dresses a LootDrop as a currency: Create passes its arguments to the shared factory, and
 * OnInitializeView picks sprite and sound by the item.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.Presentation;

namespace Vantrel.Battle.Loot;

/// <summary>A currency other than gold on the field.</summary>
public sealed class CurrencyDrop : LootDrop
{
    public static CurrencyDrop Create(
        Vector2 position,
        LootItem lootItem,
        SceneObject parent,
        Action willAddBagAction
    ) => Create<CurrencyDrop>(position, lootItem, parent, willAddBagAction);

    protected override void OnInitializeView()
    {
        // The item must be an ICurrencyItem, or this cast throws.
        var currency = (ICurrencyItem)Item;
        SpriteRenderer.Sprite = Assets.GetSprite(PreloadAtlas.Item, currency.Key);
        // Plays as the drop is set up, whereas EquipDrop waits for the landing.
        Client.Audio.PlaySound(CurrencyHelper.GetUISound(currency));
        base.OnInitializeView();
    }

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(CurrencyDrop view) => view.Build(1.1f);
}
