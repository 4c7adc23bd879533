/*
 * Builds the tester panel's tree of controls and stores each control that the panel later reads or
 * writes in a field of the view. Nothing is wired here: Initialize attaches the handlers and fills
 * the dropdowns, and ReInitialize shows the edited record in the controls. Initialize uses these
 * fields without null checks, so Layout has to run before it. The number rows, the side toggles
 * and the description texts are kept in arrays and found again by position, so their order here is
 * a contract with the panel's other code.
 */
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

partial class TesterDebugPanel
{
    /// <summary>Each number's caption, slider range and the worth of a slider step, in the order of the numbers.</summary>
    static readonly (string Caption, float Max, int Ratio)[] Numbers =
    [
        ("시작 각도", 36, 10),
        ("증가 각도", 36, 10),
        ("거리", 15, 1),
        ("목표 수", 20, 1),
        ("시험 횟수", 20, 1),
        ("시험 시간", 12, 10),
        ("목표 사이 각도", 36, 10),
    ];

    /// <summary>
    /// Initialize casts a toggle's index to TargetType and ReInitialize casts the record's side
    /// back to an index, so the captions must stay in the order of that enum's values.
    /// </summary>
    static readonly string[] Sides = ["아군", "적군", "무작위"];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TesterDebugPanel view)
    {
        var panels = new SliderPanel[Numbers.Length];
        var rows = new SceneObject[Numbers.Length];
        // The index doubles as the SliderType value by which the panel looks up its SliderPanel,
        // so a new number needs an entry at the same position in both.
        for (var index = 0; index < Numbers.Length; index++)
        {
            var (caption, max, ratio) = Numbers[index];
            // Fractions are allowed because the ratio scales them: at ratio 10 a slider value of
            // 4.5 stands for 45, and the greatest, 36, for 360.
            var slider = DebugUi.Slider(caption, 0, max, wholeNumbers: false, out var control, out var text);
            var random = DebugUi.Checkbox(RandomCaption, out var toggle, "randomToggle" + index);
            control.Object.Named("dataSlider" + index);
            panels[index] = new SliderPanel(text, control, toggle, ratio);
            // The checkbox stands beside the slider, not in it: a random number hides its slider,
            // and the checkbox must remain to switch back.
            rows[index] = Ui.Row(slider.Grow(), random).Gap(Sizes.Gap);
        }
        view.sliderPanels = panels;

        // Initialize hands these texts to the testers by position: damage bar, synergy, entity,
        // trait. The names are only starting texts, which RenewDescription replaces.
        var descriptions = new[] { "데미지 바", "시너지", "개체", "특성" }
            .Select((name, index) => DebugUi.Text(name).Colored(Theme.Muted).Left().Named("descriptionText" + index))
            .ToArray();
        view.descriptionTexts = [.. descriptions.Select(text => text.Get<Label>()!)];
        // Both arrays must exist before the lambdas below run, since each writes its toggle into
        // an element.
        view.targetAllianceToggles = new Toggle[Sides.Length];
        view.tileAllianceToggles = new Toggle[Sides.Length];
        // ToArray runs the lambdas here, once, so every toggle is created and stored before the
        // rows are put together.
        var targets = Sides
            .Select(
                (side, index) =>
                    DebugUi.Checkbox(side, out view.targetAllianceToggles[index], "targetAllianceToggle" + index)
            )
            .ToArray();
        // The tile side matters only for a record whose willCreateTile is set, which none of these
        // controls changes.
        var tiles = Sides
            .Select(
                (side, index) =>
                    DebugUi.Checkbox(side, out view.tileAllianceToggles[index], "tileAllianceToggle" + index)
            )
            .ToArray();

        // The dropdowns start empty until Initialize gives them their options. The game speed
        // slider counts in tenths, so 10 is normal speed and 100 is ten times that. The interface
        // button is stored twice, as the button to click and as the label whose caption
        // ToggleGameUi swaps.
        return DebugUi.Panel(
            "시험기",
            [
                DebugUi.Buttons(
                    DebugUi.Button("데미지 바 시험").Into(out view.damageBarTestButton),
                    DebugUi.Button(HideUiCaption).Into(out view.uiActiveButton).Into(out view.uiActiveText)
                ),
                DebugUi.Text("- 시험 기록 -").Colored(Theme.PaleGold),
                DebugUi.Buttons(
                    DebugUi.Button("시험 개체").Into(out view.testEntityButton),
                    DebugUi.Button("시험 능력치").Into(out view.testStatusButton)
                ),
                DebugUi.Buttons(
                    DebugUi.Button("목표 개체").Into(out view.targetEntityButton),
                    DebugUi.Button("목표 능력치").Into(out view.targetStatusButton)
                ),
                DebugUi.Slider(
                    "기록 칸",
                    0,
                    SlotCount - 1,
                    wholeNumbers: true,
                    out view.loadTestFilesSlider,
                    out view.loadTestFileIndexText
                ),
                DebugUi.Button("다른 개체의 기록").Into(out view.otherTestLoadButton),
                .. rows,
                Ui.Row([DebugUi.Text("목표 편").Width(DebugUi.FieldWidth).Left(), .. targets])
                    .Gap(Sizes.Gap)
                    .AsToggleGroup(),
                Ui.Row([DebugUi.Text("바닥 편").Width(DebugUi.FieldWidth).Left(), .. tiles])
                    .Gap(Sizes.Gap)
                    .AsToggleGroup(),
                DebugUi.Slider("게임 속도", 0, 100, wholeNumbers: true, out view.timerSlider, out view.timerText),
                DebugUi.Buttons(
                    DebugUi.Button("개체 시험", Tone.Primary).Into(out view.entityTestButton),
                    DebugUi.Button("중지", Tone.Danger).Into(out view.stopButton)
                ),
                .. descriptions,
                DebugUi.Text("").Colored(Theme.Bad).Left().Into(out view.problemText),
                DebugUi.Text("- 시나리오 -").Colored(Theme.PaleGold),
                Ui.Row(
                        DebugUi.Dropdown(out view.synergyDropdown, []),
                        DebugUi.Button("시너지 시험").Width(DebugUi.FieldWidth).Into(out view.synergyTestLoadButton)
                    )
                    .Gap(Sizes.Gap),
                Ui.Row(
                        DebugUi.Dropdown(out view.traitDropdown, []),
                        DebugUi.Button("특성 시험").Width(DebugUi.FieldWidth).Into(out view.traitTestLoadButton)
                    )
                    .Gap(Sizes.Gap),
                DebugUi.Slider(
                    "무한 스테이지",
                    1,
                    DataBase.MaxStage,
                    wholeNumbers: true,
                    out view.stageSlider,
                    out view.stageText
                ),
                DebugUi.Button("무한 시험").Into(out view.infinityTestLoadButton),
                DebugUi.Text("- 월드 보스 -").Colored(Theme.PaleGold),
                DebugUi.Dropdown(out view.worldBossDropdown, []),
                DebugUi.Field(
                    "줄",
                    out view.worldBossLevelInputField,
                    DebugUi.Button("월드 보스 전투").Into(out view.worldBossLoadButton)
                ),
            ]
        );
    }
}
