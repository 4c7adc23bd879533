/*
 * Runs a countdown that OnFrame drains into a bar and that ends in Decide, which finishes the step
 * and completes the view. A deriving view has to set Room and Decision before then, and build its
 * layout through Notice, which fills the progressImage that OnFrame writes to.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

/// <summary>A few seconds between two floors of the tower, after which the step is finished on the client.</summary>
public abstract class TowerInterludeView : DecisionView
{
    const float TotalSeconds = 5;
    const float NoticeWidth = 560;

    Image progressImage = null!;
    float remainSeconds = TotalSeconds;

    protected Room Room { get; set; } = null!;
    protected IDecision Decision { get; set; } = null!;

    protected override void OnCreateView() => Object.KeepToField();

    protected override void OnFrame()
    {
        // Clamped at zero so that the bar's fill stays between 0 and 1; with 1.25 seconds left it
        // is 0.25.
        remainSeconds = Math.Max(0, remainSeconds - Time.Delta);
        progressImage.FillAmount = remainSeconds / TotalSeconds;
        if (remainSeconds <= 0)
            Decide();
    }

    protected void Decide()
    {
        // Once the clock is at zero, each further frame calls Decide again, so the step is
        // finished only if TryBeginAnswer agrees.
        if (!TryBeginAnswer())
            return;

        Decision.Finish(Room, 0);
        Complete();
    }

    protected SceneObject Notice(Glyph glyph, string caption) =>
        Ui.Stack(
            RoomKit
                .Window(
                    Ui.Row(Kit.Icon(glyph).Colored(Theme.Gold), Kit.Title(caption).OneLine()).Centered(),
                    Kit.Bar(Theme.Gold).Into(out progressImage)
                )
                .Gap(Sizes.Gap)
                .Width(NoticeWidth)
                .Untouchable()
                .At(Anchor.Bottom, 0, Sizes.WideGap)
                .Animate(Clip.Pop())
        );
}
