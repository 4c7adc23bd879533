/*
 * Builds the control tree of the account panel and hands each control that the panel's code needs
 * back to it through out arguments. Nothing here reacts to input: OnWake attaches the listeners
 * and reads the fields without a null check, so this layout has to have run by then. A new button
 * therefore needs three things: an entry here, a field on the view and a listener in OnWake. The
 * values typed or slid here are read only when a button beside them is pressed, apart from the
 * slider captions, which follow each change.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

partial class AccountDebugPanel
{
    /// <summary>
    /// The limits of the sliders are the only bounds that the panel puts on those values: 1 to 10
    /// for the torment level, 0 to 10 for the group and 0 to 30 for the portal. They step in whole
    /// numbers, so the casts to int in OnWake drop nothing. The dropdown's options are the member
    /// names of ScoreType, which ScoreGuideMission parses back, so translated captions there would
    /// stop it from sending. The two guide mission boxes have no caption and are told apart by
    /// their object names and their order, first value then second.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(AccountDebugPanel view) =>
        DebugUi.Panel(
            "계정",
            DebugUi.Buttons(
                DebugUi.Button("게임 삭제", Tone.Danger).Into(out view.removeGameButton),
                Ui.Row(DebugUi.Text("프레임 표시").OneLine(), Kit.Switch().Into(out view.frameCheckerToggle))
                    .Gap(Sizes.Gap)
            ),
            DebugUi.Field(
                "아이디/닉네임",
                out view.idOrNicknameInputField,
                DebugUi.Button("불러오기").Width(Sizes.LargeCell).Into(out view.loadGameButton)
            ),
            DebugUi.Title("확률 시험 (로그)"),
            DebugUi.Buttons(
                DebugUi.Button("일반 상자").Into(out view.diceUncommonEquipBoxButton),
                DebugUi.Button("방어구 상자").Into(out view.diceArmorEquipBoxButton),
                DebugUi.Button("무기 상자").Into(out view.diceWeaponEquipBoxButton)
            ),
            DebugUi.Buttons(
                DebugUi.Button("장비 주사위").Into(out view.diceEquipTestButton),
                DebugUi.Button("코어 상자").Into(out view.diceCoreTestButton),
                DebugUi.Button("고문 주사위").Into(out view.diceTormentScrollTestButton)
            ),
            DebugUi.Slider(
                "고문 레벨",
                1,
                10,
                wholeNumbers: true,
                out view.tormentLevelSlider,
                out view.tormentLevelSliderText
            ),
            DebugUi.Button("무작위 고문 두루마리").Into(out view.randomTormentScrollTestButton),
            DebugUi.Title("퀘스트와 축제"),
            DebugUi.Field(
                "퀘스트 시간",
                out view.questTimeInputField,
                DebugUi.Button("시간 당기기").Width(Sizes.LargeCell).Into(out view.addLastQuestCheckTimeButton)
            ),
            DebugUi.Field(
                "남은 점수",
                out view.questRemainInputField,
                DebugUi.Button("진행").Width(Sizes.LargeCell).Into(out view.proceedQuestButton)
            ),
            DebugUi.Field(
                "축제 시간",
                out view.festivalTimeInputField,
                DebugUi.Button("시간 당기기").Width(Sizes.LargeCell).Into(out view.addLastFestivalCheckTimeButton)
            ),
            DebugUi.Title("진행"),
            DebugUi.Buttons(
                DebugUi.Button("난이도 해제").Into(out view.unlockDifficultButton),
                DebugUi.Button("일일 상점 갱신").Into(out view.refreshDailyStoreButton)
            ),
            DebugUi.Buttons(
                DebugUi.Button("무작위 마법부여").Into(out view.enchantRandomEquipButton),
                DebugUi.Button("코어 최대 레벨").Into(out view.forceCoreMaxLevelButton)
            ),
            DebugUi.Title("가이드 미션"),
            DebugUi.Buttons(
                DebugUi.Button("패키지 구매").Into(out view.guideMissionPopupPurchaseButton),
                DebugUi.Button("완료").Into(out view.guideMissionClearInputButton),
                DebugUi.Button("강제 완료").Into(out view.guideMissionForceClearInputButton)
            ),
            DebugUi.Dropdown(out view.guideMissionTypeDropdown, Enum.GetNames<ScoreType>()),
            Ui.Row(
                    Kit.TextField().Into(out view.guideMissionValue1InputField).Grow().Named("guideMissionValue1"),
                    Kit.TextField().Into(out view.guideMissionValue2InputField).Grow().Named("guideMissionValue2"),
                    DebugUi.Button("점수").Width(Sizes.LargeCell).Into(out view.guideMissionScoreButton)
                )
                .Gap(Sizes.Gap),
            DebugUi.Title("혼돈의 탑"),
            DebugUi.Slider("그룹", 0, 10, wholeNumbers: true, out view.groupSlider, out view.groupText),
            DebugUi.Slider("포탈", 0, 30, wholeNumbers: true, out view.portalSlider, out view.portalText),
            DebugUi.Button("순위 값 바꾸기").Into(out view.chaosOfTowerButton)
        );
}
