/*
 * Wraps the icon of one core and replaces the icon's own click with the action given to Create,
 * which receives the core.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.ItemViews.CoreForge;

/// <summary>A core that a tap moves into or out of a synthesis.</summary>
public sealed class CoreMaterialView : ComponentView
{
    SceneObject itemContainer = null!;
    Action<Core>? clickAction;

    public Core Core { get; private set; } = null!;

    public static CoreMaterialView Create(SceneObject parent, Core core, Action<Core>? clickAction) =>
        CreateView<CoreMaterialView>(
            TemplatePath.UI,
            parent,
            view => (view.Core, view.clickAction) = (core, clickAction)
        );

    /// <summary>
    /// Core must be set by now, as the icon is built from it. The action is read at the tap, and a
    /// null one makes the tap do nothing.
    /// </summary>
    protected override void OnCreateView() =>
        ItemViewFactory
            .Create(Core, itemContainer, ItemViewStyle.None)
            .SetOverriddenClickEvent(_ => clickAction?.Invoke(Core));

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreMaterialView view) => Ui.Stack().Into(out view.itemContainer);
}
