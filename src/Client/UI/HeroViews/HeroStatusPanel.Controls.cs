/*
 * Wires and runs the controls that change a hero's equipment, stats and looks. OfferControls runs
 * at initialization for a hero with Info, reveals the hidden controls and binds them to that Info.
 * UpdateControls then brings the switches and tabs in line with it on each redraw. Most actions go
 * to the server through GameHub, while preset changes and stat refunds are also applied to the
 * local game data.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.DungeonDeckViews;

namespace Vantrel.UI.HeroViews;

// The controls that change the hero. The layout hides them, and only the player's own heroes get them.
partial class HeroStatusPanel
{
    Button skinSettingButton = null!;
    SceneObject equipControls = null!;
    SceneObject equipPresetTabs = null!;
    /// <summary>
    /// The position in the array is the preset index, so the tab captioned 1 is element 0.
    /// </summary>
    Toggle[] equipPresetToggles = null!;
    Button autoEquipButton = null!;
    GearButton autoEquipGearButton = null!;
    Button autoEquipSettingButton = null!;
    SceneObject statControls = null!;
    GearButton autoStatGearButton = null!;
    Button autoStatSettingButton = null!;
    Button traitPanelButton = null!;
    Button statResetButton = null!;

    void OfferControls(HeroInfo info)
    {
        var overlay = UICanvas.Instance.OverlayPanel;
        skinSettingButton.SetActive(true);
        skinSettingButton.Clicked.SetListener(() => HeroSkinSelectionPanel.Push(Stacker, Hero));

        equipControls.SetActive(true);
        equipPresetTabs.SetActive(!info.IsInHardcore());
        foreach (var (index, toggle) in equipPresetToggles.Index())
            toggle.Changed.SetListener(isOn => OnPresetToggled(info, index, isOn));
        autoEquipButton.Clicked.SetListener(() => HeroAutoEquipPanel.Create(Stacker, info));
        autoEquipGearButton.Init(() => SwitchAutoEquip(info));
        autoEquipSettingButton.Clicked.SetListener(() => HeroAutoEquipSettingPanel.Create(overlay, info));

        statControls.SetActive(true);
        autoStatGearButton.Init(() => SwitchAutoStat(info));
        autoStatSettingButton.Clicked.SetListener(() => HeroAutoStatPanel.Create(overlay, info));

        // Traits and stats can be redone only in these dungeons; elsewhere both buttons stay
        // hidden, even though the other stat controls show.
        var canRespec = info.DungeonType.IsGuildWarDungeon() || info.DungeonType == DungeonType.ChaosOfTower;
        traitPanelButton.SetActive(canRespec);
        traitPanelButton.Clicked.SetListener(() => TraitDeckPanel.Push(Hero, info.DungeonType, overlay));
        statResetButton.SetActive(canRespec);
        statResetButton.Clicked.SetListener(() => ResetStats(info));
    }

    void UpdateControls(HeroInfo info)
    {
        autoEquipGearButton.IsOn = info.GetCurrentAuto().IsEquipOn;
        autoStatGearButton.IsOn = info.GetCurrentAuto().IsStatOn;
        // There are HardcorePresetIndex tabs, numbered from 0, so that index itself is one past
        // the last tab. The lookup then gives null and no tab is switched.
        equipPresetToggles.ElementAtOrDefault(info.EquipPresetIndex)?.IsOn = true;
    }

    /// <summary>The preset changes here at once, so the server's answer is not replayed.</summary>
    void OnPresetToggled(HeroInfo info, int index, bool isOn)
    {
        // A tab that goes off needs no action, and one switched on to match the current index, as
        // UpdateControls does, must not send a request.
        if (!isOn || info.EquipPresetIndex == index)
            return;

        Client.Audio.PlaySound(UISound.EquipmentEquipSE);
        this.Run(Client.GameHub.ChangeEquipPresetIndex(info.DungeonType, Hero.Code, index, executesPayloads: false));
        Client.Game.ChangeEquipPresetIndex(info.DungeonType, Hero.Code, index, recursiveCall: true);
        PayloadEventPublisherSettings.TriggerReservedEvents();
    }

    void SwitchAutoStat(HeroInfo info)
    {
        var auto = info.GetCurrentAuto();
        // The gear turns before the server answers. Auto itself is not changed here, so the
        // request below still derives the same new state from it, and sends the present stat
        // settings along unchanged.
        autoStatGearButton.IsOn = !auto.IsStatOn;
        this.Run(Client.GameHub.UpdateAutoStat(info.DungeonType, Hero.Code, auto.Stat4, !auto.IsStatOn));
    }

    void SwitchAutoEquip(HeroInfo info)
    {
        var auto = info.GetCurrentAuto();
        autoEquipGearButton.IsOn = !auto.IsEquipOn;
        this.Run(
            Client.GameHub.UpdateAutoEquip(
                info.DungeonType,
                Hero.Code,
                auto.EquipMode,
                auto.EquipBalance,
                !auto.IsEquipOn
            )
        );
    }

    /// <summary>
    /// The first refund must come before the request. It drops the unreported points and detaches
    /// the buttons from the hub, which would otherwise have them report those points as the request
    /// goes out. It also blocks spending until the second refund, run on completion, opens the
    /// buttons again.
    /// </summary>
    void ResetStats(HeroInfo info)
    {
        RefundStats(info, allowsSpending: false);
        this.Run(Client.GameHub.ResetStat(info.DungeonType, Hero.Code), () => RefundStats(info, allowsSpending: true));
    }

    /// <summary>The server's answer cannot take back points that it never heard of, so they are refunded here too.</summary>
    void RefundStats(HeroInfo info, bool allowsSpending)
    {
        statResetButton.Interactable = allowsSpending;
        foreach (var button in heroStatButtons)
        {
            // Resetting clears the count and the waiting report, so points refunded below are not
            // sent to the server later.
            button.ResetStat();
            button.Interactable = allowsSpending;
        }
        Client.Game.ResetStat(info.DungeonType, Hero.Code);
        PayloadEventPublisherSettings.TriggerReservedEvents();
    }
}
