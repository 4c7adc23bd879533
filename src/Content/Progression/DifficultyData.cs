using Vantrel.Model;

namespace Vantrel.Content.Progression;

/// <summary>The four difficulties, and the entry 0 that heroes outside a run refer to.</summary>
internal static class DifficultyData
{
    /// <summary>The exponent of a rebirth's reward. The fraction lets the first rebirth buy about ten grades for each hero of a party.</summary>
    public static double GetRebirthBonus(int difficulty) => difficulty + 0.3;

    public static void Add(ContentBuilder content)
    {
        var normal = new Monsters(1.32, 1.12, 0, 0.2, 1.006, 1.0005);
        DifficultyInfo[] difficulties =
        [
            Create(
                0,
                gradeLimit: 30,
                deck: 8,
                bans: 0,
                traits: (5, 0),
                monsters: normal,
                find: 0,
                rebirth: GetRebirthBonus(DifficultyInfo.Normal)
            ),
            Create(
                DifficultyInfo.Normal,
                gradeLimit: 30,
                deck: 8,
                bans: 0,
                traits: (5, 0),
                monsters: normal,
                find: 0,
                rebirth: GetRebirthBonus(DifficultyInfo.Normal)
            ),
            Create(
                DifficultyInfo.Nightmare,
                gradeLimit: 55,
                deck: 9,
                bans: 1,
                traits: (4, 1),
                monsters: new(0.9, 0.92, 0.25, 0.3, 1.001, 0.9978),
                find: 0.15,
                rebirth: GetRebirthBonus(DifficultyInfo.Nightmare),
                heroResist: -0.1
            ),
            Create(
                DifficultyInfo.Hell,
                gradeLimit: 99,
                deck: 10,
                bans: 2,
                traits: (3, 2),
                monsters: new(0.6, 0.68, 0.5, 0.5, 0.9995, 0.9988),
                find: 0.3,
                rebirth: GetRebirthBonus(DifficultyInfo.Hell),
                heroResist: -0.2
            ),
            // Hardcore pays by the floor, so its bonus is an amount of time stones and not an exponent.
            Create(
                DifficultyInfo.Hardcore,
                gradeLimit: 99,
                deck: 10,
                bans: 2,
                traits: (3, 2),
                monsters: new(0.7, 1.0, 0.5, 1, 1.01, 1.015),
                find: 0.6,
                rebirth: 800_000,
                heroResist: -0.2,
                equipDeck: 12
            ),
        ];
        content.Data.DifficultyInfos = difficulties.ToDictionary(info => info.Difficulty);
    }

    private static DifficultyInfo Create(
        int difficulty,
        int gradeLimit,
        int deck,
        int bans,
        (int Points, int Count) traits,
        Monsters monsters,
        double find,
        double rebirth,
        double heroResist = 0,
        int equipDeck = 0
    ) =>
        new()
        {
            Difficulty = difficulty,
            HeroGradeLimit = gradeLimit,
            RequiredHeroCountToDeck = deck,
            RequiredEquipCountToDeck = equipDeck,
            BannedHeroCount = bans,
            TraitPoint = traits.Points,
            TraitCount = traits.Count,
            HeroResistAdditional = new(heroResist),
            MonsterAttack = new(monsters.Attack),
            MonsterEnergy = new(monsters.Energy),
            MonsterAttackByLevel = new(monsters.AttackGrowth),
            MonsterEnergyByLevel = new(monsters.EnergyGrowth),
            MonsterResistPower = new(monsters.Resist),
            MonsterRecoveryRate = new(monsters.Recovery),
            EquipFindBonus = new(find),
            RebirthBonus = new(rebirth),
        };

    /// <summary>
    /// Factors on top of what the monster spawner applies by itself, which is 1.5 times more on each of Nightmare
    /// and Hell, and a steeper climb. Check any change with `tools simulate`.
    /// </summary>
    private sealed record Monsters(
        double Attack,
        double Energy,
        double Resist,
        double Recovery,
        double AttackGrowth = 1,
        double EnergyGrowth = 1
    );
}
