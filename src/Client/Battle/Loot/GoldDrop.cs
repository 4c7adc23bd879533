/*
 * Puts a coin on the field by handing LootDrop a coin picture with sides of 0.8, and adds two
 * sounds to its course: one as the view is initialized, one when the flight to the pocket has
 * ended.
 */
using Vantrel.Battle.EffectViews;
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Item;

namespace Vantrel.Battle.Loot;

/// <summary>A coin on the field.</summary>
public sealed class GoldDrop : LootDrop
{
    public static GoldDrop Create(Vector2 position, LootItem lootItem, SceneObject parent, Action willAddBagAction) =>
        Create<GoldDrop>(position, lootItem, parent, willAddBagAction);

    protected override void OnInitializeView()
    {
        Client.Audio.PlaySound(UISound.GoldDropSE);
        base.OnInitializeView();
    }

    protected override void OnPocketed() => Client.Audio.PlaySound(UISound.GetGoldSE);

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(GoldDrop view) => view.Build(0.8f, EffectArt.Coin);
}
