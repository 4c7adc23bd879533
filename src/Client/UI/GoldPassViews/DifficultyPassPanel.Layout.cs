/*
 * Builds the panel's template around a progress track kept as floorTrack, and fills the two sprite
 * arrays that OnInitializeView picks from by difficulty.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GoldPassViews;

partial class DifficultyPassPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DifficultyPassPanel view)
    {
        // Ordered by difficulty, as index difficulty - 1 is read; reordering would show the wrong
        // pass.
        string[] passes = ["NormalGoldPass", "NightmareGoldPass", "HellGoldPass", "HardcoreGoldPass"];
        view.normalPassSprites = [.. passes.Select(_ => Glyphs.Get(Glyph.Ticket))];
        view.goldPassSprites = [.. passes.Select(pass => Assets.GetSprite(PreloadAtlas.Item, pass))];
        return Build(view, Kit.ProgressTrack().Into(out view.floorTrack));
    }
}
