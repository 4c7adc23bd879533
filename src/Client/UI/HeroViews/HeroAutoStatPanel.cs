/*
 * Edits the switch and the target values of the stat automation. Initialising copies the stored
 * targets into the bars; closing reads them back and sends them only if a target or the switch
 * differs.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model.Data;

namespace Vantrel.UI.HeroViews;

/// <summary>Switches the automatic spending of stat points, and sets the value to aim at for each stat.</summary>
public sealed partial class HeroAutoStatPanel : HeroAutoPanel
{
    Toggle onOffToggle = null!;
    HeroAutoStatRateBar[] statRateBars = null!;

    public static HeroAutoStatPanel Create(SceneObject parent, HeroInfo heroInfo) =>
        Create<HeroAutoStatPanel>(parent, heroInfo);

    protected override void OnInitializeView()
    {
        onOffToggle.IsOn = Auto.IsStatOn;
        // The stat's number is the index of its bar, so StatType has to count from zero without
        // gaps.
        foreach (var (statType, target) in Auto.Stat4.GetStats())
            statRateBars[(int)statType].Reinitialize(statType, target);
    }

    protected override Task? SendChanges()
    {
        // The bars follow the enum, so Stat4 must take its values in that order.
        var targets = new Stat4([.. statRateBars.Select(bar => bar.StatValue)]);
        return onOffToggle.IsOn == Auto.IsStatOn && targets.IsEquals(Auto.Stat4)
            ? null
            : Client.GameHub.UpdateAutoStat(HeroInfo.DungeonType, HeroInfo.Hero.Code, targets, onOffToggle.IsOn);
    }
}
