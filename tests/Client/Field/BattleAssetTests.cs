/*
 * Checks that the battle's art and sound are complete, from names in the data to creatures in a
 * fight. The first test only looks names up, the second builds the templates, and the third fights
 * with every hero and monster while it gathers warnings and sounds. The stage and the driver come
 * from FieldTest.
 */
using Vantrel.Battle.EffectViews;
using Vantrel.Battle.EntityViews;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Nodes.Actions;
using Vantrel.Tests.Content.Battles;

namespace Vantrel.Tests.Screens.Field;

public sealed class BattleAssetTests : FieldTest
{
    /// <summary>
    /// Effect codes checked in addition to those that the node boards name, as the scan for
    /// PlayEffectNode is not relied on to find them.
    /// </summary>
    static readonly string[] OwnEffects =
    [
        "SpawnEnemy",
        "SpawnBoss",
        "LevelUp",
        "ChaosOfTowerHeal",
        "ChaosOfTowerResurrection",
        "ChaosOfTowerResurrectionWing",
    ];

    [Fact]
    public void EverythingThatTheDataNamesHasATemplate()
    {
        var data = DataBase.Instance;
        var played = data
            .NodeBoards.Values.SelectMany(board => board.GetNodes())
            .OfType<PlayEffectNode>()
            .Select(node => (string)node.InOuts[nameof(PlayEffectNode.EffectCode)]!)
            .ToList();
        var currencies = data.QuestBases.Values.Select(quest => quest.Item).OfType<ICurrencyItem>().ToList();
        // Without these two checks, a scan that found nothing would let the test pass with no
        // effect or beam looked at.
        Assert.NotEmpty(played);
        Assert.NotEmpty(currencies);

        IEnumerable<(TemplatePath Folder, string Name)> wanted =
        [
            .. data.EntityBases.Values.Select(record => (TemplatePath.Entity, record.ResourceCode)),
            .. played.Concat(OwnEffects).Select(code => (TemplatePath.Effect, code)),
            .. data.StageBases.Values.Select(stage => (TemplatePath.Background, stage.BgCode)),
            .. currencies.Select(currency => (TemplatePath.Battle, $"{currency.Key}BeamUI")),
        ];
        Assert.DoesNotContain(wanted, asset => !Assets.Contains(asset.Folder, asset.Name));
    }

    /// <summary>A template looks its sounds and figures up as it is built, and the driver fails on one that is missing.</summary>
    [Fact]
    public void EveryTemplateFindsItsFiguresSoundsAndShapes()
    {
        string[] folders = [nameof(TemplatePath.Entity), nameof(TemplatePath.Effect), nameof(TemplatePath.Battle)];
        // Backgrounds are left out here, and a location without a template is skipped.
        foreach (var location in Assets.Locations.Where(found => folders.Contains(found.Folder)))
            Game.Host.Run(() => location.Template?.Build());
        Game.Step();

        Assert.All(Enum.GetValues<EffectShape>(), shape => Assert.True(EffectArt.Get(shape, Color.White).Width > 0));
    }

    [Fact]
    public void EveryCreatureFightsWithoutAFaultAndIsHeard()
    {
        var warnings = new List<string>();
        // Subscribed before the first fight so that warnings from every round are collected; they
        // are asserted once, after the last.
        EngineLog.Written += entry => warnings.AddRange(entry.Severity == LogSeverity.Warning ? [entry.Message] : []);
        var records = DataBase.Instance.EntityBases.Values;
        // Parties of three in data order; the last may be smaller.
        var parties = records.OfType<HeroBase>().Select(hero => hero.Code).Chunk(3).ToList();
        var monsters = records.OfType<MonsterBase>().Select(monster => monster.Code).ToList();

        foreach (var (round, party) in parties.Index())
        {
            // Deals the monsters out in turn, so each fights in exactly one round. With 4 parties,
            // round 1 gets those at 1, 5, 9 and so on.
            var enemies = monsters.Where((_, index) => index % parties.Count == round);
            Stage.Show(new Skirmish(round).Heroes(party, level: 90).Monsters(enemies, power: 0.5)).Fight();
            // Captures a frame after each second, so the creatures are also drawn in the midst of
            // the fight; each capture is disposed at once.
            for (var second = 0; second < 8; second++)
                Game.Wait(1).Host.Capture().Dispose();
            // Compared after the eight seconds, so a view left behind by a removed entity, or an
            // entity without a view, shows up as a difference.
            Assert.Equal(Stage.Battle.GetEntities().Count, Shown<EntityView>().Count);
        }

        Assert.Empty(warnings);
        // The listed sounds must all have been heard at some point over the rounds; further sounds
        // are allowed.
        Assert.Superset(
            new HashSet<string>
            {
                "SwingSE",
                "HitSE",
                "CriticalSE",
                "ArrowSE",
                "BoltSE",
                "CastSE",
                "HealSE",
                "DeathSE",
            },
            Game.Sounds.ToHashSet()
        );
    }
}
