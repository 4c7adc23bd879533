/*
 * Builds the chat panel from top to bottom: channel tabs and tool buttons, the scrolling lines,
 * and the field to speak in. The out arguments fill ChatPanel's fields, which OnCreateView and the
 * update methods then drive. The warning and the empty note live in chatContent beside the lines
 * that CreateLine adds, so PlaceWarning can set the warning among them by sibling index. The
 * scroll is also the frame whose height ShowSize switches between 549 and 1404.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ChatViews;

partial class ChatPanel
{
    /// <summary>
    /// Given to the text field, which is where the length is limited; Send itself checks for empty
    /// text, not for length.
    /// </summary>
    const int MessageLimit = 200;

    /// <summary>
    /// Only hands over to Build, which a derived panel can call from a template of its own. In
    /// Build, the cover inside the guild tab becomes dimButton: UpdateGuildChat shows it to a
    /// player without a guild, so that a tap explains the need to join instead of switching the
    /// channel. The group tab's text is tagged to be left out of localisation, as OnUpdateView
    /// writes it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChatPanel view) => Build(view);

    /// <summary>The panel's look, which the chat of another mode shares.</summary>
    protected static SceneObject Build(ChatPanel view) =>
        Kit.Panel(
                Ui.Row(
                        Kit.Tabs(
                                Kit.Tab(
                                        Kit.Number("전체")
                                            .Tagged(Local.IgnoreLocalizationTag)
                                            .Into(out view.groupChatText)
                                    )
                                    .WithDot(out view.groupChatAlert)
                                    .Into(out view.groupChatToggle),
                                Kit.Tab("길드", Glyph.ShieldHalfFull)
                                    .WithDot(out view.guildChatAlert)
                                    .Into(out view.guildChatToggle)
                                    .Holding(Kit.Cover().Touchable().AsButton().Into(out view.dimButton))
                            )
                            .Grow(),
                        Kit.IconButton(Glyph.Translate).Into(out view.changeGroupButton),
                        Kit.IconButton(Glyph.AccountCancel).Into(out view.banListButton),
                        Kit.IconButton(Glyph.ChevronDown).Into(out view.zoomInOutButton),
                        Kit.IconButton(Glyph.Close).Into(out view.closeButton)
                    )
                    .Middle()
                    .Gap(Sizes.TightGap),
                Ui.Scroll(
                        Ui.Column(
                                Kit.Caption("타인에게 혐오감을 유발하는 발언은 제재를 받을 수 있습니다.")
                                    .Colored(Theme.Bad)
                                    .Into(out view.warningObject),
                                Kit.EmptyNote("아직 나눈 대화가 없습니다. 먼저 인사를 건네 보세요.", Glyph.MessageText)
                                    .Hidden()
                                    .Into(out view.emptyNote)
                            )
                            .Gap(Sizes.Gap)
                            .Pad(Sizes.Gap)
                            .Into(out view.chatContent)
                    )
                    .Into(out view.chatScroll)
                    .Background(Skins.Well)
                    .Height(NormalHeight)
                    .Into(out view.frame),
                Ui.Row(
                        Kit.TextField("", MessageLimit).Grow().Into(out view.chatField),
                        Kit.PrimaryButton("", Glyph.Send).Compact().Into(out view.sendButton)
                    )
                    .Middle()
                    .Gap(Sizes.TightGap)
            )
            .Gap(Sizes.TightGap);
}
