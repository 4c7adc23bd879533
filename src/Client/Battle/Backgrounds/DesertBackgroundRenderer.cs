/*
 * Dresses the desert room afresh on each SpawnBackground call by switching ready-made pieces on
 * and off. It hides the pieces, scatters floor, walls and props, then draws a theme of bones,
 * obelisks or plain terrain, which may take back props already shown. The theme's method also
 * returns the pair of side doors that suits it, and SpawnBackground shows the left and right ones
 * as asked. Furnish must have filled the binder fields beforehand.
 */
namespace Vantrel.Battle.Backgrounds;

/// <summary>A canyon floor, with old bones or obelisks at its far end.</summary>
public sealed partial class DesertBackgroundRenderer : BackgroundView
{
    const float SideMargin = 114f / 80;
    const float Third = 0.33f;

    SpriteBinder floorTileSpriteBinder = null!;
    SpriteBinder backgroundSpriteBinder = null!;
    SpriteBinder doorStoneObjectSpriteBinder = null!;
    SpriteBinder doorObeliskObjectSpriteBinder = null!;
    SpriteBinder doorBoneCloseSpriteBinder = null!;
    SpriteBinder doorBoneOpenSpriteBinder = null!;
    SpriteBinder[] wallSpriteBinders = [];
    SpriteBinder[] wallHoleSpriteBinders = [];
    SpriteBinder[] wallSideSpriteBinders = [];
    SpriteBinder[] wallSideShadowSpriteBinders = [];
    SpriteBinder[] doorTerrainSideSpriteBinders = [];
    SpriteBinder[] doorTerrainSideObjectSpriteBinders = [];
    SpriteBinder[] doorPillarSideSpriteBinders = [];
    SpriteBinder[] doorBoneSideSpriteBinders = [];
    SpriteBinder[] boneObjectSpriteBinders = [];
    SpriteBinder[] boneHeadObjectSpriteBinders = [];
    SpriteBinder[] cactusObjectSpriteBinders = [];
    SpriteBinder[] obeliskObjectSpritesBinders = [];
    SpriteBinder[] plantObjectSpritesBinders = [];
    SpriteBinder[] barricadeObjectSpriteBinders = [];
    SpriteBinder[] treeSpriteBinders = [];
    SpriteBinder[] nestSpriteBinders = [];

    enum BackGroundObjectType
    {
        None,
        Obelisk,
        Bone,
    }

    public override void SpawnBackground(bool left, bool right, bool top, bool bottom)
    {
        foreach (var piece in Scenery.Pieces)
            piece.IsShown = false;

        ScatterFloorTiles(left, right);
        ShowOneOfEach([backgroundSpriteBinder, .. wallSpriteBinders, .. wallHoleSpriteBinders]);
        SpawnSideWalls(left, right);
        ScatterProps();

        var theme = VisualRandom.Value switch
        {
            < Third => BackGroundObjectType.Bone,
            < 2 * Third => BackGroundObjectType.Obelisk,
            _ => BackGroundObjectType.None,
        };
        // Obelisks and bones stand close to the trees' x values, so this has to follow
        // ScatterProps, which may have shown trees and nests.
        if (theme != BackGroundObjectType.None)
            Hide([.. nestSpriteBinders, .. treeSpriteBinders]);
        var sideDoors = theme switch
        {
            BackGroundObjectType.Bone => SpawnBones(top),
            BackGroundObjectType.Obelisk => SpawnObelisks(top),
            _ => SpawnTerrain(left, right, top),
        };
        sideDoors[0].ShowAll(left);
        sideDoors[1].ShowAll(right);
    }

    void ScatterFloorTiles(bool left, bool right)
    {
        foreach (var tile in floorTileSpriteBinder.TargetRenderers)
        {
            // How far a tile's middle may lie from the centre line. A side without a door loses
            // half of SideMargin, 0.7125, so a tile 2.6 wide stops 2.0125 short of half the width
            // instead of 1.3.
            float Reach(bool hasDoor) => (Scenery.Width - (hasDoor ? 0 : SideMargin) - tile.Size.X) / 2;

            tile.IsShown = Chance(0.75f);
            tile.Position = new(
                VisualRandom.Range(-Reach(left), Reach(right)),
                VisualRandom.Range(Scenery.Horizon - tile.Size.Y / 2, (tile.Size.Y - Scenery.Height) / 2)
            );
        }
    }

    void SpawnSideWalls(bool left, bool right)
    {
        foreach (var (index, wall) in wallSideSpriteBinders.Index())
        {
            // Sections 1 and 5 are where the left and right doors go; they stay hidden from the
            // reset, shadow included.
            if ((index == 1 && left) || (index == 5 && right))
                continue;
            wallSideShadowSpriteBinders[index].ShowAll();
            wall.ShowOne();
        }
    }

    void ScatterProps()
    {
        MaybeShowOne([.. barricadeObjectSpriteBinders, .. plantObjectSpritesBinders]);
        // The index ShowOne returns selects the nest piece too, so a nest needs a piece for each
        // tree variant.
        foreach (var (tree, nest) in treeSpriteBinders.Zip(nestSpriteBinders).Where(_ => Chance()))
            nest[tree.ShowOne()].IsShown = Chance();

        foreach (var bones in boneObjectSpriteBinders.Skip(2).Where(_ => Chance()))
        {
            bones.ShowOne();
            Hide(barricadeObjectSpriteBinders[2..]);
        }

        // Advances when a pair has a visible cactus, so the first such pair gets plant 0 whichever
        // pair it is; the two pairs can use up both plants but no more.
        var plants = 0;
        foreach (var pair in cactusObjectSpriteBinders.Chunk(2))
        {
            MaybeShowOne(pair);
            if (pair.Any(cactus => cactus.TargetRenderers.Any(piece => piece.IsShown)))
                MaybeShowOne(plantObjectSpritesBinders[plants++]);
        }
    }

    SpriteBinder[] SpawnTerrain(bool left, bool right, bool top)
    {
        if (!top)
            doorStoneObjectSpriteBinder.ShowOne();
        ShowOneOfEach(doorTerrainSideObjectSpriteBinders.Where((_, side) => side == 0 ? left : right));
        return doorTerrainSideSpriteBinders;
    }

    SpriteBinder[] SpawnObelisks(bool top)
    {
        ShowOneOfEach(obeliskObjectSpritesBinders);
        doorObeliskObjectSpriteBinder.ShowAll(!top);
        return doorPillarSideSpriteBinders;
    }

    SpriteBinder[] SpawnBones(bool top)
    {
        // If Chance(p) succeeds with probability p, the three outcomes come up about 33%, 22% and
        // 45% of the time.
        if (Chance(Third))
        {
            SpawnSkeleton(head: 0, body: 1);
            // Head 0 and body 1 lie at x = -4.6 and 4.4, almost on top of the barricades at -4.8
            // and 4.8.
            Hide(barricadeObjectSpriteBinders[..2]);
        }
        else if (Chance(Third))
            SpawnSkeleton(head: 1, body: 0);
        else
            ShowOneOfEach(boneObjectSpriteBinders[..2]);

        doorBoneOpenSpriteBinder.ShowAll(!top || Chance());
        doorBoneCloseSpriteBinder.ShowAll(!top);
        return doorBoneSideSpriteBinders;
    }

    /// <summary>
    /// Head and body are indices for opposite sides, 0 left and 1 right; the optional plant goes on
    /// the body's side.
    /// </summary>
    void SpawnSkeleton(int head, int body)
    {
        boneHeadObjectSpriteBinders[head][0].IsShown = true;
        boneObjectSpriteBinders[body].ShowOne();
        MaybeShowOne(plantObjectSpritesBinders[body]);
    }
}
