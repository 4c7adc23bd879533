/*
 * Builds the controls of the stage panel and stores each one, through out parameters and Into, in
 * the field that the rest of the class wires and reads. It attaches no behaviour itself: OnWake
 * adds the listeners later, and Initialize fills the two dropdowns, which start empty here. The
 * slider ranges matter beyond looks, because the click handlers send slider values to the server
 * without checking them again.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

partial class StageDebugPanel
{
    /// <summary>
    /// The order is a contract: ClickResetBackGround hands the toggles to LoadBackground by
    /// position as left, right, top and bottom. It reads indices 0 to 3, so a shorter list would
    /// throw there.
    /// </summary>
    static readonly string[] Sides = ["왼쪽", "오른쪽", "위", "아래"];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(StageDebugPanel view)
    {
        // Made into an array because the rows are used twice, once to find the toggles and once to
        // lay them out. A lazy query would build a second set, and the stored toggles would belong
        // to rows that are not on screen.
        var sides = Sides
            .Select(side =>
                Ui.Row(Kit.Checkbox().Named("Door" + side), DebugUi.Text(side).OneLine()).Gap(Sizes.TightGap)
            )
            .ToArray();
        view.backGroundDoorActiveToggles = [.. sides.Select(side => side.Find<Toggle>()!)];
        // Sliders with whole numbers feed casts to int, while the game speed and the bonus chance
        // keep their fractions; the chance runs from 0 to 1 and is only displayed as a percentage.
        // Both hero reset buttons read the one slider above them.
        return DebugUi.Panel(
            "스테이지",
            DebugUi.Buttons(
                DebugUi.Button("방 승리", Tone.Primary).Into(out view.roomVictoryButton),
                DebugUi.Button("세트 장비 전부").Into(out view.allSetButton)
            ),
            DebugUi.Slider("게임 속도", 0, 10, wholeNumbers: false, out view.gameTimeSlider, out view.gameTimeText),
            // One past the last stage clears the run, which gives the ranked modes their heroes.
            DebugUi.Slider(
                "스테이지",
                1,
                Model.DataBase.MaxStage + 1,
                wholeNumbers: true,
                out view.stageSlider,
                out view.stageSliderText
            ),
            DebugUi.Button("스테이지 이동").Into(out view.stageJumpButton),
            DebugUi.Slider(
                "자동 방 수",
                1,
                100,
                wholeNumbers: true,
                out view.autoCountSlider,
                out view.autoCountSliderText
            ),
            DebugUi.Button("자동 진행").Into(out view.autoCountButton),
            DebugUi.Slider(
                "영웅 레벨",
                0,
                100,
                wholeNumbers: true,
                out view.heroLevelSlider,
                out view.heroLevelSliderText
            ),
            DebugUi.Buttons(
                DebugUi.Button("레벨 초기화").Into(out view.heroLevelButton),
                DebugUi.Button("등급 초기화").Into(out view.heroGradeButton)
            ),
            DebugUi.Slider(
                "보너스 확률",
                0,
                1,
                wholeNumbers: false,
                out view.randomEquipsSlider,
                out view.randomEquipsSliderText
            ),
            DebugUi.Button("무작위 장비 100개").Into(out view.randomEquipsButton),
            DebugUi.Title("시나리오 방"),
            DebugUi.Dropdown(out view.topDecisionDropDowns, []),
            DebugUi.Buttons(
                DebugUi.Button("방 기록").Into(out view.decisionButton),
                DebugUi.Button("전부 기록").Into(out view.decisionAllButton)
            ),
            DebugUi.Title("특수 방"),
            DebugUi.Field(
                "월드 보스 줄",
                out view.worldBossInputField,
                DebugUi.Button("만들기").Width(Sizes.LargeCell).Into(out view.createWorldBossButton)
            ),
            DebugUi.Field(
                "혼돈의 탑 층",
                out view.chaosOfTowerInputField,
                DebugUi.Button("완료").Width(Sizes.LargeCell).Into(out view.createChaosOfTowerButton)
            ),
            DebugUi.Title("배경"),
            DebugUi.Dropdown(out view.backGroundType, []),
            Ui.Row(sides).Gap(Sizes.Gap),
            DebugUi.Button("배경 다시 불러오기").Into(out view.backGroundButton)
        );
    }
}
