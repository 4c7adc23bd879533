/*
 * Photographs the game's sprites in grids and its battle backgrounds one at a time. The grid
 * entries each put together a sequence of sprites and hand it to ShowPages, which opens the
 * canvas, cuts the sequence into pages and builds, shoots and destroys one grid per page.
 * Backgrounds goes its own way, since it places a scene object before the camera instead of images
 * on the canvas.
 */
using Vantrel.Art;
using Vantrel.Battle.Backgrounds;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The icons, pictures and battle backgrounds.</summary>
static class ArtGallery
{
    [GalleryEntry]
    static void Icons(GameDriver game)
    {
        const int Columns = 9;
        const int Rows = 16;
        PreloadAtlas[] apart = [PreloadAtlas.Portrait, PreloadAtlas.PortraitSquare, PreloadAtlas.ScenarioArtwork];
        // Names in the Equip and Skill atlases that agree up to the first underscore count as one
        // shape. The shape at index 4 with three tints shows tint 4 % 3 = 1, counted from zero, so
        // neighbouring icons vary in tint.
        var icons = Enum.GetValues<PreloadAtlas>().Except(apart).SelectMany(OneTintOfEach);
        // Square cells a ninth of the screen wide; a full page holds 9 * 16 = 144 icons.
        ShowPages(game, icons, Columns, Rows, new Vector2(Screen.Width / Columns));
    }

    [GalleryEntry]
    static void Scenes(GameDriver game)
    {
        var scenes = OneTintOfEach(PreloadAtlas.ScenarioArtwork).Where(scene => scene.Width > scene.Height);
        ShowPages(game, scenes.Concat(Pictures.All), columns: 3, rows: 10, new Vector2(480, 250));
    }

    /// <summary>The guild war's buildings, by kind, side and defences left.</summary>
    [GalleryEntry]
    static void WarBuildingStates(GameDriver game) =>
        ShowPages(game, WarBuildings.All(), columns: 4, rows: 10, new Vector2(WarBuildings.Size * 0.9f));

    /// <summary>Every background in the catalogue: the four places of the acts, the arenas and the guild's buildings.</summary>
    [GalleryEntry]
    static void Backgrounds(GameDriver game)
    {
        game.OpenCanvas().Run(() => Camera.Position = new Vector2(0, -3));
        var codes = Assets
            .Locations.Where(location => location.Folder == nameof(TemplatePath.Background))
            .Select(location => location.Name)
            .Order();
        foreach (var code in codes)
        {
            var holder = game.Open(() =>
                BackgroundView.CreateBackgroundView(
                    code,
                    SceneObject.Create(code),
                    left: true,
                    right: false,
                    top: true,
                    bottom: true
                )
            );
            // Destroyed right after its shot, so that it does not stand in the next background's
            // picture.
            game.Step().Shot(code).Run(holder.Object.Destroy);
        }
    }

    /// <summary>Of a shape that comes in every tint, only the one that its place in the atlas picks.</summary>
    static IEnumerable<Sprite> OneTintOfEach(PreloadAtlas atlas) =>
        SpriteCatalog
            .Names(atlas)
            .GroupBy(name => atlas is PreloadAtlas.Equip or PreloadAtlas.Skill ? name.Split('_')[0] : name)
            .Select((tints, index) => Assets.GetSprite(atlas, tints.ElementAt(index % tints.Count()))!);

    static void ShowPages(GameDriver game, IEnumerable<Sprite> sprites, int columns, int rows, Vector2 cell)
    {
        game.OpenCanvas();
        // The last page may be shorter, and an empty sequence takes no shot. Page numbers start at
        // zero, hence the + 1 in the shot's name.
        foreach (var (number, page) in sprites.Chunk(columns * rows).Index())
        {
            var grid = Ui.Grid(columns, cell).Holding([.. page.Select(sprite => Ui.Image(sprite))]);
            game.Run(() => grid.SetParent(UICanvas.Instance.FullCoverPanel))
                .Step()
                .Shot($"{number + 1}")
                .Run(grid.Destroy);
        }
    }
}
