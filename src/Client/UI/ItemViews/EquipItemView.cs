/*
 * Redraws an equipment icon from its item and the player's belongings. Initializing clears the
 * target hero, activation ties the redraw to the item's enchanted keys, and OnUpdateView sets the
 * pictures and marks. UpdatePresetCount can also be called from outside with a hero, which
 * refreshes only the preset mark. An unidentified item shows a question mark in place of its
 * quality bar.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a piece of equipment, with its level, its quality and the marks of where it is kept.</summary>
public sealed partial class EquipItemView : ItemIconView<Equip>
{
    /// <summary>
    /// The quality that fills the bar: 99 gives 99 / 99 = 1, and 33 gives a third.
    /// </summary>
    const float TopQuality = 99;
    const float QualityBackAlpha = 0.7f;
    const float EtherealPictureAlpha = 0.5f;
    const float EtherealFrameAlpha = 0.4f;

    Label levelText = null!;
    SceneObject questionMark = null!;
    SceneObject presetIcon = null!;
    SceneObject lockImage = null!;
    SceneObject stashIcon = null!;
    SceneObject collectedIcon = null!;
    SceneObject qualityBar = null!;
    Image qualityBackImage = null!;
    Image qualityFillImage = null!;
    /// <summary>
    /// Null lets the presets of every hero count for the mark.
    /// </summary>
    HeroInfo? targetHeroInfo;

    /// <summary>The equipment that the icon was made with, whatever it shows now.</summary>
    public Equip Equip { get; private set; } = null!;

    [ShowsItem]
    public static EquipItemView Create(Equip item, SceneObject? parent, ItemViewStyle style)
    {
        var view = Create<EquipItemView>(item, parent, style);
        // Set only after the base Create has returned, so the methods that draw the icon go by
        // Item and not by this property.
        view.Equip = item;
        return view;
    }

    /// <summary>Names the hero whose own presets do not count for the preset mark, until the icon is bound anew.</summary>
    public void UpdatePresetCount(HeroInfo? targetHeroInfo)
    {
        this.targetHeroInfo = targetHeroInfo;
        UpdatePresetCount();
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        targetHeroInfo = null;
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Item.EnchantedKeys.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var isUnidentified = Belongings.IsUnidentified(Item);
        questionMark.SetActive(isUnidentified);
        levelText.ShowLevel(Item.Level, isUnidentified);
        qualityBar.SetActive(!isUnidentified);
        qualityFillImage.Color = EquipHelper.GetDisplayColor(Item.Grade);
        qualityBackImage.Color = qualityFillImage.Color.WithAlpha(QualityBackAlpha);
        qualityFillImage.FillAmount = Item.CalculateQuality() / TopQuality;

        ItemImage.Sprite = EquipHelper.GetSprite(Item);
        // Both alphas are written back to 1 for ordinary items, because an icon that is bound anew
        // may have shown an ethereal one before.
        ItemImage.Alpha = Item.IsEthereal ? EtherealPictureAlpha : 1;
        FrameImage.Sprite = EquipHelper.GetFrameSprite(Item.Grade);
        FrameImage.Alpha = Item.IsEthereal ? EtherealFrameAlpha : 1;

        lockImage.SetActive(Belongings.HasState(Item, ItemState.Lock));
        stashIcon.SetActive(Belongings.HasState(Item, ItemState.Stash));
        collectedIcon.SetActive(Belongings.HasState(Item, ItemState.Collected));
        UpdatePresetCount();
    }

    /// <summary>
    /// The mark shows if at least one hero other than the target has the item in a preset; if only
    /// the target has, it stays hidden.
    /// </summary>
    void UpdatePresetCount() =>
        presetIcon.SetActive(Belongings.HeroesWithPreset(Item).Any(hero => hero != targetHeroInfo));

    [NamesItem]
    static string Name(Equip equip) => EquipHelper.LocalizeNameText(equip);

    [AnnouncesItem]
    static string Announce(Equip equip) =>
        ToastBox.Gained(EquipHelper.LocalizeNameText(equip).AddColorTag(EquipHelper.GetDisplayColor(equip.Grade)));
}
