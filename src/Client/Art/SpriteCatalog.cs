/*
 * Builds the sprites of an atlas the first time anyone asks for one of its names, and keeps them
 * for the life of the process. A request passes through TryGet or Names to a lazy dictionary,
 * whose factory gathers the sprites from SpritesOf and hands them to a reader that works ahead.
 * The sprites are cut from the SVG sheets by Icon or layered on a blank square by Compose, and
 * some are renamed to the key that callers look up. Within one atlas the names must differ by more
 * than case.
 */
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;
using Vantrel.Art.Figures;
using Vantrel.Engine.Drawing;

namespace Vantrel.Art;

/// <summary>The sprites of every atlas. A sprite costs nothing until it is first drawn.</summary>
public static class SpriteCatalog
{
    /// <summary>
    /// Composed pictures and cut icons share this side length, so a cut symbol fills the canvas
    /// that it is layered on. Offsets inside a picture are fractions of it and follow when it
    /// changes.
    /// </summary>
    const float IconSize = 160;

    /// <summary>
    /// Each rank needs a symbol with "Rank" before it in badges.svg: "RankGold" is cut and then
    /// renamed, so callers ask for "Gold".
    /// </summary>
    static readonly string[] Ranks = ["Bronze", "Silver", "Gold", "Platinum", "Diamond", "Master", "Champion"];

    /// <summary>The picture that stands for a whole type of equipment.</summary>
    static readonly (string Type, string Shape)[] EquipTypes =
    [
        ("Sword", "Longsword"),
        ("Pole", "Spear"),
        ("Heavy", "Axe"),
        ("Hidden", "Dagger"),
        ("Ranged", "Longbow"),
        ("Magic", "Staff"),
        ("Helmet", "Helm"),
        ("BodyArmor", "Mail"),
        ("Gloves", "Gauntlets"),
        ("Boots", "Boots"),
        ("Accessory", "Ring"),
        ("Weapon", "Weapon"),
        ("Armor", "Armor"),
        ("All", "All"),
    ];

    /// <summary>
    /// Two statuses may share a motif and differ by tint alone, as Poison and Bleed do, so a new
    /// row needs a pair that can be told apart.
    /// </summary>
    static readonly (string Status, string Motif, Color Tint)[] Statuses =
    [
        ("Burn", "Flame", Tints.Ember),
        ("Poison", "Poison", Tints.Venom),
        ("Bleed", "Poison", Tints.Blood),
        ("Chill", "Snow", Tints.Frost),
        ("Stun", "Whirl", Tints.Gold),
        ("Weaken", "Skull", Tints.Shadow),
        ("Haste", "Lightning", Tints.Jade),
        ("Rage", "Fang", Tints.Blood),
        ("Guard", "Guard", Tints.Steel),
        ("Regen", "Heal", Tints.Jade),
    ];

    /// <summary>
    /// The dictionary has an entry for each enum value from the start, but the factory inside runs
    /// at the first access to Value. Two names that are equal without regard to case make
    /// ToDictionary throw, and Lazy then throws that same exception again at each later access to
    /// the atlas.
    /// </summary>
    static readonly Dictionary<PreloadAtlas, Lazy<Dictionary<string, Sprite>>> Atlases = Enum.GetValues<PreloadAtlas>()
        .ToDictionary(
            atlas => atlas,
            atlas => new Lazy<Dictionary<string, Sprite>>(() =>
                ReadAhead(SpritesOf(atlas).ToDictionary(sprite => sprite.Name, StringComparer.OrdinalIgnoreCase))
            )
        );

    public static IEnumerable<string> Names(PreloadAtlas atlas) => Atlases[atlas].Value.Keys;

    /// <summary>
    /// The full name is tried first, so "Flame_Ember" finds its own tile and is not cut down to
    /// "Flame". The shortened name counts for the Skill atlas only; elsewhere a miss is final.
    /// </summary>
    public static bool TryGet(PreloadAtlas atlas, string name, [MaybeNullWhen(false)] out Sprite sprite)
    {
        var sprites = Atlases[atlas].Value;
        // A status such as "Burn_Iris" shows the picture of its kind.
        return sprites.TryGetValue(name, out sprite)
            || (atlas == PreloadAtlas.Skill && sprites.TryGetValue(name.Split('_')[0], out sprite));
    }

    /// <summary>
    /// Reads the drawings of an atlas on a worker once it is first opened, a few milliseconds each, so that a screen
    /// full of icons does not read them all in one frame. A sprite that is drawn before its turn is read at once.
    /// </summary>
    static Dictionary<string, Sprite> ReadAhead(Dictionary<string, Sprite> sprites)
    {
        Sprite.ReadAhead(sprites.Values);
        return sprites;
    }

    /// <summary>
    /// An atlas with no arm here yields no sprites, so it opens as an empty dictionary and lookups
    /// in it return false instead of throwing.
    /// </summary>
    static IEnumerable<Sprite> SpritesOf(PreloadAtlas atlas) =>
        atlas switch
        {
            PreloadAtlas.Item => Items(),
            PreloadAtlas.Portrait => Portraits.Names.Select(Portraits.Tall),
            PreloadAtlas.PortraitSquare => Portraits.Names.Select(Portraits.Square),
            PreloadAtlas.Equip => Equipment(),
            PreloadAtlas.Skill => Skills(),
            PreloadAtlas.RoomHiddenType => RoomTypes(),
            PreloadAtlas.ScenarioArtwork => Pictures.Scenarios(),
            PreloadAtlas.ArenaEmblem => Ranks.Select(rank => Icon("badges.svg", $"Rank{rank}").Renamed(rank)),
            PreloadAtlas.Synergy => Badges.Synergies.Select(badge => Badges.Draw(badge, "hexagon")),
            PreloadAtlas.GuideMissionIcon => Badges.Missions.Select(badge => Badges.Draw(badge, "plaque")),
            PreloadAtlas.Trait => Badges.Traits.Select(badge => Badges.Draw(badge, "disc")),
            PreloadAtlas.Attribute => Badges.Attributes.Select(badge => Badges.Draw(badge, "disc")),
            PreloadAtlas.HeroGradeSkill => Badges.Attributes.Select(badge => Badges.Draw(badge, "plaque")),
            PreloadAtlas.GuildEmblem => Enumerable
                .Range(0, Badges.GuildMarks.Length)
                .Select(Badges.DrawGuildMark)
                .Concat(Enumerable.Range(0, Badges.GuildFrames.Length).Select(Badges.DrawGuildFrame)),
            PreloadAtlas.GuildAttribute => Badges
                .GuildBuffs.Concat(Badges.Logistics)
                .Select(badge => Badges.Draw(badge, "plaque")),
            _ => [],
        };

    static IEnumerable<Sprite> Items() =>
        ArtSheet
            .Open("items.svg")
            .Names.Select(name => Icon("items.svg", name))
            .Concat(ProductArt.All(IconSize))
            .Concat(Badges.Auras.Select(aura => Badges.Draw(aura.Badge, aura.Plate)))
            .Concat(
                Badges.Synergies.Select(synergy =>
                    Compose(
                        $"{synergy.Name}Core",
                        canvas =>
                        {
                            // The core goes down first because the emblem is painted over it,
                            // centred at 80 across and 72 down, a little above the middle of the
                            // 160 square.
                            Icon("items.svg", "core", synergy.Tint).DrawVectors(canvas);
                            Badges.DrawEmblem(canvas, synergy.Emblem, IconSize / 2, IconSize * 0.45f);
                        }
                    )
                )
            );

    // The pictures of whole types come first, as the main screen shows them at once and the worker reads in order.
    static IEnumerable<Sprite> Equipment() =>
        EquipTypes
            .Select(type => Icon("equipment.svg", type.Shape, Tints.Steel).Renamed(type.Type))
            .Concat(
                InEveryTint("equipment.svg", (name, shape, tint) => Icon("equipment.svg", shape, tint).Renamed(name))
            );

    /// <summary>
    /// Tinted names hold an underscore and status names do not, so the two groups cannot collide in
    /// the dictionary. That also lets TryGet reach a status by the part before the underscore.
    /// </summary>
    static IEnumerable<Sprite> Skills() =>
        InEveryTint("skills.svg", SkillTile)
            .Concat(Statuses.Select(status => SkillTile(status.Status, status.Motif, status.Tint)));

    static Sprite SkillTile(string name, string motif, Color tint) =>
        Compose(
            name,
            canvas =>
            {
                // Works out at 20.8, which leaves the motif a square from 20.8 to 139.2 and the
                // tile's rim visible around it.
                const float Margin = IconSize * 0.13f;
                Icon("skills.svg", "tile", tint).DrawVectors(canvas);
                Icon("skills.svg", motif, tint)
                    .DrawVectors(canvas, new SKRect(Margin, Margin, IconSize - Margin, IconSize - Margin));
            }
        );

    /// <summary>
    /// The rank symbols share this sheet but belong to the arena emblems, so they are left out
    /// along with the logo. Each remaining icon yields two sprites, itself and a second one with
    /// "Gray" after its name.
    /// </summary>
    static IEnumerable<Sprite> RoomTypes() =>
        ArtSheet
            .Open("badges.svg")
            .Names.Where(name => name != "Logo" && !name.StartsWith("Rank", StringComparison.Ordinal))
            .Select(name => Icon("badges.svg", name))
            .SelectMany(icon => new[] { icon, Compose($"{icon.Name}Gray", canvas => DrawGrey(canvas, icon)) });

    /// <summary>
    /// The three colour rows weigh red, green and blue alike, which removes the hue, and their last
    /// column adds a bluish cast. White becomes about 0.59, 0.57 and 0.69; the fourth row keeps
    /// alpha as it was.
    /// </summary>
    static void DrawGrey(SKCanvas canvas, Sprite icon)
    {
        // csharpier-ignore
        using var dusk = SKColorFilter.CreateColorMatrix(
        [
            0.15f, 0.3f, 0.06f, 0, 0.08f,
            0.15f, 0.3f, 0.06f, 0, 0.06f,
            0.15f, 0.3f, 0.06f, 0, 0.18f,
            0, 0, 0, 1, 0,
        ]);
        using var paint = new SKPaint { ColorFilter = dusk };
        // The icon is collected in a layer, and the filter acts on the finished layer when Restore
        // merges it. Without the Restore the grey picture would not reach the canvas.
        canvas.SaveLayer(paint);
        icon.DrawVectors(canvas);
        canvas.Restore();
    }

    /// <summary>
    /// Pairs each symbol of the sheet with each tint, so one new symbol adds as many sprites as
    /// there are tints. "Longsword" in Steel is named "Longsword_Steel".
    /// </summary>
    static IEnumerable<Sprite> InEveryTint(string sheet, Func<string, string, Color, Sprite> make) =>
        from symbol in ArtSheet.Open(sheet).Names
        from tint in Tints.ByName
        select make($"{symbol}_{tint.Key}", symbol, tint.Value);

    static Sprite Icon(string sheet, string symbol, Color? tint = null) =>
        ArtSheet.Open(sheet).Cut(symbol, IconSize, tint);

    static Sprite Compose(string name, Action<SKCanvas> draw) => Sprite.FromDrawing(name, IconSize, IconSize, draw);
}
