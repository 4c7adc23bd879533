/*
 * Picks a random look for the snowfield out of the pieces that Furnish has grouped, so the layout
 * must be built before SpawnBackground runs. Each spawn hides all pieces first, then scatters snow
 * and chooses cliffs, ornaments and walls. Side doors are opened last, since a door replaces a
 * wall stretch that has already been chosen.
 */
namespace Vantrel.Battle.Backgrounds;

/// <summary>A snowfield under icy cliffs.</summary>
public sealed partial class WinterBackgroundRenderer : BackgroundView
{
    const int FewestPatches = 8;
    const int SpritesPerHalf = 4;
    const int DoorKinds = 3;

    SpriteBinder snowSpriteBinder = null!;
    SpriteBinder backgroundSpriteBinder = null!;
    SpriteBinder topDoorSpriteBinder = null!;
    SpriteBinder topIceTopObjectSpriteBinder = null!;
    SpriteBinder[] topWallSpriteBinders = [];
    SpriteBinder[] topPillarSpriteBinders = [];
    SpriteBinder[] topIceDownObjectSpriteBinders = [];
    SpriteBinder[] topLightObjectSpriteBinders = [];
    SpriteBinder[] sideWallSpriteBinders = [];
    SpriteBinder[] sideDoorSpriteBinders = [];

    public override void SpawnBackground(bool left, bool right, bool top, bool bottom)
    {
        foreach (var piece in Scenery.Pieces)
            piece.IsShown = false;

        ScatterSnow();
        SpawnBackground();
        SpawnTopObjects();
        if (!top)
            topDoorSpriteBinder.ShowOne();
        ShowOneOfEach([.. topWallSpriteBinders, .. sideWallSpriteBinders]);

        // One kind serves both sides, so opposite doors get the same post: kind 2 opens binders 2
        // and 5, both with a stump.
        var kind = VisualRandom.Range(0, DoorKinds);
        if (left)
            OpenSide(wall: 1, door: kind);
        if (right)
            OpenSide(wall: 5, door: kind + DoorKinds);
    }

    public void SpawnBackground() => backgroundSpriteBinder.ShowOne();

    /// <summary>A half that has just had a patch is less likely to get the next, which spreads them out.</summary>
    static float PickOffset(ref float threshold)
    {
        // The threshold is the chance of a positive offset. From 0.5, a negative pick doubles it
        // to 1, so the next pick is positive and halves it back to 0.5.
        var isNegative = VisualRandom.Value > threshold;
        threshold *= isNegative ? 2 : 0.5f;
        return VisualRandom.Range(0f, Scenery.Width / 2) * (isNegative ? -1 : 1);
    }

    void ScatterSnow()
    {
        var thresholds = new Vector2(0.5f);
        var patches = snowSpriteBinder.TargetRenderers;
        // The upper bound is exclusive, so the + 1 lets all 16 patches appear.
        foreach (var patch in patches.Take(VisualRandom.Range(FewestPatches, patches.Length + 1)))
        {
            patch.IsShown = true;
            patch.Position = new(PickOffset(ref thresholds.X), PickOffset(ref thresholds.Y));
            patch.Sprite = snowSpriteBinder.SpawnSprites[
                VisualRandom.Range(0, SpritesPerHalf) + (patch.Position.Y > 0 ? 0 : SpritesPerHalf)
            ];
        }
    }

    void SpawnTopObjects()
    {
        MaybeShowOne([.. topPillarSpriteBinders, .. topLightObjectSpriteBinders]);
        foreach (var ice in topIceDownObjectSpriteBinders)
        {
            // The dune at index 0 is rolled alone. Then either the crystal or the stone gets a
            // roll, so those two never appear together.
            ice[0].IsShown = Chance();
            ice[VisualRandom.Range(1, ice.TargetRenderers.Length)].IsShown = Chance();
        }
        foreach (var icicles in topIceTopObjectSpriteBinder.TargetRenderers)
            icicles.IsShown = Chance();
    }

    void OpenSide(int wall, int door)
    {
        sideWallSpriteBinders[wall].HideAll();
        sideDoorSpriteBinders[door].ShowAll();
    }
}
