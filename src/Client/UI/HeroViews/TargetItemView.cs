/*
 * Shows an item that a hero could take and how the hero's points would change. A derived class
 * builds its layout with Cell, draws the icon in ShowIcon and describes the hero with the item in
 * Simulate. Each update compares the points of the present spawner with those of the simulated one
 * and shows the two differences as arrows.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

/// <summary>An item offered to a hero, with arrows for what it would do to the offensive and defensive points.</summary>
public abstract partial class TargetItemView<T> : ComponentView
    where T : class, IStorableItem
{
    SceneObject requiredImage = null!;
    Image offensiveIcon = null!;
    Image defenciveIcon = null!;
    SceneObject selectionFrame = null!;
    Button button = null!;

    public T Item { get; private set; } = null!;

    /// <summary>
    /// The frame's visibility is the only store of the selection.
    /// </summary>
    public bool IsSelected
    {
        get => selectionFrame.IsActive;
        set => selectionFrame.SetActive(value);
    }

    protected HeroInfo HeroInfo { get; private set; } = null!;

    protected static TView Create<TView>(SceneObject parent, T item, HeroInfo heroInfo, Action? touchedAction)
        where TView : TargetItemView<T> =>
        CreateView<TView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.Item, view.HeroInfo) = (item, heroInfo);
                // Needs the layout to be built already, since Cell binds the button.
                view.button.Clicked.SetListener(touchedAction);
            }
        );

    protected abstract void ShowIcon();

    /// <summary>The hero as it would be with the item.</summary>
    protected abstract HeroSpawner Simulate(HeroSpawner present);

    protected override void OnUpdateView()
    {
        ShowIcon();
        // The use check counts only for a hero in battle; outside battle no item is barred.
        var isBarred = HeroInfo.IsInBattle() && !HeroInfo.AllowsUseItem(Item, Client.Game);
        // A barred item skips the simulation, and its zero changes hide both arrows, leaving the
        // alert.
        var (offensive, defensive) = isBarred ? (Fixed.Zero, Fixed.Zero) : GetPointChanges();
        requiredImage.SetActive(isBarred);
        ShowChange(offensiveIcon, offensive);
        ShowChange(defenciveIcon, defensive);
    }

    static void ShowChange(Image arrow, Fixed change)
    {
        var isGain = change >= Fixed.Zero;
        // Hides the whole pill, glyph included, when the points stay the same.
        arrow.Object.Parent!.SetActive(change != Fixed.Zero);
        arrow.Sprite = Glyphs.Get(isGain ? Glyph.ArrowUpBold : Glyph.ArrowDownBold);
        arrow.Color = isGain ? ColorHelper.SoftGreen : ColorHelper.SoftRed;
    }

    (Fixed Offensive, Fixed Defensive) GetPointChanges()
    {
        // Both sides start from this one spawner, so they differ only by the item.
        var present = SpawnerFactory.CreateHeroSpawner(HeroInfo, Client.Game);
        var (before, after) = (
            EquipMountingInfoView.GetPoints(present),
            EquipMountingInfoView.GetPoints(Simulate(present))
        );
        // After minus before makes a gain positive: 120 points becoming 100 give -20 and a red
        // arrow down.
        return (after.Offensive - before.Offensive, after.Defensive - before.Defensive);
    }
}
