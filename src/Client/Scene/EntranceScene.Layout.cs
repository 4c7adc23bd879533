/*
 * Builds the entrance: a backdrop with figures, a column of four difficulty buttons docked at the
 * bottom, and the lesson for torment. The hardcore warning and the torment animation sit in the
 * canvas's full cover panel and start hidden. The other half of the class gives the buttons their
 * data and decides when the hidden views appear.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Scene.Entrance;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using static Vantrel.Scene.Stagecraft;

namespace Vantrel.Scene;

partial class EntranceScene
{
    /// <summary>
    /// The order is a rule: the scene gives the button at index i the difficulty i + 1, so Slime
    /// stands for 1 and Skeleton for 4. A new entry needs a matching DifficultyInfos record.
    /// </summary>
    static readonly (string Mascot, Color Color)[] Difficulties =
    [
        ("Slime", Theme.Green),
        ("GhostBrideAngela", Theme.Blue),
        ("Kargath", Theme.Red),
        ("Skeleton", Theme.Purple),
    ];

    /// <summary>
    /// IntoAll collects the buttons in the order of Difficulties, which UpdateButtons counts on.
    /// Into then takes the whole column, title included, as the group that is hidden and blocked
    /// while another view is on top.
    /// </summary>
    [Template(ScenePath.Entrance)]
    static SceneObject Layout(EntranceScene view) =>
        UICanvas
            .Build(
                Backdrop("Entrance"),
                Spot(
                    0,
                    1590,
                    Prop("dial", 280, Theme.PaleGold).Animate(Clip.Spin(seconds: 20)),
                    Sparkles(Theme.PaleGold, 360, 480)
                ),
                Actor("Kyle", -440, 1210, zoom: 1.4f),
                Actor("Iris", 440, 1210, zoom: 1.4f),
                Ui.Column([
                        Kit.Title("던전 난이도를 선택하세요"),
                        .. Difficulties.Select(look => DifficultyButton.Build(look.Mascot, look.Color)),
                    ])
                    .Pad(Sizes.Margin)
                    .Dock(Anchor.Bottom)
                    .IntoAll(out view.difficultyButtons)
                    .Into(out view.difficultPanelCanvasGroup),
                Lessons.Torment().Into(out view.tutorialController),
                Ui.View<MarketSuddenObserve>()
            )
            .Set<UICanvas>(canvas =>
                canvas.FullCoverPanel.Holding(
                    Ui.View<HardCoreEntrancePanel>().Hidden().Into(out view.hardCoreEntrancePanel),
                    // Hidden, or its own start would claim the one tutorial slot before the scene has decided.
                    Ui.View<TutorialSpinAnimationView>().Hidden().Into(out view.tormentAnimation)
                )
            );
}
