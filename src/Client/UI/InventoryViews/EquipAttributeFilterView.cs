/*
 * Shows one attribute as a button that switches its part of the filter on or off. The filter holds
 * the real state: a press writes the opposite of what is shown, OnUpdateView reads it back into
 * the switcher, and the caller's callback is then told.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>One attribute of the filter popup.</summary>
public sealed class EquipAttributeFilterView : ComponentView
{
    Button button = null!;
    Image attributeImage = null!;
    Label attributeText = null!;
    Switcher switcher = null!;
    EquipAttributeBase attributeBase = null!;
    ItemFilter itemFilter = null!;

    public static EquipAttributeFilterView Create(
        SceneObject parent,
        EquipAttributeBase equipAttributeBase,
        ItemFilter itemFilter,
        Action? touchedAction
    ) =>
        CreateView<EquipAttributeFilterView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.attributeBase, view.itemFilter) = (equipAttributeBase, itemFilter);
                // Attached here and not in a lifecycle method, because touchedAction is known only
                // to this initializer and is not kept in a field.
                view.button.Clicked.SetListener(() =>
                {
                    // A lit button writes false and an unlit one true.
                    itemFilter.SetAttributeFilter(equipAttributeBase, !view.switcher.IsOn);
                    // Refreshes this cell before the callback runs, so the callback finds it
                    // already up to date.
                    view.OnUpdateView();
                    touchedAction?.Invoke();
                });
            }
        );

    protected override void OnInitializeView()
    {
        // Title and picture depend only on the attribute, so they are set once and left out of
        // OnUpdateView.
        attributeText.Text = Local.Localize(attributeBase.Title);
        attributeImage.Sprite = EquipHelper.GetSprite(attributeBase);
    }

    /// <summary>
    /// Relies on the filter having an entry for this attribute, with true meaning that it is
    /// switched on.
    /// </summary>
    protected override void OnUpdateView() => switcher.IsOn = itemFilter.AttributeBases[attributeBase];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipAttributeFilterView view) =>
        FilterKit
            .LitButton(
                Ui.Icon(Sizes.Icon).Into(out view.attributeImage),
                Kit.Small().Left().Grow().Into(out view.attributeText)
            )
            .Into(out view.button)
            .Into(out view.switcher);
}
