using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>A dialog of a festival's rows, made anew each time it opens; its cross and its backdrop close it.</summary>
public abstract class FestivalListDialog : ComponentView, IEscapable
{
    SceneObject parent = null!;
    Button closeButton = null!;

    /// <summary>The dialog's title, which a dialog that shows one of several lists names after the list.</summary>
    protected Label TitleText { get; private set; } = null!;

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>The dialog with its title over the column of rows, which the wrap may put in a scroll.</summary>
    protected static SceneObject Build(
        FestivalListDialog view,
        string title,
        Func<SceneObject, SceneObject>? wrap = null
    )
    {
        var rows = Ui.Column().Gap(Sizes.Gap).Into(out view.parent);
        // The cross is bound before the backdrop becomes a button, since each takes the first button it finds.
        var dialog = Kit.Dialog(title, wrap is null ? rows : wrap(rows));
        view.TitleText = dialog.Find<Label>()!;
        return dialog.WhenClicked(view.Escape).BackdropInto(out view.closeButton);
    }

    /// <summary>Adds the rows to the emptied column.</summary>
    protected abstract void AddRows(SceneObject parent);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(parent);
        AddRows(parent);
    }
}
