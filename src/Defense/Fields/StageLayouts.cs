namespace Vantrel.DefenseMode.Fields;

/// <summary>
/// The five stages' fields, one character to a 1.5-unit cell, the top row first: H a hero slot, # a block, G a gate
/// across the path, S a spawn point, C the crystal, and a dot open ground. Open ground is what monsters walk on.
/// </summary>
public static class StageLayouts
{
    public const int Columns = 11;
    public const int Rows = 13;

    public static readonly string[][] Stages =
    [
        [
            "###########",
            "###########",
            "##........S",
            "##.HHHHHH##",
            "##.HHHHHH##",
            "##...G...H#",
            "###HHHHH.H#",
            "###HHHHH.##",
            "##.......##",
            "##.########",
            "##.########",
            "CG.########",
            "###########",
        ],
        [
            "###########",
            "###########",
            "#######...S",
            "#.....H.HH#",
            "#.##..H...H",
            "#.#H..HHH.H",
            "CG#H..H#H.H",
            "#.#H..HHH.H",
            "#.##..H...H",
            "#.....H.HH#",
            "#####G#...#",
            "#####.....#",
            "###########",
        ],
        [
            "###########",
            "###########",
            "#.........S",
            "##HH.H.HH.#",
            "###HGH.HH.#",
            "###H......#",
            "###H.H.HH.#",
            "###H......#",
            "###H.H.HH.#",
            "##HH.H.HH.#",
            "C.G.......#",
            "###########",
            "###########",
        ],
        [
            "###########",
            "###########",
            "#.#######.S",
            "#.H#####H.#",
            "#.HHHHHHH.#",
            "#....G....#",
            "H.HHHHHHH.#",
            "#.H#####H.#",
            "#GH#####H.#",
            "#.H#####H.#",
            "#.H######.S",
            "C.#########",
            "###########",
        ],
        [
            "###########",
            "#######....",
            "###HH##G##.",
            "##H.....##.",
            "#H..HHH..#.",
            "HH.H###H.#.",
            "CG.H###H.#.",
            "HH.H###H.#.",
            "#H..HHH..#.",
            "##H.....##.",
            "###HH#####.",
            "##########S",
            "###########",
        ],
    ];

    /// <summary>The tile names that the markers stand for, as the world grid reads them.</summary>
    public static string? TileName(char marker) =>
        marker switch
        {
            'H' => "hero",
            '#' => "block",
            'G' => "barrier",
            'S' => "spawn",
            'C' => "crystal",
            _ => null,
        };
}
