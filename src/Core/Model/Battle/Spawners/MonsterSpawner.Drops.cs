/*
 * Rolls what a killed monster leaves. DropItems is the way in: it picks stage or world boss loot
 * by dungeon type and adds festival points for ranks above Normal. Stage loot is gold, then one of
 * three: the tutorial boots, the rich loot of a Unique, or at most one piece chosen by rank. The
 * methods that return sequences are iterators, so the rolls and their changes to the player happen
 * while the caller walks them, and walking an inner one twice rolls again. Two records on the
 * player steer later drops: UnluckyElapsed and the tutorial entry.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Battle.Spawners;

// Amounts and counts draw from fresh sources and equipment from the caster's: loot never touches the battle's random.
public sealed partial class MonsterSpawner
{
    private const string TutorialBootsCode = "ClothBootsN1";
    private const double GoldPerDensity = 1.5;
    private const int DensityPerPile = 4;
    private const double EliteEquipChance = 0.5;
    private const int LastStarterGearStage = 4;
    private const int UnluckyGraceHours = 16;
    private const int WorldBossBaseCrystals = 7;
    private const int WorldBossEquipCount = 3;
    private const double WorldBossEquipBonus = 7.5;

    /// <summary>A summoned monster leaves nothing.</summary>
    public override IEnumerable<IItem> DropItems(DiceCaster diceCaster)
    {
        if (IsDropped)
            yield break;
        // Set before the owner is checked and before the first item, so a walk broken off halfway
        // still uses up the loot.
        IsDropped = true;
        if (Entity?.General.Owner is not null)
            yield break;

        var festivalPoints = Rank > EntityRank.Normal ? DropFestivalPoints(diceCaster) : [];
        // A dungeon type not listed gives nothing, not even the festival points prepared above.
        var loot = diceCaster.Provider.DungeonType switch
        {
            DungeonType.Stage => DropItemsInStage(diceCaster).Concat(festivalPoints),
            DungeonType.WorldBoss => DropItemsInWorldBoss(diceCaster).Concat(festivalPoints),
            DungeonType.Arena => festivalPoints,
            _ => [],
        };
        foreach (var item in loot)
            yield return item;
    }

    /// <summary>Gold in piles; a fraction of a coin is rounded up with that chance.</summary>
    public IEnumerable<IItem> DropGold(double goldBonus, Fixed goldFind, int stage)
    {
        var density = GetDensity();
        var rankFactor = Rank switch
        {
            EntityRank.StageBoss => 1.2,
            EntityRank.Unique => 1.5,
            _ => 1.0,
        };
        // For a StageBoss of density 8 with goldFind 0.5 and goldBonus 1 this is 1.5 * 1.5 * (8 *
        // 1.2) = 21.6, cut to 21 before the stage conversion.
        var amount = GoldPerDensity * (1 + goldFind) * (density * goldBonus * rankFactor);
        var gold = Gold.ConvertByStage(Math.Floor((double)amount), stage);
        // Keeps the average exact: 13.25 becomes 14 one time in four and 13 otherwise.
        var roundsUp = RandomGenerator.CreateRandom().NextChance(gold - Math.Truncate(gold));
        var total = roundsUp ? Math.Ceiling(gold) : Math.Floor(gold);
        // Density 8 makes 8 / 4 = 2 piles: a total of 13 gives a pile size of 7, and the loop
        // yields 7 and then 6. A total below 1 yields nothing.
        var pile = Math.Ceiling(total / Math.Ceiling((double)(density / DensityPerPile)));
        for (; total >= 1; total -= pile)
            yield return new Gold((long)Math.Min(pile, total), 0);
    }

    public IEnumerable<IItem> DropItemsInStage(DiceCaster diceCaster)
    {
        var provider = diceCaster.Provider;
        // Power below 1 counts as 1, so it can raise the gold but not cut it.
        foreach (var pile in DropGold(Math.Max(1f, (float)Power), provider.GoldFind, provider.Stage))
            yield return pile;

        var random = RandomGenerator.CreateRandom();
        // Comes first because the boots take the place of the usual equipment roll. The call
        // itself records them as handed out, so they must be yielded once taken.
        if (TakeTutorialBoots(diceCaster) is { } boots)
        {
            yield return boots;
        }
        else if (Rank == EntityRank.Unique)
        {
            foreach (var item in DropUniqueLoot(diceCaster, random))
                yield return item;
        }
        else if (DiceRankEquip(diceCaster, random) is { } equip)
        {
            yield return equip;
        }
    }

    public IEnumerable<IItem> DropItemsInWorldBoss(DiceCaster diceCaster)
    {
        var (player, provider) = (diceCaster.Player, diceCaster.Provider);
        if (player.Dungeon.Difficult != DifficultyInfo.Hardcore)
        {
            foreach (var pile in DropGold(1, provider.GoldFind, player.Dungeon.Stage))
                yield return pile;
        }
        // Lesser ranks end here with their gold alone, or with nothing on Hardcore.
        if (Rank != EntityRank.Unique)
            yield break;

        // Row 3 gives 3 + 7 = 10 crystals.
        yield return new SoulCrystal(provider.Row + WorldBossBaseCrystals);
        // Needs the player's World to be set; the boss record adds its bonus for the row to the
        // flat 7.5.
        var bonus = WorldBossEquipBonus + player.World!.GetServerBoard().WorldBossBase.GetEquipFindByRow(provider.Row);
        for (var i = 0; i < WorldBossEquipCount; i++)
            yield return DiceEquip(
                diceCaster,
                bonus,
                EquipGrade.None,
                DiceProviderHelper.GetMaxEquipGradeAllowed(provider)
            );
    }

    /// <summary>One piece of equipment, with an extra try at a unique one after many hours without any.</summary>
    public static IItem DiceEquipWithUnluckyElapsedInStage(Fixed bonusChance, DiceCaster diceCaster)
    {
        // An Hours value of 20 leaves 4, and the extra try then runs at 1 + 4 / 10 = 1.4 times the
        // bonus; at 16 or less there is no extra try.
        var unluckyHours = diceCaster.Player.UnluckyElapsed.Hours - UnluckyGraceHours;
        IItem? item = null;
        if (unluckyHours > 0)
        {
            var maxGrade = DiceProviderHelper.GetMaxEquipGradeAllowed(diceCaster.Provider);
            item = DiceEquip(diceCaster, bonusChance * (double)(1 + unluckyHours / 10f), EquipGrade.None, maxGrade);
        }
        // A first try without a unique piece is thrown away, not given as well. This roll may go
        // up to Legendary, whereas the first is held to the grade that the provider allows.
        if (item is null || !IsUnique(item))
            item = DiceEquip(diceCaster, bonusChance, EquipGrade.None, EquipGrade.Legendary);
        // A unique piece from either try starts the player's count afresh.
        if (IsUnique(item))
            diceCaster.Player.UnluckyElapsed = TimeSpan.Zero;
        return item;

        static bool IsUnique(IItem item) => item is Equip equip && equip.Grade.IsUnique();
    }

    /// <summary>
    /// Takes just the first item cast, and throws if the dice cast none.
    /// </summary>
    private static IItem DiceEquip(
        DiceCaster diceCaster,
        Fixed bonusChance,
        EquipGrade gradeMin,
        EquipGrade gradeMax,
        EquipType type = EquipType.All
    ) => EquipDice.CreateRandom(bonusChance, gradeMin, gradeMax, type, "").CastItems(diceCaster).First();

    private static IEnumerable<IItem> DropUniqueLoot(DiceCaster diceCaster, CoreRandom random)
    {
        yield return new ArenaTicket(1);

        var difficulty = diceCaster.Provider.Difficult;
        var isHardcore = difficulty == DifficultyInfo.Hardcore;
        if (difficulty >= DifficultyInfo.Hell)
        {
            var crystals = (Fixed)(isHardcore ? 36 : 12);
            if (diceCaster.Player.Dungeon.TormentScroll is { } scroll && scroll.IsValid())
                crystals *= 1 + scroll.GetSoulCrystalBonus();
            // The cast cuts the fraction off: 12 crystals with a scroll bonus of 0.5 are 18, and a
            // draw of 1.1 makes 19.8, so 19 drop.
            yield return new SoulCrystal((long)(double)(crystals * random.Next(0.8, 1.2)));
        }

        var (count, bonus) = isHardcore ? (4, 20) : (random.Next(3, 5), 10);
        // Each piece is rolled as the caller reaches it, so a unique one resets the unlucky time
        // and the pieces after it lose the extra try.
        for (var i = 0; i < count; i++)
            yield return DiceEquipWithUnluckyElapsedInStage((Fixed)bonus, diceCaster);
    }

    // The first bosses of a first life hand out one of each thing that a new party lacks.
    private static EquipType ChooseStarterGear(DiceCaster diceCaster, CoreRandom random) =>
        diceCaster.Provider.Stage switch
        {
            2 => EquipType.BodyArmor,
            3 => EquipType.Helmet,
            _ => diceCaster
                .Player.GetHeroInfos(DungeonType.Stage)
                .Where(info => info.IsInBattle())
                .Select(info => info.Hero.HeroBase.WeaponType)
                .DefaultIfEmpty(EquipType.Weapon)
                .GetRandomItem(random),
        };

    /// <summary>
    /// The arms are tried in order, so the first-life boss must stand before the general StageBoss
    /// arm. An Elite that misses its chance falls through to null, as do ranks not named.
    /// </summary>
    private IItem? DiceRankEquip(DiceCaster diceCaster, CoreRandom random) =>
        Rank switch
        {
            EntityRank.Elite when random.NextChance(EliteEquipChance) => DiceEquip(
                diceCaster,
                Fixed.Zero,
                EquipGrade.Common,
                EquipGrade.Epic
            ),
            EntityRank.GiantElite => DiceEquip(diceCaster, Fixed.One, EquipGrade.Common, EquipGrade.Epic),
            EntityRank.StageBoss
                when diceCaster is { Player.Statistics.RebirthCount: 0, Provider.Stage: <= LastStarterGearStage } =>
                DiceEquip(
                    diceCaster,
                    Fixed.One,
                    EquipGrade.None,
                    EquipGrade.Epic,
                    ChooseStarterGear(diceCaster, random)
                ),
            EntityRank.StageBoss => DiceEquipWithUnluckyElapsedInStage(Fixed.One, diceCaster),
            _ => null,
        };

    /// <summary>The boots that teach equipping. They drop once for an account, from its first elite or boss.</summary>
    private Equip? TakeTutorialBoots(DiceCaster diceCaster)
    {
        var statistics = diceCaster.Player.Statistics;
        var isDue =
            Rank is EntityRank.Elite or EntityRank.GiantElite or EntityRank.StageBoss
            && statistics.RebirthCount == 0
            && diceCaster.Provider.Stage == 1
            && !statistics.Tutorials.ContainsKey(TutorialCode.DropEquip);
        // Boots missing from the records leave the tutorial unmarked, so it stays due and the
        // usual roll goes ahead.
        if (!isDue || !DataBase.Instance.EquipBases.TryGetValue(TutorialBootsCode, out var boots))
            return null;
        statistics.Tutorials[TutorialCode.DropEquip] = Clock.UtcNow;
        // Draws from a random made on the spot, so the caster's own sequence is not moved on.
        return EquipDice.CastEquip(boots, EquipGrade.Common, 1, 1, new CoreRandom(0), -1, -1);
    }
}
