using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>Opens the detail of an item of the defense screens over the mode's canvas, beside its icon.</summary>
public static class DefenseItemDetailViewFactory
{
    /// <summary>An aura gets its own detail, every other item the mode's item detail; none without the canvas.</summary>
    public static ItemDetailView? CreateOnFullCoverPanel(IItem item, SceneObject anchor)
    {
        if (DefenseUICanvas.Instance is not { } canvas)
            return null;
        ItemDetailView popup =
            item is IDefenseAura
                ? DefenseAuraDetailView.Create(item, canvas.OverlayTransform)
                : DefenseItemDetailView.Create(item, canvas.OverlayTransform);
        popup.Object.AlignAvoidOverlap(anchor, DetailPopup.TargetMargin);
        return popup;
    }
}

/// <summary>The detail of an item in the defense screens: its icon, its name and what it is for.</summary>
public sealed class DefenseItemDetailView : ItemDetailView
{
    public static new DefenseItemDetailView Create(IItem? item, SceneObject parent) =>
        CreateView<DefenseItemDetailView>(TemplatePath.UI, parent, view => view.Item = item);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseItemDetailView view) => ItemDetailView.Layout(view);
}

/// <summary>The detail of an aura, marked with the aura's sign in its corner.</summary>
public sealed class DefenseAuraDetailView : ItemDetailView
{
    public static new DefenseAuraDetailView Create(IItem? item, SceneObject parent) =>
        CreateView<DefenseAuraDetailView>(TemplatePath.UI, parent, view => view.Item = item);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseAuraDetailView view) =>
        ItemDetailView
            .Layout(view)
            .Holding(
                Kit.Icon(Glyph.AutoFix, Sizes.SmallIcon)
                    .Colored(Theme.Purple)
                    .At(Anchor.TopRight, -Sizes.Gap, -Sizes.Gap)
            );
}
