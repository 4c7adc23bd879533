/*
 * Fills content.Data.MarketProductBases with the products of the market, each made of a code, a
 * bilingual title, a stock rule, a price and a list of goods. Add wraps the given ContentBuilder
 * in one instance and runs the private Add methods, which reach the collection through Sell or
 * Offer; Shelf calls Sell once for each size. AddPasses reads content.Data.PassBases, so the
 * passes must be loaded before Add runs. Many codes come from enum arithmetic such as first +
 * index, so the order of members in MarketProductCode, TutorialCode and EquipGrade decides which
 * product is registered.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using static Vantrel.Content.Rewards;
using static Vantrel.Model.Base.MarketProductCode;

namespace Vantrel.Content.Economy;

/// <summary>The market. Nothing costs money: every price is a game currency or an ad coupon.</summary>
internal sealed class MarketData(ContentBuilder content)
{
    /// <summary>
    /// Recharge times and offer limits are given in seconds, so a day is 24 * 3600 = 86,400.
    /// </summary>
    private const int Hour = 3600;
    private const int Day = 24 * Hour;

    /// <summary>
    /// A recharge of 0 seconds means there is no wait between purchases, so the Max of 1 does not
    /// limit the total bought.
    /// </summary>
    private static readonly Stock Unlimited = new(1, 0);
    /// <summary>
    /// The recharge of -1 marks stock that does not come back; it must stay distinct from 0, which
    /// stands for unlimited.
    /// </summary>
    private static readonly Stock OneTime = new(1, -1);
    private static readonly AdsCoupon Advert = AdsCoupon.Single;

    public static void Add(ContentBuilder content)
    {
        var market = new MarketData(content);
        market.AddPackages();
        market.AddGems();
        market.AddSupplies();
        market.AddPasses();
        market.AddSuddenOffers();
        market.AddDefenseGoods();
    }

    /// <summary>
    /// The arguments are swapped on the way into Stock, which takes the maximum first: Every(4 *
    /// Hour, upTo: 2) gives Stock(2, 14400).
    /// </summary>
    private static Stock Every(int seconds, int upTo = 1) => new(upTo, seconds);

    /// <summary>
    /// Serves both as a price and, in the diamond shelf of AddGems, as the function that makes the
    /// goods.
    /// </summary>
    private static Diamond Gems(int count) => new(count);

    private static CustomItem Special(CustomItemCode code, int count = 1) => new(code, count);

    private void AddPackages()
    {
        Sell(
            beginner_package,
            ("초보자 패키지", "Beginner's Pack"),
            OneTime,
            Gems(200),
            [WeaponBoxes(1), new MoonStone(3), TimeWarp(100)]
        );
        Sell(
            large_backpack_package,
            ("큰 배낭 패키지", "Big Bag Pack"),
            OneTime,
            Gems(500),
            [Special(CustomItemCode.Bag, 30), EquipBoxes(5)]
        );
        Sell(
            large_stash_package,
            ("큰 보관함 패키지", "Big Stash Pack"),
            OneTime,
            Gems(800),
            [Special(CustomItemCode.Stash, 50), ArmorBoxes(3)]
        );
        Sell(
            legendary_collector_package,
            ("전설 수집가 패키지", "Legend Collector's Pack"),
            OneTime,
            Gems(1500),
            [Special(CustomItemCode.LegendarySetBonus), Gear(EquipGrade.Legendary)]
        );
        Sell(
            set_collector_package,
            ("세트 수집가 패키지", "Set Collector's Pack"),
            OneTime,
            Gems(2500),
            [Special(CustomItemCode.SetCollectedBonus), Gear(EquipGrade.Set)]
        );
        Sell(
            forge_package,
            ("대장간 패키지", "Forge Pack"),
            OneTime,
            Gems(900),
            [
                new EquipStone(EquipGrade.Rare, 100),
                new EquipStone(EquipGrade.Epic, 40),
                new EquipStone(EquipGrade.Legendary, 5),
            ]
        );
        Sell(
            daily_equip_box_package,
            ("일일 장비 패키지", "Daily Gear Pack"),
            Every(Day),
            Gems(120),
            [EquipBoxes(2), ArmorBoxes(1), TimeWarp(20)]
        );
        Sell(
            weekly_equip_box_package,
            ("주간 장비 패키지", "Weekly Gear Pack"),
            Every(7 * Day),
            Gems(600),
            [WeaponBoxes(4), ArmorBoxes(4), new SunStone(1)]
        );
        Sell(
            prism_stone_package,
            ("프리즘 패키지", "Prism Pack"),
            OneTime,
            Gems(600),
            [new PrismStone(500), new AdsCoupon(10)]
        );
        Sell(
            stella_package,
            ("스텔라 패키지", "Stella's Pack"),
            OneTime,
            Gems(1500),
            [Special(CustomItemCode.StellaLantern), new SoulCrystal(300)],
            DifficultyInfo.Hell
        );
        Sell(
            monthly_package,
            ("모험가의 월간 보급", "Adventurer's Monthly Supply"),
            Every(30 * Day),
            Gems(500),
            [new MoonStone(15), TimeWarp(300), new AdsCoupon(30)]
        );
        Sell(
            monthly_package2,
            ("영웅의 월간 보급", "Hero's Monthly Supply"),
            Every(30 * Day),
            Gems(1200),
            [new SunStone(10), WeaponBoxes(5), new PrismStone(150)]
        );
        Sell(bingo_package, ("빙고 패키지", "Bingo Pack"), Every(Day), Gems(150), [new BingoTicket(3), TimeWarp(20)]);

        // The codes of the four growth packs must follow one another in the enum, since each is
        // the first code plus i. Price and weapon boxes scale with the level: level 1 costs 300
        // gems and holds 2 boxes, level 4 costs 1200 and holds 8. Sun stones rise by only one a
        // level, from 2 to 5.
        for (var i = 0; i < 4; i++)
        {
            var level = i + 1;
            Sell(
                guide_mission_level_1_package + i,
                ($"{level}단계 성장 패키지", $"Growth Pack {level}"),
                OneTime,
                Gems(300 * level),
                [new SunStone(1 + level), WeaponBoxes(2 * level), TimeStones(level, 50, share: 1)]
            );
        }

        // One pass registers an artifact pack and a core pack of the same step; the two series
        // have separate code ranges and only the artifact packs are chained.
        for (var i = 0; i < 3; i++)
        {
            var step = i + 1;
            // The price rises in a straight line while the orichalcum rises with the square: steps
            // 1, 2 and 3 cost 500, 1000 and 1500 gems and give 10,000, 40,000 and 90,000. Each
            // pack after the first names the one before it through after, so step 3 points at
            // artifact_package_1 + 1. The first passes null, because it has no predecessor.
            Sell(
                artifact_package_1 + i,
                ($"유물 패키지 {step}", $"Artifact Pack {step}"),
                OneTime,
                Gems(500 * step),
                [new Orichalcum(10_000 * step * step), new EgoDigest(100 * step)],
                DifficultyInfo.Hell,
                after: i == 0 ? null : artifact_package_1 + (i - 1)
            );
            // Price and core boxes both grow with the square of the step, which keeps 80 gems to a
            // box: 400 for 5, 1600 for 20 and 3600 for 45. The grade of the core climbs with i
            // from Uncommon through Rare to Epic.
            Sell(
                core_package1 + i,
                ($"코어 패키지 {step}", $"Core Pack {step}"),
                OneTime,
                Gems(400 * step * step),
                [Cores(EquipGrade.Uncommon + i), CoreBoxes(5 * step * step), new ReforgingStone(5 * step)],
                DifficultyInfo.Hell
            );
        }
    }

    private void AddGems()
    {
        // The sizes take the codes moon_stone1, moon_stone1 + 1 and moon_stone1 + 2 in the order
        // listed. The same goods may appear twice with different prices, as here, where one stone
        // can be had for an advert every 8 hours or for 100 gems at any time. The larger size is
        // cheaper by the piece, at 90 gems.
        Shelf(
            ("문스톤", "Moon Stone"),
            moon_stone1,
            count => new MoonStone(count),
            (1, Advert, Every(8 * Hour)),
            (1, Gems(100), Unlimited),
            (10, Gems(900), Unlimited)
        );
        // The single stone is paid in moon stones, which ties the two shelves together: 3 moon
        // stones bought singly come to 300 gems, against 280 a stone in the size of 5 and 270 in
        // the size of 10. A change to moon stone prices therefore shifts this balance too.
        Shelf(
            ("썬스톤", "Sun Stone"),
            sun_stone1,
            count => new SunStone(count),
            (1, new MoonStone(3), Unlimited),
            (5, Gems(1400), Unlimited),
            (10, Gems(2700), Unlimited)
        );
        Shelf(
            ("프리즘스톤", "Prism Stone"),
            prism_stone1,
            count => new PrismStone(count),
            (100, Gems(200), Unlimited),
            (500, Gems(950), Unlimited),
            (1500, Gems(2700), Unlimited)
        );
        // Gems are the goods here, so the sizes are paid with honor coins or an advert. The rate
        // improves with size, from 2 gems a coin (100 for 50) to 2.5 (3000 for 1200); a new size
        // should keep to that slope.
        Shelf(
            ("다이아몬드", "Diamond"),
            diamond1,
            Gems,
            (30, Advert, Every(4 * Hour, upTo: 2)),
            (100, new HonorCoin(50), Unlimited),
            (320, new HonorCoin(150), Unlimited),
            (660, new HonorCoin(300), Unlimited),
            (1400, new HonorCoin(600), Unlimited),
            (3000, new HonorCoin(1200), Unlimited)
        );
    }

    private void AddSupplies()
    {
        // The recharge equals the seven days named in the title, so the two need to change
        // together.
        Sell(
            unlimited_ads_coupon,
            ("7일 무제한 쿠폰", "7-Day Unlimited Coupon"),
            Every(7 * Day),
            Gems(500),
            [Special(CustomItemCode.UnlimitedAdsCoupon)]
        );
        Shelf(
            ("광고 스킵 쿠폰", "Ad Skip Coupon"),
            ads_coupon1,
            count => new AdsCoupon(count),
            (10, Gems(100), Unlimited),
            (50, Gems(450), Unlimited)
        );
        Shelf(
            ("골드", "Gold"),
            gold1,
            count => new Gold(count),
            (300, Advert, Every(2 * Hour)),
            (1500, Gems(50), Unlimited),
            (6600, Gems(200), Unlimited)
        );
        Shelf(
            ("시간 왜곡 비약", "Time Warp Potion"),
            time_warp_potion1,
            TimeWarp,
            (20, Advert, Every(2 * Hour, upTo: 2)),
            (100, Gems(80), Unlimited),
            (500, Gems(350), Unlimited)
        );
        Sell(uncommon_equip_box, ("장비상자", "Equipment Box"), Every(3 * Hour, upTo: 2), Advert, [EquipBoxes(1)]);
        // Armour for the floor in progress is paid with the run's own gold, as the box shows only during a run.
        Sell(armor_equip_box, ("방어구 상자", "Armor Box"), Unlimited, new Gold(3000), [ArmorBoxes(1)]);
        Sell(weapon_equip_box, ("무기 상자", "Weapon Box"), Unlimited, Gems(150), [WeaponBoxes(1)]);
        // The three core boxes are separate Sell calls rather than a Shelf, because Shelf has no
        // way to pass a difficulty. By gems a box costs 80 in the size of 3 and 72 in the size of
        // 10.
        Sell(core_box_1, ("코어 상자", "Core Box"), Every(6 * Hour), Advert, [CoreBoxes(1)], DifficultyInfo.Hell);
        Sell(core_box_2, ("코어 상자", "Core Box"), Unlimited, Gems(240), [CoreBoxes(3)], DifficultyInfo.Hell);
        Sell(core_box_3, ("코어 상자", "Core Box"), Unlimited, Gems(720), [CoreBoxes(10)], DifficultyInfo.Hell);
        // Neither unlimited nor one-time: the stock of 50 does not recharge, so buying all of it
        // costs 3000 gems and yields 50 * 3 = 150 of the stash item.
        Sell(
            stash1,
            ("장비 보관함 확장", "Stash Expansion"),
            new(50, -1),
            Gems(60),
            [Special(CustomItemCode.Stash, 3)]
        );
        Sell(
            nickname_ticket,
            ("닉네임 변경권", "Name Change Ticket"),
            Every(30 * Day),
            Gems(1800),
            [new NicknameTicket(1)]
        );
        // The price is taken from GuildLifeData, so a change there also changes this product.
        Sell(
            secret_box,
            ("비밀 상자", "Secret Box"),
            Every(8 * Hour, upTo: 3),
            GuildLifeData.SecretBoxPrice,
            [Special(CustomItemCode.SecretBox)]
        );
    }

    /// <summary>Each pass's product sells the key item of its gold track.</summary>
    private void AddPasses()
    {
        // Products follow the loaded passes, so a new pass needs a product code and a key item but
        // no edit here. A pass that is added to PassBases after this loop gets no product, and two
        // passes must not share a product code.
        foreach (var pass in content.Data.PassBases.Values)
            Sell(pass.Product, PassTitle(pass), OneTime, Gems(1000), [Special(pass.KeyItem)]);

        // The guild pass has a fixed title in both languages. For the others the Korean text is
        // the title of the key item and the English text is built from the pass code, so renaming
        // a code changes what players read.
        static Bilingual PassTitle(PassBase pass) =>
            pass.Product == guild_gold_pass
                ? ("길드 전투 패스", "Guild Battle Pass")
                : (pass.KeyItem.GetTitle(), $"{pass.Code} Gold Pass");
    }

    /// <summary>
    /// These products go through Offer, which ties each to a TutorialCode and sets LimitSeconds.
    /// Offer takes no difficulty and no previous step, so an offer that needs either cannot be
    /// expressed with it as it stands.
    /// </summary>
    private void AddSuddenOffers()
    {
        // The position in this list is the offset added to EquipGrade.Common and to the product
        // and tutorial codes below, so the names must stay in grade order and without gaps.
        Bilingual[] grades =
        [
            ("일반", "Common"),
            ("고급", "Uncommon"),
            ("희귀", "Rare"),
            ("영웅", "Epic"),
            ("전설", "Legendary"),
        ];
        foreach (var (i, name) in grades.Index())
        {
            var grade = EquipGrade.Common + i;
            // Shifting doubles the price with each grade: 100, 200, 400, 800 and 1600 gems. Both
            // offers of a grade use it.
            var price = Gems(100 << i);
            // The boxes double in step with the price, from 2 for Common to 32 for Legendary, so
            // each grade pays 50 gems to a box while the 20 core stones stay constant in number.
            Offer(
                chance_core_first_1 + i,
                TutorialCode.CoreCommonIdentify + i,
                name + ("코어 발견 기념", "Core Discovery Pack"),
                price,
                [new CoreStone(grade, 20), CoreBoxes(2 << i)]
            );
            // The synthesis offer holds two cores of this grade and stones of the next, so it
            // stops before Legendary. That leaves four such offers, and the code ranges for
            // grade-ups need only four consecutive members.
            if (grade < EquipGrade.Legendary)
                Offer(
                    chance_core_grade_up_1 + i,
                    TutorialCode.CoreCommonGradeUp + i,
                    name + ("코어 합성 지원", "Core Synthesis Pack"),
                    price,
                    [Cores(grade), Cores(grade), new CoreStone(grade + 1, 10)]
                );
        }

        // Price and goods double together: 200 gems for 5 boxes and 3 reforging stones, then 400
        // for 10 and 6, then 800 for 20 and 12. A box thus stays at 40 gems across the three
        // deals.
        for (var i = 0; i < 3; i++)
            Offer(
                chance_core_box_1 + i,
                TutorialCode.CoreBox1 + i,
                ($"코어 상자 특가 {i + 1}", $"Core Box Deal {i + 1}"),
                Gems(200 << i),
                [CoreBoxes(5 << i), new ReforgingStone(3 << i)]
            );

        Offer(
            package_crimora_1,
            TutorialCode.CrimoraPurchase,
            ("크리모라 환영 패키지", "Crimora's Welcome Pack"),
            Gems(400),
            [new SunStone(3), WeaponBoxes(3)]
        );
        // The synergy is given as plain text and matches a name in CoreData, so the compiler will
        // not notice if one side is renamed.
        Offer(
            package_crimora_2,
            TutorialCode.CrimoraLevelUp,
            ("크리모라 성장 패키지", "Crimora's Growth Pack"),
            Gems(900),
            [Cores(EquipGrade.Epic, "Undead"), new PrismStone(300)]
        );
        Offer(
            package_lumina_1,
            TutorialCode.LuminaPurchase,
            ("루미나 환영 패키지", "Lumina's Welcome Pack"),
            Gems(400),
            [new SunStone(3), ArmorBoxes(3)]
        );
        Offer(
            package_lumina_2,
            TutorialCode.LuminaLevelUp,
            ("루미나 성장 패키지", "Lumina's Growth Pack"),
            Gems(900),
            [Cores(EquipGrade.Epic, "Fairy"), new PrismStone(300)]
        );
    }

    private void AddDefenseGoods()
    {
        // Two shelves share this title, since they sell the same dice for different currencies
        // under separate code ranges.
        Bilingual auraBox = ("오라 상자", "Aura Box");
        Sell(
            defense_daily_summon_package,
            ("일일 오라 패키지", "Daily Aura Pack"),
            Every(Day),
            Gems(100),
            [new DefenseAuraTicket(5), new DefenseGold(500)]
        );
        Sell(
            defense_week_summon_package,
            ("주간 오라 패키지", "Weekly Aura Pack"),
            Every(7 * Day),
            Gems(500),
            [new DefenseAuraTicket(30), new DefenseGold(3000)]
        );
        Shelf(
            ("금괴", "Gold Bar"),
            defense_gold1,
            count => new DefenseGold(count),
            (300, Advert, Every(4 * Hour)),
            (1500, Gems(100), Unlimited),
            (8000, Gems(500), Unlimited)
        );
        // Tickets trade one for one at both sizes, so unlike the gem shelf below, where ten dice
        // cost 270 instead of 300, the larger size brings no discount.
        Shelf(
            auraBox,
            defense_summon_aura1,
            count => new AuraDice(count),
            (1, Advert, Every(4 * Hour)),
            (1, new DefenseAuraTicket(1), Unlimited),
            (10, new DefenseAuraTicket(10), Unlimited)
        );
        Shelf(
            auraBox,
            defense_summon_aura2_diamond,
            count => new AuraDice(count),
            (1, Gems(30), Unlimited),
            (10, Gems(270), Unlimited)
        );
        // Both sizes are capped, with no unlimited one: a full stock gives 2 * 15 energy for
        // adverts and 3 * 30 for gems, 120 in all.
        Shelf(
            ("행동력", "Energy"),
            defense_energy1,
            count => new DefenseEnergy(count),
            (15, Advert, Every(4 * Hour, upTo: 2)),
            (30, Gems(60), Every(4 * Hour, upTo: 3))
        );
        // The doubling takes its coupon itself, so the product is free and holds nothing.
        Sell(defense_reward_double, ("보상 두 배", "Double Reward"), Unlimited, new AdsCoupon(0), []);
    }

    /// <summary>One kind of goods in several sizes, under consecutive codes.</summary>
    private void Shelf(
        Bilingual title,
        MarketProductCode first,
        Func<int, IItem> goods,
        params (int Count, ICurrencyItem Price, Stock Stock)[] sizes
    )
    {
        // The index starts at 0, so the first size takes the code passed as first. Inserting or
        // reordering sizes moves the later ones to other codes, and a shelf must not run into the
        // codes of another product. Append new sizes at the end and make sure the enum has a
        // member there.
        foreach (var (index, (count, price, stock)) in sizes.Index())
            Sell(first + index, title, stock, price, [goods(count)]);
    }

    /// <summary>
    /// Registers one product; each code should be used once. Without a difficulty the product gets
    /// 0. When after is null, PreviousStepCode falls back to the enum's default, which is not a
    /// real link, so IsStepUpProduct has to be checked before that code is read.
    /// </summary>
    private void Sell(
        MarketProductCode code,
        Bilingual title,
        Stock stock,
        ICurrencyItem price,
        List<IItem> goods,
        int difficulty = 0,
        MarketProductCode? after = null
    ) =>
        content.Data.MarketProductBases.Add(
            code,
            new(code, content.Text(title), stock.Max, stock.RechargeSeconds, price, goods)
            {
                Difficulty = difficulty,
                IsStepUpProduct = after is not null,
                PreviousStepCode = after ?? default,
            }
        );

    /// <summary>A one-time offer that stays open for a day after its occasion.</summary>
    private void Offer(
        MarketProductCode code,
        TutorialCode occasion,
        Bilingual title,
        ICurrencyItem price,
        List<IItem> goods
    ) =>
        content.Data.MarketProductBases.Add(
            code,
            new(code, content.Text(title), OneTime.Max, OneTime.RechargeSeconds, price, goods)
            {
                IsTutorialProduct = true,
                TutorialCode = occasion,
                LimitSeconds = Day,
            }
        );

    /// <summary>
    /// Max is how many can be in stock; RechargeSeconds is a positive time, 0 for no wait or -1 for
    /// no recharge. The record is only a carrier: Sell and Offer copy its two numbers into the
    /// product.
    /// </summary>
    private sealed record Stock(int Max, int RechargeSeconds);
}
