/*
 * Lets the player pick the equipment for one part of a hero, on the grid and comparison of
 * HeroMountingPanel. GetCandidates narrows the player's items by part, by what other heroes have
 * in their presets and by the hero's own requirements; the two toggles loosen the last two tests.
 * Toggles, sorting and order are saved in Preference, and each change rebuilds the grid through
 * UpdateFilter.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.InventoryViews;

namespace Vantrel.UI.HeroViews;

/// <summary>Chooses the equipment for one part of a hero.</summary>
public sealed partial class HeroMountingEquipPanel : HeroMountingPanel<Equip>
{
    HeroMountingFilterBar filterBar = null!;
    Toggle requiredToggle = null!;
    Toggle presetToggle = null!;
    EquipPart equipPart;

    protected override string Title => HeroInfo.Hero.GetEquipType(equipPart).LocalizeText();

    /// <summary>
    /// The part is set together with the hero because the title, the worn item and the candidates
    /// all depend on both.
    /// </summary>
    public static HeroMountingEquipPanel Push(SceneObject parent, HeroInfo heroInfo, EquipPart equipPart) =>
        ViewStacker.PushView<HeroMountingEquipPanel>(
            parent,
            view => (view.HeroInfo, view.equipPart) = (heroInfo, equipPart)
        );

    protected override void OnCreateView()
    {
        // The base loads the saved sorting into ItemFilter, so it has to run before the filter bar
        // is given that filter.
        base.OnCreateView();
        Remember(requiredToggle, PreferenceKeys.MountingRequired);
        Remember(presetToggle, PreferenceKeys.MountingPreset);
        filterBar.Reinitialize(
            ItemFilter,
            () =>
            {
                Preference.SetInt(PreferenceKeys.MountingSortIndex, ItemFilter.SortingIndex);
                Preference.SetBool(PreferenceKeys.MountingOrder, ItemFilter.IsOrderByDesc);
                UpdateFilter();
            }
        );
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        // Listens to all presets of the hero, so a change in any of them closes the panel.
        foreach (var preset in HeroInfo.EquipPresets)
            preset.SetListener(this, active, _ => Escape());
    }

    protected override Equip? FindMountedItem() => Game.GetItem(HeroInfo.GetMountedEquipId(equipPart)) as Equip;

    protected override IEnumerable<Equip> GetCandidates()
    {
        // With the toggle on nothing is kept out. With it off, a piece in another hero's preset is
        // left out, while one in another preset of this same hero stays on offer.
        var keptOut = presetToggle.IsOn ? [] : GetIdsInOtherPresets();
        return Game
            .ItemInfos.Values.Select(entry => entry.Item)
            .OfType<Equip>()
            .Where(equip => equip.EquipBase.Part == equipPart && !keptOut.Contains(equip.Key))
            .Where(equip => HeroInfo.GetUsingEquipErrors(equip, Game).All(IsTolerated));
    }

    /// <summary>
    /// HeroInfo goes along so that the cell can be drawn for this hero.
    /// </summary>
    protected override TargetItemView<Equip> CreateTargetView(SceneObject parent, Equip item, Action touchedAction) =>
        TargetEquipView.Create(parent, item, HeroInfo, touchedAction);

    /// <summary>
    /// The worn piece keeps the right side whether or not something is selected.
    /// </summary>
    protected override (Equip? Left, Equip? Right) GetComparedItems() => (SelectedItem, MountedItem);

    /// <summary>The hero may grow into a floor or a stat, and another hero may give a piece up.</summary>
    bool IsTolerated(HeroInfo.UsingItemErrorResult error) =>
        requiredToggle.IsOn
        && error is not (HeroInfo.UsingItemErrorResult.NoPermission or HeroInfo.UsingItemErrorResult.InvalidEquipType);

    /// <summary>
    /// Looks only at heroes of the same dungeon type, so a piece used in a different type is not
    /// kept out.
    /// </summary>
    HashSet<string> GetIdsInOtherPresets() =>
        [
            .. Game.GetHeroInfos(HeroInfo.DungeonType)
                .Where(other => other != HeroInfo)
                .SelectMany(other => other.EquipPresets)
                .SelectMany(preset => preset.Values),
        ];

    void Remember(Toggle toggle, string preferenceKey)
    {
        // The saved value is restored before the listener is attached, so restoring it neither
        // writes the preference again nor rebuilds the grid.
        toggle.IsOn = Preference.GetBool(preferenceKey, true);
        toggle.Changed.SetListener(isOn =>
        {
            Preference.SetBool(preferenceKey, isOn);
            UpdateFilter();
        });
    }
}
