namespace Vantrel.UI.Tutorials;

/// <summary>A hand that drags upwards from its object, and a hero's line that stays in the middle of the screen above it.</summary>
sealed class DragHint(SceneObject line) : Component
{
    const float DragDistance = 240;
    const float DragSeconds = 1.5f;
    const float LineHeight = 680;

    public static SceneObject Build(TutorialHeroCode speaker, string sentence)
    {
        var drag = new Clip(DragSeconds)
            .Shift(0, Curve.Keys((0.2f, 0), (0.8f, DragDistance)))
            .Opacity(Curve.Keys((0, 0), (0.1f, 1), (0.85f, 1), (1, 0)))
            .Loop();
        var line = Kit.ListRow(
                Kit.Portrait(Sizes.Touch, Assets.GetSprite(PreloadAtlas.PortraitSquare, speaker.ToString())),
                Kit.Paragraph(sentence).Grow()
            )
            .Width(Sizes.Popup)
            .At(Anchor.Center, 0, LineHeight);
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

    protected override void OnLateFrame() => line.WorldPosition = line.WorldPosition with { X = Camera.Position.X };
}
