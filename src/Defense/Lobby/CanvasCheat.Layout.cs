/*
 * Lays out the test panel as a column: the hidden main panel with the speed line and rows of
 * buttons, and below it the bug button that opens it. CanvasCheat attaches the handlers once the
 * view is created.
 */
using Vantrel.DebugView;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby;

partial class CanvasCheat
{
    const float PanelWidth = 1000;

    /// <summary>
    /// The bug button stands outside mainPanel, because it has to stay visible while the panel is
    /// hidden. The dropdown's options are the aura codes copied when the layout is built, and an
    /// empty list if the database is not there yet; nothing here refills them later.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CanvasCheat view) =>
        Ui.Column(
                DebugUi
                    .Panel(
                        "Defense",
                        DebugUi.Text("").Into(out view.textGameSpeed),
                        DebugUi.Buttons(
                            DebugUi.Button("+").Into(out view.buttonGameSpeedPlus),
                            DebugUi.Button("-").Into(out view.buttonGameSpeedMinus)
                        ),
                        DebugUi.Buttons(
                            DebugUi.Button("Open stage").Into(out view.buttonOpenStage),
                            DebugUi.Button("Energy +10").Into(out view.buttonEnergyGet)
                        ),
                        DebugUi.Buttons(
                            DebugUi.Button("Reset auras").Into(out view.buttonResetAura),
                            DebugUi.Button("Clear").Into(out view.buttonClear)
                        ),
                        DebugUi.Buttons(
                            DebugUi.Dropdown(
                                out view.dropdownAura,
                                DataBase.Instance?.DefenseAuraBases.Keys.ToList() ?? []
                            ),
                            DebugUi.Button("Aura +100").Into(out view.buttonAuraGet)
                        )
                    )
                    .Width(PanelWidth)
                    .Touchable()
                    .Hidden()
                    .Into(out view.mainPanel),
                Kit.IconButton(Glyph.Bug).Into(out view.buttonActivate)
            )
            .Gap(Sizes.TightGap)
            .Left();
}
