/*
 * Builds the templates for figures that are not projectiles, speakers or the portal. Templates
 * picks the codes from the catalogue, and Layout sizes a body from the figure's bounds, then hangs
 * the cast aura, the hit area, the sounds and the view on one root. OnCreateView later reads that
 * hit area as the unscaled body.
 */
using Vantrel.Art.Figures;
using Vantrel.Battle.EffectViews;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Battle;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle.EntityViews;

partial class SkeletalEntityView
{
    const float NarrowestBody = 1.4f;

    // A figure's bounds take in its weapon, wings and tail.
    const float BodyShareOfBounds = 0.7f;

    [AssetSet]
    static IEnumerable<AssetLocation> Templates() =>
        FigureCatalog
            .Codes.Where(code => FigureCatalog.GetKind(code) is not (FigureKind.Projectile or FigureKind.Speaker))
            .Where(code => code != BattleController.PortalCode)
            .Select(code =>
                AssetLocation.OfTemplate(TemplatePath.Entity, code, () => Layout(code), code + SkinNames.Superior)
            );

    static SceneObject Layout(string code)
    {
        var view = new SkeletalEntityView();
        var figure = FigureCatalog.Create(code);
        // Bounds are in pixels with y growing downwards, so the negated top is the height above
        // the origin. A width of 100 and a top of -300 give (70, 300), divided by the pixels per
        // unit.
        var size =
            new Vector2(figure.Rig.Bounds.Width * BodyShareOfBounds, -figure.Rig.Bounds.Top) / Screen.PixelsPerUnit;
        // Applied after the division, so the minimum is in world units: a body 1.0 wide becomes
        // 1.4.
        size.X = Math.Max(size.X, NarrowestBody);
        var root = new SceneObject()
            .Holding(
                new SceneObject(BodyName)
                    .With(new FigureRenderer { Figure = figure, SortingLayer = SortingLayer.Entity })
                    .Holding(EffectTemplates.CastAura(size).Hidden().Into(out view.castAura))
            )
            .With(
                new HitArea
                {
                    Offset = new Vector2(0, size.Y / 2),
                    Size = size,
                    IsCapsule = true,
                }
            )
            .With(new SkeletalSoundPlayer(StateType.Skill2, "CastSE"))
            .With(new SkeletalSoundPlayer(StateType.Dead, "DeathSE"))
            .With(view);

        // A shot is heard from its projectile.
        return FigureCatalog.Shoots(code)
            ? root
            : root.With(new SkeletalSoundPlayer(StateType.Skill1, "SwingSE") { IsCancellable = true });
    }
}
