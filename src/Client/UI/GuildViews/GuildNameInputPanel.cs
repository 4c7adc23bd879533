using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;

namespace Vantrel.UI.GuildViews;

/// <summary>One line to type a guild's name or a search word in.</summary>
public sealed partial class GuildNameInputPanel : GuildInputPanel
{
    Label titleText = null!;
    Label descriptionText = null!;

    public static GuildNameInputPanel Push(
        SceneObject parent,
        string title,
        string placeHolder,
        string desc,
        Action<string>? completedAction
    ) =>
        ViewStacker.PushView<GuildNameInputPanel>(
            parent,
            view =>
            {
                view.titleText.Text = title;
                view.inputField.Placeholder!.Text = placeHolder;
                view.descriptionText.Text = desc;
                view.completedAction = completedAction;
            }
        );

    /// <summary>Puts the panel at a place of its parent's a frame from now, once its layout has run.</summary>
    public Routine? ChangePosition(float x, float y) => StartRoutine(MoveAfterFrame(new Vector2(x, y)));

    IEnumerable<Wait> MoveAfterFrame(Vector2 position)
    {
        yield return Wait.NextFrame;
        Object.Position = position;
    }

    protected override void OnCreateView()
    {
        base.OnCreateView();
        inputField.Submitted.SetListener(_ => CompleteInput());
    }
}
