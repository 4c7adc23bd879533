using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;

namespace Vantrel.UI.ChatViews;

/// <summary>
/// Shows the ticker or the whole chat, as either of them asks. Its button, where the screen has one, puts the chat
/// away altogether and brings back whichever of the two was shown.
/// </summary>
public sealed class ChatObserver(
    OneChatView oneChatView,
    ChatPanel chatPanel,
    ChatObserver.ChatButton? chatButton = null
) : Component
{
    /// <summary>The button that puts the chat away, with the pictures of its icon for a chat shown and put away.</summary>
    public sealed record ChatButton(Button Button, Image Icon, Sprite? OnSprite, Sprite? OffSprite);

    ChatState chatState = ChatState.One;
    bool isActiveChat = true;

    public ChatState State => chatState;

    public bool IsActiveChat => isActiveChat;

    protected override void OnWake() => chatButton?.Button.Clicked.SetListener(Toggle);

    protected override void OnEnabled()
    {
        oneChatView.OnUpdated += Show;
        chatPanel.OnUpdated += Show;
        if (isActiveChat)
            Show(chatState);
    }

    protected override void OnDisabled()
    {
        oneChatView.OnUpdated -= Show;
        chatPanel.OnUpdated -= Show;
    }

    void Toggle()
    {
        isActiveChat = !isActiveChat;
        chatButton!.Icon.Sprite = isActiveChat ? chatButton.OnSprite : chatButton.OffSprite;
        if (isActiveChat)
            Show(chatState);
        else
        {
            oneChatView.Object.SetActive(false);
            chatPanel.Object.SetActive(false);
        }
    }

    void Show(ChatState state)
    {
        chatState = state;
        if (!isActiveChat)
            return;
        oneChatView.Object.SetActive(state == ChatState.One);
        chatPanel.Object.SetActive(state == ChatState.All);
    }
}
