/*
 * Lets the player pick a core for one hero, on the grid and comparison that HeroMountingPanel
 * supplies. It adds only what is particular to cores: where the candidates come from, which one is
 * worn and when to close. Push must set HeroInfo, since the overrides read it.
 */
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.HeroViews;

/// <summary>Chooses a hero's core among those of its synergies.</summary>
public sealed class HeroMountingCorePanel : HeroMountingPanel<Core>
{
    protected override string Title => Local.Format("코어");

    public static HeroMountingCorePanel Push(SceneObject parent, HeroInfo heroInfo) =>
        ViewStacker.PushView<HeroMountingCorePanel>(parent, view => view.HeroInfo = heroInfo);

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        HeroInfo.SetListener(
            this,
            active,
            change =>
            {
                // A change of the used core means that the mounting has taken effect, so the panel
                // closes; other changes of the hero leave it open.
                if (change.Key == nameof(HeroInfo.UsingCore))
                    Escape();
            }
        );
    }

    protected override Core? FindMountedItem() => HeroInfo.GetUsingCore(Game);

    protected override IEnumerable<Core> GetCandidates() =>
        Game
            .ItemInfos.Values.Where(entry => entry.HasState(ItemState.Core))
            .Select(entry => entry.Item)
            .OfType<Core>()
            .Where(core => HeroInfo.AllowsUseItem(core, Game));

    protected override TargetItemView<Core> CreateTargetView(SceneObject parent, Core item, Action touchedAction) =>
        TargetCoreView.Create(parent, item, HeroInfo, touchedAction);

    /// <summary>
    /// With nothing selected the worn core stands on the right; a selection takes that side and
    /// moves the worn core to the left.
    /// </summary>
    protected override (Core? Left, Core? Right) GetComparedItems() =>
        SelectedItem is null ? (null, MountedItem) : (MountedItem, SelectedItem);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroMountingCorePanel view) => view.Sheet();
}
