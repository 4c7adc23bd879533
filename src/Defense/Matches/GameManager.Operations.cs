using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Matches;

// Inside the namespace, so that it wins over the model namespace of the same name.
using Map = Vantrel.DefenseMode.Fields.Map;

/// <summary>What the player does in a match: summon, gamble, merge, sell, move, summon a myth hero, call a challenger.</summary>
partial class GameManager
{
    const int MythGrade = 5;
    const float DelaySummonSeconds = 0.4f;

    /// <summary>The chance of grades 1 to 3 now, moved by the summon track; grade 4 takes what is left.</summary>
    public float[] SummonChances()
    {
        var track = EnforceManager.GetGradeInfo(EnforceType.Summon)!;
        var chances = new float[4];
        for (var grade = 1; grade <= 3; grade++)
            chances[grade - 1] = track.CalculationValue(SystemBaseValue($"SummonChance_{grade}"), grade);
        chances[3] = 1 - chances[0] - chances[1] - chances[2];
        return chances;
    }

    public bool TrySummonHero()
    {
        if (Gold < SummonPrice || HeroCount >= maxHeroCount)
            return false;
        var chances = SummonChances();
        var roll = GameRandom.Value;
        var grade =
            roll < chances[0] ? 1
            : roll < chances[0] + chances[1] ? 2
            : roll < chances[0] + chances[1] + chances[2] ? 3
            : 4;
        var code = RandomHero(grade);
        if (!Map.TryGetHeroSlot("", 1, out _) || !TryAddHero(code, grade))
            return false;
        Gold.Value -= SummonPrice;
        SummonPrice.Value += SystemBaseInt("SummonGoldIncrease");
        if (grade >= 3)
            GambleSuccessAnimationView.Create(DefenseLayer.Overlay, grade, code);
        return true;
    }

    /// <summary>Puts a hero on the most filled slot that takes it, or a new entity on an empty one.</summary>
    public bool TryAddHero(string code, int grade)
    {
        if (!Map.TryGetHeroSlot(code, grade, out var slot))
            return false;
        if (slot!.Count > 0)
        {
            slot.AddHero(code, grade, 1);
            Map.AddHeroCount(slot);
        }
        else
            Map.AddHeroEntity(EntityManager.CreateHero(code, grade, false, slot.Position), slot);
        HeroCount.Value = EntityManager.InHeroCount;
        summonCount[grade - 1] += 1;
        return true;
    }

    /// <summary>The merge form: a new entity stands on the merged slot itself, and nothing is counted as obtained.</summary>
    public bool TryAddHero(string code, int grade, HeroSlot mergedSlot)
    {
        if (!Map.TryGetHeroSlot(code, grade, out var found))
            return false;
        if (found!.Count > 0)
        {
            found.AddHero(code, grade, 1);
            Map.AddHeroCount(found, true, mergedSlot.Position);
        }
        else
            Map.AddHeroEntity(EntityManager.CreateHero(code, grade, true, mergedSlot.Position), mergedSlot);
        HeroCount.Value = EntityManager.InHeroCount;
        return true;
    }

    /// <summary>0: no room, nothing paid. -1: lost, the price paid. 1: won, the hero arrives shortly.</summary>
    public (int Result, string? Code) GambleSummon(int grade)
    {
        var code = RandomHero(grade);
        if (!Map.TryGetHeroSlot(code, grade, out _) || HeroCount >= maxHeroCount || !Map.TryGetHeroSlot("", 1, out _))
            return (0, null);
        var bonus = grade switch
        {
            2 => 0,
            3 => AuraManager.Aura.GambleEpicChanceAura,
            4 => AuraManager.Aura.GambleLegendaryChanceAura,
            _ => throw new ArgumentOutOfRangeException(nameof(grade)),
        };
        var chance = SystemBaseValue($"GambleChance_{grade}");
        Soul.Value -= SystemBaseInt($"GamblePrice_{grade}");
        if (chance + bonus > GameRandom.Value)
        {
            StartRoutine(DelaySummon(code, grade));
            return (1, code);
        }
        return (-1, null);
    }

    /// <summary>The won hero arrives after 0.4 s of match time, on whatever slot then takes it.</summary>
    public IEnumerable<Wait> DelaySummon(string code, int grade)
    {
        yield return Wait.ScaledSeconds(DelaySummonSeconds);
        GambleSuccessAnimationView.Create(DefenseLayer.Default, grade, code);
        TryAddHero(code, grade);
    }

    public void MergeHero(int index)
    {
        if (!Map.TryMergeHero(index, out var slot))
            return;
        TryAddHero(RandomHero(slot.Grade + 1), slot.Grade + 1, slot);
    }

    public void SellHero(int index)
    {
        if (!Map.SellHero(index, out var slot))
            return;
        var gold = SystemBaseInt($"SellGold_{slot.Grade}");
        if (gold > 0)
            AddGold(gold);
        var soul = SystemBaseInt($"SellSoul_{slot.Grade}");
        if (soul >= 1)
            AddSoul(soul);
    }

    public void MoveHero(int fromIndex, int toIndex) => Map.MoveHero(fromIndex, toIndex);

    /// <summary>
    /// Takes the recipe heroes and places the myth hero. When taking them would leave no slot empty, nothing changes,
    /// so that no hero is lost; the answer tells whether the summon took place.
    /// </summary>
    public bool SummonMythHero(DefenseMythBase mythBase)
    {
        var recipe = mythBase.GetRecipeHeroes();
        var canSummon =
            (EntityManager.ContainMythRecipeHero(mythBase) && Map.TryGetHeroSlot(mythBase.Code, MythGrade, out _))
            || recipe.All(pair => Map.EnableSummonMythHero(pair.Key, pair.Value));
        if (!canSummon || !WouldLeaveEmptySlot(mythBase))
            return false;

        for (var i = 0; i < 4; i++)
        {
            var code = mythBase.GetHeroCode(i);
            if (!string.IsNullOrEmpty(code))
                Map.TryRemoveHero(code);
        }
        return TryAddHero(mythBase.Code, MythGrade);
    }

    /// <summary>Whether an active slot will be empty once the recipe heroes are taken, as the map would take them.</summary>
    bool WouldLeaveEmptySlot(DefenseMythBase mythBase)
    {
        var slots = Map
            .HeroSlots.Select(slot => (slot.Code, slot.Grade, slot.Count, Active: slot.Object.IsActiveInTree))
            .ToArray();
        for (var i = 0; i < 4; i++)
        {
            var code = mythBase.GetHeroCode(i);
            if (string.IsNullOrEmpty(code))
                continue;
            var taken = Array.FindIndex(slots, slot => slot.Code == code && slot.Count > 0);
            if (taken < 0)
                continue;
            slots[taken].Count -= 1;
            FlowTogether(slots, taken);
        }
        return slots.Any(slot => slot.Active && slot.Count == 0);
    }

    /// <summary>The stacks' side of <see cref="Map.ArrangeSlot"/>, on counts alone.</summary>
    static void FlowTogether((string Code, int Grade, int Count, bool Active)[] slots, int index)
    {
        var a = slots[index];
        if (a.Count == 0)
            return;
        var b = -1;
        for (var i = 0; i < slots.Length; i++)
        {
            var other = slots[i];
            if (i == index || other.Code != a.Code || other.Grade != a.Grade || other.Count is < 1 or > 2)
                continue;
            if (b < 0 || other.Count > slots[b].Count)
                b = i;
        }
        if (b < 0)
            return;
        var (giver, taker) = a.Count < slots[b].Count ? (index, b) : (b, index);
        slots[giver].Count -= 1;
        slots[taker].Count += 1;
    }

    public bool ChallengeMonster()
    {
        if (monsterChallengeBase is null)
            throw new InvalidOperationException($"[GameManager] Stage {Stage} has no challenge monster");
        if (Wave == WaveCount && MonsterCount == ChallengeMonsterAliveCount)
            return false;

        var n = MonsterChallengeCount.Value;
        var row = monsterChallengeBase;
        var summon = new DefenseSummonBase
        {
            Code = row.Code,
            Skin = row.Skin,
            MoveSpeed = row.MoveSpeed * MathF.Pow(row.MoveSpeedMultiply, n),
            Hp = (int)(row.Hp * MathF.Pow(row.HpMultiply, n)),
            Size = row.Size + (row.SizeAdd * n),
            Damage = (int)(row.Damage * MathF.Pow(row.DamageMultiply, n)),
            Range = row.Range * MathF.Pow(row.RangeMultiply, n),
            AttackSpeed = row.AttackSpeed * MathF.Pow(row.AttackSpeedMultiply, n),
            KillGold = (int)(row.KillGold * MathF.Pow(row.KillGoldMultiply, n)),
            KillSoul = (int)(row.KillSoul * MathF.Pow(row.KillSoulMultiply, n)),
        };
        var monster = EntityManager.CreateMonster(summon, EntityType.ChallengeMonster);
        monster.Info.Status.PatrolTime = row.PatrolTime;
        monster.ChangeState(FsmState.Patrol, [true, EntityManager.WorldGrid]);
        MonsterChallengeCount.Value += 1;
        return true;
    }

    public bool TryGetHeroEntity(int index, out HeroEntity? heroEntity)
    {
        heroEntity = Map.GetHeroEntity(index);
        return heroEntity is not null;
    }

    string RandomHero(int grade)
    {
        var candidates = heroBases.Where(hero => hero.Grade == grade).ToList();
        if (candidates.Count == 0)
            throw new InvalidOperationException($"[GameManager] No hero of grade {grade}");
        return candidates[GameRandom.Range(0, candidates.Count)].Code;
    }
}
