/*
 * Lays out the guild page: a title bar with the hall button, the summary card, a row of settings
 * buttons and the member list. It places every button regardless of role; OnInitializeView then
 * decides which ones show.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildDetailPanel
{
    /// <summary>
    /// The title bar supplies both header and closeButton. Hiding the header, as happens when the
    /// panel is not on a view stack, therefore hides the hall button too. The list's column starts
    /// empty and receives the member rows, and the dot on the request button is a separate object,
    /// switched on for waiting requests.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildDetailPanel view) =>
        Ui.Column(
                Kit.TitleBar("정보", Kit.PrimaryButton("회랑", Glyph.Diamond).Compact().Into(out view.hallButton))
                    .Into(out view.header)
                    .Into(out view.closeButton),
                Kit.Content(
                        Ui.View<GuildDetail>().Into(out view.guildDetail),
                        Ui.Row(
                                Kit.PlainButton("변경", Glyph.ShieldEdit).Compact().Into(out view.emblemButton),
                                Kit.PlainButton("길드 소개", Glyph.Pencil).Compact().Into(out view.introductionButton),
                                Kit.PlainButton("가입종류", Glyph.SwapHorizontal)
                                    .Compact()
                                    .Into(out view.joinTypeButton),
                                Kit.PlainButton("길드 신청", Glyph.AccountClock)
                                    .Compact()
                                    .WithDot(out view.newJoinRequest)
                                    .Into(out view.joinRequestButton)
                            )
                            .Gap(Sizes.Gap),
                        Kit.List(Ui.Column().Gap(Sizes.Gap).Into(out view.content))
                    )
                    .Pad(Sizes.Margin)
                    .Grow()
            )
            .Gap(0)
            .Background(Theme.Panel)
            .Touchable();
}
