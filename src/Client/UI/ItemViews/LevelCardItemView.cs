/*
 * Shows a level card as the portrait of its hero with an upward arrow, and names the card after
 * that hero. The registered entry point drops the requested style and goes through Create, so the
 * icon looks the same wherever it is shown.
 */
using Vantrel.Art;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Consumable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a level card: the hero that it raises. It takes no taps or drags.</summary>
public sealed class LevelCardItemView : ItemIconView<LevelCard>
{
    /// <summary>
    /// With style None the icon keeps the normal size of 190, even where the caller asked for the
    /// small one.
    /// </summary>
    public static LevelCardItemView Create(LevelCard item, SceneObject? parent) =>
        Create<LevelCardItemView>(item, parent, ItemViewStyle.None);

    /// <summary>A level card's icon takes no style.</summary>
    [ShowsItem]
    static LevelCardItemView Show(LevelCard item, SceneObject? parent, ItemViewStyle style) => Create(item, parent);

    protected override void OnUpdateView()
    {
        FrameImage.Sprite = EquipHelper.GetFrameSprite(EquipGrade.Uncommon);
        ItemImage.Sprite = Assets.GetSprite(
            PreloadAtlas.Portrait,
            Belongings.PortraitName(Item.HeroCode, DungeonType.Stage)
        );
    }

    /// <summary>
    /// The arrow covers the lower right corner, 0.4 of the icon in each direction.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(LevelCardItemView view) =>
        PortraitIcon(view, IconKit.Mark(Glyph.ArrowUpBold, Theme.Good).Over(0.6f, 0.02f, 1, 0.42f));

    [NamesItem]
    static string Name(LevelCard card) => Local.Localize(DataBase.GetEntityBase<HeroBase>(card.HeroCode).Name);
}
