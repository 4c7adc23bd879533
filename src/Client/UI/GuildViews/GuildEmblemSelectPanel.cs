/*
 * Lets the player pick an emblem's symbol and colour. Push supplies the current pair, Choose
 * changes one half of it according to the open tab, and Draw rebuilds the grid after each change.
 * Only Select reports the pair back; closing or escaping drops it.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.GuildViews;

/// <summary>The emblem picker: ten symbols on one tab, ten colours on the other.</summary>
public sealed partial class GuildEmblemSelectPanel : ComponentView, IEscapable
{
    public void Escape() => ViewStacker.PopView(this);

    const int Choices = 10;
    /// <summary>
    /// Empty cells that complete the last row; they depend on Choices and on the layout's Columns.
    /// </summary>
    const int Fillers = 2;

    SceneObject grid = null!;
    Toggle markToggle = null!;
    Toggle frameToggle = null!;
    Button selectButton = null!;
    Button closeButton = null!;
    int emblemMark;
    int emblemFrame;
    SelectType type = SelectType.Mark;
    Action<int, int>? completedAction;

    public enum SelectType
    {
        Mark,
        Frame,
    }

    public static GuildEmblemSelectPanel Push(
        SceneObject parent,
        int mark,
        int frame,
        Action<int, int>? completedAction
    ) =>
        ViewStacker.PushView<GuildEmblemSelectPanel>(
            parent,
            view => (view.emblemMark, view.emblemFrame, view.completedAction) = (mark, frame, completedAction)
        );

    protected override void OnCreateView()
    {
        // Each toggle reports going on and going off, and both handlers name the same tab for one
        // switch, so their order does not matter.
        markToggle.Changed.SetListener(isOn => ChangeType(isOn ? SelectType.Mark : SelectType.Frame));
        frameToggle.Changed.SetListener(isOn => ChangeType(isOn ? SelectType.Frame : SelectType.Mark));
        selectButton.Clicked.SetListener(Select);
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
    }

    protected override void OnInitializeView()
    {
        // Set silently so that Changed does not run; Draw follows once both toggles are right.
        markToggle.SetSilently(type == SelectType.Mark);
        frameToggle.SetSilently(type == SelectType.Frame);
        Draw();
    }

    void ChangeType(SelectType selected)
    {
        type = selected;
        Draw();
    }

    void Draw()
    {
        Assets.ReleaseChildren(grid);
        for (var i = 0; i < Choices; i++)
        {
            // The open tab's half varies while the other stays. With mark 3 and frame 7 on the
            // mark tab, the cells run from (0, 7) to (9, 7) and the fourth is selected.
            var (mark, frame, isSelected) =
                type == SelectType.Mark ? (i, emblemFrame, i == emblemMark) : (emblemMark, i, i == emblemFrame);
            GuildEmblemView.Create(grid, mark, frame, isSelected, Choose);
        }

        for (var i = 0; i < Fillers; i++)
            Assets.Instantiate(TemplatePath.UI, "GuildEmblemViewEmpty", grid);
    }

    void Choose(int mark, int frame)
    {
        // The untouched half of the tapped cell already equals the stored one, so only the open
        // tab's half is kept.
        if (type == SelectType.Mark)
            emblemMark = mark;
        else
            emblemFrame = frame;
        Draw();
    }

    void Select()
    {
        // The panel is popped before the callback runs; the chosen pair is still in its fields.
        ViewStacker.PopView(this);
        completedAction?.Invoke(emblemMark, emblemFrame);
    }
}
