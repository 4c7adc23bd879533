/*
 * Supplies the catalogue entries for monsters, bosses and summons, one method per region or group.
 * Each entry starts in a factory (Monster, Boss or Summon) that fixes its kind, and then passes
 * through Superior, Skin or Portrait, each of which returns a changed copy, so the last copy in
 * the chain is the one that counts. Designs spreads the arrays into one list while the class
 * initialises, and Entries keys that list by code, so a code used twice in any group makes the
 * initialisation throw. These three kinds have elite looks, so an entry without Superior makes
 * GetSkins throw. Spiders and Vampires build whole families from one palette.
 */
using static Vantrel.Art.Figures.AttackStyle;
using static Vantrel.Art.Figures.BodyPlan;

namespace Vantrel.Art.Figures;

partial class FigureCatalog
{
    // csharpier-ignore
    static FigureDesign[] Forest() =>
    [
        Monster("Slime", Blob, Pounce, "slime", new(Skin: 0x4fd6c4), 0.85f)
            .Superior(colors => colors with { Skin = 0xff7fa8 }).Portrait(0, -56, 150),
        Monster("Goblin", Biped, Heavy, "person fierce-face bare-feet rags mohawk goblin-ears club",
                new(Skin: 0x8fce54, Hair: 0xd9542f, Eye: 0xffe95c, Cloth: 0x9a6238), 0.9f)
            .Superior(colors => colors with { Skin = 0xe8894a, Hair = 0x453a66, Cloth = 0x55607a }),
        Monster("GoblinArcher", Biped, Bow, "person fierce-face bare-feet rags bandana goblin-ears bow",
                new(Skin: 0xa8d44f, Eye: 0xffe95c, Cloth: 0x6e7a45, Accent: 0xc9463c), 0.88f)
            .Superior(colors => colors with { Skin = 0xe8a04a, Cloth = 0x55607a, Accent = 0x6a4ac4 }),
        Monster("Wolf", Beast, Pounce, "four-legs wolf", new(Skin: 0x8f7a6e, Hair: 0xeadcc8, Eye: 0xffe95c, Cloth: 0x4caf62), 0.92f)
            .Superior(colors => colors with { Skin = 0x524a70, Hair = 0xa89cc9, Eye = 0xff5f5f }).Portrait(-42, -108, 165),
        Monster("Shroom", Biped, Pounce, "shroom", new(Skin: 0xf5e3c4, Cloth: 0x4caf62, Accent: 0xa85fd8), 0.92f)
            .Superior(colors => colors with { Accent = 0xf08a2f }).Portrait(0, -98, 180),
        Monster("Hornet", Flyer, Pounce, "hornet", new(Skin: 0xffcf3f, Eye: 0xd8403f, Cloth: 0x4caf62, Glow: 0xbfe8ff), 0.85f)
            .Superior(colors => colors with { Skin = 0xff6f45, Eye = 0x7a3fc4 }).Portrait(-6, -112, 160),
        Monster("Boar", Beast, Pounce, "four-legs boar", new(Skin: 0xa8663f, Hair: 0x5a3630, Eye: 0xffffff, Cloth: 0x4caf62))
            .Superior(colors => colors with { Skin = 0x77708f, Hair = 0xd8403f }).Portrait(-36, -84, 165),
        Boss("KingSlime", Blob, Pounce, "slime slime-regalia", new(Skin: 0x5aa8ff, Accent: 0xc93550, Glow: 0x5ce0b0), 2.2f)
            .Superior(colors => colors with { Skin = 0xb878f0 }).Portrait(0, -68, 160),
        Boss("GoblinChief", Biped, Heavy, "torn-cape person fierce-face bare-feet bare-chest goblin-ears chief-helm axe",
                new(Skin: 0x6fb548, Hair: 0x8f6a55, Eye: 0xffe95c, Cloth: 0x8f3a30, Accent: 0xd8403f), 1.5f)
            .Superior(colors => colors with { Skin = 0xd9703a, Accent = 0x6a4ac4 }),
        Boss("ElderTreant", Giant, Arms, "treant", new(Skin: 0x9c6a42, Hair: 0x58b85a, Cloth: 0x35844a, Glow: 0xdfff6a), 1.55f)
            .Superior(colors => colors with { Skin = 0x77606a, Hair = 0xf08a3a, Accent = 0xffe95c }).Portrait(-4, -146, 200),
        Boss("GhostBrideAngela", Spirit, Staff, "person ghost-bride bouquet",
            new(Skin: 0xcfeaf5, Hair: 0x4a5590, Cloth: 0xf7f7ff, Accent: 0x9a5fe0, Glow: 0x7af0e0), 1.7f)
            .Superior(colors => colors with { Hair = 0x8f2f4a, Cloth = 0x3d3055, Accent = 0xd8403f, Glow = 0xff6f8f }),
    ];

    // csharpier-ignore
    static FigureDesign[] Desert() =>
    [
        Monster("Scorpion", Beast, Pounce, "scorpion", new(Skin: 0xd9703a, Eye: 0xffe95c, Cloth: 0xe0a84a, Accent: 0xb8402f), 0.95f)
            .Superior(colors => colors with { Skin = 0x5a6fb8, Accent = 0x3fc9b0 }).Portrait(-6, -80, 200),
        Monster("Mummy", Biped, Fists, "person bare-feet mummy", new(Skin: 0xeadfbf, Cloth: 0xb8863a, Glow: 0x6affb0), 0.95f)
            .Superior(colors => colors with { Skin = 0xa89cc4, Glow = 0xff5f5f }),
        Monster("Bandit", Biped, Sword, "person stern-face boots wrap turban scimitar",
                new(Skin: 0xd99a66, Eye: 0xffc845, Cloth: 0xf2e6cf, Accent: 0xb8353f, Trim: 0xb8863a, Glow: 0x3fc9b0), 0.95f)
            .Superior(colors => colors with { Cloth = 0x4d4578, Accent = 0xe0a030, Glow = 0xff5f5f }),
        Monster("Cactling", Biped, Pounce, "cactus", new(Skin: 0x5fb85f, Cloth: 0xe0a84a, Accent: 0xff6fa5))
            .Superior(colors => colors with { Skin = 0x5f9cb8, Accent = 0xff8f2a }).Portrait(0, -104, 170),
        Monster("Vulture", Flyer, Pounce, "vulture", new(Skin: 0x6e5560, Hair: 0xf2e6d8, Cloth: 0xe0a84a))
            .Superior(colors => colors with { Skin = 0xa83a3f, Hair = 0xffd27a }).Portrait(-30, -126, 170),
        .. Spiders("", new(Skin: 0xa8784f, Eye: 0xff4f4f, Cloth: 0xe0a84a, Accent: 0xffe08a, Trim: 0xf6f0de),
            silk: 0xf2e8d0, superior: 0x4f9460),
        Boss("ScorpionQueen", Beast, Pounce, "scorpion queen-tiara",
                new(Skin: 0x8a4fb8, Eye: 0xffe95c, Cloth: 0xe0a84a, Accent: 0xe04f8f, Glow: 0x9dff5c), 1.9f)
            .Superior(colors => colors with { Skin = 0x4a4565, Accent = 0xff7a2a }).Portrait(-18, -78, 180),
        Boss("Pharaoh", Biped, Staff, "cape person bare-feet mummy nemes ankh-staff",
                new(Skin: 0xe0d2ad, Cloth: 0x2f66c9, Accent: 0xc9463c, Glow: 0x62f0e0), 1.55f)
            .Superior(colors => colors with { Cloth = 0x3d3055, Glow = 0xff5f5f }),
        Boss("SandWyrm", Rooted, Bite, "wyrm",
                new(Skin: 0xcf7f45, Hair: 0xffe0a3, Eye: 0x8fff6a, Cloth: 0x8f5a8a, Accent: 0x9c3540, Leather: 0xe8c47f), 1.85f)
            .Superior(colors => colors with { Skin = 0x5a6e9c, Hair = 0xb8f0ff, Eye = 0xff5f5f, Leather = 0x9cb8d8 })
            .Portrait(-28, -154, 180),
    ];

    // csharpier-ignore
    static FigureDesign[] Winter() =>
    [
        Monster("FrostSlime", Blob, Pounce, "ice-spikes slime", new(Skin: 0x7fb8ff, Glow: 0xa8f0ff), 0.85f)
            .Superior(colors => colors with { Skin = 0xa88fff, Glow = 0xffb8f0 }).Portrait(4, -64, 165),
        Monster("Snowman", Blob, Staff, "snowman", new(Skin: 0xf7fbff, Cloth: 0x55607a, Glow: 0xdff4ff))
            .Superior(colors => colors with { Skin = 0xc9d0f5, Cloth = 0x8f2f4a, Accent = 0x3fc98f }).Portrait(-6, -132, 170),
        Monster("Yeti", Giant, Arms, "yeti", new(Skin: 0x6f9fe0, Hair: 0xf2f6ff), 1.2f)
            .Superior(colors => colors with { Skin = 0xe08a6f, Hair = 0x9c7a66 }).Portrait(0, -138, 170),
        Monster("IceWolf", Beast, Pounce, "four-legs ice-ridge wolf", new(Skin: 0xa8c9f5, Hair: 0xffffff, Eye: 0x62f0ff), 0.95f)
            .Superior(colors => colors with { Skin = 0x4f5fb0, Hair = 0xbfd4ff, Glow = 0xe08fff }).Portrait(-42, -108, 165),
        Monster("Penguin", Biped, Pole, "penguin spear", new(Skin: 0x414a78, Trim: 0xffa83a), 0.95f)
            .Superior(colors => colors with { Skin = 0x7a3f8f, Accent = 0x3fc9b0, Metal = 0xffd25e }).Portrait(-4, -108, 150),
        Monster("FrostWisp", Flyer, Pounce, "wisp", new(Skin: 0x7fdcff), 0.85f)
            .Superior(colors => colors with { Skin = 0xc49cff, Glow = 0xc48fff }).Portrait(0, -114, 150),
        Monster("Raider", Biped, Heavy, "person stern-face boots rags raider-hood axe round-shield",
                new(Skin: 0xf2c4a8, Hair: 0xe8c45f, Cloth: 0x4f6f9c, Trim: 0xb0bcd0, Leather: 0x80583f), 0.97f)
            .Superior(colors => colors with { Hair = 0xd9542f, Cloth = 0x9c3540, Leather = 0xcfd6e8 }),
        Boss("IceGolem", Giant, Arms, "golem", new(Skin: 0x7fb4ee, Glow: 0x8ff8ff), 1.7f)
            .Superior(colors => colors with { Skin = 0x7a6fc9, Glow = 0xff9fe8 }).Portrait(-6, -134, 160),
        Boss("FrostWitch", Spirit, Staff, "person stern-face lashes robe ice-crown crystal-staff",
                new(Skin: 0xbfd8f7, Hair: 0xffffff, Eye: 0x62f0ff, Cloth: 0x4a3f9c, Accent: 0x8fc4ff, Trim: 0xdff4ff), 1.5f)
            .Superior(colors => colors with { Hair = 0x453a66, Cloth = 0x9c2f5f, Accent = 0xffb8d8, Glow = 0xff8fc4 }),
        Boss("Wendigo", Giant, Arms, "wendigo", new(Skin: 0x6f82b0, Hair: 0xdfe6f5, Leather: 0xb8987a, Glow: 0xff5f6f), 1.8f)
            .Superior(colors => colors with { Skin = 0x4a3a5f, Hair = 0x9c9cb8, Glow = 0x62f0ff })
            .Portrait(-18, -172, 180),
    ];

    // csharpier-ignore
    static FigureDesign[] Dungeon() =>
    [
        Monster("Skeleton", Biped, Sword, "ribs skull sword", new(Skin: 0xf1ecdc, Eye: 0xff4f4f, Cloth: 0x6e6488, Trim: 0xb8863a), 0.92f)
            .Superior(colors => colors with { Skin = 0x9c94b8, Eye = 0x62f0ff, Cloth = 0x9c3540 }),
        Monster("SkeletonArcher", Biped, Bow, "ribs skull hood bow", new(Skin: 0xf1ecdc, Eye: 0x8fff6a, Cloth: 0x55705a, Trim: 0x3f5545), 0.9f)
            .Superior(colors => colors with { Skin = 0x9c94b8, Eye = 0xffc845, Cloth = 0x8f3045, Trim = 0x66253a }),
        Monster("Bat", Flyer, Pounce, "bat", new(Skin: 0x7a66b0, Eye: 0xffe95c, Cloth: 0x6e6488, Accent: 0xa85f9c), 0.8f)
            .Superior(colors => colors with { Skin = 0xc9455a, Accent = 0x6e3555 }).Portrait(0, -112, 160),
        Monster("Imp", Biped, Staff, "bat-wings imp-tail person fierce-face bare-feet bare-chest small-horns elf-ears trident",
                new(Skin: 0xf0654a, Eye: 0xffe95c, Cloth: 0x4d3a5f, Accent: 0x9c3045, Glow: 0xff8f2a), 0.78f)
            .Superior(colors => colors with { Skin = 0x5f8ff0, Accent = 0x45409c }),
        Monster("Cultist", Biped, Staff, "boots robe shadow-face hood skull-staff",
                new(Skin: 0xc9b8d0, Cloth: 0xa82f48, Accent: 0x3d2a4a, Leather: 0x4a3545, Glow: 0xd88fff), 0.95f)
            .Superior(colors => colors with { Cloth = 0x2f7a70, Glow = 0x9dff5c }),
        Monster("Mimic", Blob, Pounce, "mimic", new(Eye: 0xffe95c, Cloth: 0x6e6488, Leather: 0xa8663a), 1.05f)
            .Superior(colors => colors with { Eye = 0xff5f5f, Trim = 0xd3deee, Leather = 0x7a4ab0 }).Portrait(-4, -80, 175),
        .. Vampires("", new(Skin: 0xe0d8f0, Hair: 0x3d3560, Eye: 0xff4f5f, Cloth: 0x5a4a80, Accent: 0xd03048, Leather: 0x5f3a4a)),
        .. Vampires("Pale", new(Skin: 0xf2fbff, Hair: 0xcfdcf0, Eye: 0x62e8ff, Cloth: 0xdfe4f5, Accent: 0x4f7fe0, Trim: 0xb0c4e0, Leather: 0x8f9cc0)),
        .. Spiders("Legion", new(Skin: 0x6a5a9c, Eye: 0x8fff6a, Cloth: 0x9c3540, Accent: 0xff4f5f, Trim: 0xff7a5f, Metal: 0xffd25e),
            silk: 0xc4b8e0, superior: 0xb8455f),
        Boss("Lich", Spirit, Staff, "torn-cape robe skull lich-crown skull-staff",
                new(Skin: 0xe4ecd8, Eye: 0x7aff9f, Cloth: 0x40356e, Accent: 0x7a3fb0, Glow: 0x6affa0), 1.55f)
            .Superior(colors => colors with { Eye = 0x62e8ff, Cloth = 0x6e2540, Accent = 0xc93550, Glow = 0x62d8ff }),
        Boss("DreadKnight", Biped, Heavy, "torn-cape greaves plate dread-helm gauntlets greatsword",
                new(Cloth: 0x5a2a6e, Accent: 0x8f3fc4, Trim: 0xe0b45a, Metal: 0x8f94b8, Glow: 0xff4f7f), 1.6f)
            .Superior(colors => colors with { Accent = 0xd8403f, Trim = 0xffc845, Metal = 0x9c4550, Glow = 0xffd23f }),
        Boss("Kargath", Biped, Heavy, "demon-king flame-sword",
                new(Skin: 0xc93a48, Eye: 0xffe95c, Cloth: 0x8f2f35, Accent: 0x8f3a78, Metal: 0x453a5f, Glow: 0xff9a2a), 1.85f)
            .Superior(colors => colors with { Skin = 0x3a3f5f, Cloth = 0x22203a, Accent = 0x3fb0a8, Glow = 0x7affd8 })
            .Portrait(-6, -172, 180),
    ];

    // csharpier-ignore
    static FigureDesign[] WorldBosses() =>
    [
        Boss("Titan", Giant, Arms, "titan", new(Skin: 0xa09c98, Hair: 0x62b04f, Cloth: 0x35844a, Glow: 0x6affd8), 2.35f)
            .Superior(colors => colors with { Skin = 0x6a6480, Hair = 0xb8453f, Cloth = 0x5a2f3a, Glow = 0xff8f3a })
            .Portrait(-6, -146, 170),
        Boss("Asmond", Spirit, Sword, "djinn scimitar",
                new(Skin: 0x5f7fe8, Hair: 0x352f55, Cloth: 0xfff3dc, Accent: 0xd8403f, Glow: 0xff9a3a), 2.3f)
            .Superior(colors => colors with { Skin = 0xc9455a, Accent = 0x3f7fe0, Glow = 0x9a6aff })
            .Portrait(-6, -180, 180),
        Boss("Panhela", Rooted, Staff, "serpent-queen crystal-staff",
                new(Skin: 0xcfeef0, Hair: 0x35a8a0, Eye: 0xffe95c, Cloth: 0x6a45b8, Accent: 0x5a3f9c), 2.35f)
            .Superior(colors => colors with { Hair = 0x9c3a55, Cloth = 0x2f6e4a, Accent = 0xd8a030 })
            .Portrait(-4, -170, 170),
        Boss("NajashTotem", Rooted, Pulse, "serpent-totem", new(Hair: 0x35a8a0, Accent: 0x5a3f9c, Metal: 0x9ca8c4), 1.1f)
            .Superior(colors => colors with { Hair = 0x9c3a55, Accent = 0xd8a030, Metal = 0x8f7a66 })
            .Portrait(0, -136, 150),
        Boss("MountainElderDragon", Rooted, Bite, "elder-dragon", ElderDragonColors, 2.4f).Superior(ElderDragonSuperior).Portrait(-26, -162, 210),
        Boss("MountainElderRightHand", Rooted, Slam, "dragon-claw", ElderDragonColors, 1.6f).Superior(ElderDragonSuperior).Portrait(-4, -66, 210),
        Boss("MountainElderLeftHand", Rooted, Slam, "dragon-claw", ElderDragonColors, 1.75f).Superior(ElderDragonSuperior).Portrait(-4, -66, 210),
    ];

    // csharpier-ignore
    static FigureDesign[] Summons() =>
    [
        Summon("Bianka", Biped, Daggers, "person boots dress doll scissors",
                new(Skin: 0xfff0e6, Hair: 0xffdf8a, Cloth: 0x4d3a6e, Accent: 0xd62f55, Leather: 0x3a2f4f), 0.76f)
            .Superior(colors => colors with { Hair = 0x2f2a40, Cloth = 0x8f2f4a, Accent = 0xffc845 })
            .Skin("Moonlit", colors => colors with { Hair = 0xe8f0ff, Cloth = 0x4f6fe0, Accent = 0x9fd0ff }),
        Summon("LightSummon", Flyer, Pounce, "living-star", new(Skin: 0xffe066, Glow: 0xfff4b0), 0.8f)
            .Superior(colors => colors with { Skin = 0x8fe8ff, Glow = 0xd8fbff })
            .Skin("Nebula", colors => colors with { Skin = 0xb08fff, Glow = 0xe07aff }).Portrait(0, -104, 160),
        Summon("Sproutling", Biped, Fists, "sproutling", new(Skin: 0xc9935a, Hair: 0x6fcf5f, Cloth: 0x4caf62, Accent: 0xff6fa5), 0.9f)
            .Superior(colors => colors with { Skin = 0x8f6a8a, Hair = 0xe8a03a, Cloth = 0xb8453f })
            .Portrait(0, -94, 170),
        Summon("Nepenthes", Rooted, Bite, "pitcher-plant", new(Skin: 0xa8d44f, Hair: 0x45a058, Cloth: 0x35844a, Accent: 0xd83f5f), 1)
            .Superior(colors => colors with { Skin = 0xb87ad8, Hair = 0x6a45b8, Cloth = 0x4d3a6e, Accent = 0xffc845 })
            .Portrait(-6, -116, 180),
        Summon("Portal", Rooted, Pulse, "portal", new(Cloth: 0x6a45b8, Metal: 0x8f88ad, Glow: 0xc06aff), 1)
            .Superior(colors => colors with { Cloth = 0xb8453f, Glow = 0xff9a3a }).Portrait(0, -108, 230),
        Summon("PortalPet", Flyer, Pounce, "eye-bat", new(Skin: 0x9a5fe0, Accent: 0x5f3fa8, Glow: 0xff6fae), 0.75f)
            .Superior(colors => colors with { Skin = 0xe8733a, Accent = 0x9c3540, Glow = 0xffe95c })
            .Portrait(0, -108, 150),
    ];

    /// <summary>
    /// Recolours all three parts of the elder dragon, the body and both hands, which pass this
    /// method to Superior so that their superior looks stay matched. Skin calls it at once with the
    /// design's base palette. The four colours named here are replaced and the rest carry over: Eye
    /// goes from 0xffb83a to 0x7affd8, while Hair stays 0xe8e0cf, Accent 0x9c4555 and Metal
    /// 0x8a84a0. A change here therefore reaches three catalogue entries, and a colour that should
    /// differ on one part needs a recolouring of its own in that entry.
    /// </summary>
    static Palette ElderDragonSuperior(Palette colors) =>
        colors with
        {
            Skin = 0x8f3a45,
            Cloth = 0x3a3560,
            Eye = 0x7affd8,
            Glow = 0x6ad8ff,
        };

    /// <summary>
    /// The base palette that the elder dragon's body and both hands share, so that the parts match
    /// in their normal look too. It is a property and not a static field for a reason to keep:
    /// WorldBosses reads it while the static initialiser of Designs runs, and C# leaves the order
    /// of static field initialisers across the files of a partial class undefined. A field here
    /// could still be unset at that moment, whereas the property builds its value whenever it is
    /// read. ElderDragonSuperior starts from these colours, so editing Hair, Accent or Metal also
    /// changes the superior look.
    /// </summary>
    static Palette ElderDragonColors =>
        new(
            Skin: 0x66759c,
            Hair: 0xe8e0cf,
            Eye: 0xffb83a,
            Cloth: 0x8f4535,
            Accent: 0x9c4555,
            Metal: 0x8a84a0,
            Glow: 0xff9a4a
        );

    // csharpier-ignore
    static FigureDesign[] Spiders(string brood, Palette colors, uint silk, uint superior)
    {
        // Builds one caste from the brood's shared values; only the name, pieces and scale differ
        // between castes. The brood goes in front of the code, so "Legion" and "Lord" give
        // LegionSpiderLord, while an empty brood gives SpiderLord. The superior look takes the
        // caller's superior colour as Skin and copies the eye colour into Accent: in the desert
        // brood Accent turns from 0xffe08a to 0xff4f4f, in the Legion brood from 0xff4f5f to
        // 0x8fff6a. Eye itself is kept, so eyes and accents match in that look. The caller adds
        // the portrait, because each caste needs its own crop.
        FigureDesign Spider(string caste, string pieces, float scale) =>
            Monster($"{brood}Spider{caste}", Beast, Pounce, pieces, colors, scale)
                .Superior(plain => plain with { Skin = superior, Accent = plain.Eye });

        // Each call yields four designs, and the brood alone keeps the codes of two calls apart,
        // so a further brood needs a new prefix. The cocoon bypasses Spider because it is rooted,
        // pulses and swaps Skin for the silk colour on a copy of the palette, which leaves the
        // castes untouched. Its superior look changes Skin only: in the desert from 0xf2e8d0 to
        // 0x4f9460, with Accent still 0xffe08a. Portrait takes a centre and a side and ignores the
        // scale, so the hatchling's crop runs from -88 to 92 across and from -156 to 24 down.
        return
        [
            Spider("Hatchling", "spider", 0.6f).Portrait(2, -66, 180),
            Spider("Warrior", "spider spider-armour", 1).Portrait(-22, -72, 170),
            Spider("Lord", "spider spider-spines", 1.3f).Portrait(6, -84, 185),
            Monster($"{brood}SpiderCocoon", Rooted, Pulse, "cocoon", colors with { Skin = silk })
                .Superior(plain => plain with { Skin = superior }).Portrait(0, -84, 180),
        ];
    }

    // csharpier-ignore
    static FigureDesign[] Vampires(string line, Palette colors) =>
    [
        Monster(line + "Vampire", Biped, Fists, "person fierce-face boots coat vampire elf-ears", colors).Superior(Gild),
        Monster(line + "VampireCoffin", Rooted, Pulse, "coffin", colors).Superior(Gild).Portrait(4, -112, 180),
    ];

    /// <summary>
    /// Derives the superior look of a vampire line from its own palette, so Vampires needs no extra
    /// colour argument and the vampire and its coffin change alike. Both uses of colors.Accent read
    /// the palette passed in, not the copy being built, so Cloth and Leather receive the old accent
    /// and not the new gold. For the unprefixed line, Cloth 0x5a4a80 and Leather 0x5f3a4a both
    /// become 0xd03048, while Accent becomes 0xf0a020; for the Pale line both become 0x4f7fe0.
    /// Skin, Hair and Eye stay as they were, and so does Trim.
    /// </summary>
    static Palette Gild(Palette colors) =>
        colors with
        {
            Accent = 0xf0a020,
            Cloth = colors.Accent,
            Leather = colors.Accent,
        };

    /// <summary>
    /// Does for summons what Monster and Boss do for their kinds; the kind it sets is what makes
    /// GetSkins demand a Superior look and add elite ones. Scale has no default, so each entry
    /// states it, even when it is 1. A further skin is recoloured from the base palette and not
    /// from the superior one, and gets no elite version: Bianka ends with six skins, namely the
    /// default, Normal, Superior, Moonlit, NormalElite and SuperiorElite, and Moonlit keeps the
    /// base Leather 0x3a2f4f. Sproutling, without an extra skin, has five.
    /// </summary>
    static FigureDesign Summon(
        string code,
        BodyPlan plan,
        AttackStyle style,
        string pieces,
        Palette colors,
        float scale
    ) => new(FigureKind.Summon, code, plan, style, new Look(pieces, colors), scale);
}
