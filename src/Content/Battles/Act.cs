/*
 * Divides the stages into four acts and names the scenery, monsters and bosses of each. The
 * creatures are given as codes, which Fighters looks up through Monsters.Named, so a code listed
 * under Monsters must be known there. Fighters keeps those whose Children list is empty and builds
 * a new array at each read.
 */
using Vantrel.Model;

namespace Vantrel.Content.Battles;

/// <summary>A quarter of the dungeon, with its scenery and its inhabitants.</summary>
/// <param name="Monsters">In the order in which they are first met.</param>
internal sealed record Act(
    int Number,
    int FirstStage,
    int LastStage,
    string Scenery,
    string[] Monsters,
    string[] Bosses,
    string ActBoss
)
{
    /// <summary>
    /// Both ends of a range belong to the act, and each act starts one past the end of the one
    /// before: stage 50 is Desert and stage 51 is Winter. Moving one border means moving its
    /// neighbour too, or a stage would fall into two acts or none. The last act ends at
    /// DataBase.MaxStage and so grows or shrinks with it.
    /// </summary>
    public static readonly Act[] All =
    [
        new(
            1,
            1,
            25,
            "Forest",
            ["Slime", "Goblin", "GoblinArcher", "Wolf", "Shroom", "Hornet", "Boar"],
            ["GoblinChief", "KingSlime", "ElderTreant"],
            "GhostBrideAngela"
        ),
        new(
            2,
            26,
            50,
            "Desert",
            [
                "Scorpion",
                "Bandit",
                "Cactling",
                "Vulture",
                "Mummy",
                "SpiderHatchling",
                "SpiderWarrior",
                "SpiderLord",
                "SpiderCocoon",
            ],
            ["ScorpionQueen", "Pharaoh"],
            "SandWyrm"
        ),
        new(
            3,
            51,
            75,
            "Winter",
            ["FrostSlime", "Penguin", "Snowman", "IceWolf", "FrostWisp", "Raider", "Yeti"],
            ["IceGolem", "FrostWitch"],
            "Wendigo"
        ),
        new(
            4,
            76,
            DataBase.MaxStage,
            "Dungeon",
            [
                "Skeleton",
                "SkeletonArcher",
                "Bat",
                "Imp",
                "VampireCoffin",
                "Cultist",
                "Mimic",
                "Vampire",
                "LegionSpiderCocoon",
                "LegionSpiderWarrior",
                "LegionSpiderLord",
                "PaleVampireCoffin",
                "PaleVampire",
            ],
            ["Lich", "DreadKnight"],
            "Kargath"
        ),
    ];

    /// <summary>Those that can lead a room or march out of a portal.</summary>
    public string[] Fighters => [.. Monsters.Where(code => Battles.Monsters.Named(code).Children is [])];
}
