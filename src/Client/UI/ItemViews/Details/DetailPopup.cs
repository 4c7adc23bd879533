using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>A small window about one thing, which a press anywhere else closes, as does the back key.</summary>
public abstract class DetailPopup : ComponentView
{
    /// <summary>Narrow enough for two of them to be compared side by side.</summary>
    public const float Width = 688;

    /// <summary>The gap, in world units, to what the popup describes.</summary>
    public const float TargetMargin = 1;

    protected static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    protected ItemViewStyle Style { get; private set; }

    protected bool IsEditable => Style.HasFlag(ItemViewStyle.Editable);

    protected bool ClosesItself => !Style.HasFlag(ItemViewStyle.DisableSelfDestruction);

    protected static T Create<T>(SceneObject parent, ItemViewStyle style, Action<T> bind)
        where T : DetailPopup =>
        CreateView<T>(
            TemplatePath.UI,
            parent,
            view =>
            {
                view.Style = style;
                bind(view);
            }
        );

    /// <summary>A toast that the popup itself cannot cover.</summary>
    protected static void ShowToast(string message) =>
        ToastMessageView.Create(message, UICanvas.Instance.FullCoverPanel);

    protected virtual bool IsClosedByPressAt(Vector2 screenPoint) => !Object.ContainsScreenPoint(screenPoint);

    protected void Close() => Assets.ReleaseInstance(this);

    protected override void OnStart()
    {
        base.OnStart();
        if (ClosesItself)
            Object.Add(new BackKey(Close));
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && IsClosedByPressAt(Input.PointerPosition))
            Close();
    }
}
