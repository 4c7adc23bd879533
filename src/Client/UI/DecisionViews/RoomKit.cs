using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>The pieces that the views of a room share.</summary>
static class RoomKit
{
    /// <summary>The free lane between the two sides' formations.</summary>
    const float LaneWidth = 336;

    /// <summary>The lane's foot stands clear of the chat's ticker, which runs along the top of the console.</summary>
    const float LaneFoot = MainHud.TickerBand + Sizes.WideGap;

    // High enough to clear the dial and the button of the lane below, with a gap left at the top of its pulse.
    const float PromptHeight = LaneFoot + 352;
    const float CrestWidth = 1120;
    const float RibbonWidth = 720;
    const float RibbonHeight = 128;
    const float RibbonLift = 96;
    const float RaysSize = 1280;
    const float RaysTurnSeconds = 24;

    static readonly Dictionary<string, Sprite> Crests = ArtSheet
        .Open("crests.svg")
        .Names.ToDictionary(name => name, name => ArtSheet.Open("crests.svg").Cut(name, CrestWidth));

    /// <summary>Keeps a view between the currency bar and the bottom interface, which both stay usable.</summary>
    public static void KeepToField(this SceneObject view) =>
        view.KeepBelowCurrencyBar(UICanvas.Instance.BottomUiHeight);

    /// <summary>A live room's stack reaches behind the bar; that of a recorded room begins under it.</summary>
    public static void KeepBelowCurrencyBar(this SceneObject view, float bottom = 0)
    {
        var hidden = view.Parent!.ScreenBox.Top - (Screen.Height - Sizes.CurrencyBar);
        view.Fill(new Insets(0, Math.Max(hidden, 0), 0, bottom));
    }

    public static SceneObject Window(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children)
            .Gap(Sizes.WideGap)
            .Pad(Sizes.Margin + Sizes.TightGap)
            .Width(Sizes.WidePopup)
            .Background(Skins.Window)
            .Touchable()
            .With<StepWindow>();

    /// <summary>A line of advice between the two sides, which lets taps through.</summary>
    public static SceneObject Prompt(string caption = "") =>
        Kit.Title(caption).Width(2 * LaneWidth).At(Anchor.Bottom, 0, PromptHeight).Animate(Clip.Pulse(1.04f, 1.6f));

    /// <summary>Controls at the foot of the lane between the two sides.</summary>
    public static SceneObject Lane(params IEnumerable<SceneObject?> controls) =>
        Ui.Column(controls).Width(LaneWidth).At(Anchor.Bottom, 0, LaneFoot);

    /// <summary>An emblem over a ribbon, which carries the first text.</summary>
    public static SceneObject Crest(Crest crest, string caption = "") => Crest(crest, Kit.Display(caption));

    /// <summary>An emblem over a ribbon that carries a word as it stands, in whatever language it is written.</summary>
    public static SceneObject WordCrest(Crest crest, string word) => Crest(crest, Ui.Text(word, TextStyles.Display));

    static SceneObject Crest(Crest crest, SceneObject caption) =>
        Ui.Stack(
                Ui.Image(Crests[crest.ToString()]),
                caption.Colored(Theme.Text).OneLine().Size(RibbonWidth, RibbonHeight).At(Anchor.Bottom, 0, RibbonLift)
            )
            .Size(CrestWidth, CrestWidth * 0.6f);

    /// <summary>Slowly turning light, to go behind something won.</summary>
    public static SceneObject Rays(Color color, float size = RaysSize) =>
        Ui.Icon(size, LightRays.Sprite).Colored(color).At(Anchor.Center).Animate(Clip.Spin(RaysTurnSeconds));
}

/// <summary>Marks the window in which a step of a room is answered, which a lesson's speaker must not stand over.</summary>
public sealed class StepWindow : Component;
