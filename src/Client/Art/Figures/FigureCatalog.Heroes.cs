/*
 * Declares the figures of the heroes and of the speakers as data. An entry goes through Hero or
 * Speaker, which fill in the kind and the parts common to that group, and Skin calls then chain
 * further looks onto the design. Pieces are named in one string, separated by spaces. A skin's
 * function receives the hero's palette and changes just the colours it names, so later edits to
 * the other base colours carry over. A skin's piece list, where given, is complete: Corsair
 * repeats the whole outfit to swap dagger for scimitar, so changes to the hero's pieces must be
 * repeated there.
 */
using static Vantrel.Art.Figures.AttackStyle;

namespace Vantrel.Art.Figures;

partial class FigureCatalog
{
    // csharpier-ignore
    static FigureDesign[] Heroes() =>
    [
        Hero("Misterious", Sword, "torn-cape greaves plate tabard bucket-helm gauntlets holy-sword cross-shield",
                new(Cloth: 0x55607a, Accent: 0xa83248, Trim: 0xc9a45a, Metal: 0xa3aec4, Glow: 0x62e8ff))
            .Skin("Radiant", colors => colors with { Cloth = 0x3f7fe0, Accent = 0xfff7e6, Trim = 0xffffff, Metal = 0xffd25e, Glow = 0xfff08a },
                "angel-wings greaves plate bucket-helm gauntlets holy-sword kite-shield"),
        Hero("Shine", Staff, "person face lashes boots robe mitre sun-staff",
                new(Hair: 0xffdf7a, Cloth: 0xfffaf0, Accent: 0x6db4ff, Glow: 0xfff08a))
            .Skin("Eclipse", colors => colors with { Hair = 0xece6ff, Eye = 0xff7a4a, Cloth = 0x3d3060, Accent = 0x6a4aa8, Glow = 0xff8a4a },
                "dark-sun angel-wings person face lashes boots robe mitre sun-staff"),
        Hero("Lunella", Bow, "cape person face lashes boots tunic feather-cap elf-ears bow",
                new(Hair: 0xf7a23b, Eye: 0x4caf62, Cloth: 0x58bd68, Accent: 0x2f7d4a, Trim: 0xffe29a))
            .Skin("Autumn", colors => colors with { Hair = 0xffe08a, Eye = 0xe0803a, Cloth = 0xe0562f, Accent = 0x9c3326 }),
        Hero("Khaladria", Staff, "bat-wings dragon-tail person face lashes boots robe frost-mane crystal-staff",
                new(Skin: 0xffe9dc, Hair: 0x8fd4ff, Cloth: 0x3566c9, Accent: 0x7fb8f5, Trim: 0xf2fbff, Leather: 0x35508f, Glow: 0x8ff0ff))
            .Skin("Ember", colors => colors with { Hair = 0xff6a45, Eye = 0xffc845, Cloth = 0x4a2a44, Accent = 0xd8403f, Trim = 0xffc845, Glow = 0xffa030 }),
        Hero("Magnus", Heavy, "cape person face boots plate miner-king gloves hammer",
            new(Skin: 0xffc9a0, Hair: 0xf7f4ff, Cloth: 0x8a3fb0, Accent: 0xc93550, Metal: 0xb9c4d8, Glow: 0x5ce0b0)),
        Hero("Tanya", Gun, "person face lashes grin boots tunic goggles-and-tails gloves cannon",
                new(Hair: 0xff7fb0, Eye: 0x3fc9b0, Cloth: 0xe8923a, Trim: 0xf0b848, Glow: 0x8ff0e0))
            .Skin("Frost", colors => colors with { Hair = 0xa8e4ff, Cloth = 0x4f86e8, Trim = 0xf2fbff, Leather = 0x44558f },
                "person face lashes grin boots tunic goggles-and-tails earmuffs gloves cannon"),
        Hero("Kyle", Sword, "cape person face greaves plate knight-helm sword kite-shield", new())
            .Skin("Royal", colors => colors with { Hair = 0xffdf7a, Cloth = 0x8b4fd8, Accent = 0x8b63e8, Metal = 0xfff6dc },
                "cape person face greaves plate knight-helm royal-crest holy-sword kite-shield"),
        Hero("Zephyr", Pole, "person stern-face boots wrap scarf ponytail elf-ears glaive",
                new(Hair: 0x35c4b5, Eye: 0x35c4b5, Cloth: 0xeef4f0, Accent: 0xffb83a, Trim: 0x2a8f8f))
            .Skin("Sakura", colors => colors with { Hair = 0xffa3c4, Eye = 0xff6f9c, Cloth = 0x4a3a6e, Accent = 0xfff0f5, Trim = 0xff8fb4 },
                "person stern-face boots wrap scarf ponytail blossoms elf-ears glaive"),
        Hero("Iris", Staff, "person face lashes boots robe witch-hat orb-staff",
                new(Hair: 0xf4f0ff, Eye: 0xa070ff, Cloth: 0x8259e0, Accent: 0x4d3399, Leather: 0x46306e))
            .Skin("Pumpkin", colors => colors with { Hair = 0x9be07a, Cloth = 0x453a66, Accent = 0xff8f2a, Glow = 0xffb347 },
                "person face lashes boots robe pumpkin-hat lantern-staff"),
        Hero("Estelle", Daggers, "person face lashes grin boots coat tricorn dagger off-dagger",
                new(Skin: 0xf2bd8f, Hair: 0xc9502e, Eye: 0x4caf62, Cloth: 0x35609c))
            .Skin("Corsair", colors => colors with { Hair = 0xfff0c4, Cloth = 0xd03048, Accent = 0xfff7e6, Leather = 0x3a2f4f },
                "person face lashes grin boots coat tricorn scimitar off-dagger"),
        Hero("Scar", Heavy, "bushy-tail bare-feet bare-chest wolf-head axe",
                new(Skin: 0x8590ad, Hair: 0xe4e8f2, Eye: 0xffd23f, Cloth: 0xb8403a))
            .Skin("Snow", colors => colors with { Skin = 0xf2f6ff, Hair = 0xa8d8ff, Eye = 0x62e8ff, Cloth = 0x3f7fe0, Metal = 0xa8ecff }),
        Hero("Olivia", Staff, "fairy-wings person face lashes boots dress flower-hat thorn-wand",
            new(Hair: 0xa5dc5a, Eye: 0xe0508f, Cloth: 0x4caf62, Accent: 0xff6fa5, Leather: 0x35844a, Glow: 0x8fe87a)),
        Hero("Ashkern", Sword, "torn-cape person fierce-face greaves plate demon-horns gauntlets flame-sword",
            new(Skin: 0xee6455, Hair: 0xe9e2f0, Eye: 0xffe95c, Cloth: 0x8f2436, Accent: 0x8f2436, Trim: 0xff8f2a, Metal: 0x7d6f96, Glow: 0xff7a2a)),
        Hero("Groll", Heavy, "boots bare-chest bull-head maul",
            new(Skin: 0xa8683f, Hair: 0x55342c, Cloth: 0x3f8f8a, Leather: 0x4a3640), scale: 1.08f),
        Hero("Crimora", Staff, "person face lashes boots dress countess-curls parasol",
                new(Skin: 0xf5e8f5, Hair: 0xd62f55, Eye: 0xff3f5f, Cloth: 0x4d3a6e, Accent: 0xd62f55, Leather: 0x3a2f4f, Glow: 0xff4f6f))
            .Skin("Moonlit", colors => colors with { Hair = 0xe8f0ff, Eye = 0x62c8ff, Cloth = 0x4f6fe0, Accent = 0xbfe0ff, Glow = 0x9fdcff },
                "bat-wings person face lashes boots dress countess-curls parasol"),
        Hero("Lumina", Staff, "fairy-wings person face lashes boots dress star-bob halo star-wand",
                new(Hair: 0xfff2b8, Eye: 0xffa83a, Cloth: 0xffd45e, Accent: 0xffffff, Leather: 0xe8a83a, Glow: 0x8fdcff))
            .Skin("Nebula", colors => colors with { Hair = 0x8a6ff0, Eye = 0x62e8ff, Cloth = 0x35358f, Accent = 0xff8fe0, Leather = 0x35358f, Glow = 0xe07aff }),
        Hero("Doom", Staff, "torn-cape boots robe plague-mask gloves alembic",
            new(Cloth: 0x66748a, Accent: 0x5fa84a, Trim: 0xc9a45a, Leather: 0x55404a, Glow: 0x9dff5c)),
        Hero("Drakus", Pole, "dragon-tail bare-feet plate dragon-head gauntlets lance round-shield",
            new(Skin: 0x4fb877, Hair: 0x4fb877, Eye: 0xffd23f, Cloth: 0xc9463c, Accent: 0xf07a3a), scale: 1.05f),
        Hero("Florence", Staff, "fairy-wings person face lashes boots dress toadstool-cap bell-staff",
            new(Hair: 0xc98a55, Eye: 0x4caf62, Cloth: 0x7fcfc4, Glow: 0xb0a8ff)),
        Hero("Hana", Daggers, "fox-tail person face lashes boots wrap fox-ninja kunai off-dagger",
            new(Hair: 0xfff8f0, Eye: 0xff8f2a, Cloth: 0x454080, Accent: 0xf0524f, Trim: 0xfff7e6, Leather: 0x353060)),
        Hero("RinLin", Gun, "person face lashes grin boots wrap hair-buns launcher",
            new(Hair: 0x453a66, Eye: 0xe0803a, Cloth: 0xe03f45, Accent: 0xf0524f, Leather: 0x453a66, Glow: 0xffe95c)),
        Hero("Sindar", Heavy, "person stern-face greaves plate horned-helm gauntlets mace tower-shield",
            new(Skin: 0xffc9a0, Hair: 0xe8692f, Cloth: 0x2f8f7a, Trim: 0xe0a04a, Metal: 0xb0bcd0)),
        Hero("Vanessa", Gun, "bat-wings imp-tail person face lashes grin boots dress charmer crossbow",
            new(Skin: 0xe6c4ff, Hair: 0x7a3fc4, Eye: 0xff4f9f, Cloth: 0x5a3570, Accent: 0xff5fa5, Leather: 0x45305f, Glow: 0xff6fae)),
        Hero("Agni", Pole, "dragon-tail person stern-face grin boots bare-chest flame-hair fire-staff",
            new(Skin: 0xe8a56e, Hair: 0xff5f35, Eye: 0xffc845, Cloth: 0xfff0d8, Accent: 0xb82f35, Glow: 0xff8f2a)),
        Hero("Angritte", Pole, "cape person stern-face lashes greaves plate winged-helm banner-spear",
            new(Hair: 0xffd96a, Cloth: 0x3fa5e8, Accent: 0xf4f0ff, Metal: 0xe4ecf8)),
        Hero("Aska", Sword, "person stern-face boots wrap straw-hat elf-ears curved-sword",
            new(Skin: 0xb59cc9, Hair: 0xf4f0ff, Eye: 0xff4f5f, Cloth: 0x35456e, Accent: 0xd8403f, Trim: 0xe4ecf8, Leather: 0x3a2f4f)),
        Hero("Thathantake", Staff, "imp-tail bare-feet bare-chest spirit-mask skull-staff",
            new(Skin: 0x6a7fe0, Hair: 0x453a66, Cloth: 0xd9a84a, Accent: 0xe8503f, Glow: 0x3fe0c4)),
    ];

    // csharpier-ignore
    static FigureDesign[] Speakers() =>
    [
        Speaker("Stinger", BodyPlan.Biped, "pedlar-pack person fierce-face boots coat goblin-ears",
            new(Skin: 0x8fce54, Eye: 0xffe95c, Cloth: 0xb8623a, Accent: 0x3f8f8a, Leather: 0x9a6238, Glow: 0xff6f7f)),
        Speaker("Amber", BodyPlan.Biped, "boots coat cat-gambler dice",
            new(Skin: 0xffb347, Hair: 0xd9772a, Eye: 0x8fe87a, Cloth: 0x7a3fb0, Leather: 0x45305f)),
        Speaker("Stella", BodyPlan.Spirit, "torn-cape person face lashes robe fringe hood lantern-staff",
            new(Skin: 0xf0e8ff, Hair: 0xbff0ff, Eye: 0x3fe0d8, Cloth: 0x40459c, Accent: 0x2f2f6e, Glow: 0x62f0e0)),
        Speaker("Vantrel", BodyPlan.Spirit, "person face lashes robe time-halo clock-staff",
            new(Hair: 0xd9c9ff, Eye: 0xffb83a, Cloth: 0xfffaf0, Accent: 0x8b63e8, Glow: 0x9fe8ff)),
    ];

    /// <summary>
    /// Heroes share the Biped plan, so they differ in movement by their AttackStyle alone, and that
    /// style must suit the weapon among the pieces: Lunella has the bow piece and the Bow style.
    /// Palettes name the colours that depart from the defaults, down to Kyle, who passes an empty
    /// one. Scale is 1 unless given; Groll uses 1.08 and stands 8 percent larger. The design is
    /// returned so that Skin can be called on it directly within the array.
    /// </summary>
    static FigureDesign Hero(string code, AttackStyle style, string pieces, Palette colors, float scale = 1) =>
        new(FigureKind.Hero, code, BodyPlan.Biped, style, new Look(pieces, colors), scale);

    /// <summary>
    /// Takes a plan where Hero takes a style, since speakers may walk or float: Stinger and Amber
    /// are Biped, Stella and the clock-staff figure Spirit. The design needs an AttackStyle in any
    /// case, so speakers get Staff, whatever they hold; Amber has dice. This also gives them that
    /// style's resting lean of -20 degrees. No scale is passed, so the size is left to the design's
    /// own default.
    /// </summary>
    static FigureDesign Speaker(string code, BodyPlan plan, string pieces, Palette colors) =>
        new(FigureKind.Speaker, code, plan, Staff, new Look(pieces, colors));
}
