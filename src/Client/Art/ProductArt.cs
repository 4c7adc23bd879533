/*
 * Draws one picture for each name of MarketProductCode. Draw splits the name into a family, which
 * picks the goods or the headline, and a tier, which sets the number of copies or opens the chest.
 * DrawHeap and DrawPackage then lay out symbols of one sheet through Cut, which decides whether a
 * symbol is tinted. A product missing from the tables still gets a picture, by way of the fallback
 * symbols.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Model.Base;

namespace Vantrel.Art;

/// <summary>
/// The pictures of the market's products, each named after its product: a heap of the goods it sells, larger for a
/// larger size, or for a package a chest with its headline item in front.
/// </summary>
static class ProductArt
{
    const string Sheet = "items.svg";
    const string PackageMarker = "package";
    /// <summary>
    /// Also the tier from which a package's chest stands open.
    /// </summary>
    const int MostCopies = 3;

    /// <summary>The goods of each family of products, by the code's name without its size number.</summary>
    static readonly Dictionary<string, string> Goods = new()
    {
        ["moon_stone"] = "MoonStone",
        ["sun_stone"] = "SunStone",
        ["prism_stone"] = "PrismStone",
        ["diamond"] = "Diamond",
        ["ads_coupon"] = "AdsCoupon",
        ["unlimited_ads_coupon"] = "UnlimitedAdsCoupon",
        ["gold"] = "Gold",
        ["time_warp_potion"] = "TimeWarpPotion",
        ["uncommon_equip_box"] = "UncommonEquipBox",
        ["armor_equip_box"] = "ArmorEquipBox",
        ["weapon_equip_box"] = "WeaponEquipBox",
        ["core_box_"] = "CoreBox",
        ["stash"] = "Stash",
        ["nickname_ticket"] = "NicknameTicket",
        ["secret_box"] = "SecretBox",
        ["defense_gold"] = "DefenseGold",
        ["defense_summon_aura"] = "AuraDice",
        ["defense_summon_aura_diamond"] = "AuraDice",
        ["defense_energy"] = "DefenseEnergy",
        ["defense_reward_double"] = "star",
        ["dungeon_gold_pass"] = "DungeonGoldPass",
        ["normal_gold_pass"] = "NormalGoldPass",
        ["nightmare_gold_pass"] = "NightmareGoldPass",
        ["hell_gold_pass"] = "HellGoldPass",
        ["hardcore_gold_pass"] = "HardcoreGoldPass",
        ["torment_gold_pass"] = "TormentGoldPass",
        ["guild_gold_pass"] = "GuildGoldPass",
    };

    /// <summary>What stands in front of each package's chest.</summary>
    static readonly Dictionary<string, string> Headlines = new()
    {
        ["beginner_package"] = "WeaponEquipBox",
        ["large_backpack_package"] = "Bag",
        ["large_stash_package"] = "Stash",
        ["legendary_collector_package"] = "LegendarySetBonus",
        ["set_collector_package"] = "SetCollectedBonus",
        ["forge_package"] = "EpicStone",
        ["weekly_equip_box_package"] = "WeaponEquipBox",
        ["daily_equip_box_package"] = "UncommonEquipBox",
        ["prism_stone_package"] = "PrismStone",
        ["stella_package"] = "StellaLantern",
        ["monthly_package"] = "MoonStone",
        ["monthly_package2"] = "SunStone",
        ["bingo_package"] = "BingoTicket",
        ["guide_mission_level__package"] = "TimeStone",
        ["artifact_package_"] = "Orichalcum",
        ["core_package"] = "core",
        ["chance_core_first_"] = "CoreEpicStone",
        ["chance_core_grade_up_"] = "core",
        ["chance_core_box_"] = "CoreBox",
        ["package_crimora_"] = "SunStone",
        ["package_lumina_"] = "SunStone",
        ["defense_daily_summon_package"] = "DefenseAuraTicket",
        ["defense_week_summon_package"] = "DefenseAuraTicket",
    };

    /// <summary>
    /// The names are looked up as they are spelled in the enum, so renaming a member changes both
    /// its picture's name and the table entry it finds.
    /// </summary>
    public static IEnumerable<Sprite> All(float size) =>
        Enum.GetNames<MarketProductCode>().Select(name => Draw(name, size));

    static Sprite Draw(string name, float size)
    {
        // Only digits are dropped and underscores stay, which is why some keys end in one or hold
        // two in a row: "core_box_3" becomes "core_box_", with tier 3.
        var family = new string([.. name.Where(character => !char.IsAsciiDigit(character))]);
        // The last digit of the name, or 0 if it has none; the clamp below turns that 0 into one
        // copy.
        var tier = name.Where(char.IsAsciiDigit).Select(digit => digit - '0').LastOrDefault();
        // Tested before the goods, because a "chance_" name need not contain the marker and would
        // otherwise be drawn as a heap.
        if (family.Contains(PackageMarker) || family.StartsWith("chance_", StringComparison.Ordinal))
            return Sprite.FromDrawing(name, size, size, canvas => DrawPackage(canvas, name, family, tier, size));

        var goods = Goods.GetValueOrDefault(family, "chest");
        var copies = Math.Clamp(tier, 1, MostCopies);
        return Sprite.FromDrawing(name, size, size, canvas => DrawHeap(canvas, goods, copies, size));
    }

    // Later copies stand in front of and below the earlier ones.
    static void DrawHeap(SKCanvas canvas, string goods, int copies, float size)
    {
        var icon = Cut(goods, size, Tints.Gold);
        // A single copy fills the picture. The checks for one copy here also keep the spacing
        // below from dividing zero by zero.
        var side = copies == 1 ? size : size * 0.7f;
        for (var i = 0; i < copies; i++)
        {
            // With size 100 each copy is 70 wide. Two stand at x 0 and 30 with y 9 and 27; three
            // stand at x 0, 15 and 30 with y 9, 27 and 9.
            var x = copies == 1 ? 0 : (size - side) * i / (copies - 1);
            var y = copies == 1 ? 0 : (size - side) * (i % 2 == 0 ? 0.3f : 0.9f);
            icon.DrawVectors(canvas, SKRect.Create(x, y, side, side));
        }
    }

    static void DrawPackage(SKCanvas canvas, string name, string family, int tier, float size)
    {
        var chest = tier >= MostCopies ? "openChest" : "chest";
        // The chest fills the upper left 85 percent. The headline is drawn after it, from 42
        // percent to the lower right corner, and so overlaps its front.
        Cut(chest, size, Tints.Wood).DrawVectors(canvas, SKRect.Create(0, 0, size * 0.85f, size * 0.85f));
        // The full name goes first so that one size can have its own headline: "monthly_package2"
        // finds SunStone, while its family "monthly_package" would give MoonStone. With neither in
        // the table it is a gem.
        var headline = Headlines.GetValueOrDefault(name) ?? Headlines.GetValueOrDefault(family, "gem");
        // Arcane colours only the small-letter symbols, such as "core" and "gem"; the others keep
        // the colours of the sheet.
        Cut(headline, size, Tints.Arcane)
            .DrawVectors(canvas, SKRect.Create(size * 0.42f, size * 0.42f, size * 0.58f, size * 0.58f));
    }

    // The shared pieces, whose names begin with a small letter, take their colour from the tint.
    static Sprite Cut(string symbol, float size, Color tint) =>
        ArtSheet.Open(Sheet).Cut(symbol, size, char.IsLower(symbol[0]) ? tint : null);
}
