/*
 * Pairs names with an emblem and a tint, and draws them as square sprites from a plate, a glyph
 * and sometimes a corner mark. The tables are plain data; Draw turns one row into a sprite by
 * cutting the plate from the badge sheet, laying the emblem over it and asking MarkOf, by the
 * badge's name alone, whether DrawMark adds a disc. DrawGuildMark and DrawGuildFrame make the two
 * layers of a guild's sign separately, each from an index into its own table, so reordering those
 * tables changes what an index shows. Every glyph goes through DrawEmblem.
 */
using Material.Icons;
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Badge = (string Name, Material.Icons.MaterialIconKind Emblem, Vantrel.Engine.Drawing.Color Tint);
using Emblem = Material.Icons.MaterialIconKind;

namespace Vantrel.Art;

/// <summary>The emblem and colour of everything that is shown as a small badge.</summary>
internal static class Badges
{
    /// <summary>
    /// The edge of every sprite here, in canvas units. Plates, emblems and corner marks are sized
    /// as shares of it, so they grow along with it.
    /// </summary>
    const float Size = 128;
    /// <summary>
    /// The edge of the square grid in which the Material icon paths are written; DrawEmblem divides
    /// by it to scale a glyph to the wanted size.
    /// </summary>
    const float GlyphSize = 24;
    /// <summary>
    /// Used in two units. DrawEmblem strokes with it under a scaled canvas, so there it counts in
    /// glyph units and grows with the emblem; DrawMark adds it to a radius unscaled, where it is
    /// 2.6 canvas units.
    /// </summary>
    const float OutlineWidth = 2.6f;

    public static readonly Badge[] Synergies =
    [
        ("Human", Emblem.Account, Tints.Bronze),
        ("Elf", Emblem.Leaf, Tints.Jade),
        ("Undead", Emblem.Skull, Tints.Shadow),
        ("Dragon", Emblem.Fire, Tints.Ember),
        ("Demon", Emblem.EmoticonDevil, Tints.Blood),
        ("Dwarf", Emblem.Pickaxe, Tints.Wood),
        ("Beast", Emblem.Paw, Tints.Leather),
        ("Fairy", Emblem.Butterfly, Tints.Arcane),
        ("Guardian", Emblem.Shield, Tints.Iron),
        ("Assassin", Emblem.KnifeMilitary, Tints.Shadow),
        ("Knight", Emblem.ChessKnight, Tints.Frost),
        ("Priest", Emblem.Cross, Tints.Gold),
        ("SharpShooter", Emblem.BowArrow, Tints.Venom),
        ("Warrior", Emblem.AxeBattle, Tints.Blood),
        ("Commander", Emblem.FlagVariant, Tints.Ember),
        ("Mage", Emblem.WizardHat, Tints.Arcane),
        ("Summoner", Emblem.Ghost, Tints.Jade),
    ];

    /// <summary>
    /// Emblems and tints may repeat between tables: "Ironhide" here and "Guardian" among the
    /// synergies are both an iron shield. Draw gives such a pair the same picture unless the plate
    /// or the emblem share differs.
    /// </summary>
    public static readonly Badge[] Traits =
    [
        ("Nimble", Emblem.Rabbit, Tints.Jade),
        ("KeenEyed", Emblem.Eye, Tints.Venom),
        ("Unshakable", Emblem.Anchor, Tints.Iron),
        ("Strong", Emblem.ArmFlex, Tints.Ember),
        ("Sturdy", Emblem.HeartPlus, Tints.Blood),
        ("Ironhide", Emblem.Shield, Tints.Iron),
        ("Warded", Emblem.ShieldStar, Tints.Arcane),
        ("GiantSlayer", Emblem.Crown, Tints.Gold),
        ("Prepared", Emblem.BatteryCharging, Tints.Gold),
        ("Riposte", Emblem.Fencing, Tints.Steel),
        ("Swift", Emblem.LightningBolt, Tints.Gold),
        ("Focused", Emblem.Meditation, Tints.Arcane),
        ("Shielded", Emblem.HexagonSlice6, Tints.Frost),
        ("Vampiric", Emblem.Bat, Tints.Blood),
        ("Venomous", Emblem.Snake, Tints.Venom),
        ("Chilling", Emblem.Snowflake, Tints.Frost),
        ("Bloodthirsty", Emblem.Water, Tints.Blood),
        ("Spellguard", Emblem.AutoFix, Tints.Frost),
        ("Thorny", Emblem.Cactus, Tints.Jade),
        ("Deadly", Emblem.Target, Tints.Blood),
        ("Regenerating", Emblem.Sprout, Tints.Jade),
        ("Berserk", Emblem.EmoticonAngry, Tints.Ember),
        ("Stormcaller", Emblem.WeatherLightning, Tints.Frost),
        ("Undying", Emblem.Infinity, Tints.Holy),
        ("Reckless", Emblem.Bomb, Tints.Ember),
        ("Cautious", Emblem.Tortoise, Tints.Wood),
        ("Sluggish", Emblem.Snail, Tints.Leather),
        ("Nearsighted", Emblem.Glasses, Tints.Iron),
        ("Feeble", Emblem.ArrowDownBold, Tints.Shadow),
        ("Frail", Emblem.HeartBroken, Tints.Shadow),
        ("Forgetful", Emblem.HeadQuestion, Tints.Iron),
        ("Lazy", Emblem.Bed, Tints.Leather),
        ("Drowsy", Emblem.Sleep, Tints.Shadow),
        ("Cursed", Emblem.SkullCrossbones, Tints.Shadow),
        ("BurningVengeance", Emblem.Fire, Tints.Ember),
        ("BoilingVengeance", Emblem.PotSteam, Tints.Venom),
        ("BurstingVengeance", Emblem.Flare, Tints.Gold),
        ("FrozenVengeance", Emblem.SnowflakeAlert, Tints.Frost),
        ("PenetratingVengeance", Emblem.Spear, Tints.Steel),
        ("ExplosiveVengeance", Emblem.Firework, Tints.Blood),
    ];

    public static readonly Badge[] Missions =
    [
        ("icon_mission_contents_1", Emblem.Trophy, Tints.Gold),
        ("icon_mission_contents_2", Emblem.Castle, Tints.Arcane),
        ("icon_mission_equipment", Emblem.Anvil, Tints.Frost),
        ("icon_mission_hero", Emblem.AccountStar, Tints.Jade),
    ];

    /// <summary>
    /// Stems, not finished badges: Attributes adds the suffixes. This field must stay above
    /// Attributes, because static initialisers run in textual order and the query there would
    /// otherwise read a null array.
    /// </summary>
    static readonly Badge[] Resistances =
    [
        ("Melee", Emblem.ShieldSword, Tints.Bronze),
        ("Range", Emblem.ShieldHalfFull, Tints.Venom),
        ("Fire", Emblem.FireOff, Tints.Ember),
        ("Cold", Emblem.SnowflakeOff, Tints.Frost),
        ("Holy", Emblem.ShieldSun, Tints.Gold),
        ("Dark", Emblem.ShieldMoon, Tints.Shadow),
        ("Physics", Emblem.BoxingGlove, Tints.Iron),
        ("Magic", Emblem.ShieldStar, Tints.Arcane),
    ];

    /// <summary>
    /// The query at the end gives each resistance three rows with the same emblem and tint, such as
    /// "FireResist", "FireResistRate" and "FireResistMax", which only the mark from MarkOf tells
    /// apart. GuildBuffs derives two more names from each row, so "ArmorRate" also yields
    /// "ArmorRateBuff" and "WarArmorRateBuff". Renaming a row renames its buffs, and a name's
    /// ending decides its mark. Rows such as "Armor", "ArmorMax" and "BaseArmor" get no mark and
    /// look alike on the same plate.
    /// </summary>
    public static readonly Badge[] Attributes =
    [
        ("Attack", Emblem.Sword, Tints.Blood),
        ("BaseAttack", Emblem.Sword, Tints.Blood),
        ("AttackRate", Emblem.SwordCross, Tints.Blood),
        ("AdditionalAttack", Emblem.PlusThick, Tints.Blood),
        ("MeleeAttackRate", Emblem.AxeBattle, Tints.Bronze),
        ("RangeAttackRate", Emblem.BowArrow, Tints.Venom),
        ("FireAttackRate", Emblem.Fire, Tints.Ember),
        ("ColdAttackRate", Emblem.Snowflake, Tints.Frost),
        ("HolyAttackRate", Emblem.WhiteBalanceSunny, Tints.Gold),
        ("DarkAttackRate", Emblem.MoonWaningCrescent, Tints.Shadow),
        ("Accuracy", Emblem.Target, Tints.Venom),
        ("CriticalChance", Emblem.Creation, Tints.Ember),
        ("CriticalDamage", Emblem.Flare, Tints.Blood),
        ("AttackSpeed", Emblem.LightningBolt, Tints.Gold),
        ("BaseAttackSpeed", Emblem.LightningBolt, Tints.Gold),
        ("EliteDamage", Emblem.Crown, Tints.Blood),
        ("SkillCool", Emblem.TimerSand, Tints.Arcane),
        ("SkillCoolMax", Emblem.TimerSandFull, Tints.Arcane),
        ("SkillCoolPerSec", Emblem.ClockFast, Tints.Arcane),
        ("Dodge", Emblem.WeatherWindy, Tints.Jade),
        ("Life", Emblem.Heart, Tints.Blood),
        ("LifeMax", Emblem.Heart, Tints.Blood),
        ("LifeRate", Emblem.HeartPlus, Tints.Blood),
        ("LifeRecover", Emblem.HeartPulse, Tints.Jade),
        ("LifePerHit", Emblem.WaterPlus, Tints.Blood),
        ("Armor", Emblem.Shield, Tints.Iron),
        ("ArmorMax", Emblem.Shield, Tints.Iron),
        ("BaseArmor", Emblem.Shield, Tints.Iron),
        ("ArmorRate", Emblem.ShieldPlus, Tints.Iron),
        ("Shield", Emblem.HexagonSlice6, Tints.Frost),
        ("ShieldMax", Emblem.HexagonSlice6, Tints.Frost),
        ("BaseShield", Emblem.HexagonSlice6, Tints.Frost),
        ("ShieldRate", Emblem.HexagonMultiple, Tints.Frost),
        ("DebuffReductionRate", Emblem.ShieldBug, Tints.Venom),
        ("CrowdControlReductionRate", Emblem.LinkVariantOff, Tints.Gold),
        ("DamageReductionRate", Emblem.ShieldCheck, Tints.Frost),
        ("MoveSpeed", Emblem.RunFast, Tints.Jade),
        ("GoldFind", Emblem.Sack, Tints.Gold),
        ("EquipFind", Emblem.TreasureChest, Tints.Wood),
        ("Strength", Emblem.ArmFlex, Tints.Blood),
        ("Dexterity", Emblem.Feather, Tints.Jade),
        ("Intelligence", Emblem.Brain, Tints.Frost),
        ("Vitality", Emblem.Heart, Tints.Ember),
        ("Lucky", Emblem.Clover, Tints.Venom),
        ("RequirementReduction", Emblem.ChevronDoubleDown, Tints.Bronze),
        ("Random", Emblem.Help, Tints.Arcane),
        .. from resistance in Resistances
        from suffix in new[] { "Resist", "ResistRate", "ResistMax" }
        select resistance with
        {
            Name = resistance.Name + suffix,
        },
    ];

    /// <summary>
    /// Draw treats these names like those of stats: the four that end in "Rate" get the percent
    /// mark, the halls and shields get none.
    /// </summary>
    public static readonly Badge[] Logistics =
    [
        ("Icon_Logistics_AttackRate", Emblem.SwordCross, Tints.Blood),
        ("Icon_Logistics_ArmorRate", Emblem.ShieldPlus, Tints.Iron),
        ("Icon_Logistics_LifeRate", Emblem.HeartPlus, Tints.Jade),
        ("Icon_Logistics_SpeedRate", Emblem.RunFast, Tints.Gold),
        ("Icon_Logistics_InvincibleHall", Emblem.ShieldCrown, Tints.Gold),
        ("Icon_Logistics_GateShield", Emblem.Gate, Tints.Frost),
        ("Icon_Logistics_CenterShield", Emblem.ChessRook, Tints.Frost),
        ("Icon_Logistics_AllShield", Emblem.ShieldHome, Tints.Arcane),
    ];

    /// <summary>
    /// The defense mode's auras. A role's damage stands on a hexagon and its skill chance on a disc, each in the role's
    /// colour; what the auras give in the match stands on a plaque.
    /// </summary>
    public static readonly (Badge Badge, string Plate)[] Auras =
    [
        .. new (string Role, Emblem Emblem, Color Tint)[]
        {
            ("Dealer", Emblem.Sword, Tints.Blood),
            ("Tanker", Emblem.ShieldHalfFull, Tints.Iron),
            ("Warrior", Emblem.AxeBattle, Tints.Ember),
            ("Range", Emblem.BowArrow, Tints.Venom),
            ("Mage", Emblem.WizardHat, Tints.Arcane),
        }.SelectMany(role =>
            new[]
            {
                ((role.Role + "DamageAura", role.Emblem, role.Tint), "hexagon"),
                ((role.Role + "SkillChanceAura", role.Emblem, role.Tint), "disc"),
            }
        ),
        (("NormalMonsterDamageAura", Emblem.Paw, Tints.Leather), "hexagon"),
        (("EliteMonsterDamageAura", Emblem.Skull, Tints.Shadow), "hexagon"),
        (("BossMonsterDamageAura", Emblem.Crown, Tints.Blood), "hexagon"),
        (("StartingGoldAura", Emblem.Gold, Tints.Gold), "plaque"),
        (("StartingSoulAura", Emblem.Ghost, Tints.Holy), "plaque"),
        (("WaveEndGoldAddAura", Emblem.CashPlus, Tints.Gold), "plaque"),
        (("WaveEndGoldMultiplyAura", Emblem.PiggyBank, Tints.Bronze), "plaque"),
        (("MonsterKillGoldAura", Emblem.TreasureChest, Tints.Wood), "plaque"),
        (("EliteKillSoulAura", Emblem.Fire, Tints.Ember), "plaque"),
        (("BossKillSoulAura", Emblem.FireCircle, Tints.Blood), "plaque"),
        (("GambleEpicChanceAura", Emblem.Dice5, Tints.Arcane), "plaque"),
        (("GambleLegendaryChanceAura", Emblem.DiceMultiple, Tints.Gold), "plaque"),
        (("DamageByTotalGoldAura", Emblem.ScaleBalance, Tints.Silver), "plaque"),
        (("HeroCountBonusAura", Emblem.AccountMultiplePlus, Tints.Jade), "plaque"),
        (("BattleSpeedAura", Emblem.RunFast, Tints.Frost), "plaque"),
    ];

    /// <summary>The symbols a guild may bear, by index.</summary>
    public static readonly Emblem[] GuildMarks =
    [
        Emblem.Sword,
        Emblem.Shield,
        Emblem.Crown,
        Emblem.Fire,
        Emblem.Leaf,
        Emblem.Skull,
        Emblem.StarFourPoints,
        Emblem.Paw,
        Emblem.Castle,
        Emblem.Feather,
    ];

    /// <summary>The colours of a guild's frame, by index.</summary>
    public static readonly Color[] GuildFrames =
    [
        Tints.Blood,
        Tints.Ember,
        Tints.Gold,
        Tints.Jade,
        Tints.Frost,
        Tints.Arcane,
        Tints.Shadow,
        Tints.Iron,
        Tints.Bronze,
        Tints.Venom,
    ];

    /// <summary>A guild's symbol alone, to stand on its frame.</summary>
    public static Sprite DrawGuildMark(int index) =>
        Sprite.FromDrawing(
            $"mark_{index}",
            Size,
            Size,
            canvas => DrawEmblem(canvas, GuildMarks[index], Size / 2, Size * 0.52f)
        );

    /// <summary>A guild's frame: the shield plate in its colour.</summary>
    public static Sprite DrawGuildFrame(int index) =>
        Sprite.FromDrawing(
            $"frame_{index}",
            Size,
            Size,
            canvas =>
                ArtSheet.Open("badges.svg").Cut("plaque", Size, GuildFrames[index].Darken(0.12f)).DrawVectors(canvas)
        );

    /// <summary>A guild buff bears the badge of its attribute.</summary>
    public static IEnumerable<Badge> GuildBuffs =>
        from attribute in Attributes
        from prefix in new[] { "", "War" }
        select attribute with
        {
            Name = $"{prefix}{attribute.Name}Buff",
        };

    /// <summary>An outlined emblem on one of the plates of the badge sheet.</summary>
    public static Sprite Draw(Badge badge, string plate, float emblemShare = 0.58f) =>
        Sprite.FromDrawing(
            badge.Name,
            Size,
            Size,
            canvas =>
            {
                // The plate goes first because all else lies on it. Its name must be the id of a
                // symbol in the sheet, or the lookup in ArtSheet throws once the document is
                // built.
                ArtSheet.Open("badges.svg").Cut(plate, Size, badge.Tint.Darken(0.12f)).DrawVectors(canvas);
                // With the default share of 0.58 the emblem is 128 * 0.58 = 74.24 units wide and
                // spans about 26.9 to 101.1 on both axes, before its outline.
                DrawEmblem(canvas, badge.Emblem, Size / 2, Size * emblemShare);
                // Drawn last, since the disc reaches in to about 74 on both axes and so covers the
                // lower right corner of the emblem's square.
                if (MarkOf(badge.Name) is { } mark)
                    DrawMark(canvas, mark, badge.Tint);
            }
        );

    /// <summary>
    /// A stat in percent and a cap on a resistance share the emblem of their stat, so a corner mark tells them apart.
    /// </summary>
    static Emblem? MarkOf(string name)
    {
        // A buff is judged by the stat beneath it: "WarFireResistMaxBuff" becomes
        // "WarFireResistMax" and gets the mark of a cap. Without the cut no buff would match
        // either ending.
        var stat = name.EndsWith("Buff", StringComparison.Ordinal) ? name[..^"Buff".Length] : name;
        // The cap is matched as "ResistMax" rather than "Max", so "LifeMax" and "SkillCoolMax"
        // stay unmarked. Case counts, and a name with neither ending returns null, on which Draw
        // skips the mark.
        return stat.EndsWith("Rate", StringComparison.Ordinal) ? Emblem.Percent
            : stat.EndsWith("ResistMax", StringComparison.Ordinal) ? Emblem.ArrowCollapseUp
            : null;
    }

    /// <summary>
    /// Puts a small disc with its own emblem in the lower right corner, in the badge's tint.
    /// </summary>
    static void DrawMark(SKCanvas canvas, Emblem mark, Color tint)
    {
        // Serves as both x and y. The centre lies at 128 * 0.78 = 99.84 and the radius is 23.04,
        // so with the outline the disc ends at 99.84 + 23.04 + 2.6 = 125.48, just inside the 128
        // of the sprite. Raising either share needs this sum checked again, or the disc is cut off
        // at the edge.
        const float Center = Size * 0.78f;
        const float Radius = Size * 0.18f;
        using var paint = new SKPaint { IsAntialias = true, Color = 0xff1d1630 };
        // The outline is a larger ink disc, of which the tinted one drawn next leaves a ring 2.6
        // units wide. The order matters: the other way round the ink would hide the tint.
        canvas.DrawCircle(Center, Center, Radius + OutlineWidth, paint);
        // Darkened by 0.35 against the plate's 0.12, which sets the disc off from a plate of the
        // same tint.
        paint.Color = tint.Darken(0.35f);
        canvas.DrawCircle(Center, Center, Radius, paint);
        // The glyph is 23.04 * 1.45 = 33.4 units wide, within the disc's diameter of 46.08.
        DrawEmblem(canvas, mark, Center, Radius * 1.45f);
    }

    /// <summary>
    /// Draws a light glyph with an ink outline, centred on the point (center, center). The single
    /// coordinate serves both axes, so an emblem can only stand on the diagonal of the canvas; size
    /// is the edge of its whole grid square, including any margin the icon leaves.
    /// </summary>
    public static void DrawEmblem(SKCanvas canvas, MaterialIconKind emblem, float center, float size)
    {
        using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(emblem));
        // The ink repeats the Ink colour of ArtSheet as a number with full alpha in front, so a
        // change to one needs the same change to the other for emblems and plates to match. Round
        // joins keep sharp corners of a glyph from growing spikes.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = 0xff1d1630,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = OutlineWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Paired with Restore below: Draw goes on to draw the mark on the same canvas, which would
        // land in the wrong place if the move and scale stayed in force.
        canvas.Save();
        // Translate comes before Scale so that the offset counts in canvas units. For an emblem of
        // 74.24 centred on 64 the offset is 26.88 and the scale 3.093, so the grid's middle at 12
        // lands on 12 * 3.093 + 26.88 = 64.
        canvas.Translate(center - size / 2, center - size / 2);
        canvas.Scale(size / GlyphSize);
        canvas.DrawPath(path, paint);
        // The light fill covers the inner half of the stroke, so 1.3 glyph units of ink stay
        // visible around the shape, about 4 canvas units at a scale of 3.093. Drawn before the
        // stroke, it would be hidden by the ink.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = 0xfffff7e6;
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
