/*
 * Lays out the map panel: a tall scrolled map above a two-entry legend. The regions supply ground,
 * scenery and stage points in one shared coordinate space, and each point becomes an empty holder.
 * The holders, the pointer and the scroll view go into the panel's fields, from which it later
 * creates the stage views and places the pointer.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MapViews;

partial class WorldMapPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldMapPanel view)
    {
        var regions = WorldRegion.All();
        // Points come in act order and then along each road, so a holder's index plus one is the
        // stage number the panel gives it.
        var points = regions.SelectMany(region => region.StagePoints);
        // Later children cover earlier ones: all grounds precede all scenery, so props near a
        // border are not cut by the next act's ground, and the pointer lies over the stages.
        var map = Ui.Area([
                .. regions.Select(region => region.BuildGround()),
                .. regions.SelectMany(region => region.BuildScenery()),
                Ui.Area(points.Select(point => Ui.Area().At(Anchor.Bottom, point.X, point.Y)))
                    .Fill()
                    .Into(out view.stageViewsTransform),
                Pointer().Into(out view.worldStagePoint),
            ])
            .Height(regions.Count * WorldRegion.Height);

        return Ui.Column(
            Ui.Stack(Ui.Stack(Ui.Scroll(map).Into(out view.scroll)).Clip(Sizes.SmallRadius))
                .Pad(Sizes.Outline)
                .With(new Plate(Theme.Ink, Sizes.Radius))
                .Grow(),
            Ui.Row(Legend(StageLook.Hero, "신규영웅 출현"), Legend(StageLook.Honor, "PVP전투 출현"))
                .Gap(2 * Sizes.WideGap)
                .Centered()
        );
    }

    /// <summary>
    /// The animation runs on the inner icon while the panel positions the outer area, so the two
    /// never write to the same object.
    /// </summary>
    static SceneObject Pointer() =>
        Ui.Area(
                Kit.Icon(Glyph.MapMarker, Sizes.LargeIcon)
                    .Colored(Theme.Bad)
                    .At(Anchor.Bottom, 0, Sizes.Margin)
                    .Animate(Clip.Bob())
            )
            .At(Anchor.Bottom);

    static SceneObject Legend(StageLook look, string caption) =>
        Ui.Row(Ui.Icon(Sizes.Icon, look.Frame).Colored(look.FrameColor), Kit.Small(caption));
}
