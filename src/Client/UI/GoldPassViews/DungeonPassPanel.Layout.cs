using Vantrel.Art;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GoldPassViews;

partial class DungeonPassPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DungeonPassPanel view)
    {
        string[] passes = ["DungeonGoldPass", "TormentGoldPass", "GuildGoldPass"];
        view.normalPassSprites = [.. passes.Select(_ => Glyphs.Get(Glyph.Ticket))];
        view.goldPassSprites = [.. passes.Select(pass => Assets.GetSprite(PreloadAtlas.Item, pass))];
        return Build(view);
    }
}
