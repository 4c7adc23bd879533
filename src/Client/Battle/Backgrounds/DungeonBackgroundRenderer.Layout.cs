/*
 * Builds the dungeon's pieces and groups them into the wall, corner and side arrays that
 * SpawnBackground draws from; Furnish, run through Build, must have filled them before a spawn.
 * Several collections hold the same web pieces, and windows sit in both wallObjects and
 * windowObjects, so a change made through one is seen through the other. Webs and windows are
 * created before wallObjects because its entries take them from those arrays.
 */
using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

partial class DungeonBackgroundRenderer
{
    [Template(TemplatePath.Background, "Dungeon")]
    static SceneObject Layout(DungeonBackgroundRenderer view) => view.Build(Terrain.Dungeon, view.Furnish);

    void Furnish(Scenery room)
    {
        const float Bay = 5;
        const float Corner = 7.4f;
        var crimson = Tints.Blood.Darken(0.3f);
        int[] sides = [-1, 1];

        // Four groups of seven pieces, with cracks listed twice. The remainder wraps x into -7 up
        // to 7: kind 1 with i = 3 gives 21.4 % 14 - 7 = 0.4, and y = -0.1.
        randomSpriteRenders =
        [
            .. "crack pebbles bones crack"
                .Split(' ')
                .Select(
                    (symbol, kind) =>
                        new SpriteBinder([
                            .. Enumerable
                                .Range(0, 7)
                                .Select(i =>
                                    room.Put(
                                        symbol,
                                        (i * 5.9f + kind * 3.7f) % 14 - 7,
                                        6.6f - i * 2.1f - kind * 0.4f,
                                        1.3f
                                    )
                                ),
                        ])
                ),
        ];
        // Bays run left, middle, right, the same order as walls in SpawnWalls, which matches the
        // two by index.
        spiderWebObjects =
        [
            .. new[] { -Bay, 0, Bay }.Select(x => new SpriteBinder(
                room.Put("web", x - 1.1f, 10.6f, 1.4f),
                room.Put("web", x + 1.7f, 8.9f, 1)
            )),
        ];
        // RandomObjects gives each web a binder of its own, so the two are drawn independently;
        // OnceActiveObjects holds them as a pair, to be shown together.
        DungeonObjectCollection Wall(ScenePiece subject, int bay, params SpriteBinder[] together) =>
            new(subject)
            {
                RandomObjects = [new(spiderWebObjects[bay][0]), new(spiderWebObjects[bay][1])],
                OnceActiveObjects = [spiderWebObjects[bay]],
                TogetherRenderObjects = together,
            };

        windowObjects =
        [
            .. from side in sides
            from offset in new[] { -0.8f, 0.8f }
            select room.Put("window", side * Bay + offset, 9.8f, 2),
        ];
        firePlaceObjects = [.. sides.Select(side => room.Fire("hearth", side * Bay, 9.1f, 2.6f))];
        fireObjects = [.. sides.Select(side => room.Fire("sconce", side * 2.7f, 9.7f, 2))];
        wall2SpiderObjects = [spiderWebObjects[2][1], room.Put("web", Bay + 2, 10.6f, 1)];
        // This web is in no collection, so it starts hidden here and waits for the hearth step in
        // SpawnBackground.
        wall2SpiderObjects[1].IsShown = false;
        // Four kinds for the left, then the same four for the right, as WallsPerSide expects. 2 *
        // index turns side 0 or 1 into bay 0 or 2 and also finds that side's first window.
        wallObjects =
        [
            .. sides.SelectMany(
                (side, index) =>
                    new[]
                    {
                        Wall(room.Put("banner", side * Bay, 9.8f, 2.4f, crimson), 2 * index),
                        Wall(windowObjects[2 * index], 2 * index, new SpriteBinder(windowObjects[2 * index + 1])),
                        Wall(firePlaceObjects[index], 2 * index),
                        Wall(room.Put("chain", side * Bay, 10, 2.2f), 2 * index),
                    }
            ),
        ];
        // SpawnWalls takes entry 0 for an open top and entries from 3 on for a closed one.
        topWallObjects =
        [
            .. "arch arch arch door gate props:Statue"
                .Split(' ')
                .Select(symbol => Wall(room.Stand(symbol, 0, 3.3f), 1)),
        ];

        DungeonObjectCollection[] Corners(float x) =>
            [
                .. "barrel crate props:Library props:Cauldron"
                    .Split(' ')
                    .Select(symbol => new DungeonObjectCollection(room.Put(symbol, x, 8.4f, 1.8f))),
            ];
        topLeftObjects = Corners(-Corner);
        topRightObjects = Corners(Corner);

        sideWallObjects = room.Sides("side");
        (int Side, float Y)[] posts = [(-1, 2.6f), (-1, -3), (-1, -7), (1, 2.6f), (1, -3)];
        sidePillarObjects = [.. posts.Select(post => room.Choice("pillar stump", post.Side * 8.5f, post.Y, 2.6f))];
        sideDoorObjects = [.. sides.Select(side => new SpriteBinder(room.SideDoor(side)))];
    }
}
