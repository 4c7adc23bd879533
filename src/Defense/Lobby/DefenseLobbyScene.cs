using Vantrel.Art;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby.Chat;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>
/// Marks the defense lobby scene. The scene is the mode's canvas with the currency bar above and the tab bar below,
/// and the test panel for test accounts.
/// </summary>
public sealed class DefenseLobbyScene : Component
{
    const string Backdrop = "Entrance";

    /// <summary>The test panel's button stands just above the tab bar.</summary>
    static readonly float TestPanelHeight = DefenseTabButtonAnimation.OnSize.Y + Sizes.Margin;

    [Template(ScenePath.DefenseLobby, "DefenseLobbyScene")]
    static SceneObject Layout() =>
        new SceneObject("DefenseLobby")
            .With(new DefenseLobbyScene())
            .Holding(
                DefenseUICanvas.Build(
                    hasPauseButton: false,
                    Ui.Image(Pictures.Get(Backdrop), ImageFit.Cover).Fill(),
                    Ui.Block(Theme.Dim).Fill(),
                    Ui.View<DefenseMainTabBar>().Fill(),
                    DefenseChat.Build(),
                    Ui.View<DefenseCurrencyBar>().Dock(Anchor.Top),
                    Ui.View<CanvasCheat>().At(Anchor.BottomLeft, Sizes.Margin, TestPanelHeight)
                )
            );
}
