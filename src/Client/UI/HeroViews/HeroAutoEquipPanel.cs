/*
 * Hosts HeroAutoEquipView in a popup and gives it the hero, the current room and the hero's stats.
 * Escape is also the view's callback, so a completed replacement of equipment closes the popup,
 * which in turn stores a changed balance.
 */
using Vantrel.Connection;
using Vantrel.Model.Data;

namespace Vantrel.UI.HeroViews;

/// <summary>The popup around the recommended equipment. Closing it stores the chosen balance.</summary>
public sealed partial class HeroAutoEquipPanel : HeroAutoPanel
{
    HeroAutoEquipView heroAutoEquipView = null!;

    public static HeroAutoEquipPanel Create(SceneObject parent, HeroInfo heroInfo) =>
        Create<HeroAutoEquipPanel>(parent, heroInfo);

    protected override void OnInitializeView() =>
        heroAutoEquipView.Reinitialize(
            HeroInfo,
            Client.Game.Dungeon.GetCurrentActivatedRoom(),
            HeroInfo.Hero.Stat4,
            Escape
        );

    /// <summary>
    /// Null tells Escape to close without a request. The mode and the switch are sent as they are,
    /// since the request carries all three settings.
    /// </summary>
    protected override Task? SendChanges()
    {
        var balance = heroAutoEquipView.BalancingValue;
        return balance == Auto.EquipBalance
            ? null
            : Client.GameHub.UpdateAutoEquip(
                HeroInfo.DungeonType,
                HeroInfo.Hero.Code,
                Auto.EquipMode,
                balance,
                Auto.IsEquipOn
            );
    }
}
