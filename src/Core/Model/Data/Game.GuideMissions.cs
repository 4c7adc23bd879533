/*
 * Runs the guide's missions and the package offers tied to its tabs. RefreshGuideMission prepares
 * the slots and offers, then credits earlier progress; afterwards scores arrive through
 * AddGuideMissionScore and the two completion methods grant rewards. CompleteGuideMissionPopupItem
 * closes a tab and moves the sale to the next package, so the order of GuidePackages must match
 * the order of the tabs.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    /// <summary>The package on sale while each tab of the guide is the current one.</summary>
    private static readonly MarketProductCode[] GuidePackages =
    [
        MarketProductCode.guide_mission_level_1_package,
        MarketProductCode.guide_mission_level_2_package,
        MarketProductCode.guide_mission_level_3_package,
        MarketProductCode.guide_mission_level_4_package,
    ];

    public void AddGuideMissionScore(ScoreType scoreType, int scoreValue1, int scoreValue2) =>
        GuideMission.AddScore(scoreType, scoreValue1, scoreValue2);

    public void CompleteGuideMission()
    {
        if (GuideMission.Complete(out var reward, DefaultCaster))
        {
            Grant(reward);
        }
    }

    public void ForceCompleteGuideMission()
    {
        if (GuideMission.ForceComplete(out var reward, DefaultCaster))
        {
            Grant(reward);
        }
    }

    /// <summary>Closes a finished tab, buying its offer or passing it by. The last tab has none.</summary>
    public void CompleteGuideMissionPopupItem(bool purchase)
    {
        var tab = GuideMission.CurrentTab;
        // Stopping before the last tab also keeps the index tab + 1 below within reach of a next
        // package.
        if (tab >= GuideMission.TabCount - 1)
        {
            return;
        }

        var offer = DataBase.Instance.GuideMissionPopupProducts[tab];
        // The diamond check comes first, so a player who wants the offer but cannot afford it
        // leaves the tab open and can try again.
        if ((purchase && GetCurrencyCount<Diamond>() < offer.CostItem?.Count) || !GuideMission.CompletePopupPackage())
        {
            return;
        }

        // The index was read before the popup was closed, so it still means the finished tab. For
        // tab 1, the level 2 package goes off sale and the level 3 package goes on.
        SetPurchasable(GuidePackages[tab], false);
        SetPurchasable(GuidePackages[tab + 1], true);
        if (purchase && TryPay(offer.CostItem))
        {
            GrantAll(ItemHelper.UnpackSaleItem(offer.SaleItem, DefaultCaster));
        }
    }

    /// <summary>Credits the steps that the player had already met when the guide began.</summary>
    public void CountGuideMissionScoreOnOpen()
    {
        // Having guild buffs stands for being in a guild; without a world the step is skipped.
        if (World?.GetBuffs() is not null)
        {
            GuideMission.AddScoreOnOpen(ScoreType.GuildJoin, 0, 0);
        }

        foreach (var info in GetHeroInfos(DungeonType.Stage))
        {
            GuideMission.AddScoreOnOpen(ScoreType.HeroGradeUp, 0, info.Hero.Grade);
        }

        foreach (var equip in GetItems<Equip>().Where(equip => equip.Level != 0))
        {
            GuideMission.AddScoreOnOpen(ScoreType.EquipLevelUp, (int)equip.Grade, equip.Level);
        }
    }

    /// <summary>Sets the guide up in a document that has none yet.</summary>
    public void RefreshGuideMission()
    {
        // Existing slots mean that the guide is already set up, and its scores must not be reset.
        if (GuideMission.SlotScores.Count > 0)
        {
            return;
        }

        // One zero score for each step still ahead: 30 missions at step 4 give 26 slots. Max
        // guards against a step beyond the list, since a negative array length would throw.
        GuideMission.SlotScores.AddRange(
            new int[Math.Max(0, DataBase.Instance.GuideMissionBases.Count - GuideMission.CurrentStep)]
        );
        GuideMission.PopupItemCompleted.Add(false);
        // The first package is left as it is; the later ones stay off sale until the tab before
        // them is closed.
        foreach (var package in GuidePackages.Skip(1))
        {
            SetPurchasable(package, false);
        }

        CountGuideMissionScoreOnOpen();
    }
}
