/*
 * Supplies the catalogue entries for cores and projectiles, which Designs spreads into the same
 * list as the fighting figures, so their codes must be unique among those too. Neither kind has
 * elite looks, so GetSkins returns just the default and Normal skins and no entry needs a Superior
 * look. Two small factories fill in what the entries of each list have in common.
 */
using static Vantrel.Art.Figures.BodyPlan;

namespace Vantrel.Art.Figures;

partial class FigureCatalog
{
    /// <summary>
    /// Shared by all cores, whereas projectiles keep the record's default scale of 1.
    /// </summary>
    const float CoreScale = 0.5f;

    /// <summary>
    /// The first colour of an entry becomes both Skin and Glow, the second becomes Accent.
    /// </summary>
    static FigureDesign[] Cores() =>
        [
            Core("HumanCore", "familiar core-laurel", 0x8fbcff, 0xf0524f),
            Core("ElfCore", "familiar core-leaves", 0xcff09a, 0x4caf62),
            Core("UndeadCore", "core-skull", 0x6affc0, 0x6a45b8),
            Core("DragonCore", "familiar core-dragon", 0xffa04a, 0xd8403f),
            Core("DemonCore", "familiar core-horns", 0xf0606a, 0x574d78),
            Core("DwarfCore", "familiar core-beard", 0xffcf9a, 0xe8692f),
            Core("BeastCore", "familiar core-ears", 0xe0a566, 0xa8663f),
            Core("FairyCore", "familiar core-butterfly", 0xffd0e8, 0xff7fc4),
            Core("GuardianCore", "familiar core-shield", 0x7fd8d0, 0x3f7fe0),
            Core("AssassinCore", "familiar core-mask", 0xd0b8ff, 0x4d4080),
            Core("KnightCore", "familiar core-helm", 0xffe0b8, 0x3f7fe0),
            Core("PriestCore", "familiar core-halo", 0xfff0a0, 0xffffff),
            Core("SharpShooterCore", "familiar core-arrow", 0xf0e08a, 0x4caf62),
            Core("WarriorCore", "familiar core-axes", 0xff9f7a, 0xd8403f),
            Core("CommanderCore", "familiar core-flag", 0xffd25e, 0xd8403f),
            Core("MageCore", "familiar core-wizard", 0x9fe4ff, 0x8259e0),
            Core("SummonerCore", "familiar core-runes", 0xe0a0ff, 0x3fe0c4),
            Core("SkullPendant", "core-chain core-skull", 0xc06aff, 0xd8403f),
        ];

    /// <summary>
    /// An entry names only the colours it sets and leaves the others to the defaults of Palette.
    /// Snowball and ArcaneBolt use the same pieces, so Glow alone tells them apart.
    /// </summary>
    static FigureDesign[] Projectiles() =>
        [
            Projectile("Arrow", Missile, "arrow", new(Accent: 0xfff7e6)),
            Projectile("Bullet", Missile, "streak bullet", new(Glow: 0xffc845)),
            Projectile("Bomb", Spinner, "bomb", new(Cloth: 0x55507a, Glow: 0xffb83a)),
            Projectile("Rocket", Missile, "rocket", new(Glow: 0xffb83a)),
            Projectile("Shuriken", Spinner, "shuriken", new()),
            Projectile("HeartBolt", Missile, "streak heart", new(Glow: 0xff6fae)),
            Projectile("SwordWave", Missile, "crescent", new(Glow: 0x8fd8ff)),
            Projectile("Thorn", Missile, "thorn", new(Glow: 0x8fdc5a)),
            Projectile("Spore", Spinner, "spore", new(Glow: 0xc48af0)),
            Projectile("Web", Spinner, "web", new()),
            Projectile("Rock", Spinner, "rock", new(Skin: 0xa89a8f)),
            Projectile("Snowball", Missile, "streak orb", new(Glow: 0xeaf6ff)),
            Projectile("PoisonFlask", Spinner, "flask", new(Glow: 0x8fe84a)),
            Projectile("Fireball", Missile, "fireball", new(Glow: 0xff6f2a)),
            Projectile("FrostBolt", Missile, "streak shard", new(Glow: 0x7fdcff)),
            Projectile("HolyBolt", Missile, "streak sparkle", new(Glow: 0xffe066)),
            Projectile("DarkBolt", Missile, "streak spirit-skull", new(Glow: 0xa85ff0)),
            Projectile("ArcaneBolt", Missile, "streak orb", new(Glow: 0x5fc8ff)),
            Projectile("BloodBolt", Missile, "streak drop", new(Glow: 0xf03555)),
            Projectile("StarBolt", Missile, "streak little-star", new(Glow: 0xfff0a0)),
        ];

    /// <summary>
    /// HumanCore, for instance, gets 0x8fbcff as Skin and Glow and 0xf0524f as Accent. The one crop
    /// for all cores spans -105 to 105 across and -217 to -7 down, so a piece reaching beyond it is
    /// cut off in the portrait.
    /// </summary>
    static FigureDesign Core(string code, string pieces, uint color, uint accent) =>
        new FigureDesign(
            FigureKind.Core,
            code,
            Flyer,
            AttackStyle.Pulse,
            new Look(pieces, new(Skin: color, Accent: accent, Glow: color)),
            CoreScale
        ).Portrait(0, -112, 210);

    /// <summary>
    /// The flight takes the place of the body plan. Pulse is not among the styles that Shoots looks
    /// for, so it answers false for a projectile.
    /// </summary>
    static FigureDesign Projectile(string code, BodyPlan flight, string pieces, Palette colors) =>
        new(FigureKind.Projectile, code, flight, AttackStyle.Pulse, new Look(pieces, colors));
}
