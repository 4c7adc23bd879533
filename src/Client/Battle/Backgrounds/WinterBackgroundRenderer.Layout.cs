/*
 * Furnishes the snowfield: Furnish puts the pieces of all its variants into the scenery and groups
 * them in the binder fields, from which SpawnBackground later shows some by index. The order
 * inside those groups is therefore a contract with the spawning code, and the order of the calls
 * is the painting order as long as pieces share one Order.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

partial class WinterBackgroundRenderer
{
    [Template(TemplatePath.Background, "Winter")]
    static SceneObject Layout(WinterBackgroundRenderer view) => view.Build(Terrain.Winter, view.Furnish);

    void Furnish(Scenery room)
    {
        var ice = Tints.Frost.Lighten(0.3f);
        var fir = Color.Rgb(0x5f9aa8);

        snowSpriteBinder = new([.. Enumerable.Range(0, 16).Select(_ => room.Put("drift", 0, 0, 3.2f))])
        {
            // The first four sprites are for patches above the room's centre, the last four for
            // the rest; a repeated name raises its odds.
            SpawnSprites = room.Arts("drift dune drift tracks ice drift dune tracks"),
        };
        backgroundSpriteBinder = room.Choice("snowCrag snowCliff", 0, 11.6f, 7, Terrain.Winter.Stone.Darken(0.35f));
        topWallSpriteBinders =
        [
            .. new[] { -7.4f, -3.6f, 7.4f, 3.6f }.Select(x => room.Choice("snowCliff snowCrag", x, 9.9f, 4)),
        ];
        topDoorSpriteBinder = new(room.Stand("gate", 0, 3.4f), room.Stand("crystal", 0, 3.6f, ice));
        topIceTopObjectSpriteBinder = new([
            .. new[] { -7.6f, -5.2f, -3, 3.2f, 5.4f, 7.6f }.Select(x => room.Put("icicles", x, 9.9f, 1.3f)),
        ]);
        topPillarSpriteBinders =
        [
            .. new[] { -6.6f, 6.6f }.Select(x => room.Choice("props:pine deadTree", x, 9, 3.2f, fir)),
        ];
        topLightObjectSpriteBinders =
        [
            .. new[] { -2.4f, 2.4f }.Select(x => new SpriteBinder(
                room.Fire("brazier", x, 8.5f, 1.7f),
                room.Fire("sconce", x, 9.2f, 1.7f, Tints.Frost)
            )),
        ];
        // The dune must come first: it is rolled on its own, while the entries after it are
        // alternatives.
        topIceDownObjectSpriteBinders =
        [
            .. new[] { -4.6f, 4.4f }.Select(x => new SpriteBinder(
                room.Put("dune", x, 7.9f, 3),
                room.Put("crystal", x, 8.3f, 1.5f, ice),
                room.Put("stone_side", x, 8.2f, 1.3f)
            )),
        ];
        sideWallSpriteBinders = room.Sides("sideRocks side");
        // Ordered by side, then by post: 0 to 2 are left, 3 to 5 right. A change in the number of
        // posts must be matched in DoorKinds.
        sideDoorSpriteBinders =
        [
            .. from side in new[] { -1, 1 }
            from post in new[] { "crystal", "props:pine", "stump" }
            select new SpriteBinder(
                room.SideDoor(side),
                room.Put(post, side * 8.5f, 2.8f, 1.9f, post == "props:pine" ? fir : ice)
            ),
        ];
    }
}
