using Vantrel.Engine.UI;
using Vantrel.UI.ChatViews;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Chat;

/// <summary>The lobby's chat: the ticker of the newest line over the tab bar, and the whole chat that a tap on it opens.</summary>
public static class DefenseChat
{
    const float TickerWidth = 760;

    /// <summary>The height the ticker takes from the bottom of a panel above the tab bar.</summary>
    public const float TickerRoom = Sizes.Touch + Sizes.Gap;

    public static SceneObject Build()
    {
        var above = DefenseTabButtonAnimation.OnSize.Y + Sizes.Gap;
        var ticker = Ui.View<OneChatView>()
            .Into(out OneChatView oneChatView)
            .Width(TickerWidth)
            .At(Anchor.BottomRight, -Sizes.Gap, above);
        var panel = Ui.View<DefenseChatPanel>()
            .Into(out DefenseChatPanel chatPanel)
            .Width(ChatPanel.Width)
            .At(Anchor.Bottom, 0, above);
        return Ui.Stack(ticker, panel).Fill().Named(nameof(DefenseChat)).With(new ChatObserver(oneChatView, chatPanel));
    }
}
