/*
 * Picks new furniture for the dungeon on each spawn. SpawnBackground first hides the collections,
 * webs and side doors, then SpawnWalls chooses a left, top and right wall, each upper corner gets
 * an object, and SpawnSides sets the side walls, pillars and doors. Sconces and one of the webs
 * are settled last, because they depend on which windows and hearths ended up visible.
 */
namespace Vantrel.Battle.Backgrounds;

/// <summary>A vault whose walls are furnished differently in every room.</summary>
public sealed partial class DungeonBackgroundRenderer : BackgroundView
{
    const int WallsPerSide = 4;
    const float ClutterChance = 0.3f;

    SpriteBinder[] randomSpriteRenders = [];
    SpriteBinder[] spiderWebObjects = [];
    SpriteBinder[] sideWallObjects = [];
    SpriteBinder[] sidePillarObjects = [];
    SpriteBinder[] sideDoorObjects = [];
    DungeonObjectCollection[] wallObjects = [];
    DungeonObjectCollection[] topWallObjects = [];
    DungeonObjectCollection[] topLeftObjects = [];
    DungeonObjectCollection[] topRightObjects = [];
    ScenePiece[] firePlaceObjects = [];
    ScenePiece[] wall2SpiderObjects = [];
    ScenePiece[] windowObjects = [];
    ScenePiece[] fireObjects = [];

    public override void SpawnBackground(bool left, bool right, bool top, bool bottom)
    {
        Hide([.. spiderWebObjects, .. sideDoorObjects]);
        foreach (var collection in wallObjects.Concat(topWallObjects).Concat(topLeftObjects).Concat(topRightObjects))
            collection.HideObjects();
        foreach (var piece in randomSpriteRenders.SelectMany(group => group.TargetRenderers))
            piece.IsShown = Chance(ClutterChance);

        SpawnWalls(top);
        var corner = VisualRandom.Range(0, topLeftObjects.Length);
        topLeftObjects[corner].RenderObjects();
        // Corners 0 and 1 form one group, 2 and 3 another; a left corner of 2 gives the right side
        // 2 or 3.
        topRightObjects[VisualRandom.Range(0, 2) + (corner >= 2 ? 2 : 0)].RenderObjects();
        SpawnSides(left, right);

        // With a hearth showing, the upper web takes over the lower one's state. The right-hand
        // side is read in full before either assignment, so that state is not lost.
        if (firePlaceObjects.Any(hearth => hearth.IsShown))
            (wall2SpiderObjects[0].IsShown, wall2SpiderObjects[1].IsShown) = (false, wall2SpiderObjects[0].IsShown);
        // A sconce gives way to windows on its own side.
        foreach (var (fire, windows) in fireObjects.Zip(windowObjects.Chunk(2)))
            fire.IsShown = !windows.Any(window => window.IsShown);
    }

    /// <summary>An open door is flanked by a matching pair of walls.</summary>
    void SpawnWalls(bool top)
    {
        // The upper bound is exclusive, so slot is 0 to 2, and the chain, entry 3, can come up on
        // the right wall alone, when top is closed.
        var slot = VisualRandom.Range(0, WallsPerSide - 1);
        var leftWall = wallObjects[slot];
        var rightWall = wallObjects[WallsPerSide + (top ? slot : VisualRandom.Range(0, WallsPerSide))];
        var topWall = topWallObjects[top ? 0 : VisualRandom.Range(3, topWallObjects.Length)];
        DungeonObjectCollection[] walls = [leftWall, topWall, rightWall];
        foreach (var wall in walls)
            wall.RenderObjects();

        // Where one wall is thick with webs, they spread to the other two.
        var thickest = Array.FindLastIndex(
            spiderWebObjects,
            webs => webs.TargetRenderers.Count(web => web.IsShown) >= 2
        );
        // If the left and right walls both have two webs, index 2 wins and the left wall is
        // dressed again, ending with one or two.
        foreach (var wall in walls.Where((_, index) => thickest >= 0 && index != thickest))
            wall.OnceMoreRenderObject();
    }

    void SpawnSides(bool left, bool right)
    {
        // Sections and pillars are shown first, so that those standing in an open doorway can be
        // taken away below.
        ShowOneOfEach([.. sideWallObjects, .. sidePillarObjects]);
        sideDoorObjects[0].ShowAll(left);
        sideDoorObjects[1].ShowAll(right);
        if (left)
            Hide(sideWallObjects[1], sidePillarObjects[0], sidePillarObjects[1]);
        if (right)
            Hide(sideWallObjects[5], sidePillarObjects[3], sidePillarObjects[4]);
    }
}
