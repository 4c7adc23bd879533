using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>What the plain detail popup says about an item, in the player's language.</summary>
public sealed record ItemDescription(string Title, string Info, string? Description)
{
    const int GradePointsPerSkin = 2;

    public static ItemDescription Of(IItem? item) =>
        item switch
        {
            Trait trait => OfTrait(trait),
            Potion potion => new(
                Local.Localize(potion.PotionBase.Title),
                Local.Format(potion.PotionBase.Description, potion.Count),
                Local.Format("영웅에게 장착시키면 전투가 시작될 때 1개씩 사용합니다.")
            ),
            EquipDice dice => OfEquipDice(dice),
            CoreDice dice => new(
                CoreHelper.GetTitle(dice),
                GradeLine(dice.GradeMin, dice.GradeMax),
                Local.Format("무작위 코어를 얻을 수 있습니다.")
            ),
            HeroCard card => OfHeroCard(card),
            ICurrencyItem currency => new(
                CurrencyHelper.LocalizeTitle(currency),
                currency is Gold ? Local.Format("던전 재화") : Local.Format("영구 재화"),
                CurrencyHelper.LocalizeDescription(currency)
            ),
            CustomItem custom => new(
                CustomItemHelper.LocalizeTitle(custom),
                Local.Format("상점 상품"),
                CustomItemHelper.LocalizeDescription(custom)
            ),
            Skin skin => OfSkin(skin.SkinBase),
            TormentScrollDice dice => OfScrollDice(dice),
            _ => new("", "", null),
        };

    /// <summary>The name of any item, also of those that have a detail popup of their own.</summary>
    public static string NameOf(IItem? item) =>
        item switch
        {
            Equip equip => EquipHelper.LocalizeNameText(equip),
            Core core => Local.Localize(core.CoreBase.Name),
            LevelCard card => Local.Localize(DataBase.GetEntityBase<HeroBase>(card.HeroCode).Name),
            Artifact artifact => Local.Localize(artifact.Title),
            TormentScroll => Local.Format("고행의 두루마리"),
            _ => Of(item).Title,
        };

    public static string GradeLine(EquipGrade min, EquipGrade max) =>
        min == max
            ? Local.Format("등급: {0}", EquipHelper.LocalizeColorText(min))
            : Local.Format("등급: {0} ~ {1}", EquipHelper.LocalizeColorText(min), EquipHelper.LocalizeColorText(max));

    static ItemDescription OfTrait(Trait trait)
    {
        var points = trait.TraitBase.Point switch
        {
            < 0 and var cost => Local.Format("기질 포인트 {0} 소모", -cost).AddColorTag(TraitHelper.GetColor(trait)),
            > 0 and var gain => Local.Format("기질 포인트 {0} 획득", gain).AddColorTag(TraitHelper.GetColor(trait)),
            _ => Local.Format("기질 포인트 변화 없음"),
        };
        return new(Local.Localize(trait.TraitBase.Title), points, Local.Localize(trait.TraitBase.Description));
    }

    static ItemDescription OfEquipDice(EquipDice dice)
    {
        var quality = Local.Format("품질") + ": " + Local.Localize(DifficultyInfo.GetEquipQualityTitle(dice.Difficult));
        var floor = dice.Stage > 0 ? " " + Local.Format("{0}층", dice.Stage) : "";
        return new(
            EquipHelper.LocalizeText(dice.Type),
            $"{GradeLine(dice.GradeMin, dice.GradeMax)}\n{quality}{floor}",
            Local.Format("무작위 장비를 얻을 수 있습니다.")
        );
    }

    static ItemDescription OfHeroCard(HeroCard card) =>
        new(
            Local.Localize(card.HeroBase.Name),
            string.Join(
                '\n',
                card.HeroBase.SynergyCodes.Select(code => Local.Localize(DataBase.Instance.SynergyBases[code].Title))
            ),
            Belongings.HasState(card, ItemState.Bag)
                ? Local.Format(
                    "전투 배치된 영웅 중 하나를 교체할 수 있습니다. 교체되는 영웅의 장비는 가방으로 옮겨지고 레벨과 기질은 초기화 됩니다."
                )
                : null
        );

    static ItemDescription OfSkin(SkinBase skin) =>
        new(
            Local.Localize(skin.Name),
            Local.Format("상점 상품"),
            DataBase.Instance.EntityBases.ContainsKey(skin.HeroCode)
                ? Local.Format(
                    "영웅의 외형을 바꿀 수 있는 아이템입니다. 보유만 해도 영웅 강화 포인트 {0}개를 영구적으로 증가시키는 효과가 있습니다.",
                    GradePointsPerSkin
                )
                : null
        );

    static ItemDescription OfScrollDice(TormentScrollDice dice) =>
        new(
            Local.Format("고행의 두루마리"),
            dice.LevelMin == dice.LevelMax
                ? Local.Format("단계: {0}", dice.LevelMax)
                : Local.Format("단계: {0} ~ {1}", dice.LevelMin, dice.LevelMax),
            Local.Format("무작위 두루마리를 얻을 수 있습니다.")
                + "\n"
                + Local.Format("최대 {0}개까지 보유할 수 있습니다.", Client.Game.GetTormentScrollMaxCount())
        );
}
