/*
 * Draws a core as an item icon. Create binds the core, after which OnUpdateView sets the pictures,
 * level and marks from the core and from what Belongings knows of it. The hero context is
 * separate: it is cleared on initialization and set afterwards through UpdatePresetCount.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a core, with its level and synergy.</summary>
public sealed partial class CoreItemView : ItemIconView<Core>
{
    Label levelText = null!;
    SceneObject questionMark = null!;
    SceneObject lockImage = null!;
    SceneObject equippedMark = null!;
    Image synergyIcon = null!;

    /// <summary>The hero whose slot or list the icon stands in, until the icon is bound anew.</summary>
    public HeroInfo? TargetHeroInfo { get; private set; }

    [ShowsItem]
    public static CoreItemView Create(Core item, SceneObject? parent, ItemViewStyle style) =>
        Create<CoreItemView>(item, parent, style);

    /// <summary>
    /// Only stores the hero and redraws nothing. Call it after Create, since initialization resets
    /// the value to null.
    /// </summary>
    public void UpdatePresetCount(HeroInfo? targetHeroInfo) => TargetHeroInfo = targetHeroInfo;

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        // Drops the hero of the previous binding, so that an icon bound to another core does not
        // keep a stale one.
        TargetHeroInfo = null;
    }

    protected override void OnUpdateView()
    {
        // Read once and used twice, so the question mark and the level text always agree on
        // whether the core is identified.
        var isUnidentified = Belongings.IsUnidentified(Item);
        questionMark.SetActive(isUnidentified);
        levelText.ShowLevel(Item.Level, isUnidentified);
        ItemImage.Sprite = CoreHelper.GetSprite(Item);
        FrameImage.Sprite = EquipHelper.GetFrameSprite(Item.Grade);
        synergyIcon.Sprite = Assets.GetSprite(PreloadAtlas.Synergy, Item.CoreBase.SynergyType);
        lockImage.SetActive(Belongings.HasState(Item, ItemState.Lock));
        equippedMark.SetActive(Belongings.IsWorn(Item));
    }

    [NamesItem]
    static string Name(Core core) => Local.Localize(core.CoreBase.Name);
}
