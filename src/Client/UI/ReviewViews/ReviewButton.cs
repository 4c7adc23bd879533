using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;

namespace Vantrel.UI.ReviewViews;

/// <summary>Makes the button on its object one answer of the review prompt.</summary>
public sealed class ReviewButton : ComponentView
{
    public void ReInitialize(string reviewButtonText, Action action) =>
        Reinitialize(() =>
        {
            Object.Get<Button>()!.Clicked.SetListener(action);
            Object.Find<Label>()!.Text = reviewButtonText;
        });
}
