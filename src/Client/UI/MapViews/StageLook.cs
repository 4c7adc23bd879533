/*
 * Chooses the shape and colours of a floor's marker and applies them to an image and a label. Of
 * picks one of three shared looks by the floor's types, then recolours a copy for floors below the
 * dungeon's current one.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>The frame and the colours of a floor's marker, by what the floor holds.</summary>
sealed record StageLook(Sprite Frame, Color FrameColor, Color TextColor)
{
    public static readonly StageLook Normal = new(Skins.Disc(Color.White), Theme.Button, Theme.Text);
    public static readonly StageLook Hero = new(Shape("M50 5L90 27V73L50 95L10 73V27Z"), Theme.Blue, Theme.Text);
    public static readonly StageLook Honor = new(
        Shape("M50 5L91 16V50Q89 80 50 95Q11 80 9 50V16Z"),
        Theme.Red,
        Theme.Text
    );

    public static StageLook Of(StageBase stage)
    {
        // Honor is tested first, so a floor with both Honor and Hero gets the shield.
        var look = Normal;
        if (stage.Types.Contains(StageType.Honor))
            look = Honor;
        else if (stage.Types.Contains(StageType.Hero) || stage.Types.Contains(StageType.HeroStarting))
            look = Hero;
        // The comparison is strict: on floor 12, floor 11 turns gold and floor 12 keeps its own
        // colours. The frame shape is kept either way.
        return stage.Stage < Client.Game.Dungeon.Stage
            ? look with
            {
                FrameColor = Theme.Gold,
                TextColor = Color.White,
            }
            : look;
    }

    public void Apply(Image frame, Label number) =>
        (frame.Sprite, frame.Color, number.Color) = (Frame, FrameColor, TextColor);

    /// <summary>
    /// Outline points use the 100 by 100 view box. The fill is white so that FrameColor can tint
    /// it.
    /// </summary>
    static Sprite Shape(string outline) =>
        Sprite.FromSvg(
            nameof(StageLook),
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 100 100">
              <path d="{outline}" fill="white" stroke="{Theme.Ink}" stroke-width="7" stroke-linejoin="round"/>
            </svg>
            """
        );
}
