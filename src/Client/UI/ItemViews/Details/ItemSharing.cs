/*
 * Asks for confirmation, then sends the item's key to the chat and reports how that went. Ask
 * fixes the name beforehand, so the question and the success message show the same one. Post reads
 * the channel only after the player has agreed, so the one selected at that moment counts.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Network;
using Vantrel.UI.Common;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>Posts a piece of equipment or a core to the selected chat channel.</summary>
static class ItemSharing
{
    public static void Ask(ChatType chatType, IStorableItem item)
    {
        var name = ItemDescription.NameOf(item);
        ConfirmPopup.CreateWithOkCancel(
            Local.Format("채팅창에 '{0}' 장비를 공유하시겠습니까?", name),
            isConfirmed =>
            {
                if (isConfirmed)
                    Post(chatType, item.Key, name);
            }
        );
    }

    static void Post(ChatType chatType, string itemId, string name)
    {
        var social = Client.SocialLoader;
        // The guild channel needs a guild; without one nothing is sent and no message appears.
        if (social.ChannelType == ChannelType.Guild && !Client.Guild.IsInGuild)
            return;

        UICanvas.Run(
            Client.GameHub.ChatWithItem(social.ChannelType, chatType, itemId, social.Guild.GuildId),
            block =>
            {
                // A null answer ends without a message. Code 0 below reports success, and any
                // other code opens the chat restriction popup with its end time.
                if (block is null)
                    return;
                if (block.Code == 0)
                    ConfirmPopup.CreateWithOk(Local.Format("채팅창에 '{0}' 장비를 공유하였습니다.", name));
                else
                    Client.Instance.ShowUserBlockPopup(
                        Local.Format("해당 계정에서 채팅이 제한되어 있습니다."),
                        block.Code,
                        block.EndTime,
                        null
                    );
            }
        );
    }
}
