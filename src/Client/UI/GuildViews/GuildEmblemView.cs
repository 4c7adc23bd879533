/*
 * Draws a guild emblem from two indices and, when given a callback, acts as a button that reports
 * them. Create is for emblems made in code; those placed by a layout get no callback and only
 * display.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.GuildViews;

/// <summary>A guild's emblem: a symbol on a coloured frame, each chosen by index. Every guild row and badge draws one.</summary>
public sealed partial class GuildEmblemView : ComponentView
{
    /// <summary>
    /// Sprite names are prefix plus index: mark 3 on frame 7 uses "mark_3" and "frame_7".
    /// </summary>
    public const string MarkPrefix = "mark_";
    public const string FramePrefix = "frame_";

    Image markImage = null!;
    Image frameImage = null!;
    SceneObject selectedObject = null!;
    Button selectButton = null!;
    Action<int, int>? completedAction;

    /// <summary>
    /// Stays -1 until the first ReInitialize.
    /// </summary>
    public int Mark { get; private set; } = -1;

    public int Frame { get; private set; } = -1;

    public static GuildEmblemView Create(
        SceneObject parent,
        int mark,
        int frame,
        bool isSelected,
        Action<int, int>? completedAction
    )
    {
        var view = CreateView<GuildEmblemView>(TemplatePath.UI, parent, view => view.completedAction = completedAction);
        view.ReInitialize(mark, frame, isSelected);
        return view;
    }

    public void ReInitialize(int mark, int frame, bool isSelected)
    {
        selectedObject.SetActive(isSelected);
        (Mark, Frame) = (mark, frame);
        markImage.Sprite = Assets.GetSprite(PreloadAtlas.GuildEmblem, MarkPrefix + mark);
        frameImage.Sprite = Assets.GetSprite(PreloadAtlas.GuildEmblem, FramePrefix + frame);
    }

    /// <summary>
    /// The indices are read at the tap, so a later ReInitialize needs no new listener.
    /// </summary>
    protected override void OnCreateView() =>
        selectButton.Clicked.SetListener(() => completedAction?.Invoke(Mark, Frame));

    /// <summary>
    /// Create sets the callback while the view is being made, so that it is known here.
    /// </summary>
    protected override void OnInitializeView() => selectButton.Interactable = completedAction is not null;
}
