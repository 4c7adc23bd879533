/*
 * Holds what the options of a meeting share: title, price, fading in and being taken. Create
 * builds the view and has Show fill in its texts and affordability, which subclasses can read when
 * they initialise. A panel then feeds in alpha values, and the option accepts taps once it is
 * visible enough. Taps and other causes meet in ChooseBy, which logs the cause and runs the action
 * set from outside.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews.NextButtons;

/// <summary>An option with its title and, where it has one, its price.</summary>
public abstract class NextButton : ComponentView, INextButton
{
    protected Button button = null!;
    Label titleText = null!;
    Label costItemText = null!;
    SceneObject priceTag = null!;
    Action? chosenAction;
    /// <summary>
    /// Starts true, so OnBecameClickable runs only after a lower alpha has first switched it off.
    /// </summary>
    bool isClickable = true;

    protected bool IsAffordable { get; private set; }

    /// <summary>Whether a tap would take the option now: it has faded in far enough and is not disabled.</summary>
    public bool IsTakeable => isClickable && button.Interactable;

    public void SetChosenAction(Action chosenAction) => this.chosenAction = chosenAction;

    /// <summary>
    /// Called repeatedly during a fade. At 0.5 the option is visible but ignores taps, at 0.7 it
    /// becomes clickable and the hook runs, and at 0.9 Proceed returns early, so the hook does not
    /// run again.
    /// </summary>
    public void SetAlphaValue(float alpha)
    {
        Object.Opacity = alpha;
        if (alpha >= IFadeIn.ClickableAlpha)
            Proceed();
        else
            SetClickable(false);
    }

    public void Proceed()
    {
        if (isClickable)
            return;
        SetClickable(true);
        OnBecameClickable();
    }

    /// <summary>
    /// Independent of the fade: a disabled option stays disabled however far it fades in.
    /// </summary>
    public virtual void DisableButton() => button.Interactable = false;

    protected static T Create<T>(SceneObject parent, string title, ICurrencyItem? costItem)
        where T : NextButton => CreateView<T>(TemplatePath.UI, parent, view => view.Show(title, costItem));

    protected override void OnCreateView() => button.Clicked.SetListener(() => ChooseBy("a tap"));

    protected virtual void OnBecameClickable() { }

    /// <summary>Takes the option, and logs which option it was and what took it, so that a wrong answer can be traced.</summary>
    protected void ChooseBy(string cause)
    {
        CoreDebug.LogInfo(() =>
            $"[Decision] \"{titleText.Text}\" taken by {cause} at {Time.Real.ToString("0.00", CultureInfo.InvariantCulture)} s"
        );
        chosenAction?.Invoke();
    }

    /// <summary>
    /// Fills the fields that Show and the tap listener use, so a subclass's layout has to include
    /// it.
    /// </summary>
    protected SceneObject Face(Tone tone) =>
        Kit.Button(
                tone,
                Kit.Heading().OneLine().Into(out titleText),
                Kit.Pill(Kit.Number().Into(out costItemText)).Into(out priceTag)
            )
            .Gap(Sizes.WideGap)
            .Into(out button);

    void Show(string title, ICurrencyItem? costItem)
    {
        // An option without a price counts as affordable and shows no price tag.
        IsAffordable = costItem is null || Client.Game.IsEnoughCurrency(costItem);
        titleText.Text = title;
        priceTag.SetActive(costItem is not null);
        costItemText.Text = costItem?.GetCountTextWithIcon();
        costItemText.Color = IsAffordable ? Theme.Text : ColorHelper.SoftRed;
    }

    void SetClickable(bool value) => (isClickable, Object.IgnoresHits) = (value, !value);
}
