/*
 * Generates the wave, reward and challenge records of the defense mode. Add walks the stages and
 * their waves and calls a pure builder for each record, so the numbers depend on nothing but
 * stage, wave and the tables at the top. Stages and waves count from 1, while those tables are
 * indexed from 0.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.Content.DefenseMode;

/// <summary>
/// The five stages of the defense mode: their waves, their challenge monsters and what each wave reached pays. The
/// waves grow by formula; every tenth wave and the last one bring a boss of the main game.
/// </summary>
internal static class DefenseStages
{
    /// <summary>
    /// WaveCounts, Casts and StageStrength need an element for each stage, and so does Challengers;
    /// raising this alone would run past their ends.
    /// </summary>
    public const int StageCount = 5;
    const int BossEvery = 10;

    public static readonly int[] WaveCounts = [10, 12, 15, 18, 20];

    /// <summary>The ordinary monsters and the bosses of each stage, all of them the main game's.</summary>
    static readonly (string[] Monsters, string[] Bosses)[] Casts =
    [
        (["Slime", "Goblin", "Wolf", "Shroom", "Hornet", "Boar"], ["KingSlime"]),
        (["Scorpion", "Mummy", "Bandit", "Cactling", "Vulture"], ["ScorpionQueen", "Pharaoh"]),
        (["FrostSlime", "Snowman", "IceWolf", "Penguin", "FrostWisp", "Raider"], ["IceGolem", "Wendigo"]),
        (["Skeleton", "SkeletonArcher", "Bat", "Imp", "Cultist"], ["Lich", "DreadKnight"]),
        (["Goblin", "Mummy", "Yeti", "Skeleton", "Cultist", "Raider"], ["GoblinChief", "Pharaoh", "Kargath"]),
    ];

    /// <summary>How much tougher a stage's monsters are than the first stage's; the ring of the last stage is short.</summary>
    static readonly float[] StageStrength = [1, 1.2f, 1.4f, 1.6f, 1];

    /// <summary>
    /// The first place is a filler that keeps the index at stage - 1, since stage 1 has no
    /// challenge.
    /// </summary>
    static readonly string[] Challengers = ["", "Mimic", "Yeti", "DreadKnight", "Mimic"];

    public static void Add(ContentBuilder content)
    {
        var data = content.Data;
        for (var stage = 1; stage <= StageCount; stage++)
        {
            var count = WaveCounts[stage - 1];
            for (var wave = 1; wave <= count; wave++)
            {
                data.DefenseWaveBases.Add(Wave(stage, wave, count));
                data.DefenseWaveRewardBases.Add(Reward(stage, wave, count));
            }
            if (stage >= 2)
                data.DefenseMonsterChallengeBases.Add(Challenge(stage));
        }
    }

    static DefenseWaveBase Wave(int stage, int wave, int count)
    {
        var (monsters, bosses) = Casts[stage - 1];
        // With 15 waves, stage 3 has bosses at wave 10 and at wave 15.
        var isBoss = wave == count || wave % BossEvery == 0;
        // Boss waves can be multiples of 5 too, so they are ruled out first: in stage 3 wave 5 is
        // elite, but 10 and 15 are not.
        var isElite = !isBoss && wave % 5 == 0;
        // Each wave is 17% stronger than the one before, and wave 1 has the plain strength of its
        // stage.
        var strength = MathF.Pow(1.17f, wave - 1) * StageStrength[stage - 1];
        // The cast drops the fraction: the boss of stage 1, wave 10 gets 28 * 1.17^9 * 22, about
        // 2530.8, hence 2530.
        var hp = (int)(
            28
            * strength
            * (
                isBoss ? 22
                : isElite ? 5
                : 1
            )
        );
        // Ordinary monsters rotate through the cast by wave: stage 1 has six, so wave 7 is back at
        // Slime.
        return new DefenseWaveBase
        {
            Stage = stage,
            Wave = wave,
            Code = isBoss ? bosses[(wave / BossEvery) % bosses.Length] : monsters[(wave - 1) % monsters.Length],
            Skin = DefenseHeroes.DefaultSkin,
            MonsterType =
                isBoss ? MonsterType.Boss
                : isElite ? MonsterType.Elite
                : MonsterType.Normal,
            Count =
                isBoss ? 1
                : isElite ? 6
                : 20,
            Hp = hp,
            Damage = (int)(3 * (1 + (0.3f * (stage - 1))) * (isBoss ? 5 : 1)),
            Range = 1.0f,
            AttackSpeed = isBoss ? 0.8f : 1,
            MoveSpeed =
                isBoss ? 0.9f
                : isElite ? 1.1f
                : 1.3f,
            Size =
                isBoss ? 0.95f
                : isElite ? 0.8f
                : 0.62f,
            KillGold =
                isBoss ? 60
                : isElite ? 8
                : 2,
            KillSoul =
                isBoss ? 6
                : isElite ? 1
                : 0,
            EnterGold = (int)((10 + (2 * wave)) * (1 + (0.5f * (stage - 1)))),
            EnterSoul = wave % 3 == 0 ? 1 : 0,
            BattlePower = hp,
        };
    }

    /// <summary>
    /// Gold is paid for every wave, the box and diamonds for the last one only: stage 2, wave 12
    /// pays 240 gold, no ticket, 1 box and 10 diamonds.
    /// </summary>
    static DefenseWaveRewardBase Reward(int stage, int wave, int count) =>
        new()
        {
            Stage = stage,
            Wave = wave,
            DefenseGold = 10 * wave * stage,
            Ticket = wave % 5 == 0 ? stage : 0,
            Box = wave == count ? 1 : 0,
            Diamond = wave == count ? 5 * stage : 0,
        };

    /// <summary>
    /// Life and damage grow linearly with the stage, 1800 and 60 in stage 3; the multipliers are
    /// the same for all stages.
    /// </summary>
    static DefenseMonsterChallengeBase Challenge(int stage) =>
        new()
        {
            Stage = stage,
            Code = Challengers[stage - 1],
            Skin = DefenseHeroes.DefaultSkin,
            Hp = 600 * stage,
            Damage = 20 * stage,
            Range = 1.0f,
            AttackSpeed = 1,
            MoveSpeed = 1.1f,
            Size = 0.9f,
            KillGold = 40,
            KillSoul = 4,
            PatrolTime = 20,
            MoveSpeedMultiply = 1.05f,
            HpMultiply = 1.6f,
            SizeAdd = 0.05f,
            DamageMultiply = 1.3f,
            RangeMultiply = 1,
            AttackSpeedMultiply = 1.05f,
            KillGoldMultiply = 1.25f,
            KillSoulMultiply = 1.25f,
        };
}
