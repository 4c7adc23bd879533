/*
 * Floats a gained amount upwards while it fades, then releases itself. Create places the view and
 * stores the item, initialization writes the text and starts the timed run, and Drift moves it on
 * with each step until the end.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

/// <summary>An amount that rises and fades where it was gained.</summary>
public sealed class StackableItemUpView : ComponentView
{
    const float Seconds = 1.5f;
    const float Rise = 150;

    IStackableItem stackableItem = null!;
    Label amountText = null!;

    /// <param name="position">In the world.</param>
    /// <param name="parent">Null for the overlay layer.</param>
    public static StackableItemUpView Create(
        IStackableItem stackableItem,
        Vector2 position,
        SceneObject? parent = null
    ) =>
        CreateView<StackableItemUpView>(
            TemplatePath.UI,
            parent ?? UICanvas.Instance.OverlayPanel,
            view =>
            {
                // Both values must be set before initialization, which reads the item for its text
                // and sound.
                view.Object.WorldPosition = position;
                view.stackableItem = stackableItem;
            }
        );

    protected override void OnInitializeView()
    {
        // Only currencies have a text; another stackable item gets an empty label but can still
        // play the sound.
        amountText.Text = stackableItem is ICurrencyItem currency ? CurrencyHelper.GetCountTextWithIcon(currency) : "";
        if (stackableItem.Count > 0)
            Client.Audio.PlaySound(UISound.GetEnhanceStoneSE);
        this.RunLerp(Seconds, Drift);
    }

    /// <summary>
    /// Halfway, at progress 0.5, the label is 75 higher and the view half transparent.
    /// </summary>
    void Drift(float progress)
    {
        // Shifts the label inside the view, so the world position given at creation stays as it
        // is.
        amountText.Object.Shift = new Vector2(0, Rise * progress);
        Object.Opacity = 1 - progress;
        // The view owns its end: reaching 1 releases it, and callers need not do so.
        if (progress >= 1)
            Assets.ReleaseInstance(this);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(StackableItemUpView view) =>
        Ui.Stack(Kit.Title().OneLine().Into(out view.amountText)).At(Anchor.Center);
}
