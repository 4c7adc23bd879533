using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;

namespace Vantrel.UI.Common.ButtonViews;

/// <summary>The switch of something automatic: green, with a turning gear, while it is on.</summary>
public sealed partial class GearButton : Component
{
    Switcher switcher = null!;
    StateAnimator gearAnimator = null!;
    Button button = null!;

    public bool IsOn
    {
        get => switcher.IsOn;
        set
        {
            switcher.IsOn = value;
            button.Image!.Sprite = Face(value);
            gearAnimator.SetBool(Gear.PlayingTime, value);
        }
    }

    public void Init(Action? onClickAction) => button.Clicked.SetListener(onClickAction);
}
