/*
 * Builds the desert room's stock of pieces and sorts them into the binder fields that
 * SpawnBackground picks from. Layout hands Furnish to Build, and Furnish has to fill the fields
 * before the first spawn. Array order matters, since the spawning code addresses binders by index:
 * left comes before right, and the row at the wall's foot before the lower one.
 */
using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

partial class DesertBackgroundRenderer
{
    [Template(TemplatePath.Background, "Desert")]
    static SceneObject Layout(DesertBackgroundRenderer view) => view.Build(Terrain.Desert, view.Furnish);

    void Furnish(Scenery room)
    {
        const float Foot = Scenery.Horizon + 0.3f;
        var pale = Tints.Cloth;
        int[] sides = [-1, 1];
        SpriteBinder[] Row(string symbols, float y, float width, params float[] places) =>
            [.. places.Select(x => room.Choice(symbols, x, y, width))];

        // Yields 10 pebbles, 4 slabs and 16 ripples; i = 15 is a pebble because the test for 3
        // comes first. The place at 0, 0 is overwritten by ScatterFloorTiles.
        floorTileSpriteBinder = new([
            .. Enumerable
                .Range(0, 30)
                .Select(i =>
                    i % 3 == 0
                        ? room.Put("pebbles", 0, 0, 0.9f)
                        : room.Put(i % 5 == 0 ? "slabs" : "ripples", 0, 0, 2.6f)
                ),
        ]);
        backgroundSpriteBinder = room.Choice("crag cliff", 0, 11.6f, 7, Terrain.Desert.Stone.Darken(0.3f));
        wallSpriteBinders = Row("cliff crag", 9.9f, 4, -7.4f, -3.6f, 7.4f, 3.6f);
        wallHoleSpriteBinders = Row("hole crack", 9.8f, 1.3f, -5, 4.4f);
        wallSideShadowSpriteBinders = room.Sides("sideShadow");
        wallSideSpriteBinders = room.Sides("sideRocks side");

        doorTerrainSideSpriteBinders = [.. sides.Select(side => new SpriteBinder(room.SideDoor(side)))];
        // ShowAll turns on a side's door and obelisk together, so both belong in one binder.
        doorPillarSideSpriteBinders =
        [
            .. sides.Select(side => new SpriteBinder(
                room.SideDoor(side, pale),
                room.Put("obelisk", side * 8.5f, 3, 2.6f, pale)
            )),
        ];
        doorBoneSideSpriteBinders =
        [
            .. sides.Select(side => new SpriteBinder(room.SideDoor(side), room.Put("skull", side * 8.4f, 2.2f, 1.4f))),
        ];
        doorTerrainSideObjectSpriteBinders = Row("aloe pebbles", -2.2f, 1.2f, -8.3f, 8.3f);
        doorStoneObjectSpriteBinder = room.Choice("stone_side props:rock", 0, 9, 3.6f);
        doorObeliskObjectSpriteBinder = new(room.Stand("door", 0, 3.4f, pale));
        doorBoneCloseSpriteBinder = new(room.Stand("barricade", 0, 2.6f));
        doorBoneOpenSpriteBinder = new(room.Stand("ribs", 0, 3.6f));

        obeliskObjectSpritesBinders =
        [
            .. sides.Select(side => room.Choice("obelisk pillar stump", side * 2.5f, 9.4f, 3.6f, pale)),
        ];
        treeSpriteBinders = Row("deadTree", 9.2f, 3.2f, -3, 3.2f);
        // Shares its x values with the trees, because ScatterProps pairs tree and nest by index.
        nestSpriteBinders = Row("nest", 9.5f, 1, -3, 3.2f);
        cactusObjectSpriteBinders =
        [
            .. Row("props:cactus", Foot + 0.3f, 2.1f, -7.2f, 7.1f),
            .. Row("props:cactus aloe", Foot - 0.4f, 1.3f, -6.2f, 6.1f),
        ];
        // Entries 0 and 1 stand at the wall's foot, 2 and 3 at y = -7.2, where bones 2 and 3 have
        // the same x; SpawnBones and ScatterProps hide barricades by those ranges.
        barricadeObjectSpriteBinders =
        [
            .. Row("barricade crate", Foot, 1.5f, -4.8f, 4.8f),
            .. Row("barricade", -7.2f, 1.5f, -7.2f, 7.2f),
        ];
        boneHeadObjectSpriteBinders = Row("skull", Foot, 1.9f, -4.6f, 3.4f);
        boneObjectSpriteBinders =
        [
            .. Row("ribs bones", Foot - 0.2f, 1.5f, -3.4f, 4.4f),
            .. Row("bones skull", -7.2f, 1.2f, -7.2f, 7.2f),
        ];
        plantObjectSpritesBinders = Row("aloe", 7.2f, 1, -7.6f, 7.6f);
    }
}
