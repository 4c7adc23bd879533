/*
 * Builds the page of automation settings, where each row is tied by name to one property of
 * Settings. Layout collects the rows into captioned cards, and the helpers below it make a row and
 * attach a component to it: SettingTimerSlider for a slider, PushSetting for a switch. Those
 * components read the stored value and send changes to the server, so the panel itself needs no
 * fields for its controls.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;

namespace Vantrel.UI.SettingViews;

partial class AutoSettingPanel
{
    /// <summary>
    /// Fixed, so that the caption keeps the rest of the row whatever the length of the value text.
    /// </summary>
    const float ValueWidth = 280;

    // The desktop gets no push messages, so the switches for them are not offered; the stored settings keep them.
    [Template(TemplatePath.UI)]
    static SceneObject Layout(AutoSettingPanel view) =>
        SettingRows.Sections(
            Group(
                "게임 내 시간 설정",
                WaitSlider("PVP 대전 오프라인 대기시간", nameof(Settings.PvpWaitingValue)),
                WaitSlider("액트보스 오프라인 대기시간", nameof(Settings.ActBossWaitingValue)),
                WaitSlider("영웅카드 획득 오프라인 대기시간", nameof(Settings.HeroWaitingValue)),
                WaitSlider("영웅 소멸 시 대기시간", nameof(Settings.HeroExtinctionWaitingValue)),
                TimerSlider<float>(
                    "이벤트 텍스트 표시 속도",
                    nameof(Settings.ScriptTypingDelayValue),
                    TypingSpeeds.Length,
                    TypingSpeedText,
                    isBackwards: true
                )
            ),
            Group("하드코어", PushSwitch("오프라인 시 자동 플레이 허용", nameof(Settings.HardcoreOfflinePlay)))
        );

    /// <summary>
    /// Puts a divider before each row and then skips the first one: three rows become row, divider,
    /// row, divider, row.
    /// </summary>
    static SceneObject Group(string caption, params SceneObject[] rows) =>
        Kit.Section(
            caption,
            Kit.Card(rows.SelectMany(row => new[] { Kit.Divider(), row }).Skip(1))
                .Pad(Sizes.Margin, Sizes.Gap)
                .Gap(Sizes.TightGap)
        );

    /// <summary>
    /// The setting holds an index into WaitingMinutes and not the minutes themselves; WaitText
    /// looks them up for display.
    /// </summary>
    static SceneObject WaitSlider(string caption, string propertyName) =>
        TimerSlider<int>(caption, propertyName, Settings.WaitingMinutes.Count, WaitText);

    /// <summary>
    /// Positions run from 0 to positions - 1, so the four typing speeds give 0 to 3. Run backwards,
    /// position 3 stands for the value 0, the first entry of TypingSpeeds.
    /// </summary>
    static SceneObject TimerSlider<T>(
        string caption,
        string propertyName,
        int positions,
        Func<T, string> getText,
        bool isBackwards = false
    )
        where T : struct =>
        Ui.Column(
                Ui.Row(
                    Kit.Paragraph(caption).Grow(),
                    Kit.Number().Colored(Theme.Gold).Right().Width(ValueWidth).Into(out Label valueText)
                ),
                Kit.Slider(0, positions - 1, wholeNumbers: true).Into(out Slider slider).Named(propertyName)
            )
            .Gap(0)
            .Pad(0, Sizes.Gap, 0, 0)
            .With(new SettingTimerSlider<T>(propertyName, slider, valueText, getText, isBackwards));

    static SceneObject PushSwitch(string caption, string propertyName) =>
        Ui.Row(Kit.Paragraph(caption).Grow(), Kit.Switch().Into(out Toggle toggle).Named(propertyName))
            .With(new PushSetting(propertyName, toggle));
}
