/*
 * Draws the strips and the cell frames once, as static sprites, and assembles them into the grid's
 * scene object. The Layout template fills the fields from which OnInitializeView later picks one
 * side's strip. Strip and frames share DrawCell, so a frame lines up with the cell it covers.
 */
using SkiaSharp;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Maps;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.Battle;

partial class FormationGrid
{
    const float CellSide = CellSize * Screen.PixelsPerUnit;
    /// <summary>
    /// Taken off each side of a cell, in pixels, so the outlines of two neighbours run 16 apart.
    /// </summary>
    const float CellInset = 8;

    /// <summary>
    /// Drawn to the left area's size but used for both sides, so the right area has to measure the
    /// same.
    /// </summary>
    static readonly Sprite Strip = DrawStrip(BattleMap.GetDeployRect(DeployArea.Left));
    static readonly Sprite AllowedFrame = DrawFrame(Theme.Good);
    static readonly Sprite RefusedFrame = DrawFrame(Theme.Bad);

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(FormationGrid view)
    {
        var (allowed, refused) = (Frame(AllowedFrame), Frame(RefusedFrame));
        // The switcher and the scene object are taken from the same parent, so moving or hiding it
        // affects both frames, while the switcher picks which of them shows.
        return new SceneObject().Holding(
            Cells(DeployArea.Left).Into(out view.leftGridRenderers),
            Cells(DeployArea.Right).Into(out view.rightGridRenderers),
            new SceneObject()
                .Holding(allowed, refused)
                .With(new Switcher(allowed, refused))
                .Animate(Clip.Pulse(seconds: 0.6f))
                .Into(out view.spawningSwitcher)
                .Into(out view.spawningSceneObject)
        );
    }

    static SceneObject Cells(DeployArea side)
    {
        // The grid's order is -2 and the frame's is -1 on the same layer, so the frame is painted
        // over the cells.
        var cells = WorldSprite.Create(Strip, SortingLayer.Shadow, FloorOrder.Grid).Object;
        cells.Position = ((Vector)BattleMap.GetDeployRect(side).Center).ToVector2();
        return cells;
    }

    static SceneObject Frame(Sprite look) => WorldSprite.Create(look, SortingLayer.Shadow, FloorOrder.Marker).Object;

    static Sprite DrawStrip(Rect area) =>
        Sprite.FromDrawing(
            nameof(Strip),
            area.Width * Screen.PixelsPerUnit,
            area.Height * Screen.PixelsPerUnit,
            canvas =>
            {
                // An area 4 wide and 6 high gives 2 columns of 3 cells.
                for (var column = 0; column < area.Width / CellSize; column++)
                for (var row = 0; row < area.Height / CellSize; row++)
                    DrawCell(canvas, column, row, Theme.Blue.WithAlpha(0.4f), Theme.Sky.Lighten(0.5f), Sizes.Outline);
            }
        );

    static Sprite DrawFrame(Color color) =>
        Sprite.FromDrawing(
            nameof(Frame),
            CellSide,
            CellSide,
            canvas => DrawCell(canvas, 0, 0, color.WithAlpha(0.6f), color.Lighten(0.5f), 2 * Sizes.Outline)
        );

    static void DrawCell(SKCanvas canvas, int column, int row, Color fill, Color rim, float rimWidth)
    {
        var cell = SKRect.Inflate(
            SKRect.Create(column * CellSide, row * CellSide, CellSide, CellSide),
            -CellInset,
            -CellInset
        );
        canvas.DrawRoundRect(cell, Sizes.SmallRadius, Sizes.SmallRadius, Paints.Fill(fill));
        // Drawn after the fill, because a stroke straddles its path and the inner half would
        // otherwise be painted over.
        canvas.DrawRoundRect(cell, Sizes.SmallRadius, Sizes.SmallRadius, Paints.Stroke(rim, rimWidth));
    }
}
