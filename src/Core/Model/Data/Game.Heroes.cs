/*
 * Keeps the player's hero records, one for each pair of dungeon type and hero code, and applies
 * the player's changes to them. Unlocking and grading start from the Stage record and are repeated
 * on the copies that GetCopies finds for the guild war and the tower. Other changes mostly pass
 * through ForMirroredHeroes, which can repeat them on the opposite guild-war side. Grade skills
 * additionally link Stage with the tower. Payment is the last condition checked before a change,
 * so a refused request costs nothing.
 */
using System.Diagnostics.CodeAnalysis;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    public const int GradePointsPerSkin = 2;
    /// <summary>
    /// Reaching this grade triggers the second offer in HeroOffers.
    /// </summary>
    private const int SpecialOfferGrade = 5;

    /// <summary>The types whose hero records are unlocked and graded together with the Stage record.</summary>
    private static readonly DungeonType[] MirroredTypes =
    [
        DungeonType.GuildWarDefense,
        DungeonType.GuildWarOffense,
        DungeonType.ChaosOfTower,
    ];

    /// <summary>
    /// Heroes without an entry here unlock and grade normally but bring up no sudden offer.
    /// </summary>
    private static readonly Dictionary<string, (MarketProductCode OnUnlock, MarketProductCode OnGrade)> HeroOffers =
        new()
        {
            ["Crimora"] = (MarketProductCode.package_crimora_1, MarketProductCode.package_crimora_2),
            ["Lumina"] = (MarketProductCode.package_lumina_1, MarketProductCode.package_lumina_2),
        };

    public bool TryGetHeroInfo(DungeonType dungeonType, string code, [NotNullWhen(true)] out HeroInfo? heroInfo) =>
        HeroInfos.TryGetValue(HeroInfo.GetKey(dungeonType, code), out heroInfo);

    public HeroInfo? GetHeroInfo(DungeonType dungeonType, string code) =>
        TryGetHeroInfo(dungeonType, code, out var info) ? info : null;

    /// <summary>The heroes of a type. A guild war's attackers leave out those that defend or have fallen.</summary>
    public IEnumerable<HeroInfo> GetHeroInfos(DungeonType dungeonType)
    {
        // The query is lazy: it runs when enumerated and sees the records as they are then. Take a
        // list first if the loop adds or removes records.
        var infos = HeroInfos.Values.Where(info => info.DungeonType == dungeonType);
        return dungeonType == DungeonType.GuildWarOffense ? infos.Where(CanAttackInGuildWar) : infos;
    }

    /// <summary>
    /// Counts owned skins that the static data assigns to this hero, so three of them give 6
    /// points.
    /// </summary>
    public int GetBonusHeroGradePoint(string heroCode) =>
        GradePointsPerSkin
        * DataBase.Instance.SkinBases.Values.Count(skin => skin.HeroCode == heroCode && SkinCodes.Contains(skin.Code));

    /// <summary>
    /// While the code is listed, CanAttackInGuildWar keeps the hero out of the attackers; a piece
    /// of blessing takes it off again.
    /// </summary>
    public void AddGuildWarDeadHero(string heroCode) => DeadHeroInfos.Add(heroCode);

    public void UnlockHero(DungeonType dungeonType, string heroCode)
    {
        // TryPay stands last, so a wrong type, a missing record or a hero already unlocked is
        // turned away before anything is spent.
        if (
            dungeonType != DungeonType.Stage
            || GetHeroInfo(dungeonType, heroCode) is not { Hero.IsUnlock: false } info
            || !TryPay(Hero.HeroUnlockPrice)
        )
        {
            return;
        }

        info.Hero.Info = info;
        info.Hero.Unlock();
        Grant(new ProfileIcon(heroCode));
        // The copies are unlocked without a further price. One that is banned this season starts
        // as Banned rather than in the pile.
        foreach (var copy in GetCopies(heroCode))
        {
            copy.Hero.Unlock();
            copy.SetDeckState(IsBannedThisSeason(copy) ? DeckState.Banned : DeckState.Pile);
        }

        AddScore(ScoreType.HeroUnlock, 0, 1);
        if (HeroOffers.TryGetValue(heroCode, out var offers))
        {
            UpdateSuddenMarketProduct(offers.OnUnlock);
        }
    }

    /// <summary>Raises the hero and its copies by up to <paramref name="count"/> grades, as far as the time stones reach.</summary>
    public void GradeUpHero(DungeonType dungeonType, string heroCode, int count)
    {
        var copies = GetCopies(heroCode);
        // A mirrored type is accepted, but the Stage hero sets the price and the grade. Missing
        // even one copy refuses the upgrade, because the grades of the records would drift apart.
        if (
            !IsStageOrMirrored(dungeonType)
            || GetHeroInfo(DungeonType.Stage, heroCode)?.Hero is not { } hero
            || copies.Count != MirroredTypes.Length
        )
        {
            return;
        }

        // The price is read anew for each grade, and the maximum is tested before paying. With a
        // count of 5 and stones for three grades, the hero gains three and the loop ends.
        for (var i = 0; i < count && !hero.IsMaxGrade && TryPay(hero.GetNextGradePrice()); i++)
        {
            hero.GradeUp(1);
            copies.ForEach(copy => copy.Hero.GradeUp(1));
            // Tested after each single grade, so a jump from 3 to 7 still triggers the offer on
            // passing 5.
            if (hero.Grade == SpecialOfferGrade && HeroOffers.TryGetValue(heroCode, out var offers))
            {
                UpdateSuddenMarketProduct(offers.OnGrade);
            }
        }

        // The guide gets the final grade once, not one report for each step.
        AddGuideMissionScore(ScoreType.HeroGradeUp, 0, hero.Grade);
    }

    /// <summary>The grade skills in the order that a player who spends for battle buys them.</summary>
    public static readonly IReadOnlyList<HeroGradeSkillCode> FightingGradeSkills =
    [
        HeroGradeSkillCode.Attack,
        HeroGradeSkillCode.Life,
        HeroGradeSkillCode.AttackSpeed,
        HeroGradeSkillCode.Armor,
        HeroGradeSkillCode.PhysicsResist,
        HeroGradeSkillCode.SkillCoolPerSec,
        HeroGradeSkillCode.EliteDamage,
        HeroGradeSkillCode.MagicResist,
        HeroGradeSkillCode.Shield,
        HeroGradeSkillCode.CriticalDamage,
    ];

    /// <summary>Spends a hero's grade points on the fighting skills in their order, each as far as it goes.</summary>
    public void SpendGradePointsForBattle(string heroCode)
    {
        // Each skill is tried MaxLevel times whatever its present level, so the loop leaves it to
        // LevelUpGradeSkill to turn down the surplus tries.
        foreach (var skill in FightingGradeSkills)
            for (var level = 0; level < DataBase.Instance.HeroGradeSkillBases[skill].MaxLevel; level++)
                LevelUpHeroGradeSkill(DungeonType.Stage, heroCode, skill, recursiveCall: true);
    }

    public void LevelUpHeroGradeSkill(
        DungeonType dungeonType,
        string heroCode,
        HeroGradeSkillCode gradeSkillCode,
        bool recursiveCall
    )
    {
        if (!IsStageOrMirrored(dungeonType))
        {
            return;
        }

        // Guild-war heroes are measured at Hell whatever the player has reached. Otherwise the
        // running dungeon decides, and outside a run the unlocked difficulty does, held between
        // Normal and Hell.
        var difficult =
            dungeonType.IsGuildWarDungeon() ? DifficultyInfo.Hell
            : IsRunning ? Dungeon.Difficult
            : Math.Clamp(Statistics.UnlockedDifficult, DifficultyInfo.Normal, DifficultyInfo.Hell);
        ForMirroredHeroes(
            dungeonType,
            heroCode,
            recursiveCall,
            info => info.Hero.LevelUpGradeSkill(gradeSkillCode, difficult, this)
        );
        // A Stage change is repeated on the tower record even when recursiveCall is false. The
        // inner call has the tower's type, so it does not come back here.
        if (dungeonType == DungeonType.Stage)
        {
            LevelUpHeroGradeSkill(DungeonType.ChaosOfTower, heroCode, gradeSkillCode, recursiveCall: false);
        }
    }

    public void ResetHeroGradePoints(DungeonType dungeonType, string heroCode)
    {
        // The tower is refused as a starting point; its skills are reset along with those of
        // Stage.
        var isResettable = dungeonType == DungeonType.Stage || dungeonType.IsGuildWarDungeon();
        if (
            isResettable
            && GetHeroInfo(dungeonType, heroCode)?.Hero is { IsUnlock: true } hero
            && TryPay(hero.GetResetGradePointsPrice())
        )
        {
            hero.ResetGradeSkills();
            // One payment, priced by the chosen hero, covers both records: Stage pairs with the
            // tower, and defense with offense.
            var twinType = dungeonType == DungeonType.Stage ? DungeonType.ChaosOfTower : OtherGuildWarSide(dungeonType);
            GetHeroInfo(twinType, heroCode)?.Hero.ResetGradeSkills();
        }
    }

    /// <summary>Refunds the stat points of a guild-war or tower hero.</summary>
    public void ResetStat(DungeonType dungeonType, string heroCode)
    {
        // Stage is refused. The mirroring has an effect on guild-war sides only, so a tower hero
        // is reset alone.
        if (MirroredTypes.Contains(dungeonType))
        {
            ForMirroredHeroes(dungeonType, heroCode, mirrors: true, info => info.Hero.ResetStat(this));
        }
    }

    /// <summary>Spends stat points. A count below 1 is refused: it would mint points out of the base stats.</summary>
    public void StatUpHero(DungeonType dungeonType, string heroCode, StatType statType, int count, bool recursiveCall)
    {
        if (count >= 1)
        {
            ForMirroredHeroes(dungeonType, heroCode, recursiveCall, info => info.Hero.StatUp(statType, count, this));
        }
    }

    public void UpdateAutoStat(DungeonType dungeonType, string heroCode, Stat4 stat4, bool isOn, bool recursiveCall) =>
        ForMirroredHeroes(
            dungeonType,
            heroCode,
            recursiveCall,
            info =>
            {
                // The settings are fetched for each record in turn, so each side changes its own
                // current set.
                var auto = info.GetCurrentAuto();
                auto.Stat4 = stat4;
                auto.IsStatOn = isOn;
            }
        );

    public void UpdateAutoEquip(
        DungeonType dungeonType,
        string heroCode,
        AutoEquipMode equipMode,
        int equipBalance,
        bool isOn,
        bool recursiveCall
    ) =>
        ForMirroredHeroes(
            dungeonType,
            heroCode,
            recursiveCall,
            info =>
            {
                var auto = info.GetCurrentAuto();
                auto.EquipMode = equipMode;
                auto.EquipBalance = equipBalance;
                auto.IsEquipOn = isOn;
            }
        );

    public void SetSkin(DungeonType dungeonType, string heroCode, string skinCode, bool recursiveCall)
    {
        // The default skin needs no ownership; any other must be among the player's skins.
        if (skinCode == Hero.DefaultSkin || SkinCodes.Contains(skinCode))
        {
            ForMirroredHeroes(dungeonType, heroCode, recursiveCall, info => info.Hero.SetSkin(skinCode));
        }
    }

    public void LockHeroDeck(DungeonType dungeonType, string heroCode, bool isOn, bool recursiveCall) =>
        ForMirroredHeroes(dungeonType, heroCode, recursiveCall, info => info.LockDeck(isOn));

    /// <summary>Replaces the hero's traits, provided that their points do not sum to less than zero.</summary>
    public void MountTrait(
        DungeonType dungeonType,
        string heroCode,
        IReadOnlyList<string> traitKeys,
        bool recursiveCall
    )
    {
        // Points may offset each other: 3 and -2 sum to 1 and pass, 1 and -2 sum to -1 and are
        // refused. An empty list sums to 0, so it passes and strips the hero of its traits.
        if (traitKeys.Sum(key => DataBase.Instance.TraitBases[key].Point) < 0)
        {
            return;
        }

        ForMirroredHeroes(
            dungeonType,
            heroCode,
            recursiveCall,
            info =>
            {
                // Old traits go first, so the list replaces them instead of adding to them. Each
                // record gets Trait objects of its own.
                info.Hero.RemoveAllTrait();
                foreach (var key in traitKeys)
                {
                    info.Hero.AddTrait(new Trait(key));
                }
            }
        );
    }

    public void UpdateHeroDeck(DungeonType dungeonType, string heroCode, bool isInDeck)
    {
        // The deck can be changed only between runs, and a banned hero cannot be brought back this
        // way.
        if (
            dungeonType == DungeonType.Stage
            && !IsRunning
            && GetHeroInfo(dungeonType, heroCode) is { Hero.IsUnlock: true, DeckState: not DeckState.Banned } info
        )
        {
            info.SetDeckState(isInDeck ? DeckState.Pile : DeckState.Out);
            // The priority list is updated after the state is set, so that it can take the new
            // state into account.
            Dungeon.UpdateHeroPriorityList();
        }
    }

    public void UpdateHeroPriority(DungeonType dungeonType, string heroCode, int order)
    {
        // A hero that is out of the deck has no place in the order.
        if (dungeonType == DungeonType.Stage && GetHeroInfo(dungeonType, heroCode) is { DeckState: > DeckState.Out })
        {
            var codes = Dungeon.GetHeroPriorityList();
            codes.Remove(heroCode);
            // The limit is the count after the removal. In a list of 5, order 9 becomes 4 and puts
            // the hero last; a negative order puts it first.
            codes.Insert(Math.Clamp(order, 0, codes.Count), heroCode);
            Dungeon.SetHeroPriorityList(codes);
        }
    }

    private static bool IsStageOrMirrored(DungeonType type) =>
        type == DungeonType.Stage || MirroredTypes.Contains(type);

    /// <summary>
    /// Anything but defense yields defense, so callers must make sure first that the type is a
    /// guild-war side.
    /// </summary>
    private static DungeonType OtherGuildWarSide(DungeonType side) =>
        side == DungeonType.GuildWarDefense ? DungeonType.GuildWarOffense : DungeonType.GuildWarDefense;

    /// <summary>
    /// A hero with no defense record counts as not defending and may attack.
    /// </summary>
    private bool CanAttackInGuildWar(HeroInfo info) =>
        GetHeroInfo(DungeonType.GuildWarDefense, info.Hero.Code)?.IsInBattle() != true
        && !DeadHeroInfos.Contains(info.Hero.Code);

    private List<HeroInfo> GetBattleHeroes(DungeonType type) => [.. this.GetBattleHeroInfos(type)];

    /// <summary>
    /// Missing records are dropped rather than returned as null, so the list can be shorter than
    /// MirroredTypes; GradeUpHero checks for that.
    /// </summary>
    private List<HeroInfo> GetCopies(string heroCode) =>
        [.. MirroredTypes.Select(type => GetHeroInfo(type, heroCode)).OfType<HeroInfo>()];

    /// <summary>Changes a hero's record and, on a guild-war side, the same hero's record on the other side.</summary>
    private void ForMirroredHeroes(DungeonType type, string heroCode, bool mirrors, Action<HeroInfo> change)
    {
        // A missing record is skipped without ending the call, so the other side is still changed.
        if (TryGetHeroInfo(type, heroCode, out var info))
        {
            change(info);
        }

        if (mirrors && type.IsGuildWarDungeon())
        {
            // Passing false for mirrors stops the second call from returning to the first side and
            // looping forever.
            ForMirroredHeroes(OtherGuildWarSide(type), heroCode, mirrors: false, change);
        }
    }
}
