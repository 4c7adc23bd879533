using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.MainViews;
using Vantrel.UI.RebirthViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

/// <summary>
/// Says how a run has ended, and offers the only way on: a rebirth. It leaves the chat's ticker and button free
/// above the console, since a run may stay ended for long.
/// </summary>
public abstract class RunEndView : ComponentView, IShadesField
{
    protected Label descriptionText = null!;
    Button rebirthButton = null!;

    protected override void OnCreateView()
    {
        Object.KeepBelowCurrencyBar(UICanvas.Instance.BottomUiHeight + MainHud.TickerBand);
        rebirthButton.Clicked.SetListener(() => RebirthPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
    }

    protected static void Announce(string eventName, string music)
    {
        Client.Instance.LogEventWithProgress(eventName);
        Client.Audio.PlayMusicTrack1(music, loop: false, forceRestart: true);
    }

    protected SceneObject Frame(SceneObject emblem) =>
        Ui.Stack(
            Ui.Block(Theme.Dim).Touchable().Animate(Clip.FadeIn(1)),
            Ui.Column(
                    emblem,
                    Kit.Heading().Into(out descriptionText),
                    Kit.ButtonRow(Kit.PrimaryButton("환생하기", Glyph.Autorenew).Into(out rebirthButton))
                )
                .Gap(Sizes.Icon)
                .Width(Sizes.Popup)
                .At(Anchor.Center)
                .Animate(Clip.Pop(0.5f))
        );
}
