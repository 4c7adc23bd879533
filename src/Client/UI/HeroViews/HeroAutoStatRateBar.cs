/*
 * Holds the target for one stat and lets the player change it. Touch, drag and step buttons all
 * end in the setter of StatValue, which clamps and redraws, so value, fill and text stay together.
 * The owner starts it with Reinitialize and reads StatValue back.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Common;

namespace Vantrel.UI.HeroViews;

/// <summary>An upright bar for the target of one stat, set by touch, by drag or a step at a time.</summary>
public sealed partial class HeroAutoStatRateBar : ComponentView, IPressHandler, IDragHandler
{
    Image filledImage = null!;
    Image statIcon = null!;
    Label statValueText = null!;
    LongPressButton upButton = null!;
    LongPressButton downButton = null!;

    public StatType StatType { get; private set; }

    public int StatValue
    {
        get;
        set
        {
            // Callers may pass any number: a step past either end or a touch outside the track
            // stops at 0 or Hero.StatMax.
            field = Math.Clamp(value, 0, Hero.StatMax);
            UpdateView();
        }
    }

    /// <summary>
    /// StatType is assigned first, because setting StatValue redraws at once with the icon and
    /// colour of the type.
    /// </summary>
    public void Reinitialize(StatType statType, int statValue) =>
        Reinitialize(() => (StatType, StatValue) = (statType, statValue));

    public void OnPointerDown(PointerEvent pointer) => TouchedFilledImage(pointer);

    public void OnPointerUp(PointerEvent pointer) { }

    /// <summary>A finger that slips on one of the step buttons must not throw the value to its end.</summary>
    public bool AcceptsDrag(PointerEvent pointer) => pointer.PressHit?.FindAbove<LongPressButton>() is null;

    public void OnDragBegin(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => TouchedFilledImage(pointer);

    public void OnDragEnd(PointerEvent pointer) { }

    protected override void OnCreateView()
    {
        upButton.OnPressAction.SetListener(() => StatValue++);
        downButton.OnPressAction.SetListener(() => StatValue--);
    }

    protected override void OnUpdateView()
    {
        statIcon.Sprite = StatType.GetSprite();
        filledImage.Color = StatType.GetColor();
        // The cast comes before the division; whole numbers would give 0 for each value below the
        // maximum.
        filledImage.FillAmount = (float)StatValue / Hero.StatMax;
        statValueText.Text = $"{StatType.LocalizeTitle()}\n{StatValue}";
    }

    /// <summary>
    /// Turns the pointer's height within the image into a value: with a bottom of 100, a height of
    /// 600 and a pointer at 400 the fraction is 0.5, so half of StatMax. The cast cuts off the
    /// remainder, and the setter handles positions beyond the ends.
    /// </summary>
    void TouchedFilledImage(PointerEvent pointer)
    {
        var bar = filledImage.Object.ScreenBox;
        StatValue = (int)((pointer.Position.Y - bar.Bottom) / bar.Height * Hero.StatMax);
    }
}
