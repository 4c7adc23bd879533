/*
 * Places the forest ruin's pieces and gives most binders two stocks of sprites, SpawnSprites and
 * SpawnBrokenSprites, for the spawning code to draw on. Layout passes Furnish to Build, and a
 * spawn needs the fields it fills. List order matters, because walls, pillars and doorways are
 * matched by index, and some sprites are recognised by name.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

partial class ForestBackgroundRenderer
{
    [Template(TemplatePath.Background, "Forest")]
    static SceneObject Layout(ForestBackgroundRenderer view) => view.Build(Terrain.Forest, view.Furnish);

    void Furnish(Scenery room)
    {
        const float Edge = Scenery.Edge;
        foreach (var x in new[] { -8.2f, 8, -4.4f, 4.2f, 0 })
            room.Put("props:oak", x, 12.2f, 6, Color.Rgb(0x357a55));

        // The remainder spreads the tufts between x = -7.7 and 7.7 without a random draw: i = 3
        // lands at 20.1 % 15.4 - 7.7 = -3, with y = 5.08.
        floorSpriteBinder = new([
            .. Enumerable.Range(0, 24).Select(i => room.Put("tuft", i * 6.7f % 15.4f - 7.7f, 7 - i * 0.64f, 0.9f)),
        ])
        {
            SpawnSprites = room.Arts("tuft"),
            SpawnBrokenSprites = room.Arts("tuft flowers pebbles"),
        };
        brokenFloorSpriteBinder = new([.. Enumerable.Range(0, 8).Select(_ => room.Put("slabs", 0, 0, 3))])
        {
            SpawnSprites = room.Arts("slabs"),
        };
        bottomDoorObject = room.Put("slabs", 0, -7.6f, 3.4f);

        wallSpriteBinder = new([.. new[] { -7.2f, -3.6f, 0, 3.6f, 7.2f }.Select(x => room.Stand("wall", x, 3.6f))])
        {
            SpawnSprites = room.Arts("wall"),
            SpawnBrokenSprites = room.Arts("wall_l wall_r"),
        };
        // Six pillars enclose five walls, so pillar i stands between wall i - 1 and wall i; pillar
        // 1 at -5.4 is midway between -7.2 and -3.6.
        pillarSpriteBinder = new([
            .. new[] { -9, -5.4f, -1.8f, 1.8f, 5.4f, 9 }.Select(x => room.Stand("pillar", x, 3.6f)),
        ])
        {
            SpawnSprites = room.Arts("pillar"),
            SpawnBrokenSprites = room.Arts("pillar stump"),
        };
        brokenPillarSprite = room.Art("stump");
        // Here the second list holds the closed doors, used when the top has no opening.
        doorSpriteBinder = new(room.Stand("arch", 0, 3.4f))
        {
            SpawnSprites = room.Arts("arch"),
            SpawnBrokenSprites = room.Arts("door gate"),
        };

        wallDecorationSpriteBinder = new([
            .. new[] { -7.2f, -3.6f, 3.6f, 7.2f }.Select(x => room.Put("vine", x, 9.3f, 1.6f)),
        ]);
        notLightSprites = [room.Art("vine"), room.Art("banner", Tints.Jade.Darken(0.3f))];
        overlappingWallDecoSprites = room.Arts($"vine hole {Candle}");
        // The sconce keeps this place, while the candle is moved onto a wall decoration when it is
        // chosen.
        lightSceneObjects = [room.Fire(Light, -1.8f, 9.6f, 1.6f), room.Fire(Candle, 0, 0, 1.3f)];
        secondCandle = room.Fire(Candle, 0, 0, 1);
        overlappingCandle = room.Fire(Candle, 0, 0, 0.9f);
        statueSpriteBinder = new(room.Put("bush", -6.4f, 8.3f, 2.2f), room.Put("bush", 6.4f, 8.3f, 2.2f))
        {
            SpawnSprites = room.Arts("props:Statue"),
            SpawnBrokenSprites = room.Arts("bush props:Mushroom"),
        };

        var sides = room.Sides("side").Select(side => side[0]).ToArray();
        // The last two are swapped, which puts section 5, the right doorway, at index 4, where
        // SpawnSides hides it.
        sideWallSpriteBinder = new([.. sides[..4], sides[5], sides[4]])
        {
            SpawnSprites = room.Arts("side"),
            SpawnBrokenSprites = room.Arts("sideRocks"),
        };
        // Entries 0 and 2 stand at the doorways and are hidden when that side is open.
        sidePillarSpriteBinder = new(
            room.Put("bush", -Edge + 0.3f, 0, 1.8f),
            room.Put("bush", -Edge + 0.3f, -5.6f, 1.8f),
            room.Put("bush", Edge - 0.3f, 0, 1.8f),
            room.Put("bush", Edge - 0.3f, 5.2f, 1.8f)
        )
        {
            SpawnSprites = room.Arts("bush"),
            SpawnBrokenSprites = room.Arts("stone_side"),
        };
        sideDoorObjects = [room.SideDoor(-1), room.SideDoor(1)];
    }
}
