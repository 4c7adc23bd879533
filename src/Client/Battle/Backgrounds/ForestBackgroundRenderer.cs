/*
 * Crumbles the ruin anew on each spawn by drawing sprites for its pieces and showing or hiding
 * them. Walls are varied before SpawnPillars, which reads their sprites to decide which pillars
 * have fallen. SpawnWallDecorations turns at most one decoration into a light through
 * ReplaceWithLight, which may add a companion to a candle. Furnish must have filled the fields
 * first.
 */
using Vantrel.Engine.Drawing;

namespace Vantrel.Battle.Backgrounds;

/// <summary>A ruin in the woods, crumbled differently in every room.</summary>
public sealed partial class ForestBackgroundRenderer : BackgroundView
{
    /// <summary>
    /// Light and Candle name art in Furnish and are compared with Sprite.Name in ReplaceWithLight,
    /// so they have to match the sprites' names.
    /// </summary>
    const string Light = "sconce";
    const string Candle = "candle";
    const float RubbleReach = 4.5f;
    const float RubbleTop = 4.4375f;
    const float RubbleBottom = -14.3125f;

    SpriteBinder pillarSpriteBinder = null!;
    SpriteBinder wallSpriteBinder = null!;
    SpriteBinder doorSpriteBinder = null!;
    SpriteBinder statueSpriteBinder = null!;
    SpriteBinder brokenFloorSpriteBinder = null!;
    SpriteBinder wallDecorationSpriteBinder = null!;
    SpriteBinder floorSpriteBinder = null!;
    SpriteBinder sideWallSpriteBinder = null!;
    SpriteBinder sidePillarSpriteBinder = null!;
    Sprite brokenPillarSprite = null!;
    Sprite[] overlappingWallDecoSprites = [];
    Sprite[] notLightSprites = [];
    ScenePiece[] lightSceneObjects = [];
    ScenePiece[] sideDoorObjects = [];
    ScenePiece secondCandle = null!;
    ScenePiece overlappingCandle = null!;
    ScenePiece bottomDoorObject = null!;

    public override void SpawnBackground(bool left, bool right, bool top, bool bottom)
    {
        Vary(wallSpriteBinder);
        SpawnSides(left, right);
        Vary(floorSpriteBinder);
        SpawnPillars();
        Vary(statueSpriteBinder);
        foreach (var statue in statueSpriteBinder.TargetRenderers)
            statue.IsShown = Chance();
        ScatterBrokenFloor();
        SpawnWallDecorations();
        bottomDoorObject.IsShown = bottom;
        doorSpriteBinder[0].Sprite = VisualRandom.Pick(
            top ? doorSpriteBinder.SpawnSprites : doorSpriteBinder.SpawnBrokenSprites
        );
    }

    static void Vary(SpriteBinder binder)
    {
        foreach (var piece in binder.TargetRenderers)
            piece.Sprite = binder.PickSprite();
    }

    void SpawnSides(bool left, bool right)
    {
        (sideDoorObjects[0].IsShown, sideDoorObjects[1].IsShown) = (left, right);
        (sideWallSpriteBinder[1].IsShown, sideWallSpriteBinder[4].IsShown) = (!left, !right);
        (sidePillarSpriteBinder[0].IsShown, sidePillarSpriteBinder[2].IsShown) = (!left, !right);
        Vary(sideWallSpriteBinder);
        Vary(sidePillarSpriteBinder);
        // Stone gets an Order one below the wall's and a bush one above. The names are read after
        // Vary, which may have changed the sprites.
        foreach (var pillar in sidePillarSpriteBinder.TargetRenderers)
            pillar.Order = sideWallSpriteBinder[0].Order + (pillar.Sprite.Name == "stone_side" ? -1 : 1);
    }

    /// <summary>A pillar has fallen where the walls on both of its sides are broken towards it.</summary>
    void SpawnPillars()
    {
        var walls = wallSpriteBinder.TargetRenderers;
        // A place beyond either end of the row counts as broken, so pillar 0 falls whenever wall 0
        // is wall_l. Pillar 2 falls when wall 1 is wall_r and wall 2 is wall_l.
        bool IsBroken(int wall, string end) =>
            wall < 0 || wall >= walls.Length || walls[wall].Sprite.Name.Contains(end);

        foreach (var (index, pillar) in pillarSpriteBinder.TargetRenderers.Index())
            pillar.Sprite =
                IsBroken(index - 1, "_r") && IsBroken(index, "_l")
                    ? brokenPillarSprite
                    : pillarSpriteBinder.PickSprite();
    }

    void ScatterBrokenFloor()
    {
        Vary(brokenFloorSpriteBinder);
        foreach (var piece in brokenFloorSpriteBinder.TargetRenderers)
        {
            piece.IsShown = Chance();
            piece.Position = new(
                VisualRandom.Range(-RubbleReach, RubbleReach),
                VisualRandom.Range(RubbleBottom, RubbleTop)
            );
        }
    }

    void SpawnWallDecorations()
    {
        // Lights are not among the wall decorations looped over below, so one left from an earlier
        // spawn is put out here.
        foreach (var light in lightSceneObjects.Append(secondCandle).Append(overlappingCandle))
            light.IsShown = false;

        var hasLight = false;
        // Shuffled because the first visible decoration gets the first chance at the single light;
        // in list order the leftmost would be favoured.
        foreach (var decoration in wallDecorationSpriteBinder.TargetRenderers.OrderBy(_ => VisualRandom.Range(0, 100)))
        {
            decoration.IsShown = Chance();
            // Also undoes the overlapping sprite that ReplaceWithLight may have set in an earlier
            // spawn.
            decoration.Sprite = VisualRandom.Pick(notLightSprites);
            if (decoration.IsShown && !hasLight && Chance())
            {
                hasLight = true;
                ReplaceWithLight(decoration);
            }
        }
    }

    void ReplaceWithLight(ScenePiece decoration)
    {
        var light = VisualRandom.Pick(lightSceneObjects);
        (decoration.IsShown, light.IsShown) = (false, true);
        // The sconce has a fixed place on the wall, so the decoration's own spot is left empty.
        if (light.Sprite.Name == Light)
            return;

        light.Position = decoration.Position;
        if (light.Sprite.Name != Candle || !Chance())
            return;

        // A candle that gets company has a second candle about a third of the time, and otherwise
        // something that overlaps it.
        if (Chance(0.33f))
        {
            PlaceOn(secondCandle, decoration);
            return;
        }

        // The decoration that overlaps the candle may itself be a candle, which then burns as one.
        (decoration.IsShown, decoration.Sprite) = (true, VisualRandom.Pick(overlappingWallDecoSprites));
        // The overlappingCandle piece, made with room.Fire, stands in for the plain sprite; the
        // hidden decoration still supplies the position.
        if (decoration.Sprite.Name == Candle)
        {
            decoration.IsShown = false;
            PlaceOn(overlappingCandle, decoration);
        }
    }

    static void PlaceOn(ScenePiece companion, ScenePiece decoration) =>
        (companion.IsShown, companion.Position) = (true, decoration.Position);
}
