using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GoldPassViews;

partial class DifficultyPassPanel
{
    const int FloorLabels = 9;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DifficultyPassPanel view)
    {
        string[] passes = ["NormalGoldPass", "NightmareGoldPass", "HellGoldPass", "HardcoreGoldPass"];
        view.normalPassSprites = [.. passes.Select(_ => Glyphs.Get(Glyph.Ticket))];
        view.goldPassSprites = [.. passes.Select(pass => Assets.GetSprite(PreloadAtlas.Item, pass))];
        var labels = Ui.Repeat(FloorLabels, _ => Kit.Small().Colored(Theme.Muted));
        view.floorTexts = [.. labels.Select(label => label.Get<Label>()!)];
        return Build(view, Ui.Row(labels).Gap(Sizes.WideGap).Centered().Height(Sizes.Bar));
    }
}
