/*
 * Builds the portal as a figure on the floor whose scale is driven by two clips. The template
 * hands its animator to the view, which triggers Open when it is initialized and Dead when its
 * entity dies.
 */
using Vantrel.Art.Figures;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle;

namespace Vantrel.Battle.EntityViews;

partial class SpriteEntityView
{
    const float GateSeconds = 0.45f;

    [Template(TemplatePath.Entity, BattleController.PortalCode)]
    static SceneObject Portal(SpriteEntityView view)
    {
        var gate = new FigureRenderer
        {
            Figure = FigureCatalog.Create(BattleController.PortalCode),
            SortingLayer = SortingLayer.FloorProp,
        };
        var body = new SceneObject(BodyName).With(gate);
        // The clips scale the child body, while OnUpdateView moves the root. The closing clip
        // swells to 1.15 before it shrinks to 0, and holds there so that the gate stays gone.
        return new SceneObject()
            .Holding(body)
            .Animate(
                out view.animator,
                motions =>
                    motions
                        .InScaledTime()
                        .On(Open, new Clip(GateSeconds).Of(body).Scale(Curve.Between(0, 1, Ease.OutBack)))
                        .On(
                            Dead,
                            new Clip(GateSeconds).Of(body).Scale(Curve.Keys((0, 1), (0.3f, 1.15f), (1, 0))).Hold()
                        )
            );
    }
}
