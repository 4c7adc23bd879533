using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Network;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.SettingViews;

namespace Vantrel.UI.ChatViews;

/// <summary>
/// The whole chat: the group's or the guild's lines, newest at the bottom, and a field to speak in. New lines from
/// others leave the lines being read where they are; the player's own bring the list to the newest.
/// </summary>
public partial class ChatPanel : ComponentView
{
    public const float Width = 1076;
    public const float NormalHeight = 549;
    public const float ZoomedHeight = 1404;

    const int SpeakingAct = 2;
    const int TestZoneSpeakingStage = 2;
    const float CloseDelay = 0.1f;
    const float ToastDelay = 1;

    /// <summary>A restriction that ends sooner than this is the pace of lines, not a sanction.</summary>
    static readonly TimeSpan PaceLimit = TimeSpan.FromMinutes(1);

    readonly List<ComponentView> chatViews = [];
    SceneObject frame = null!;
    Button closeButton = null!;
    Button zoomInOutButton = null!;
    Button banListButton = null!;
    Button changeGroupButton = null!;
    Toggle groupChatToggle = null!;
    Toggle guildChatToggle = null!;
    SceneObject groupChatAlert = null!;
    SceneObject guildChatAlert = null!;
    Label groupChatText = null!;
    Button dimButton = null!;
    ScrollView chatScroll = null!;
    SceneObject chatContent = null!;
    SceneObject warningObject = null!;
    SceneObject emptyNote = null!;
    InputField chatField = null!;
    Button sendButton = null!;
    bool isChatPanelZoomIn;
    bool isActive;
    string? newestChatId;
    int waringIndex;
    List<ChatData> allChats = [];
    List<ChatData> guildChats = [];

    /// <summary>Whether the channel not shown is marked for new lines.</summary>
    public bool IsGroupMarked => groupChatAlert.IsActive;

    public bool IsGuildMarked => guildChatAlert.IsActive;

    /// <summary>Raised with <see cref="ChatState.One"/> a moment after the close button.</summary>
    public event Action<ChatState>? OnUpdated;

    static SocialLoader Social => Client.SocialLoader;

    static Game Game => Client.Game;

    Game? heardGame;

    static string ChatGroup => Game.Settings.ChatGroup ?? Local.LocalCode;

    /// <summary>Makes the view of one line under the list.</summary>
    protected virtual ComponentView CreateLine(SceneObject parent, ChatData line) => ChatView.Create(parent, line);

    /// <summary>Where the toasts of the panel go.</summary>
    protected virtual SceneObject ToastLayer => UICanvas.Instance.OverlayPanel;

    /// <summary>Where the list of chat languages opens.</summary>
    protected virtual SceneObject LanguageLayer => UICanvas.Instance.DefaultStacker.Transform;

    /// <summary>Whether the panel offers the list of blocked players.</summary>
    protected virtual bool OffersBanList => true;

    /// <summary>Speaking opens with the last stage of the second act, or the second difficulty.</summary>
    public static bool MaySpeak(Game game)
    {
        var threshold = game.User.IsTestZone
            ? TestZoneSpeakingStage
            : DataBase.Instance.StageBases.Values.Last(stage => stage.Act == SpeakingAct).Stage;
        return game.Statistics.TopClearStage >= threshold
            || game.Statistics.UnlockedDifficult >= DifficultyInfo.Nightmare;
    }

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        chatField.SetSilently("");
        isChatPanelZoomIn = false;
        closeButton.Clicked.SetListener(() =>
            this.RunAfter(
                CloseDelay,
                () =>
                {
                    warningObject.SetActive(false);
                    OnUpdated?.Invoke(ChatState.One);
                }
            )
        );
        zoomInOutButton.Clicked.SetListener(Zoom);
        banListButton.Object.SetActive(OffersBanList);
        banListButton.Clicked.SetListener(() =>
            this.Run(
                Client.GameHub.GetBlockedUserProfiles(),
                profiles => BanListPanel.Push(UICanvas.Instance.DefaultStacker.Transform, profiles ?? [])
            )
        );
        changeGroupButton.Clicked.SetListener(ChooseGroup);
        groupChatToggle.Changed.SetListener(isOn => Choose(isOn, ChannelType.Group, groupChatAlert));
        guildChatToggle.Changed.SetListener(isOn => Choose(isOn, ChannelType.Guild, guildChatAlert));
        dimButton.Clicked.SetListener(() =>
        {
            guildChatToggle.SetSilently(false);
            ToastMessageView.Create(Local.Format("길드 가입 후 이용 가능합니다."), ToastLayer, ToastDelay);
        });
        chatField.Submitted.SetListener(_ => Send());
        sendButton.Clicked.SetListener(Send);

        waringIndex = 0;
        var isWarned = Preference.GetString(PreferenceKeys.ChatWarning) == bool.TrueString;
        warningObject.SetActive(isWarned);
        if (isWarned)
            Preference.SetString(PreferenceKeys.ChatWarning, bool.FalseString);

        allChats = [.. Social.GetChats(ChannelType.Group)];
        guildChats = [.. Social.GetChats(ChannelType.Guild)];
        ShowSize();
    }

    protected override void OnInitializeView() => SendButtonUpdate();

    protected override void OnActiveView(bool active)
    {
        Social.OnChatUpdated -= UpdateView;
        Social.OnGuildUpdated -= OnGuildUpdated;
        Social.OnChannelTypeChanged -= OnChannelTypeChanged;
        if (active)
        {
            chatScroll.Stop();
            UpdateGuildChat();
            Social.OnChatUpdated += UpdateView;
            Social.OnGuildUpdated += OnGuildUpdated;
            Social.OnChannelTypeChanged += OnChannelTypeChanged;
        }

        // The game may be gone when the panel closes with the app, so it stops listening to the one it heard.
        heardGame = active ? Game : heardGame;
        heardGame?.Settings.BlockedUsers.SetListener(this, active, _ => UpdateView());
        heardGame?.Statistics.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == nameof(Statistics.TopClearStage))
                    SendButtonUpdate();
            }
        );
        isActive = active;
    }

    protected override void OnUpdateView()
    {
        groupChatText.Text = changeGroupButton.Interactable
            ? Local.GetNativeLanguageNameFromSystemLanguage(Local.GetSystemLanguageFromCode(ChatGroup))
            : Local.Format("전체");

        // How far the reader stands from the newest line, which the new lines push the rest away from.
        var fromNewest = chatScroll.Range.Y - chatScroll.Offset.Y;
        chatViews.ForEach(Assets.ReleaseInstance);
        chatViews.Clear();

        var lines = Social.Chats;
        var shown = lines.Where(line => !ChatLines.IsBlocked(line)).ToList();
        // Oldest at the top: the newest lines stand by the field, and the warning has waringIndex of them below it.
        for (var i = shown.Count - 1; i >= 0; i--)
            chatViews.Add(CreateLine(chatContent, shown[i]));
        PlaceWarning(Math.Min(waringIndex, shown.Count));
        emptyNote.SetActive(shown.Count == 0);

        if (shown.Count > 0)
            KeepPlace(shown[0], fromNewest);
        newestChatId = shown.Count > 0 ? shown[0].ChatId : null;
        if (isActive)
        {
            isActive = false;
            chatScroll.ScrollToEnd();
        }

        if (!sendButton.Interactable)
            SendButtonUpdate();

        if (waringIndex >= lines.Count)
            warningObject.SetActive(false);
        waringIndex++;

        UpdateAlerts();
    }

    /// <summary>Puts the warning above as many of the newest lines, among the lines now made.</summary>
    /// <remarks>The lines just released stay among the children until the frame ends, so places are counted by view.</remarks>
    void PlaceWarning(int linesBelow)
    {
        warningObject.MoveToLast();
        if (linesBelow > 0)
            warningObject.SiblingIndex = chatViews[^linesBelow].Object.SiblingIndex;
    }

    /// <summary>
    /// The player's own line, or one that comes while the newest are in view, brings the list to the newest end.
    /// Another's line while older ones are read moves the content by that line, so that what is read stays put;
    /// when the list is too short for that, it goes to the oldest end.
    /// </summary>
    void KeepPlace(ChatData newest, float fromNewest)
    {
        if (newest.GameId == Game.User.GameId || fromNewest <= 1)
        {
            chatScroll.ScrollToEnd();
            return;
        }

        // A redraw with no new line (a block lifted, a guild change) leaves the reader where they were.
        var range = chatScroll.Range.Y;
        var step = newest.ChatId == newestChatId ? 0 : chatViews[^1].Object.Height + chatContent.Get<LineLayout>()!.Gap;
        if (range - fromNewest >= step)
        {
            chatScroll.Offset = chatScroll.Offset with { Y = range - fromNewest - step };
            chatScroll.ForceBeginDrag();
        }
        else
            chatScroll.ScrollToStart();
    }

    /// <summary>Locks the field, with a word on what opens it, until the player may speak.</summary>
    void SendButtonUpdate()
    {
        var maySpeak = MaySpeak(Game);
        sendButton.SetActive(maySpeak);
        sendButton.Interactable = maySpeak;
        chatField.Interactable = maySpeak;
        chatField.Placeholder!.Text = Local.Format(
            maySpeak ? "보낼 메시지를 입력하세요." : "액트2 클리어 후 입력할 수 있습니다."
        );
    }

    void Send()
    {
        var text = chatField.Text;
        if (text.Length == 0 || !sendButton.Interactable)
            return;
        if (Social.ChannelType == ChannelType.Guild && !Social.Guild.IsInGuild)
            return;

        chatField.Text = "";
        sendButton.Interactable = false;
        this.Run(
            Client.GameHub.ChatWithMessage(Social.ChannelType, text, Social.Guild.GuildId),
            block =>
            {
                // A line refused for coming too soon after the others waits a second or so, which is no sanction: the
                // player is told to slow down and keeps the text to send again.
                if (block is { Code: not 0 } && block.EndTime - DateTimeHelper.ServerNow < PaceLimit)
                {
                    if (chatField.Text.Length == 0)
                        chatField.Text = text;
                    ToastMessageView.Create(
                        Local.Format("메시지를 너무 빠르게 보내고 있습니다. 잠시 후 다시 보내세요."),
                        ToastLayer,
                        ToastDelay
                    );
                }
                else if (block is { Code: not 0 })
                    Client.Instance.ShowUserBlockPopup(
                        Local.Format("해당 계정에서 채팅이 제한되어 있습니다."),
                        block.Code,
                        block.EndTime,
                        null
                    );
                sendButton.Interactable = true;
            }
        );
    }

    void Choose(bool isOn, ChannelType channel, SceneObject alert)
    {
        if (!isOn || Social.ChannelType == channel)
            return;
        alert.SetActive(false);
        Social.ChannelType = channel;
    }

    void ChooseGroup()
    {
        var codes = CoreLanguage.GetChatLanguageCodes(Game.User.ServerRegion).ToList();
        LanguagePanel.Push(
            LanguageLayer,
            codes,
            ChatGroup,
            language => Social.SetChatGroup(Local.GetCodeFromSystemLanguage(language))
        );
    }

    void Zoom()
    {
        isChatPanelZoomIn = !isChatPanelZoomIn;
        ShowSize();
    }

    void ShowSize()
    {
        frame.Height = isChatPanelZoomIn ? ZoomedHeight : NormalHeight;
        zoomInOutButton.Object.Scale = new Vector2(1, isChatPanelZoomIn ? 1 : -1);
    }

    void OnGuildUpdated()
    {
        UpdateGuildChat();
        UpdateView();
    }

    void OnChannelTypeChanged()
    {
        ShowChannel();
        UpdateView();
    }

    /// <summary>Without a guild the group is the only channel, and the guild's button explains why.</summary>
    void UpdateGuildChat()
    {
        var isInGuild = Social.Guild.IsInGuild;
        if (!isInGuild)
            Social.ChannelType = ChannelType.Group;
        dimButton.SetActive(!isInGuild);
        guildChatToggle.Interactable = isInGuild;
        changeGroupButton.Interactable = CoreLanguage.GetChatLanguageCodes(Game.User.ServerRegion).Count() > 1;
        ShowChannel();
    }

    void ShowChannel()
    {
        groupChatToggle.SetSilently(Social.ChannelType == ChannelType.Group);
        guildChatToggle.SetSilently(Social.ChannelType == ChannelType.Guild);
    }

    /// <summary>Marks the channel not shown when it has new lines since it was last looked at.</summary>
    void UpdateAlerts()
    {
        var (group, guild) = (Social.GetChats(ChannelType.Group), Social.GetChats(ChannelType.Guild));
        if (Social.ChannelType == ChannelType.Guild)
        {
            groupChatAlert.SetActive(ChatLines.Differ(allChats, group));
            guildChatAlert.SetActive(false);
            guildChats = [.. guild];
        }
        else
        {
            guildChatAlert.SetActive(ChatLines.Differ(guildChats, guild));
            groupChatAlert.SetActive(false);
            allChats = [.. group];
        }
    }
}
