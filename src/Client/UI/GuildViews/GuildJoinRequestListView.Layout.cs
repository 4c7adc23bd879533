/*
 * Lays out one applicant's row: the name above the remaining time, then the reject and approve
 * buttons.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildJoinRequestListView
{
    /// <summary>
    /// The name alone is marked Literal: it holds a player's nickname, not a text of the game.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildJoinRequestListView view) =>
        Kit.ListRow(
                Kit.Lines(
                        Kit.Heading().OneLine().Literal().Left().Into(out view.nameText),
                        Kit.Caption().OneLine().Left().Into(out view.timeText)
                    )
                    .Grow(),
                Kit.DangerButton("거절").Compact().Into(out view.rejectButton),
                Kit.PrimaryButton("수락").Compact().Into(out view.approveButton)
            )
            .Middle();
}
