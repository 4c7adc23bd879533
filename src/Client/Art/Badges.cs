using Material.Icons;
using SkiaSharp;
using static Material.Icons.MaterialIconKind;
using Badge = (string Name, Material.Icons.MaterialIconKind Emblem, Vantrel.Engine.Drawing.Color Tint);

namespace Vantrel.Art;

/// <summary>The emblem and colour of everything that is shown as a small badge.</summary>
internal static class Badges
{
    const float Size = 128;
    const float GlyphSize = 24;
    const float OutlineWidth = 2.6f;

    public static readonly Badge[] Synergies =
    [
        ("Human", Account, Tints.Bronze),
        ("Elf", MaterialIconKind.Leaf, Tints.Jade),
        ("Undead", Skull, Tints.Shadow),
        ("Dragon", Fire, Tints.Ember),
        ("Demon", EmoticonDevil, Tints.Blood),
        ("Dwarf", Pickaxe, Tints.Wood),
        ("Beast", Paw, Tints.Leather),
        ("Fairy", Butterfly, Tints.Arcane),
        ("Guardian", Shield, Tints.Iron),
        ("Assassin", KnifeMilitary, Tints.Shadow),
        ("Knight", ChessKnight, Tints.Frost),
        ("Priest", Cross, Tints.Gold),
        ("SharpShooter", BowArrow, Tints.Venom),
        ("Warrior", AxeBattle, Tints.Blood),
        ("Commander", FlagVariant, Tints.Ember),
        ("Mage", WizardHat, Tints.Arcane),
        ("Summoner", Ghost, Tints.Jade),
    ];

    public static readonly Badge[] Traits =
    [
        ("Nimble", Rabbit, Tints.Jade),
        ("KeenEyed", Eye, Tints.Venom),
        ("Unshakable", Anchor, Tints.Iron),
        ("Strong", ArmFlex, Tints.Ember),
        ("Sturdy", HeartPlus, Tints.Blood),
        ("Ironhide", Shield, Tints.Iron),
        ("Warded", ShieldStar, Tints.Arcane),
        ("GiantSlayer", Crown, Tints.Gold),
        ("Prepared", BatteryCharging, Tints.Gold),
        ("Riposte", Fencing, Tints.Steel),
        ("Swift", LightningBolt, Tints.Gold),
        ("Focused", Meditation, Tints.Arcane),
        ("Shielded", HexagonSlice6, Tints.Frost),
        ("Vampiric", Bat, Tints.Blood),
        ("Venomous", Snake, Tints.Venom),
        ("Chilling", MaterialIconKind.Snowflake, Tints.Frost),
        ("Bloodthirsty", Water, Tints.Blood),
        ("Spellguard", AutoFix, Tints.Frost),
        ("Thorny", Cactus, Tints.Jade),
        ("Deadly", Target, Tints.Blood),
        ("Regenerating", Sprout, Tints.Jade),
        ("Berserk", EmoticonAngry, Tints.Ember),
        ("Stormcaller", WeatherLightning, Tints.Frost),
        ("Undying", Infinity, Tints.Holy),
        ("Reckless", Bomb, Tints.Ember),
        ("Cautious", Tortoise, Tints.Wood),
        ("Sluggish", Snail, Tints.Leather),
        ("Nearsighted", Glasses, Tints.Iron),
        ("Feeble", ArrowDownBold, Tints.Shadow),
        ("Frail", HeartBroken, Tints.Shadow),
        ("Forgetful", HeadQuestion, Tints.Iron),
        ("Lazy", Bed, Tints.Leather),
        ("Drowsy", Sleep, Tints.Shadow),
        ("Cursed", SkullCrossbones, Tints.Shadow),
        ("BurningVengeance", Fire, Tints.Ember),
        ("BoilingVengeance", PotSteam, Tints.Venom),
        ("BurstingVengeance", Flare, Tints.Gold),
        ("FrozenVengeance", SnowflakeAlert, Tints.Frost),
        ("PenetratingVengeance", Spear, Tints.Steel),
        ("ExplosiveVengeance", Firework, Tints.Blood),
    ];

    public static readonly Badge[] Missions =
    [
        ("icon_mission_contents_1", Trophy, Tints.Gold),
        ("icon_mission_contents_2", Castle, Tints.Arcane),
        ("icon_mission_equipment", Anvil, Tints.Frost),
        ("icon_mission_hero", AccountStar, Tints.Jade),
    ];

    static readonly Badge[] Resistances =
    [
        ("Melee", ShieldSword, Tints.Bronze),
        ("Range", ShieldHalfFull, Tints.Venom),
        ("Fire", FireOff, Tints.Ember),
        ("Cold", SnowflakeOff, Tints.Frost),
        ("Holy", ShieldSun, Tints.Gold),
        ("Dark", ShieldMoon, Tints.Shadow),
        ("Physics", ShieldSword, Tints.Iron),
        ("Magic", ShieldStar, Tints.Arcane),
    ];

    public static readonly Badge[] Attributes =
    [
        ("Attack", Sword, Tints.Blood),
        ("BaseAttack", Sword, Tints.Blood),
        ("AttackRate", SwordCross, Tints.Blood),
        ("AdditionalAttack", PlusThick, Tints.Blood),
        ("MeleeAttackRate", AxeBattle, Tints.Bronze),
        ("RangeAttackRate", BowArrow, Tints.Venom),
        ("FireAttackRate", Fire, Tints.Ember),
        ("ColdAttackRate", MaterialIconKind.Snowflake, Tints.Frost),
        ("HolyAttackRate", WhiteBalanceSunny, Tints.Gold),
        ("DarkAttackRate", MoonWaningCrescent, Tints.Shadow),
        ("Accuracy", Target, Tints.Venom),
        ("CriticalChance", Creation, Tints.Ember),
        ("CriticalDamage", Flare, Tints.Blood),
        ("AttackSpeed", LightningBolt, Tints.Gold),
        ("BaseAttackSpeed", LightningBolt, Tints.Gold),
        ("EliteDamage", MaterialIconKind.Crown, Tints.Blood),
        ("SkillCool", TimerSand, Tints.Arcane),
        ("SkillCoolMax", TimerSandFull, Tints.Arcane),
        ("SkillCoolPerSec", ClockFast, Tints.Arcane),
        ("Dodge", WeatherWindy, Tints.Jade),
        ("Life", Heart, Tints.Blood),
        ("LifeMax", Heart, Tints.Blood),
        ("LifeRate", HeartPlus, Tints.Blood),
        ("LifeRecover", HeartPulse, Tints.Jade),
        ("LifePerHit", WaterPlus, Tints.Blood),
        ("Armor", Shield, Tints.Iron),
        ("ArmorMax", Shield, Tints.Iron),
        ("BaseArmor", Shield, Tints.Iron),
        ("ArmorRate", ShieldPlus, Tints.Iron),
        ("Shield", HexagonSlice6, Tints.Frost),
        ("ShieldMax", HexagonSlice6, Tints.Frost),
        ("BaseShield", HexagonSlice6, Tints.Frost),
        ("ShieldRate", HexagonMultiple, Tints.Frost),
        ("DebuffReductionRate", ShieldBug, Tints.Venom),
        ("CrowdControlReductionRate", LinkVariantOff, Tints.Gold),
        ("DamageReductionRate", ShieldCheck, Tints.Frost),
        ("MoveSpeed", RunFast, Tints.Jade),
        ("GoldFind", Sack, Tints.Gold),
        ("EquipFind", TreasureChest, Tints.Wood),
        ("Strength", ArmFlex, Tints.Blood),
        ("Dexterity", Feather, Tints.Jade),
        ("Intelligence", Brain, Tints.Frost),
        ("Vitality", Heart, Tints.Ember),
        ("Lucky", Clover, Tints.Venom),
        ("RequirementReduction", ChevronDoubleDown, Tints.Bronze),
        ("Random", Help, Tints.Arcane),
        .. from resistance in Resistances
        from suffix in new[] { "Resist", "ResistRate", "ResistMax" }
        select resistance with
        {
            Name = resistance.Name + suffix,
        },
    ];

    public static readonly Badge[] Logistics =
    [
        ("Icon_Logistics_AttackRate", SwordCross, Tints.Blood),
        ("Icon_Logistics_ArmorRate", ShieldPlus, Tints.Iron),
        ("Icon_Logistics_LifeRate", HeartPlus, Tints.Jade),
        ("Icon_Logistics_SpeedRate", RunFast, Tints.Gold),
        ("Icon_Logistics_InvincibleHall", ShieldCrown, Tints.Gold),
        ("Icon_Logistics_GateShield", Gate, Tints.Frost),
        ("Icon_Logistics_CenterShield", ChessRook, Tints.Frost),
        ("Icon_Logistics_AllShield", ShieldHome, Tints.Arcane),
    ];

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
                ArtSheet.Open("badges.svg").Cut(plate, Size, badge.Tint.Darken(0.12f)).DrawVectors(canvas);
                DrawEmblem(canvas, badge.Emblem, Size / 2, Size * emblemShare);
            }
        );

    public static void DrawEmblem(SKCanvas canvas, MaterialIconKind emblem, float center, float size)
    {
        using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(emblem));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = 0xff1d1630,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = OutlineWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Save();
        canvas.Translate(center - size / 2, center - size / 2);
        canvas.Scale(size / GlyphSize);
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = 0xfffff7e6;
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
