/*
 * Makes the pieces a point-counted pass adds, its pictures and its experience bar, and binds them
 * to the view before Build is given both.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GoldPassViews;

partial class DungeonPassPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DungeonPassPanel view)
    {
        // OnInitializeView indexes both sprite lists by its look number, so the order must stay
        // dungeon 0, torment 1, guild 2.
        string[] passes = ["DungeonGoldPass", "TormentGoldPass", "GuildGoldPass"];
        view.normalPassSprites = [.. passes.Select(_ => Glyphs.Get(Glyph.Ticket))];
        view.goldPassSprites = [.. passes.Select(pass => Assets.GetSprite(PreloadAtlas.Item, pass))];
        var bar = Kit.Bar(Theme.Gold, Sizes.Bar + Sizes.Gap, Kit.Small().Into(out view.dungeonExperienceText));
        view.horizontalFillImage = bar.Children[0].Get<Image>()!;
        return Build(view, bar);
    }
}
