/*
 * Edits whether equipment automation is on and which mode it uses. The toggles hold the edited
 * state: initialising copies the stored settings into them, the description follows the chosen
 * tab, and SendChanges compares them with the stored settings on closing.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Data;

namespace Vantrel.UI.HeroViews;

/// <summary>Switches the equipment automation, and chooses between recommended equipment and presets.</summary>
public sealed partial class HeroAutoEquipSettingPanel : HeroAutoPanel
{
    Label autoDescriptionText = null!;
    Toggle equipEachFloorToggle = null!;
    Toggle equipTopPresetToggle = null!;
    Toggle onOffToggle = null!;

    public static HeroAutoEquipSettingPanel Create(SceneObject parent, HeroInfo heroInfo) =>
        Create<HeroAutoEquipSettingPanel>(parent, heroInfo);

    /// <summary>
    /// Reads one tab only, which relies on the two being exclusive.
    /// </summary>
    public AutoEquipMode GetEquipModeByToggle() =>
        equipEachFloorToggle.IsOn ? AutoEquipMode.EachFloor : AutoEquipMode.TopPreset;

    protected override void OnInitializeView()
    {
        // Hardcore hides the preset tab, so a stored TopPreset falls back to the other tab, and
        // that counts as a change on closing.
        var hasPresets = !HeroInfo.IsInHardcore();
        var usesPresets = hasPresets && Auto.EquipMode == AutoEquipMode.TopPreset;
        onOffToggle.IsOn = Auto.IsEquipOn;
        equipTopPresetToggle.SetActive(hasPresets);
        (usesPresets ? equipTopPresetToggle : equipEachFloorToggle).IsOn = true;
        // One listener covers both tabs, since choosing the other switches this one off.
        equipEachFloorToggle.Changed.SetListener(_ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var effect = equipEachFloorToggle.IsOn
            ? Local.Format("추천 장비가 자동 장착됩니다.")
            : Local.Format("요구치에 만족하는 가장 높은 숫자의 프리셋이 자동 활성화됩니다.");
        autoDescriptionText.Text =
            effect + "\n" + Local.Format("이 자동화는 각 층의 첫 번째 전투가 시작될 때 실행됩니다.");
    }

    /// <summary>
    /// The balance is not edited here and is sent back as stored.
    /// </summary>
    protected override Task? SendChanges()
    {
        var (mode, isOn) = (GetEquipModeByToggle(), onOffToggle.IsOn);
        return (mode, isOn) == (Auto.EquipMode, Auto.IsEquipOn)
            ? null
            : Client.GameHub.UpdateAutoEquip(HeroInfo.DungeonType, HeroInfo.Hero.Code, mode, Auto.EquipBalance, isOn);
    }
}
