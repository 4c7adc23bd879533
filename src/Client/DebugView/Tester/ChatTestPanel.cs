using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView.Tester;

/// <summary>
/// The group chat as plain lines, with buttons that send a message or an equipment link and block or unblock the
/// player's own account, so that the block filter can be watched.
/// </summary>
public sealed class ChatTestPanel : ComponentView
{
    Label text = null!;
    InputField inputField = null!;
    Button sendMessageButton = null!;
    Button sendEquipButton = null!;
    Button blockAndReportButton = null!;
    Button unblockButton = null!;

    public string Listing => text.Text ?? "";

    /// <summary>The listing as it is drawn, without the tags of its links.</summary>
    public string Shown => text.PlainText;

    /// <summary>The chat lines oldest first, without the blocked senders.</summary>
    public static string BuildListing(IReadOnlyList<ChatData> newestFirst, ICollection<string> blocked)
    {
        var listing = new System.Text.StringBuilder();
        foreach (var line in newestFirst.Reverse().Where(line => !blocked.Contains(line.GameId)))
        {
            listing.Append(
                string.Format(
                    "{0}-{1} {2} {3}\n",
                    line.Difficult,
                    line.Rank != 0 ? line.Rank : "-",
                    RichText.Escape(line.NickName),
                    line.CreatedTime
                )
            );
            // What players write is shown as they wrote it, never as tags of the listing.
            if (line.Type == ChatType.Message)
                listing.Append(RichText.Escape(line.Message));
            else if (line.TryParseItem<Equip>(out var equip))
                listing.Append(equip.EquipBase.Name.AddColorTag(ColorHelper.SoftGold));
            else if (line.TryParseItem<Core>(out var core))
                listing.Append(core.CoreBase.Name.AddColorTag(ColorHelper.SoftGold));
            else
                CoreDebug.LogError("Error Parse Equip");
            listing.Append('\n');
        }
        return listing.ToString();
    }

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView()
    {
        var hub = Client.GameHub;
        sendMessageButton.Clicked.SetListener(() =>
            hub.ChatWithMessage(ChannelType.Group, inputField.Text, "").Forget()
        );
        sendEquipButton.Clicked.SetListener(() =>
        {
            if (Client.Game.ItemInfos.Values.Select(info => info.Item).OfType<Equip>().FirstOrDefault() is { } equip)
                hub.ChatWithItem(ChannelType.Group, ChatType.Equip, equip.Key, "").Forget();
        });
        // The first press only arms the button; it blocks from then on.
        blockAndReportButton.Clicked.SetListener(() =>
            blockAndReportButton.Clicked.SetListener(() => hub.BlockUser(Client.Game.User.GameId).Forget())
        );
        unblockButton.Clicked.SetListener(() => hub.UnblockUser(Client.Game.User.GameId).Forget());
    }

    protected override void OnActiveView(bool active)
    {
        if (Client.SocialLoader is { } social)
        {
            social.OnChatUpdated -= UpdateView;
            if (active)
                social.OnChatUpdated += UpdateView;
        }
        Client.Game?.Settings.BlockedUsers.SetListener(this, active, _ => UpdateView());
        if (active)
            UpdateView();
    }

    protected override void OnUpdateView()
    {
        if (Client.SocialLoader is { } social && Client.Game is { } game)
            text.Text = BuildListing(social.Chats, game.Settings.BlockedUsers);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChatTestPanel view) =>
        DebugUi.Panel(
            "채팅 시험",
            // Rich, for the colour of item links; the players' own words are not translated.
            Ui.Text("", TextStyles.Small).Left().Tagged(Local.IgnoreLocalizationTag).Into(out view.text),
            Kit.TextField().Into(out view.inputField),
            DebugUi.Buttons(
                DebugUi.Button("보내기", Tone.Primary).Into(out view.sendMessageButton),
                DebugUi.Button("장비 보내기").Into(out view.sendEquipButton)
            ),
            DebugUi.Buttons(
                DebugUi.Button("차단", Tone.Danger).Into(out view.blockAndReportButton),
                DebugUi.Button("차단 해제").Into(out view.unblockButton)
            )
        );
}
