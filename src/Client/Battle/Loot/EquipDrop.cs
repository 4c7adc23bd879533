/*
 * Dresses a LootDrop as a piece of equipment. OnInitializeView sets its look before the base
 * continues the setup, and OnLanded adds the grade's sound and beam. The fall, the landing and the
 * pickup are driven by the base class, which this one adjusts through overrides.
 */
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;

namespace Vantrel.Battle.Loot;

/// <summary>A piece of equipment on the field. Once it has landed it stands in a beam of its grade.</summary>
public sealed class EquipDrop : LootDrop
{
    const float EtherealAlpha = 0.5f;

    protected override float FallSeconds => 1.5f;

    /// <summary>
    /// Throws if the item is not an Equip, so this class suits equipment loot alone.
    /// </summary>
    Equip Equip => (Equip)Item;

    public static EquipDrop Create(Vector2 position, LootItem lootItem, SceneObject parent, Action willAddBagAction) =>
        Create<EquipDrop>(position, lootItem, parent, willAddBagAction);

    protected override void OnInitializeView()
    {
        SpriteRenderer.Sprite = EquipHelper.GetSprite(Equip);
        // An ethereal piece is drawn at half opacity.
        SpriteRenderer.Alpha = Equip.IsEthereal ? EtherealAlpha : 1;
        base.OnInitializeView();
    }

    protected override void OnLanded()
    {
        // Grade None has no sound, yet it still gets a beam below.
        if (GetLandingSound(Equip.Grade) is { } sound)
            Client.Audio.PlaySound(sound);
        // The beam takes its order from the sprite's sorting order, so the two are layered
        // together among other drops.
        LootBeam.Create(Equip.Grade, Object).UpdateOrder(SpriteRenderer.SortingOrder);
    }

    // It flies on its own layer, so that it stays inside its beam.
    protected override void OnTakeOff() { }

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(EquipDrop view) => view.Build(1.5f);

    /// <summary>
    /// Legendary and Set share a sound. A grade not listed throws, so a new one needs an entry here
    /// before it can land.
    /// </summary>
    static UISound? GetLandingSound(EquipGrade grade) =>
        grade switch
        {
            EquipGrade.None => null,
            EquipGrade.Common => UISound.NormalDropSE,
            EquipGrade.Uncommon => UISound.UncommonDropSE,
            EquipGrade.Rare => UISound.RareDropSE,
            EquipGrade.Epic => UISound.EpicDropSE,
            EquipGrade.Legendary or EquipGrade.Set => UISound.LegendaryDropSE,
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };
}
