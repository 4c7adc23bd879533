using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.UI.Common;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankerViews;

namespace Vantrel.UI.ChatViews;

/// <summary>One chat line: who said it, with rank and guild, and what was said or shown. The player's own stand right.</summary>
public partial class ChatView : ComponentView
{
    SceneObject row = null!;
    SceneObject lineColumn = null!;
    SceneObject bubbleBackground = null!;
    Image emblemImage = null!;
    Label rankText = null!;
    Label nameText = null!;
    Button nameButton = null!;
    Label chatText = null!;
    SceneObject chatItemObject = null!;
    IChatItemCard chatItemView = null!;
    ProfileView profileView = null!;
    GuildProfileView guildProfileView = null!;
    ChatData chatData = null!;

    const float OwnLeftPadding = 26;
    const float LeftPadding = 48;

    User? heardUser;

    public ChatData Line => chatData;

    public static ChatView Create(SceneObject parent, ChatData chatData) =>
        CreateView<ChatView>(TemplatePath.UI, parent, view => view.Prepare(chatData));

    /// <summary>Gives a new line its data before it is laid out.</summary>
    protected void Prepare(ChatData line) => chatData = line;

    bool IsOwn => chatData.GameId == Client.Game.User.GameId;

    /// <summary>Whether a tap on the sender or the guild opens them.</summary>
    protected virtual bool OpensProfiles => true;

    protected override void OnCreateView()
    {
        chatItemView = chatItemObject.Find<IChatItemCard>(includeInactive: true)!;
        nameButton.Clicked.SetListener(OpenSender);
        nameButton.Interactable = OpensProfiles;
    }

    protected override void OnInitializeView()
    {
        ChatLines.ShowEmblem(emblemImage, chatData);
        (rankText.Text, nameText.Text) = (ChatLines.RankText(chatData), chatData.NickName);

        // The player's own lines stand on the right, their bubbles pointing the other way.
        var isOwnName = chatData.NickName == Client.Game.User.NickName;
        row.Get<LineLayout>()!.IsReversed = isOwnName;
        lineColumn.Padding = lineColumn.Padding with { Left = isOwnName ? OwnLeftPadding : LeftPadding };
        bubbleBackground.Scale = new(isOwnName ? -1 : 1, 1);

        ShowContent();
        profileView.ReInitialize(chatData, OpensProfiles ? OpenSender : null);
        guildProfileView.ReInitialize(chatData, isRank: true);
        guildProfileView.Interactable = OpensProfiles;
    }

    protected override void OnActiveView(bool active)
    {
        // The game may be gone when the line closes with the app, so it stops listening to the user it heard.
        heardUser = active ? Client.Game.User : heardUser;
        if (heardUser is { } user && chatData.GameId == user.GameId)
            user.SetListener(
                this,
                active,
                change =>
                {
                    if (change.Key == nameof(User.ProfileIcon))
                        profileView.ReInitialize(user.ProfileIcon);
                }
            );
    }

    void ShowContent()
    {
        if (chatData.Type == ChatType.Message)
        {
            chatItemObject.SetActive(false);
            chatText.Text = chatData.Message;
            chatText.Object.SetActive(true);
            return;
        }

        if (chatData.TryParseItem<Equip>(out var equip))
            chatItemView.ReInitialize(equip);
        else if (chatData.TryParseItem<Core>(out var core))
            chatItemView.ReInitialize(core);
        else
            return;
        chatItemObject.SetActive(true);
        chatText.Object.SetActive(false);
    }

    // The sender's ranked card: their team, standing and record, from which blocking or reporting is one tap away.
    void OpenSender() =>
        UICanvas.Run(
            Client.GameHub.GetArenaRanker(chatData.Difficult, chatData.GameId),
            ranker =>
            {
                if (ranker is not null)
                    RankerDetailPanel.Push(
                        UICanvas.Instance.DefaultStacker.Transform,
                        ranker,
                        new CombatPreparer(chatData.Difficult, ranker.Buffs, null)
                    );
            }
        );
}
