namespace Vantrel.Content.Progression;

/// <summary>The four difficulties, and the entry 0 that heroes outside a run refer to.</summary>
internal static class DifficultyData
{
    public static void Add(ContentBuilder content)
    {
        DifficultyInfo[] difficulties =
        [
            Create(
                0,
                gradeLimit: 30,
                deck: 8,
                bans: 0,
                traits: (5, 0),
                monsters: new(1.35, 1.15, 0, 0.2, 1.005, 0.9995),
                find: 0,
                rebirth: 1
            ),
            Create(
                DifficultyInfo.Normal,
                gradeLimit: 30,
                deck: 8,
                bans: 0,
                traits: (5, 0),
                monsters: new(1.35, 1.15, 0, 0.2, 1.005, 0.9995),
                find: 0,
                rebirth: 1
            ),
            Create(
                DifficultyInfo.Nightmare,
                gradeLimit: 55,
                deck: 9,
                bans: 1,
                traits: (4, 1),
                monsters: new(0.85, 0.9, 0.25, 0.3, 1.004, 0.997),
                find: 0.15,
                rebirth: 2,
                heroResist: -0.1
            ),
            Create(
                DifficultyInfo.Hell,
                gradeLimit: 99,
                deck: 10,
                bans: 2,
                traits: (3, 2),
                monsters: new(0.48, 0.55, 0.5, 0.5, 1.008, 1),
                find: 0.3,
                rebirth: 3,
                heroResist: -0.2
            ),
            // Hardcore pays by the floor, so its bonus is an amount of time stones and not an exponent.
            Create(
                DifficultyInfo.Hardcore,
                gradeLimit: 99,
                deck: 10,
                bans: 2,
                traits: (3, 2),
                monsters: new(0.35, 0.45, 0.5, 1, 1.002, 0.997),
                find: 0.6,
                rebirth: 300_000,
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

    /// <summary>Factors on top of the growth that the monster spawner applies by itself.</summary>
    private sealed record Monsters(
        double Attack,
        double Energy,
        double Resist,
        double Recovery,
        double AttackGrowth = 1,
        double EnergyGrowth = 1
    );
}
