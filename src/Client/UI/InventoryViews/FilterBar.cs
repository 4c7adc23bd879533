/*
 * Binds two buttons to a sorting filter and reports changes to the owner. A click changes Filter
 * and calls UpdateFilter, which redraws the bar and then runs the owner's action. A derived bar
 * must call both SortingButton and OrderButton in its layout, because OnCreateView and
 * OnUpdateView use the fields that they fill.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.InventoryViews;

/// <summary>The strip above a list that edits its filter. Every kind has the buttons for the order and its direction.</summary>
public abstract class FilterBar<TFilter> : ComponentView
    where TFilter : SortingFilter
{
    Button sortingButton = null!;
    Label sortingText = null!;
    Button orderButton = null!;
    Switcher orderSwitcher = null!;
    Action? onUpdateAction;

    protected TFilter Filter { get; private set; } = null!;

    /// <param name="updateAction">Runs after every change, for the owner to redraw its list.</param>
    public void Reinitialize(TFilter filter, Action? updateAction) =>
        Reinitialize(() => (Filter, onUpdateAction) = (filter, updateAction));

    /// <summary>
    /// Code that changes the filter by other means needs this call and not just UpdateView, which
    /// would leave the owner's list as it was.
    /// </summary>
    public void UpdateFilter()
    {
        UpdateView();
        onUpdateAction?.Invoke();
    }

    protected override void OnCreateView()
    {
        // The handlers read Filter at the click, so a filter given by a later Reinitialize is used
        // without attaching them again.
        sortingButton.Clicked.SetListener(() =>
        {
            Filter.AddSortingIndex();
            UpdateFilter();
        });
        orderButton.Clicked.SetListener(() =>
        {
            Filter.IsOrderByDesc = !Filter.IsOrderByDesc;
            UpdateFilter();
        });
    }

    protected override void OnUpdateView()
    {
        sortingText.Text = Filter.GetCurrentSortingLocalizedName();
        orderSwitcher.IsOn = Filter.IsOrderByDesc;
    }

    protected SceneObject SortingButton() =>
        Kit.Button(Tone.Plain, Kit.Small().Into(out sortingText))
            .Height(Sizes.Touch)
            .MinWidth(0)
            .Into(out sortingButton);

    /// <summary>
    /// The switcher takes the icon for on first and the one for off second, so on must stand for
    /// descending, as OnUpdateView sets it.
    /// </summary>
    protected SceneObject OrderButton()
    {
        var descending = Kit.Icon(Glyph.ArrowDownBold);
        var ascending = Kit.Icon(Glyph.ArrowUpBold);
        return Kit.Button(Tone.Plain, descending, ascending)
            .Pad(Sizes.SmallRadius, 0, Sizes.SmallRadius, Sizes.TightGap)
            .Height(Sizes.Touch)
            .MinWidth(Sizes.Touch)
            .With(new Switcher(descending, ascending))
            .Into(out orderButton)
            .Into(out orderSwitcher);
    }
}
