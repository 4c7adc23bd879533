using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Aura;

partial class AuraListPanel
{
    /// <summary>One cell for each aura of the table and four blanks after them.</summary>
    const int Cells = 29;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(AuraListPanel view) =>
        Ui.Scroll(
                Ui.Grid(Columns, AuraListView.CellSize, Ui.Repeat(Cells, _ => Ui.View<AuraListView>()))
                    .Gap(Sizes.TightGap)
                    // The chat ticker stands over the bottom of the panel: the last row scrolls up clear of it.
                    .Pad(Sizes.Gap, Sizes.Gap, Sizes.Gap, Sizes.Margin + Chat.DefenseChat.TickerRoom)
                    .Centered()
                    .Into(out view.content)
            )
            .Fill();
}
