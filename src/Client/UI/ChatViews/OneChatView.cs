/*
 * Keeps the ticker in step with the chat. While it is active, a change of channel, an update of
 * the chat or a change to the blocked users calls UpdateView, and OnUpdateView fills the row from
 * the line that ChatLines.NewestShown picks. ShowMessage then writes either the player's plain
 * text or a coloured item name.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Presentation;

namespace Vantrel.UI.ChatViews;

/// <summary>The newest line of the chosen channel in one row. A tap opens the whole chat.</summary>
public sealed partial class OneChatView : ComponentView
{
    Image emblemImage = null!;
    Label rankText = null!;
    Label nameText = null!;
    Label messageText = null!;
    Button openButton = null!;

    /// <summary>Raised with <see cref="ChatState.All"/> when the ticker is tapped.</summary>
    public event Action<ChatState>? OnUpdated;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView() => openButton.Clicked.SetListener(() => OnUpdated?.Invoke(ChatState.All));

    protected override void OnActiveView(bool active)
    {
        var social = Client.SocialLoader;
        // The handlers are taken off before they are put on, so a repeated activation leaves one
        // subscription to each event, and deactivation needs no branch of its own.
        social.OnChannelTypeChanged -= UpdateView;
        social.OnChatUpdated -= UpdateView;
        if (active)
        {
            social.OnChannelTypeChanged += UpdateView;
            social.OnChatUpdated += UpdateView;
        }

        Client.Game.Settings.BlockedUsers.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // With no line to show, the parts are hidden or emptied but the row itself stays, so a tap
        // still opens the chat.
        if (ChatLines.NewestShown(Client.SocialLoader.Chats) is not { } line)
        {
            emblemImage.Object.SetActive(false);
            messageText.Object.SetActive(false);
            (rankText.Text, nameText.Text) = ("", "");
            return;
        }

        ChatLines.ShowEmblem(emblemImage, line);
        (rankText.Text, nameText.Text) = (ChatLines.RankText(line), line.NickName);
        // Undoes the hiding from an earlier update that found no line.
        messageText.Object.SetActive(true);
        ShowMessage(line);
    }

    // What a player wrote is shown as written; only the game's own item names carry a colour.
    void ShowMessage(ChatData line)
    {
        if (line.Type == ChatType.Message)
        {
            (messageText.IsRich, messageText.Text) = (false, line.Message);
            return;
        }

        // The colour tag needs rich text, so the name is escaped before the tag is added, and any
        // markup inside the name shows as plain characters.
        messageText.IsRich = true;
        if (line.TryParseItem<Equip>(out var equip))
            messageText.Text = RichTextName(Local.Localize(equip.EquipBase.Name)).AddColorTag(equip.GetDisplayColor());
        else if (line.TryParseItem<Core>(out var core))
            messageText.Text = RichTextName(Local.Localize(core.CoreBase.Name))
                .AddColorTag(core.Grade.GetDisplayColor());
        else
            CoreDebug.LogError("Error Parse Equip");
    }

    static string RichTextName(string name) => RichText.Escape(name);
}
