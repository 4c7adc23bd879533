/*
 * Lets the player pick a difficulty and writes it straight into the filter that the caller passed
 * to Push. A copy taken at that time shows on closing whether anything changed, and if so the
 * caller's action runs. There is no cancel: the button and Escape both pop the view, and the
 * choice stays.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;

namespace Vantrel.UI.RankerViews;

/// <summary>Chooses the difficulty of an arena list; closing it with another choice reloads the list.</summary>
public sealed partial class RankerSearchFilterPanel : ComponentView, IEscapable
{
    /// <summary>
    /// The caller's own object, not a copy.
    /// </summary>
    RankerSearchFilter rankerSearchFilter = null!;
    RankerSearchFilter previousRankerSearchFilter = null!;
    Action? disAppearAction;
    Label titleText = null!;
    Toggle[] difficultButtons = [];
    Button closeButton = null!;

    public static RankerSearchFilterPanel Push(
        SceneObject parent,
        RankerSearchFilter filter,
        Action? disAppearAction
    ) =>
        ViewStacker.PushView<RankerSearchFilterPanel>(
            parent,
            view =>
            {
                (view.rankerSearchFilter, view.disAppearAction) = (filter, disAppearAction);
                view.previousRankerSearchFilter = new RankerSearchFilter(filter);
            }
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        titleText.Text = Local.Format("난이도");
        foreach (var (index, button) in difficultButtons.Index())
        {
            // The toggles count from 0 and the difficulties from 1. The handler captures this
            // local, so each toggle keeps its own number.
            var difficult = index + 1;
            button.Object.Find<Label>()!.Text = Local.Localize(DifficultyInfo.GetTitle(difficult));
            button.Changed.SetListener(isOn =>
            {
                // Toggles going off are ignored, or switching the others off would choose their
                // difficulty.
                if (isOn)
                    UpdateDifficultButton(difficult);
            });
        }
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        // With HighDifficult at 2, indexes 0 and 1 show, which are difficulties 1 and 2; the rest
        // are hidden.
        foreach (var (index, button) in difficultButtons.Index())
            button.Object.SetActive(index < rankerSearchFilter.HighDifficult);
        UpdateDifficultButton(rankerSearchFilter.Difficult);
    }

    protected override void OnFinalizeView()
    {
        // The null check covers a view that ends without having been given a filter.
        if (rankerSearchFilter is not null && !rankerSearchFilter.IsEquip(previousRankerSearchFilter))
        {
            // The copy is renewed before the call, so that ending the view again does not report
            // the same choice twice.
            previousRankerSearchFilter = new RankerSearchFilter(rankerSearchFilter);
            disAppearAction?.Invoke();
        }
    }

    void UpdateDifficultButton(int difficult)
    {
        // Sets every toggle, so that the chosen one is the only one left on.
        foreach (var (index, button) in difficultButtons.Index())
            button.IsOn = index + 1 == difficult;
        rankerSearchFilter.Difficult = difficult;
    }
}
