using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;

namespace Vantrel.UI.Styling;

public static partial class Kit
{
    const float WindowPadding = 48;
    const float OpeningSeconds = 0.22f;

    /// <summary>A whole screen under a title bar. Its first button closes it, and its first text is the title.</summary>
    public static SceneObject Page(string title, params IEnumerable<SceneObject?> children) =>
        Page(TitleBar(title), children);

    /// <summary>A whole screen under a header of its own, which reaches from edge to edge.</summary>
    public static SceneObject Page(SceneObject header, params IEnumerable<SceneObject?> children)
    {
        var body = Content(children).Pad(Sizes.Margin).Grow().Animate(Clip.SlideIn(0, -Sizes.WideGap, OpeningSeconds));
        return Ui.Column(header, body).Gap(0).Background(Theme.Panel).Touchable().Named(nameof(Page));
    }

    /// <summary>A whole screen of tabs under a title bar: the tab bar over the host that shows the tab that is on.</summary>
    public static SceneObject TabbedScreen(SceneObject titleBar, SceneObject tabs, SceneObject host) =>
        Ui.Column(titleBar, Ui.Column(tabs, host).Pad(Sizes.Gap, Sizes.Gap).Grow())
            .Gap(0)
            .Background(Theme.Panel)
            .Touchable();

    /// <summary>A column without a background, spaced like a page: the root of a tab.</summary>
    public static SceneObject Content(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Gap(CardPadding).Named(nameof(Content));

    /// <summary>The title, then the extras, then the close button, which comes first in a search.</summary>
    public static SceneObject TitleBar(string title, params IEnumerable<SceneObject?> extras) =>
        Header(CloseButton(), Ui.Row([Title(title).OneLine().Left().Grow(), .. extras]).Grow()).Reversed();

    /// <summary>A strip across the top of a page.</summary>
    public static SceneObject Header(params IEnumerable<SceneObject?> children) =>
        Ui.Row([.. children, Ui.Area().With(new Plate(Theme.Ink, 0)).Height(Sizes.TightGap).Dock(Anchor.Bottom)])
            .Height(Sizes.TitleBar)
            .Pad(Sizes.Margin, 0, Sizes.Margin, Sizes.TightGap)
            .Background(Theme.Card)
            .Named(nameof(Header));

    /// <summary>A window that springs open over a dimmed screen. It is as high as what it holds.</summary>
    public static SceneObject Popup(params IEnumerable<SceneObject?> children)
    {
        var backdrop = Ui.Area().With(new Plate(Theme.Dim, 0)).Touchable().Animate(Clip.FadeIn(OpeningSeconds));
        var window = Window(children)
            .Gap(Sizes.WideGap)
            .Width(Sizes.Popup)
            .MaxHeight(Sizes.TallPopup)
            .At(Anchor.Center);
        return Ui.Stack(backdrop.Named("Backdrop"), window.Animate(Clip.Pop(OpeningSeconds))).Named(nameof(Popup));
    }

    /// <summary>A popup with a title and a close button, which are its first text and its first button.</summary>
    public static SceneObject Dialog(string title, params IEnumerable<SceneObject?> children)
    {
        var heading = Title(title).Pad(Sizes.Touch, 0).MinHeight(Sizes.Icon);
        var close = CloseButton().At(Anchor.TopRight, -CardPadding, -CardPadding);
        return Popup([heading, close, .. children]);
    }

    /// <summary>A small window without a dim, for code to place beside what was tapped.</summary>
    public static SceneObject Bubble(params IEnumerable<SceneObject?> children) =>
        Window(children)
            .Pad(Sizes.Margin + Sizes.TightGap)
            .Width(Sizes.Bubble)
            .At(Anchor.Center)
            .Animate(Clip.FadeIn(OpeningSeconds / 2));

    /// <summary>Keeps the dim of a popup as a button.</summary>
    public static SceneObject BackdropInto(this SceneObject popup, out Button button)
    {
        button = popup.Children[0].AsButton().Get<Button>()!;
        return popup;
    }

    public static SceneObject WhenBackdropClicked(this SceneObject popup, Action action)
    {
        popup.Children[0].AsButton().WhenClicked(action);
        return popup;
    }

    /// <summary>Gives the window of a popup another width, or a fixed height.</summary>
    public static SceneObject WindowSize(this SceneObject popup, float width, float? height = null)
    {
        var window = popup.Children[1].Width(width);
        if (height is { } fixedHeight)
            window.Height = fixedHeight;
        return popup;
    }

    static SceneObject Window(IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Pad(WindowPadding).Background(Skins.Window).Touchable().Named(nameof(Window));
}
