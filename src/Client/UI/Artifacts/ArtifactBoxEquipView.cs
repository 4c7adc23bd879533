/*
 * Shows one boxed piece together with a button that asks the hub to take it out. The press changes
 * nothing in the view itself: ArtifactBoxPanel rebuilds its cells when an update finds that the
 * boxed pieces differ from those it drew.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Artifacts;

/// <summary>A piece that lies in the artifact box, with a button that takes it out.</summary>
public sealed class ArtifactBoxEquipView : ComponentView
{
    SceneObject itemContainer = null!;
    Button outEquipButton = null!;

    /// <summary>
    /// Set by Create before the view is handed back, and read by both the item drawing and the
    /// button.
    /// </summary>
    public Equip Equip { get; private set; } = null!;

    public static ArtifactBoxEquipView Create(SceneObject parent, Equip equip) =>
        CreateView<ArtifactBoxEquipView>(TemplatePath.UI, parent, view => view.Equip = equip);

    /// <summary>
    /// The key is read when the button is pressed, and the task is not awaited, so the handler
    /// returns before the hub has answered.
    /// </summary>
    protected override void OnCreateView() =>
        outEquipButton.Clicked.SetListener(() => Client.GameHub.OutArtifactBoxEquip(Equip.Key).Forget());

    protected override void OnInitializeView() =>
        ItemViewFactory.Replace(Equip, itemContainer, ItemViewStyle.DetailLink);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactBoxEquipView view) =>
        Ui.Stack(
            Ui.Stack().Into(out view.itemContainer),
            Ui.Stack(Kit.Medal(Glyph.MinusThick, Theme.Red, Sizes.Icon))
                .Size(Sizes.SmallButton)
                .At(Anchor.TopRight, Sizes.WideGap, Sizes.WideGap)
                .Pressable()
                .Into(out view.outEquipButton)
        );
}
