/*
 * Lays out one toggle per synergy beside the sorting and order buttons, and ties the toggles to
 * the filter. Layout makes the toggles from Synergies, and OnInitializeView walks the same
 * sequence again to give each its synergy.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>The strip above the list of cores: synergies and order.</summary>
public sealed class CoreItemFilterBar : FilterBar<CoreItemFilter>
{
    const int Columns = 9;
    const float SortingWidth = 280;

    CoreItemSynergyFilterToggle[] typeToggles = [];

    /// <summary>
    /// Layout and OnInitializeView match toggles to synergies by position alone, so both need the
    /// same order, with the choice of all in front.
    /// </summary>
    static IEnumerable<string> Synergies => DataBase.Instance.SynergyBases.Keys.Prepend(CoreItemFilter.AllSynergies);

    protected override void OnInitializeView()
    {
        foreach (var (toggle, synergy) in typeToggles.Zip(Synergies))
        {
            // Marks the filter's current choice before Initialize attaches the callback, so that
            // showing it does not count as a new choice.
            toggle.Toggle.SetSilently(synergy == Filter.Synergy);
            toggle.Initialize(synergy, Filter, _ => UpdateFilter());
        }
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreItemFilterBar view) =>
        Ui.Row(
            Ui.Grid(Columns, Synergies.Select(_ => Ui.View<CoreItemSynergyFilterToggle>()))
                .Gap(Sizes.TightGap)
                .AsToggleGroup()
                .Grow()
                .IntoAll(out view.typeToggles),
            Ui.Column(view.SortingButton(), view.OrderButton()).Gap(Sizes.TightGap).Width(SortingWidth)
        );
}
