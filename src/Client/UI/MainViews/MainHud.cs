using Vantrel.Battle;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.ChatViews;
using Vantrel.UI.MapViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

/// <summary>Composes a battle field and what always stands around it. Nothing that takes taps covers the player's side.</summary>
public static class MainHud
{
    const float TopRow = Sizes.CurrencyBar + Sizes.Gap;
    const float SecondRow = TopRow + HudKit.TopRowHeight + Sizes.TightGap;
    const float ShelfOnlyHeight = ItemMountingView.Height + 2 * Sizes.Gap;

    /// <summary>The chat's ticker and its button stand over the enemies' half of the field, just above the console.</summary>
    const float TickerWidth = 760;

    /// <summary>The height of the ticker's band over the console, which a view over the field may leave free.</summary>
    public const float TickerBand = Sizes.Touch + Sizes.TightGap;

    /// <summary>The field of a run with the main screen. What the info toggles fold out can be read during a choice.</summary>
    /// <remarks>The chat stands over the decisions, so that it can be read and written during any of them.</remarks>
    public static SceneObject BuildRun()
    {
        var ticker = Ui.View<OneChatView>().Into(out OneChatView oneChatView);
        var chat = Ui.View<ChatPanel>()
            .Into(out ChatPanel chatPanel)
            .Width(ChatPanel.Width)
            .At(Anchor.Top, 0, -SecondRow);
        var chatButton = Kit.IconButton(ChatShown).Named("chatButton").Into(out Button button);
        var shownChat = new ChatObserver.ChatButton(
            button,
            chatButton.Find<Image>()!,
            Glyphs.Get(ChatShown),
            Glyphs.Get(Glyph.MessageOff)
        );
        return RoomLauncher.Build(
            AroundField(ticker, chatButton).With(new ChatObserver(oneChatView, chatPanel, shownChat)),
            Ui.View<MainTabBar>().With(new LayerCache()),
            Ui.Stack(Ui.View<BattleInfoToggleGroupView>().At(Anchor.TopRight, -Sizes.Gap, -TopRow), chat)
        );
    }

    /// <summary>The field of a ranked mode, with the cards and the shelf alone.</summary>
    /// <param name="overDecisions">What the mode keeps in reach over its decision views, such as its own HUD.</param>
    public static SceneObject BuildMode(DungeonType dungeonType, SceneObject? overDecisions = null) =>
        RoomLauncher.Build(
            Console(ItemMountingView.Build(dungeonType)).Pad(Sizes.Gap).With(new BottomArea(ShelfOnlyHeight)),
            overDecisions: overDecisions
        );

    const Glyph ChatShown = Glyph.MessageText;

    static SceneObject AroundField(SceneObject ticker, SceneObject chatButton)
    {
        var shelf = ItemMountingView.Build(DungeonType.Stage).Into(out ItemMountingView shelfView);
        return Ui.Stack(
            Ui.View<StagePathView>().At(Anchor.TopLeft, Sizes.Gap, -TopRow),
            Ui.View<DungeonTormentScrollView>().At(Anchor.Top, 0, -SecondRow),
            Console(Ui.View<MiddleMenuBar>(), shelf)
                .Pad(Sizes.Gap, Sizes.Lip, Sizes.Gap, Sizes.NavBar + Sizes.TightGap)
                .Holding(
                    ticker
                        .Width(TickerWidth - Sizes.Touch - Sizes.TightGap)
                        .At(Anchor.TopRight, -Sizes.Gap - Sizes.Touch - Sizes.TightGap, TickerBand),
                    chatButton.At(Anchor.TopRight, -Sizes.Gap, TickerBand)
                ),
            EquipTutorialInitializerView.Build(shelfView)
        );
    }

    static SceneObject Console(params IEnumerable<SceneObject?> rows) =>
        Ui.Column([Ui.Block(Theme.Ink).Height(Sizes.Outline).Dock(Anchor.Top), .. rows])
            .Gap(Sizes.TightGap)
            .Background(Theme.Panel)
            .Touchable()
            .Dock(Anchor.Bottom)
            .Named(nameof(Console))
            // Between drags and redraws it stands still, and it is much of what a frame draws.
            .With(new LayerCache());

    /// <summary>Tells the canvas how high the bottom interface is, which places the field and the decision views.</summary>
    sealed class BottomArea(float height) : Component
    {
        protected override void OnWake()
        {
            var anchor = Object.FindAbove<UICanvas>()!.BottomUiGuideAnchor;
            anchor.Height = height;
            anchor.Position = new Vector2(0, height);
        }
    }
}
