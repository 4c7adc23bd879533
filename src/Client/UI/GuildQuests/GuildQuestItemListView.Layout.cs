/*
 * Builds the mission page: a title bar with help, a row with the countdown and the refresh button,
 * and a scrolling list. The list's column starts empty, and the view fills it with one row for
 * each mission.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildQuests;

partial class GuildQuestItemListView
{
    /// <summary>
    /// The refresh button is captured both as a button, for its clicks, and as an image, whose
    /// colour the view dims.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildQuestItemListView view) =>
        Kit.Page(
                Kit.TitleBar("길드 미션", Kit.HelpButton().Into(out view.helpButton)),
                Ui.Row(
                        Kit.Icon(Glyph.TimerSand).Colored(Theme.Muted),
                        Kit.Caption("미션 갱신까지 남은 시간").OneLine().Left().Grow(),
                        Kit.Number().OneLine().Colored(Theme.Gold).Into(out view.timerText),
                        Kit.IconButton(Glyph.Refresh).Into(out view.refreshButton).Into(out view.refreshImage)
                    )
                    .Gap(Sizes.Gap)
                    .Middle(),
                Kit.List(Ui.Column().Gap(Sizes.Gap).Into(out view.content))
            )
            .Into(out view.closeButton);
}
