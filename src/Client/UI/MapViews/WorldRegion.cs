/*
 * Works out where an act's road, stages, sign and props lie on the map, and builds its ground and
 * scenery from that. All makes one region for each act in the stage table. The constructor winds
 * the road, spreads the stages along it and places the sign; the scatter of props reads all three
 * to keep clear of them, so it can only run afterwards.
 */
using SkiaSharp;
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>
/// One act on the world map: its ground, its stretch of the road and its scenery. Places are measured from the middle
/// of the map's lower edge, y up.
/// </summary>
sealed class WorldRegion
{
    public const float Height = 3000;
    public const float HalfWidth = 720;

    const float RoadStart = 260;
    const float RoadHeight = 2200;
    const float RoadSwing = 560;
    const int RoadBends = 4;
    const int RoadSamples = 240;
    const int SceneryTries = 420;
    const float RoadClearance = 150;
    const float PropClearance = 165;
    const float LandmarkClearance = 270;
    const float PropSize = 190;
    const float SignWidth = 400;

    readonly int act;
    readonly Vector2 signPlace;

    WorldRegion(int act, int stageCount)
    {
        this.act = act;
        Style = RegionStyle.Of(act);
        // Odd acts bend first to the right and even ones to the left; the sign takes the side
        // opposite the first bend.
        var side = act % 2 == 0 ? -1 : 1;
        Vector2[] bends = [.. Enumerable.Range(0, RoadSamples + 1).Select(i => Wind((float)i / RoadSamples, side))];
        StagePoints = [.. SpreadAlong(bends, stageCount)];
        // The road enters and leaves at the middle of the edges, so that neighbouring acts join
        // up. In the last act it stops short of the upper edge.
        Road = [new(0, Bottom), .. bends, new(0, Bottom + Height - (Style.IsLast ? Sizes.HugeIcon * 2 : 0))];
        signPlace = new Vector2(-side * SignWidth, Bottom + RoadStart + Sizes.Touch);
    }

    public RegionStyle Style { get; }

    /// <summary>
    /// Act 1 starts at 0 and act 3 at 6000. The map's height comes from the number of regions, so
    /// act numbers must run from 1 without gaps.
    /// </summary>
    public float Bottom => (act - 1) * Height;

    public IReadOnlyList<Vector2> Road { get; }

    public IReadOnlyList<Vector2> StagePoints { get; }

    public static List<WorldRegion> All() =>
        [
            .. DataBase
                .Instance.StageBases.Values.CountBy(stage => stage.Act)
                .OrderBy(act => act.Key)
                .Select(act => new WorldRegion(act.Key, act.Value)),
        ];

    public SceneObject BuildGround() => Ui.Area().At(Anchor.Bottom).With(new WorldGroundGraphic(this));

    /// <summary>Far things come first, so that near ones overlap them. The scenery is the same every time.</summary>
    public IEnumerable<SceneObject> BuildScenery()
    {
        var random = new Random(act);
        // Sprites are given out in the order the places were found, before the sort. The places
        // draw from the random source first and the sizes after them, so an extra draw in either
        // changes the look of the act.
        var props = ScatterPlaces(random)
            .Select((place, index) => (Place: place, Sprite: Style.GetProp(index)))
            .OrderByDescending(prop => prop.Place.Y);
        foreach (var (place, sprite) in props)
        {
            // Sizes run from 152 to just under 228. The place is the prop's middle, so half the
            // size is taken off to reach its lower edge.
            var size = PropSize * (0.8f + 0.4f * random.NextSingle());
            yield return Ui.Icon(size, sprite).At(Anchor.Bottom, place.X, place.Y - size / 2);
        }

        yield return Kit.Banner(Pictures.Get($"Act{act}"), SignWidth / 2, Kit.Title(Local.Format("액트{0}", act)))
            .Width(SignWidth)
            .At(Anchor.Bottom, signPlace.X, signPlace.Y - SignWidth / 4);
    }

    static IEnumerable<Vector2> SpreadAlong(Vector2[] line, int count)
    {
        // Measuring the traced path spaces the stages by length along the curve, not by height.
        // The path has y down, so y is negated on the way back.
        using var path = WorldGroundGraphic.Trace(line);
        using var measure = new SKPathMeasure(path);

        // The boss at the end takes the room of two floors.
        for (var index = 0; index < count; index++)
        {
            // With 10 stages, the first nine stand at 0 to 8 tenths of the road and the last at 10
            // tenths. A single stage stands at the end.
            var steps = index == count - 1 ? count : index;
            var point = measure.GetPosition(measure.Length * steps / count);
            yield return new Vector2(point.X, -point.Y);
        }
    }

    Vector2 Wind(float progress, int side)
    {
        // The swing fades in over the first twelfth of the road and out over the last, so both
        // ends meet the middle line gently. The sine makes four half waves: at progress 1/8 the
        // road is 560 to one side, at 3/8 as far to the other.
        var calm = Ease.InOut(Ease.Clamp01(Math.Min(progress, 1 - progress) * 3 * RoadBends));
        var swing = MathF.Sin(progress * RoadBends * MathF.PI) * calm;
        return new Vector2(side * swing * RoadSwing, Bottom + RoadStart + progress * RoadHeight);
    }

    List<Vector2> ScatterPlaces(Random random)
    {
        List<Vector2> places = [];
        Vector2[] landmarks = [signPlace, StagePoints[^1] + new Vector2(0, PropSize), new(0, Bottom + Height)];
        for (var attempt = 0; attempt < SceneryTries; attempt++)
        {
            // Keeps x within 625 of the middle and y from 190 to 2810 above the act's lower edge,
            // so props stay inside the region.
            var place = new Vector2(
                (2 * random.NextSingle() - 1) * (HalfWidth - PropSize / 2),
                Bottom + PropSize + random.NextSingle() * (Height - 2 * PropSize)
            );
            // A failed try is dropped, not repeated, so the number of props varies by act up to
            // the number of tries. The list being filled is tested too, which keeps props apart
            // from each other.
            if (IsClear(Road, RoadClearance) && IsClear(landmarks, LandmarkClearance) && IsClear(places, PropClearance))
                places.Add(place);

            bool IsClear(IEnumerable<Vector2> taken, float clearance) =>
                taken.All(other => Vector2.Distance(other, place) > clearance);
        }
        return places;
    }
}
