/*
 * Builds a StageBase for each floor from 1 to DataBase.MaxStage and adds it to the content data.
 * CreateStage splits the floor number into an act and a step within that act, then uses the step
 * to rotate through the act's enemies and bosses. GetSpecialRooms picks the room types from the
 * same numbers.
 */
namespace Vantrel.Content.Battles;

/// <summary>The 99 floors, in four acts.</summary>
internal static class StageData
{
    private const int FloorsPerAct = 25;
    private const int EnemiesPerFloor = 3;
    private const int FloorsWithHeroRoom = 4;

    /// <summary>
    /// Indexed by act, so the order here is the order of play. Four acts of 25 floors cover floors
    /// 1 to 100; a higher MaxStage would run past the end of this array.
    /// </summary>
    private static readonly Act[] Acts =
    [
        new(
            "Forest",
            ["Slime", "Goblin", "Wolf", "GoblinArcher", "Shroom", "Hornet", "Boar"],
            ["KingSlime", "GoblinChief", "ElderTreant"],
            "GhostBrideAngela"
        ),
        new(
            "Desert",
            ["Scorpion", "Mummy", "Bandit", "Cactling", "Vulture", "SpiderWarrior"],
            ["ScorpionQueen", "Pharaoh"],
            "SandWyrm"
        ),
        new(
            "Winter",
            ["FrostSlime", "Snowman", "IceWolf", "Penguin", "FrostWisp", "Yeti", "Raider"],
            ["IceGolem", "FrostWitch"],
            "Wendigo"
        ),
        new(
            "Dungeon",
            ["Skeleton", "SkeletonArcher", "Bat", "Imp", "Cultist", "Mimic", "Vampire"],
            ["Lich", "DreadKnight"],
            "Kargath"
        ),
    ];

    public static void Add(ContentBuilder content)
    {
        for (var floor = 1; floor <= DataBase.MaxStage; floor++)
            content.Data.StageBases.Add(CreateStage(floor));
    }

    private static StageBase CreateStage(int floor)
    {
        // Subtracting one first keeps floor 25 in the first act: 25 gives act index 0 and step 24,
        // while 26 gives act index 1 and step 0.
        var (actIndex, step) = Math.DivRem(floor - 1, FloorsPerAct);
        var act = Acts[actIndex];
        // The second test is needed for a last act that stops short of its full 25 floors, as
        // floor 99 does; without it that floor would get an ordinary boss.
        var endsAct = floor % FloorsPerAct == 0 || floor == DataBase.MaxStage;
        return new StageBase
        {
            Stage = floor,
            Act = actIndex + 1,
            BgCode = act.Background,
            BossBgCode = act.Background,
            DefaultRowCount = 4,
            HardcoreRowCount = 5,
            EnemyCodes = [.. Enumerable.Range(step, EnemiesPerFloor).Select(i => act.Enemies[i % act.Enemies.Length])],
            BossCode = endsAct ? act.FinalBoss : act.Bosses[step % act.Bosses.Length],
            Types = [.. GetSpecialRooms(floor, step, endsAct)],
        };
    }

    /// <summary>
    /// The first three cases exclude one another, so floor 3 gives only HeroStarting although its
    /// step is 2. Later, step 5 (floor 6) gives a merchant, and step 7 (floor 8, even) gives Honor
    /// where step 12 (floor 13, odd) gives Hero. The act boss is tested apart and can join any of
    /// them.
    /// </summary>
    private static IEnumerable<StageType> GetSpecialRooms(int floor, int step, bool endsAct)
    {
        if (floor <= FloorsWithHeroRoom)
            yield return StageType.HeroStarting;
        else if (step % 5 == 0)
            yield return StageType.MerchantStarting;
        else if (step % 5 == 2)
            yield return floor % 2 == 0 ? StageType.Honor : StageType.Hero;

        if (endsAct)
            yield return StageType.ActBoss;
    }

    private sealed record Act(string Background, string[] Enemies, string[] Bosses, string FinalBoss);
}
