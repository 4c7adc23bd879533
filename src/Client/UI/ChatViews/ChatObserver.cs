namespace Vantrel.UI.ChatViews;

/// <summary>Shows the ticker or the whole chat, as either of them asks.</summary>
public sealed class ChatObserver(OneChatView oneChatView, ChatPanel chatPanel) : Component
{
    ChatState chatState = ChatState.One;

    public ChatState State => chatState;

    protected override void OnEnabled()
    {
        oneChatView.OnUpdated += Show;
        chatPanel.OnUpdated += Show;
        Show(chatState);
    }

    protected override void OnDisabled()
    {
        oneChatView.OnUpdated -= Show;
        chatPanel.OnUpdated -= Show;
    }

    void Show(ChatState state)
    {
        chatState = state;
        oneChatView.Object.SetActive(state == ChatState.One);
        chatPanel.Object.SetActive(state == ChatState.All);
    }
}
