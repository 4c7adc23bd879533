using Vantrel.DefenseMode.Framework;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The defense mode's own buttons, made of the game's kit so that they look like the rest of it.</summary>
public static class DefenseKit
{
    /// <summary>A button that nods when it acts and shakes when it refuses.</summary>
    public static SceneObject AnimationButton(SceneObject button)
    {
        var component = new AnimationButton { Button = button.Get<Button>()! };
        var animator = new StateAnimator()
            .On(Framework.AnimationButton.SuccessClick, Clip.Punch(1.1f, 0.2f))
            .On(Framework.AnimationButton.FailClick, Clip.Shake(12, 0.3f));
        component.Animator = animator;
        return button.With(animator).With(component);
    }

    /// <summary>A button with a veil that is shown while the button is off.</summary>
    public static SceneObject DimButton(SceneObject button)
    {
        var dim = Ui.Block(Theme.Dim, Sizes.SmallRadius).Fill().Named("Dim").Hidden();
        var component = new DimButton { Button = button.Get<Button>()!, Dim = dim };
        return button.Holding(dim).With(component);
    }

    public static SceneObject GreyButton(SceneObject button) =>
        button.With(new GreyButton { Button = button.Get<Button>()! });

    /// <summary>The mark of energy beside a price paid in it.</summary>
    public static SceneObject EnergyIcon() =>
        Kit.Icon(Glyph.LightningBolt, Sizes.SmallIcon).Colored(Theme.Gold).Named("energyIcon");

    /// <summary>A dark popup panel that takes the pointer, so that presses on it do not close it.</summary>
    public static SceneObject Panel(params IEnumerable<SceneObject?> children) => Kit.Panel(children).Touchable();
}
