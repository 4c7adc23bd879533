/*
 * Draws one selectable cell, either for a torment scroll or for the choice of none. Create stores
 * the scroll and the callback, OnInitializeView derives the look from whether the scroll is null,
 * and a tap hands that same scroll, or null, to the callback. The cell keeps no selection itself;
 * that is up to its creator.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>A torment scroll to tap, or the cell that stands for none.</summary>
public sealed class CollectionTormentScrollItemView : ComponentView
{
    Image tormentScrollImage = null!;
    Image frame = null!;
    Label levelText = null!;
    SceneObject emptyFrame = null!;
    Button button = null!;
    TormentScroll? tormentScroll;
    Action<TormentScroll?>? touchedAction;
    /// <summary>
    /// Matters only for a cell without a scroll, where it decides whether the cancel icon appears.
    /// </summary>
    bool isHasFrame;

    public static CollectionTormentScrollItemView Create(
        SceneObject parent,
        bool isHasFrame,
        TormentScroll? tormentScroll,
        Action<TormentScroll?>? touchedAction
    ) =>
        CreateView<CollectionTormentScrollItemView>(
            TemplatePath.UI,
            parent,
            view =>
                (view.isHasFrame, view.tormentScroll, view.touchedAction) = (isHasFrame, tormentScroll, touchedAction)
        );

    protected override void OnCreateView() => button.Clicked.SetListener(() => touchedAction?.Invoke(tormentScroll));

    protected override void OnInitializeView()
    {
        var isEmpty = tormentScroll is null;
        // A cell without a scroll borrows the level 1 sprite and greys it on the next line, so the
        // two must stay together to tell it from a real level 1 scroll.
        tormentScrollImage.Sprite = TormentScrollSprites.Get(tormentScroll?.Level ?? 1);
        tormentScrollImage.Color = isEmpty ? Theme.Grey : Color.White;
        frame.Sprite = Skins.Frame(isEmpty ? Theme.Button : Theme.Red);
        emptyFrame.SetActive(isEmpty && isHasFrame);
        levelText.SetActive(!isEmpty);
        // A null scroll formats as empty text, so this needs no check of its own.
        levelText.Text = $"{tormentScroll?.Level}";
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CollectionTormentScrollItemView view) =>
        Kit.Cell(
                Kit.CellIcon().Into(out view.tormentScrollImage),
                Kit.Icon(Glyph.Cancel, Sizes.Touch).Into(out view.emptyFrame),
                Kit.CellCount().Into(out view.levelText)
            )
            .Pressable()
            .Into(out view.frame)
            .Into(out view.button);
}
