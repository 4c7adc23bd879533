/*
 * Builds the stage on which a box is opened and the animation states that drive it. The states
 * report back through named events, which OnAnimationEvent turns into the next step.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.EquipBox;

partial class EquipBoxOpenerPanel
{
    const int SlotCount = 3;
    const float ShakeSeconds = 0.6f;
    const float ShowingSeconds = 1.4f;

    /// <summary>
    /// Animate comes after the stage is built because AddStates reads boxImage, which the layout
    /// assigns first. The close button sits in a stack of fixed height, which keeps its place while
    /// the button is hidden.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipBoxOpenerPanel view) =>
        BoxStage
            .Build(
                Kit.Display().Into(out view.titleText),
                BoxStage.Box(out view.boxImage, out view.glowImage).IntoAll(out view.particleSystems),
                Ui.Row(Ui.Repeat(SlotCount, _ => Ui.View<ShinyEquipView>()))
                    .Gap(Sizes.SmallCell)
                    .IntoAll(out view.shinyEquipViews)
                    .Into(out view.lootRow),
                Ui.Row(Kit.Checkbox("자동 구매").Into(out view.autoPurchaseToggle)).Centered().Into(out view.autoView),
                Ui.Stack(Kit.ButtonRow(Kit.PrimaryButton("닫기").Into(out view.closeButton))).Height(Sizes.Button)
            )
            .Animate(out view.animator, view.AddStates);

    void AddStates(StateAnimator states)
    {
        var box = boxImage.Object;
        for (var grade = EquipGrade.Uncommon; grade <= EquipGrade.Set; grade++)
        {
            // A higher grade shakes harder: strength 2 gives Wobble 4 + 3 * 2 = 10 and a scale
            // that peaks at 1.1.
            var strength = GetShakeIndex(grade);
            states.When(
                Shake,
                strength,
                Clip.Wobble(4 + 3 * strength, ShakeSeconds, box)
                    .Scale(Curve.Through(1, 1 + 0.05f * strength, 1))
                    .EventAtEnd(ShakeCompleted)
            );
        }
        // OpenCompleted is listed before AutoPurchase because it sets isIdle, without which the
        // automatic purchase would not start.
        states
            .On(Idle)
            .On(
                Open,
                Clip.Punch(of: box).Then(Clip.Pause(ShowingSeconds).EventAtEnd(OpenCompleted).EventAtEnd(AutoPurchase))
            );
    }
}
