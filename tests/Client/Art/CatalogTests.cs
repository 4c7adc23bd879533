/*
 * Looks up, in the sprite, figure, sound and music catalogues, the names that come from the game
 * data, from enums and from string literals in the source. The tests share one set of built data,
 * and the static constructor registers the assets they look up. Several of them gather what fails
 * and compare the joined list with an empty string, so one run reports all the gaps together.
 * Figured and Skins choose the records for the figure tests, and the comparison of looks borrows
 * Photograph from FigureCatalogTests. The sound test reads source files from disk, so the tests
 * must run from somewhere below the solution's folder.
 */
using System.Text.RegularExpressions;
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Content;
using Vantrel.DebugView.Tester;
using Vantrel.Engine.Figures;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;
using Vantrel.Sound;

namespace Vantrel.Tests.Screens.Art;

/// <summary>
/// Everything that the data or the code names must be in the catalogue under that name: a missing picture, figure or
/// sound shows nothing and logs an error, so each is listed here from the records and the source that name it.
/// </summary>
public partial class CatalogTests
{
    /// <summary>
    /// Rigs are searched for these exact names. FigureCatalogTests.States holds the same eight, so
    /// a motion added or renamed here has to change there too.
    /// </summary>
    static readonly string[] Motions = ["idle", "wait", "hold", "walk", "skill1", "skill2", "victory", "dead"];
    /// <summary>
    /// Stands for every figured record that is not a HeroBase; heroes take their looks from the
    /// skin records instead.
    /// </summary>
    static readonly string[] MonsterLooks = ["Normal", "Superior", "NormalElite", "SuperiorElite"];

    /// <summary>
    /// Static field initialisers run before the static constructor's body, so the data is built
    /// before the assets are registered.
    /// </summary>
    static readonly DataBase Data = GameData.Build();

    /// <summary>
    /// Runs once, before xUnit makes the first instance of this class, so no test can look up an
    /// asset ahead of the registration.
    /// </summary>
    static CatalogTests() => Assets.Register(typeof(Assets).Assembly);

    [Fact]
    public void EveryPictureThatTheDataNamesIsDrawn()
    {
        // Reflection finds the currencies, so a new concrete ICurrencyItem in Gold's assembly at
        // once needs an Item picture named after its class. The IsAbstract check drops interfaces
        // as well as abstract classes.
        var currencies = typeof(Gold)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ICurrencyItem)) && !type.IsAbstract)
            .Where(type =>
                !type.IsAssignableTo(typeof(IDefenseAura)) && type != typeof(EquipStone) && type != typeof(CoreStone)
            );
        // Scenarios that share a group repeat it here; the Distinct in the query below takes the
        // repeats out.
        var groups = Data
            .DecisionBases.Values.OfType<ScenarioDecisionBase>()
            .Select(scenario => scenario.Group)
            .ToList();
        var heroes = Data.HeroBases.Keys.ToList();
        // Square portraits are looked up by the record's Code, while its rig is looked up by
        // ResourceCode.
        var monsters = Figured().OfType<MonsterBase>().Select(monster => monster.Code).ToList();
        // Makes 13 names: the plain frame, six item grades such as "frame_item_gray", three skin
        // frames and three temperament frames.
        string[] frames =
        [
            "frame_item",
            .. new[] { "gray", "green", "blue", "purple", "gold", "red" }.Select(grade => $"frame_item_{grade}"),
            .. new[] { "purple", "gold", "bronze" }.Select(grade => $"frame_skin_{grade}"),
            .. new[] { "blue", "yellow", "red" }.Select(grade => $"frame_temperament_{grade}"),
        ];
        (PreloadAtlas Atlas, IEnumerable<string> Names)[] wanted =
        [
            (PreloadAtlas.Item, currencies.Select(type => type.Name)),
            (PreloadAtlas.Item, [.. Enum.GetNames<CustomItemCode>(), .. Data.PotionBases.Keys, .. Data.CoreBases.Keys]),
            (PreloadAtlas.Item, Enum.GetNames<ArtifactType>().Select(type => $"Artifact_{type}")),
            (PreloadAtlas.Item, Data.MarketProductBases.Keys.Select(code => code.ToString())),
            (PreloadAtlas.Item, [.. frames, .. Enumerable.Range(1, 4).Select(tier => $"TormentScroll_{tier}")]),
            (PreloadAtlas.Equip, Data.EquipBases.Values.Select(equip => equip.ResourceCode)),
            (PreloadAtlas.Equip, Enum.GetNames<EquipType>().Except([nameof(EquipType.None)])),
            (PreloadAtlas.Skill, Data.SkillBases.Values.Select(skill => skill.ResourceCode)),
            (PreloadAtlas.Attribute, Data.EquipAttributeBases.Values.Select(attribute => attribute.AttributeType)),
            (PreloadAtlas.Attribute, ["Strength", "Dexterity", "Intelligence", "Vitality"]),
            (PreloadAtlas.Synergy, Data.SynergyBases.Keys),
            (PreloadAtlas.Trait, Data.TraitBases.Keys),
            (PreloadAtlas.HeroGradeSkill, Enum.GetNames<HeroGradeSkillCode>()),
            (
                PreloadAtlas.GuildAttribute,
                Data.BuffBases.Keys.Concat(Data.LogisticsBuffs.Keys.Select(key => $"Icon_Logistics_{key}"))
            ),
            (
                PreloadAtlas.GuideMissionIcon,
                new[] { "contents_1", "contents_2", "equipment", "hero" }.Select(kind => $"icon_mission_{kind}")
            ),
            (
                PreloadAtlas.ArenaEmblem,
                Data.RankBases.Values.Select(rank => rank.Emblem).Where(emblem => emblem is not (null or ""))
            ),
            (
                PreloadAtlas.RoomHiddenType,
                Enum.GetNames<RoomHiddenType>().SelectMany(type => new[] { type, $"{type}Gray" })
            ),
            (
                PreloadAtlas.ScenarioArtwork,
                [.. groups, .. groups.Select(group => $"{group}_Small"), "Boss_Small", "Honor_Small"]
            ),
            (PreloadAtlas.Portrait, [.. heroes, .. Data.SkinBases.Keys]),
            (
                PreloadAtlas.PortraitSquare,
                [
                    .. heroes,
                    .. Data.SkinBases.Keys,
                    .. monsters,
                    .. monsters.Select(code => code + "Elite"),
                    .. Data.StageBases.Values.Select(stage => stage.BossCode).Where(code => code != ""),
                    .. Data.WorldBossBases.Keys,
                ]
            ),
        ];

        // A sprite that is found but has no width counts as missing too. Distinct works within one
        // row of the table, so a name that two rows ask of the same atlas would be listed twice.
        var missing =
            from family in wanted
            from name in family.Names.Distinct()
            where !SpriteCatalog.TryGet(family.Atlas, name, out var sprite) || sprite.Width <= 0
            select $"{family.Atlas}: {name}";
        Assert.Equal("", string.Join(", ", missing));
    }

    /// <summary>The creatures drawn as figures: the tester's floor marker is a tile of a view of its own.</summary>
    static IEnumerable<CreatureBase> Figured() =>
        Data
            .EntityBases.Values.OfType<CreatureBase>()
            .Where(record => record.ResourceCode != TestBattle.FloorHitTester);

    /// <summary>Each creature is drawn from its own rig, in every look that the battle can ask of it.</summary>
    [Fact]
    public void EveryCreatureHasItsRigWithEveryMotionAndLook()
    {
        var faults = new List<string>();
        foreach (var record in Figured())
        {
            var code = record.ResourceCode;
            var rig = Assets.LoadAsset<Rig>(TemplatePath.Entity, code + FigureCatalog.RigSuffix);
            if (rig is null)
            {
                // Without a rig there is nothing to search for motions or skins, so the record
                // gets this one fault and the loop goes on to the next.
                faults.Add($"{code}: no rig");
                continue;
            }

            // Each further hero skin must be in the rig under two names, its short code and its
            // code suffix. A hero with two such skins is therefore checked for 2 + 2 × 2 = 6
            // names.
            var skins =
                record is HeroBase
                    ?
                    [
                        Rig.DefaultSkin,
                        SkinBase.NormalCode,
                        .. Skins(record.Code).SelectMany(skin => new[] { skin.GetShortCode(), skin.CodeSuffix }),
                    ]
                    : MonsterLooks;
            // Missing motions come first, then missing skins, in the same wording: a rig without
            // "walk" adds "no walk" after its code.
            faults.AddRange(
                Motions
                    .Where(motion => !rig.Motions.Any(found => found.Name == motion))
                    .Concat(skins.Where(skin => !rig.Skins.Any(found => found.Name == skin)))
                    .Select(name => $"{code}: no {name}")
            );
        }

        Assert.Equal("", string.Join(", ", faults));
    }

    /// <summary>A hero's skins and a monster's superior and elite looks must each look like themselves.</summary>
    [Fact]
    public void NoLookRepeatsAnotherOfTheSameFigure()
    {
        var repeats = new List<string>();
        foreach (var record in Figured())
        {
            var figure = new Figure(FigureCatalog.GetRig(record.ResourceCode));
            // Skins enter by short code alone, unlike in the rig test: a second name for the same
            // skin would give the same picture and count as a repeat.
            var looks =
                record is HeroBase
                    ? [SkinBase.NormalCode, .. Skins(record.Code).Select(skin => skin.GetShortCode())]
                    : MonsterLooks;
            // Looks are grouped by the hash of their picture. If the first and third of four looks
            // match, one group of two remains and is reported as "first = third". The one figure
            // can be reused because Photograph returns a finished string before the next SetSkin.
            var pictures = looks
                .Select(look =>
                {
                    figure.SetSkin(look);
                    return (Look: look, Picture: FigureCatalogTests.Photograph(figure));
                })
                .GroupBy(taken => taken.Picture)
                .Where(same => same.Count() > 1);
            // The query above is lazy and draws only here, while the figure is still this
            // record's.
            repeats.AddRange(pictures.Select(same => $"{record.Code}: {string.Join(" = ", same.Select(s => s.Look))}"));
        }

        Assert.True(repeats.Count == 0, string.Join(", ", repeats));
    }

    /// <summary>A name that is not drawn finds nothing, rather than some other picture or figure in its place.</summary>
    [Fact]
    public void ANameThatIsNotInTheCatalogueFindsNothing()
    {
        const string Unknown = "NoSuchThing";
        Assert.All(Enum.GetValues<PreloadAtlas>(), atlas => Assert.False(SpriteCatalog.TryGet(atlas, Unknown, out _)));
        // A known ending after the underscore must not be enough to find a picture when the stem
        // is unknown.
        Assert.False(SpriteCatalog.TryGet(PreloadAtlas.Skill, $"{Unknown}_Iris", out _));
        // Unlike the TryGet methods, GetRig answers an unknown code with an exception, so a caller
        // must be sure of the code or be ready to catch it.
        Assert.Throws<KeyNotFoundException>(() => FigureCatalog.GetRig(Unknown));
        Assert.False(Assets.Contains(TemplatePath.Entity, Unknown + FigureCatalog.RigSuffix));
        Assert.False(SoundCatalog.TryGet(Unknown, out _) || MusicCatalog.TryGet(Unknown, out _));
    }

    [Fact]
    public void EveryPlaceHasABackground()
    {
        // Stages and world bosses are followed from the data, but the seven fixed names are kept
        // by hand: a new place of that kind is checked only once it is added here.
        IEnumerable<string> places =
        [
            .. Data.StageBases.Values.Select(stage => stage.BgCode),
            .. Data.WorldBossBases.Keys,
            "Arena",
            "ChaosOfTower",
            "Hall",
            "Market",
            "Logistics",
            "Gate",
            "Center",
        ];
        Assert.DoesNotContain(places.Distinct(), place => !Assets.Contains(TemplatePath.Background, place));
    }

    /// <summary>
    /// The interface sounds, the music of every act, and every sound or music whose name the source spells out
    /// (such as "BossBGM" or "SwingSE") are in the catalogue under the folder that plays them.
    /// </summary>
    [Fact]
    public void EverySoundAndMusicThatIsNamedIsInTheCatalogue()
    {
        // The separators on both sides leave out files under a folder named exactly "Sound"; one
        // named "Sounds" is still read. Group 1 is the name without its quotes.
        var named = Directory
            .EnumerateFiles(Path.Combine(FindRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}Sound{Path.DirectorySeparatorChar}"))
            .SelectMany(path => SoundName().Matches(File.ReadAllText(path)).Select(match => match.Groups[1].Value))
            .ToHashSet();
        // Guards the scan itself: if it matched nothing, the checks below would have little left
        // to look for and could pass. One name for each suffix shows that both are found.
        Assert.Contains("BossBGM", named);
        Assert.Contains("SwingSE", named);

        // A name with an interpolated act number cannot match the pattern, so these are built from
        // the stages: act 3 asks for "Act3BGM".
        var acts = Data.StageBases.Values.Select(stage => $"Act{stage.Act}BGM").Distinct();
        var music = named.Where(name => name.EndsWith("BGM", StringComparison.Ordinal)).Concat(acts);
        var sounds = named
            .Where(name => name.EndsWith("SE", StringComparison.Ordinal))
            .Concat(Enum.GetNames<UISound>());
        // The folder is part of the check, so a piece of music registered only as a sound still
        // fails.
        IEnumerable<(TemplatePath Folder, string Name)> wanted =
        [
            .. music.Distinct().Select(name => (TemplatePath.Music, name)),
            .. sounds.Distinct().Select(name => (TemplatePath.Sound, name)),
        ];

        // Adding or removing a UISound member fails here until the count is changed with it.
        Assert.Equal(48, Enum.GetValues<UISound>().Length);
        Assert.Equal("", string.Join(", ", wanted.Where(asset => !Assets.Contains(asset.Folder, asset.Name))));
    }

    /// <summary>
    /// Leaves out the normal skin because both callers put SkinBase.NormalCode in their lists
    /// themselves.
    /// </summary>
    static IEnumerable<SkinBase> Skins(string heroCode) =>
        Data.SkinBases.Values.Where(skin => skin.HeroCode == heroCode && skin.Code != SkinBase.NormalCode);

    /// <summary>
    /// Matches a whole quoted literal of letters and digits that starts with a capital and ends in
    /// SE or BGM. "SwingSE" matches, "swingSE" and "Swing_SE" do not, and an unrelated "BASE" would
    /// count as a sound.
    /// </summary>
    [GeneratedRegex("\"([A-Z][A-Za-z0-9]*(?:SE|BGM))\"")]
    private static partial Regex SoundName();

    /// <summary>
    /// Climbs from the test's output folder to the nearest folder that holds the solution file,
    /// which must be one of its ancestors.
    /// </summary>
    static string FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Vantrel.slnx")))
            root = root.Parent!;
        return root.FullName;
    }
}
