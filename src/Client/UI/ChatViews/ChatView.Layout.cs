/*
 * Builds the scene objects of a chat line and hands them to the view's fields through out
 * parameters, for the handlers in the rest of the class to use. Build takes the item card from its
 * caller, and OnCreateView later searches that card for an IChatItemCard. The text and the card
 * lie in the same stack inside the bubble, and ShowContent switches one off when it shows the
 * other.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ChatViews;

partial class ChatView
{
    /// <summary>
    /// Only the card is chosen here, so a derived line can call Build with a card of its own. That
    /// card must hold an IChatItemCard, since ShowContent fills it through that interface.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChatView view) => Build(view, Ui.View<ChatItemView>());

    /// <summary>The line's look, with the card that shows a shared item, which the chat of another mode shares.</summary>
    protected static SceneObject Build(ChatView view, SceneObject itemCard) =>
        Ui.Row(
                Ui.View<ProfileView>().Into(out view.profileView),
                Ui.Column(
                        Ui.Row(
                                Ui.Icon(Sizes.SmallIcon).Into(out view.emblemImage),
                                Kit.Small().Colored(Theme.Gold).Into(out view.rankText),
                                Kit.Small()
                                    .Literal()
                                    .OneLine()
                                    .Into(out view.nameText)
                                    .With(new ChatEvent(view.nameText))
                                    .AsButton()
                                    .Into(out view.nameButton),
                                Ui.View<GuildProfileView>().Into(out view.guildProfileView)
                            )
                            .Middle()
                            .Gap(Sizes.TightGap)
                            .Height(Sizes.SmallIcon),
                        Ui.Stack(
                                Ui.Image(Skins.Bubble(Theme.Button), ImageFit.Stretch)
                                    .Fill()
                                    .Into(out view.bubbleBackground),
                                Kit.Body().Left().Literal().Into(out view.chatText),
                                itemCard.Into(out view.chatItemObject)
                            )
                            .Pad(Sizes.Gap, Sizes.TightGap)
                    )
                    .Gap(Sizes.TightGap)
                    .Grow()
                    .Into(out view.lineColumn)
            )
            .Gap(Sizes.Gap)
            .Into(out view.row);
}
