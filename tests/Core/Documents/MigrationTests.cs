/*
 * Migrates whole documents taken from a run in progress, where the client's copy follows the
 * server's. One test changes only the last part of the content version and expects the saved JSON
 * to stay the same. The other rewrites that JSON into an older shape, loads it, compares it with
 * the document it came from and plays on. The constructor prepares both by fixing the versions
 * first and then playing to stage 3.
 */
using Newtonsoft.Json.Linq;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Documents;

public sealed class MigrationTests : MirrorTestBase
{
    public MigrationTests()
    {
        // Both versions must agree before the run starts, so that the document counts as current;
        // the cases below vary only the fourth number.
        DataBase.Instance.Version = Game.DataVersion = new Version(1, 72, 0, 5);
        Do("DrawGuildQuests", () => Game.RefreshGuildQuest(Time.GetUtcNow().UtcDateTime));
        OpenRun();
        StepUntil(() => Dungeon.Stage == 3);
    }

    /// <summary>
    /// The same, a lower and a higher number than the document's own 5.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(4)]
    [InlineData(6)]
    public void ACurrentDocumentKeepsEverythingWhateverTheContentHash(int hash)
    {
        var before = WriteWithoutSkinStore();
        DataBase.Instance.Version = new Version(1, 72, 0, hash);

        Game.MigrationData();

        Assert.Equal(DataBase.Instance.Version, Game.DataVersion);
        // The migration has just written the new version into the document; putting the old one
        // back keeps it from showing up as a difference.
        Game.DataVersion = new Version(1, 72, 0, 5);
        Assert.Equal(before, WriteWithoutSkinStore());

        // New content restocks the skins and looks at the festival dates.
        string WriteWithoutSkinStore() =>
            Without(Write(), nameof(Game.SkinStoreProducts), nameof(Game.LastPayloadBundle), nameof(Game.Festival))
                .ToString();
    }

    [Fact]
    public void AnOldDocumentGainsWhatItLacksKeepsWhatItHadAndPlaysOn()
    {
        // Keeps the full document for comparison, since Game is replaced on the next line.
        var (current, items) = (Game, Game.ItemInfos.Keys.ToList());

        // There is no explicit migration call here: by the time Prepare returns, the document must
        // already carry the content version.
        Game = Prepare(DataBase.DeserializeFromJson<Game>(WriteAsVersion1_10().ToString()));

        Assert.Equal(DataBase.Instance.Version, Game.DataVersion);
        Assert.Equal(current.HeroInfos.Keys.Order(), Game.HeroInfos.Keys.Order());
        Assert.All(Game.HeroInfos.Values, info => Assert.Equal(HeroInfo.PresetCount, info.EquipPresets.Count));
        Assert.All(
            Game.HeroInfos.Values,
            info => Assert.Equal(current.HeroInfos[info.Key].Hero.Grade, info.Hero.Grade)
        );
        // The old separate fields must end up inside Auto; the stats 1, 2, 3 and 4 written below
        // sum to 10.
        Assert.True(Game.GetHeroInfo(DungeonType.Stage, "Kyle")!.Auto is { IsStatOn: true, Stat4.Sum: 10 });
        Assert.Equal(items.Order(), Game.ItemInfos.Keys.Order());
        Assert.Equal(
            (10, 5, 304),
            (Game.Artifacts.Count, Game.Defense.Stages.Count, Game.GuideMission.SlotScores.Count)
        );
        Assert.Equal(current.MarketProducts.Keys.Order(), Game.MarketProducts.Keys.Order());
        Assert.Equal(current.GetCurrencyCount<Diamond>(), Game.GetCurrencyCount<Diamond>());

        // The client's copy still mirrors the replaced document, so both sides are renewed before
        // stepping compares them.
        Reload();
        StepUntil(() => Dungeon.Stage == 4);
    }

    /// <summary>
    /// Edits the given object and returns it. An absent name fails, so a renamed member cannot
    /// quietly stay in the JSON.
    /// </summary>
    private static JObject Without(JObject owner, params string[] members)
    {
        foreach (var member in members)
            Assert.True(owner.Remove(member), $"There is no member {member}.");
        return owner;
    }

    private JObject Write() => JObject.Parse(DataBase.SerializeToJson(Game));

    /// <summary>No artifacts, defense, guide, market or other modes; heroes under their bare codes, with the old automation and one preset.</summary>
    private JObject WriteAsVersion1_10()
    {
        var json = Without(
            Write(),
            nameof(Game.Artifacts),
            nameof(Game.Defense),
            nameof(Game.GuideMission),
            nameof(Game.MarketProducts),
            nameof(Game.ChaosOfTowerQuest),
            nameof(Game.GuildQuestScores),
            nameof(Game.Festival)
        );
        json[nameof(Game.DataVersion)] = "1.10.0";
        var heroes = new JObject();
        // Only the Stage heroes are written, so the heroes of the other modes have to be rebuilt
        // by the migration.
        foreach (var info in Game.GetHeroInfos(DungeonType.Stage))
        {
            var hero = Without((JObject)json[nameof(Game.HeroInfos)]![info.Key]!, nameof(HeroInfo.Auto));
            hero["IsAutoStatOn"] = true;
            hero["AutoStat4"] = JToken.Parse(DataBase.SerializeToJson(new Stat4([1, 2, 3, 4])));
            hero[nameof(HeroInfo.EquipPresets)] = new JArray(hero[nameof(HeroInfo.EquipPresets)]![0]!);
            // The hero still belongs to the first JSON tree, so this assignment stores a clone;
            // edits to it must come before this line.
            heroes[info.Hero.Code] = hero;
        }

        json[nameof(Game.HeroInfos)] = heroes;
        return json;
    }
}
