/*
 * Shows on the card what a dragged item would do to its hero. ShowItemMountingInfo puts the
 * overlays back to rest, then picks a method by the kind of item; the answer goes out through Say,
 * or through Refuse, which also darkens the portrait. The item stays in targetItem, and
 * OnUpdateView passes it in again, so a redraw in the middle of a drag keeps the display.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;

namespace Vantrel.UI.HeroViews;

partial class HeroBattleCardView
{
    IItem? targetItem;

    static IDecision? CurrentDecision => ActivatedRoom.GetCurrentDecision();

    /// <summary>Shows what an item would do to this hero, until another one or null is given.</summary>
    public void ShowItemMountingInfo(IItem? targetItem)
    {
        this.targetItem = targetItem;
        // The cases below set just what differs from rest, so without this reset the text or shade
        // of the previous item would remain.
        battleInfo.SetActive(true);
        belongings.SetActive(targetItem is null or Potion);
        equipMountingInfoView.SetActive(false);
        equipPartSimpleView.SetActive(false);
        heroSynergyView.SetActive(false);
        mountingInfo.SetActive(false);
        heroOnOffSwitch.IsOn = true;
        // The item is already stored, so a hero placed here later shows its effect at the next
        // update.
        if (HeroInfo is not { } heroInfo)
            return;

        switch (targetItem)
        {
            case Trait trait:
                ShowTrait(heroInfo.Hero, trait);
                break;
            case HeroCard card:
                ShowHeroCard(heroInfo, card);
                break;
            // While deploying, a potion matches no case and the card stays at rest. Without a
            // current decision the guard holds and the text appears.
            case Potion when CurrentDecision is not DeployDecision:
                Say(Local.Format("사용 예약"), ColorHelper.SoftWhite);
                break;
            case Equip equip:
                ShowEquip(heroInfo, equip);
                break;
        }
    }

    void ShowTrait(Hero hero, Trait trait)
    {
        var result = hero.AllowsTrait(trait);
        var text = result switch
        {
            Hero.AllowsTraitResult.ReachedMax => Local.Format("가득참"),
            Hero.AllowsTraitResult.Duplicated => Local.Format("보유기질"),
            _ => Local.Format("포인트\n{0}", hero.TraitPoint),
        };
        // Allow is the one result shown in white; the others go through Refuse, even one that has
        // no text of its own above.
        if (result == Hero.AllowsTraitResult.Allow)
            Say(text, Color.White);
        else
            Refuse(text);
    }

    void ShowHeroCard(HeroInfo heroInfo, HeroCard card)
    {
        var party = PartyOf(heroInfo);
        battleInfo.SetActive(false);
        heroSynergyView.SetActive(true);
        heroSynergyView.UpdateUI(
            heroInfo.HeroBase,
            [.. SynergyInfo.GetSynergyInfos(party.Select(hero => hero.HeroBase))]
        );
        // Stars the active synergies of the party that the dragged hero shares.
        foreach (var slot in heroSynergyView.GetSynergyViews().Where(slot => slot.Object.IsActive))
        {
            if (card.HeroBase.SynergyCodes.Contains(slot.SynergyInfo!.Code))
                slot.AddTitle("★".AddColorTag(ColorHelper.SoftGreen));
        }

        // A hero already in the party can only go with itself: with A and B in battle, a card of A
        // leaves A's slot lit and darkens B's.
        if (heroInfo.Hero.Code != card.HeroCode && party.Any(hero => hero.Hero.Code == card.HeroCode))
            heroOnOffSwitch.IsOn = false;
        if (CurrentDecision is not (DeployDecision or GuildWarDeployDecision))
            Refuse(Local.Format("전투중"));
    }

    void ShowEquip(HeroInfo heroInfo, Equip equip)
    {
        var hero = heroInfo.Hero;
        // Of several errors just the first is explained.
        switch (heroInfo.GetUsingEquipErrors(equip, Game).FirstOrDefault())
        {
            case HeroInfo.UsingItemErrorResult.None:
                equipMountingInfoView.SetActive(true);
                equipMountingInfoView.UpdateUI(heroInfo, equip);
                equipPartSimpleView.ReInitialize(hero, equip.EquipBase.Part);
                break;
            case HeroInfo.UsingItemErrorResult.InvalidEquipType:
                Refuse(hero.GetEquipType(EquipPart.Weapon).LocalizeText());
                break;
            case HeroInfo.UsingItemErrorResult.NotEnoughStage:
                Refuse(Local.Format("요구 층\n{0}", equip.GetRequiredStage()));
                break;
            case HeroInfo.UsingItemErrorResult.NotEnoughStat:
                var stat = equip.EquipBase.RequiredStatType;
                // With 30 required and 24 present, the text reads 6 ▼.
                var shortfall = equip.GetRequiredStatValue() - hero.Stat4.Get(stat);
                Refuse($"{CreatureHelper.LocalizeAbilityTitle(stat.ToString())}\n{shortfall} ▼");
                break;
            case HeroInfo.UsingItemErrorResult.NoPermission:
                // There is no reason to print, but the call still darkens the portrait.
                Refuse("");
                break;
        }
    }

    void Say(string text, Color color)
    {
        mountingInfo.SetActive(true);
        (mountingInfoText.Text, mountingInfoText.Color) = (text, color);
    }

    void Refuse(string reason)
    {
        Say(reason, ColorHelper.SoftRed);
        heroOnOffSwitch.IsOn = false;
    }
}
