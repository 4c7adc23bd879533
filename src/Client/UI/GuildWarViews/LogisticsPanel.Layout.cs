/*
 * Builds the logistics page: a card with the slots, the honor bar and the choice button, and the
 * member list under it. The fields filled here are wired up in OnCreateView and written by
 * OnInitializeView and OnUpdateView.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class LogisticsPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(LogisticsPanel view)
    {
        var slots = Ui.Repeat(LogisticsKit.SlotCount, index => LogisticsKit.Slot($"slot{index}"));
        // The slots keep their order, since OnUpdateView matches them to the mounted buffs by
        // index.
        view.slots = LogisticsKit.Views(slots);
        return Kit.Page(
                "병참",
                Kit.Card(
                        Ui.Row(Kit.Heading("효과").Left().Grow(), Kit.HelpButton().Into(out view.helpButton)).Middle(),
                        Ui.Row(slots).Gap(Sizes.WideGap).Centered(),
                        Ui.Stack(
                                Kit.Bar(Theme.Gold, Sizes.Bar, Kit.Small().Into(out view.honorText))
                                    .Into(out view.honorBar)
                            )
                            .Stretch(),
                        Kit.PrimaryButton("효과 설정").Stretch().Into(out view.choiceButton)
                    )
                    .Gap(Sizes.Gap),
                Kit.Heading("길드원").Left(),
                Kit.List(Ui.Column().Gap(Sizes.TightGap).Stretch().Into(out view.memberList)).Grow()
            )
            .Into(out view.closeButton);
    }
}
