using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Tutorials;

/// <summary>A hand that drags upwards from its object, and a hero's line that lies on the row of the shelf below it.</summary>
sealed class DragHint(SceneObject line) : Component
{
    const float DragDistance = 240;
    const float DragSeconds = 1.5f;
    const float LineDrop = 140;
    const float LineWidth = 984;

    // A hint has no step of its own in the lessons' order; it gives way to them and to what covers them.
    const float RecheckSeconds = 0.25f;

    double nextCheckTime;

    public static SceneObject Build(TutorialHeroCode speaker, string sentence)
    {
        var drag = new Clip(DragSeconds)
            .Shift(0, Curve.Keys((0.2f, 0), (0.8f, DragDistance)))
            .Opacity(Curve.Keys((0, 0), (0.1f, 1), (0.85f, 1), (1, 0)))
            .Loop();
        var line = Kit.ListRow(
                Kit.Portrait(Sizes.SmallButton, Assets.GetSprite(PreloadAtlas.PortraitSquare, speaker.ToString())),
                Kit.Paragraph(sentence).Grow()
            )
            .Pad(Sizes.Gap, 0)
            .Size(LineWidth, Sizes.SmallCell)
            .At(Anchor.Center, 0, -LineDrop);
        return Ui.Area(
                line,
                Kit.Selection().Size(Sizes.SmallCell).At(Anchor.Center).Animate(Clip.Pulse()),
                Kit.Icon(Glyph.HandPointingUp, Sizes.SmallCell)
                    .At(Anchor.Center, Sizes.Gap, -Sizes.SmallIcon)
                    .Animate(drag)
            )
            .At(Anchor.Center)
            .Untouchable()
            .Hidden()
            .With(new DragHint(line));
    }

    protected override void OnEnabled() => nextCheckTime = 0;

    protected override void OnLateFrame()
    {
        line.WorldPosition = line.WorldPosition with
        {
            X = Camera.ScreenToWorld(new Vector2(Sizes.Gap + LineWidth / 2, 0)).X,
        };
        if (Time.Real < nextCheckTime)
            return;
        nextCheckTime = Time.Real + RecheckSeconds;
        Object.Opacity = LessonCover.IsCovered(Object) ? 0 : 1;
    }
}
