/*
 * Lays out the page on which buffs are picked: the chosen slots on top, a grid with a button for
 * each entry of BuffNames, and the confirm button below. The views made here go into the fields
 * that OnCreateView wires up.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class LogisticsBuffPanel
{
    const int Columns = 4;
    const float ButtonSize = 240;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(LogisticsBuffPanel view)
    {
        var chosen = Ui.Repeat(LogisticsKit.SlotCount, index => LogisticsKit.Slot($"chosen{index}"));
        view.chosenSlots = LogisticsKit.Views(chosen);
        var buttons = BuffNames
            .Select(name =>
                Kit.Cell(Ui.Image(GuildWarHelper.GetLogisticsSprite(name)).Fill(Sizes.TightGap))
                    .Size(ButtonSize)
                    .Pressable()
                    .Named(name)
            )
            .ToArray();
        // Keeps the order of BuffNames, because OnCreateView finds the name of a button by its
        // index.
        view.buffButtons = [.. buttons.Select(button => button.Get<Button>()!)];
        return Kit.Page(
                "병참 능력 선택",
                Kit.Card(Ui.Row(chosen).Gap(Sizes.WideGap).Centered()),
                Kit.Well(Ui.Grid(Columns).Gap(Sizes.Gap).Centered().Holding(buttons)).Grow(),
                Kit.PrimaryButton("선택").Stretch().Into(out view.confirmButton)
            )
            .Into(out view.closeButton);
    }
}
