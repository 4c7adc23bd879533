/*
 * Wraps a trait's item view in a cell that can move between two containers without being rebuilt.
 * The frame marks a trait the hero does not have, and a click goes to the callback given to
 * Create.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>A trait that moves between the list and the hero's selection.</summary>
public sealed class TraitDeckItemView : ComponentView
{
    SceneObject frame = null!;
    SceneObject iconHolder = null!;
    Trait trait = null!;
    /// <summary>
    /// Receives the trait and this cell's object, so the handler knows where on the screen the
    /// click belongs.
    /// </summary>
    Action<Trait, SceneObject> overriddenClickEvent = null!;

    public static TraitDeckItemView Create(
        SceneObject parent,
        Trait trait,
        bool isHasTrait,
        Action<Trait, SceneObject> overriddenClickEvent
    ) =>
        CreateView<TraitDeckItemView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.trait, view.overriddenClickEvent) = (trait, overriddenClickEvent);
                view.frame.SetActive(!isHasTrait);
            }
        );

    /// <summary>
    /// Puts the cell last in its new container. Parent and flag must agree, since the frame follows
    /// the flag alone.
    /// </summary>
    public void SetParent(SceneObject parent, bool isHasTrait)
    {
        Object.SetParent(parent);
        Object.MoveToLast();
        frame.SetActive(!isHasTrait);
    }

    protected override void OnInitializeView() =>
        ItemViewFactory
            .Replace(trait, iconHolder, ItemViewStyle.Editable)
            .SetOverriddenClickEvent(_ => overriddenClickEvent(trait, Object));

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TraitDeckItemView view) =>
        Ui.Stack(Ui.Image(Skins.Card).Fill(-Sizes.Outline).Into(out view.frame), Ui.Stack().Into(out view.iconHolder))
            .Size(Sizes.ItemCell);
}
