using Vantrel.Content;

namespace Vantrel.Tests.Screens.Art;

public class CatalogTests
{
    [Fact]
    public void EveryPictureThatTheDataNamesIsDrawn()
    {
        var data = GameData.Build();
        var currencies = typeof(Gold)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ICurrencyItem)) && !type.IsAbstract)
            .Where(type =>
                !type.IsAssignableTo(typeof(IDefenseAura)) && type != typeof(EquipStone) && type != typeof(CoreStone)
            );
        var groups = data
            .DecisionBases.Values.OfType<ScenarioDecisionBase>()
            .Select(scenario => scenario.Group)
            .ToList();
        (PreloadAtlas Atlas, IEnumerable<string> Names)[] wanted =
        [
            (PreloadAtlas.Item, currencies.Select(type => type.Name)),
            (PreloadAtlas.Item, [.. Enum.GetNames<CustomItemCode>(), .. data.PotionBases.Keys, .. data.CoreBases.Keys]),
            (PreloadAtlas.Item, Enum.GetNames<ArtifactType>().Select(type => $"Artifact_{type}")),
            (PreloadAtlas.Equip, data.EquipBases.Values.Select(equip => equip.ResourceCode)),
            (PreloadAtlas.Skill, data.SkillBases.Values.Select(skill => skill.ResourceCode)),
            (PreloadAtlas.Attribute, data.EquipAttributeBases.Values.Select(attribute => attribute.AttributeType)),
            (PreloadAtlas.Synergy, data.SynergyBases.Keys),
            (PreloadAtlas.Trait, data.TraitBases.Keys),
            (PreloadAtlas.HeroGradeSkill, Enum.GetNames<HeroGradeSkillCode>()),
            (
                PreloadAtlas.GuildAttribute,
                data.BuffBases.Keys.Concat(data.LogisticsBuffs.Keys.Select(key => $"Icon_Logistics_{key}"))
            ),
            (
                PreloadAtlas.ArenaEmblem,
                data.RankBases.Values.Select(rank => rank.Emblem).Where(emblem => emblem is not (null or ""))
            ),
            (
                PreloadAtlas.RoomHiddenType,
                Enum.GetNames<RoomHiddenType>().SelectMany(type => new[] { type, $"{type}Gray" })
            ),
            (PreloadAtlas.ScenarioArtwork, groups.Concat(groups.Select(group => $"{group}_Small"))),
            (
                PreloadAtlas.PortraitSquare,
                data.StageBases.Values.Select(stage => stage.BossCode)
                    .Concat(data.WorldBossBases.Keys)
                    .Concat(data.SkinBases.Keys)
            ),
        ];

        var missing =
            from family in wanted
            from name in family.Names.Distinct()
            where !SpriteCatalog.TryGet(family.Atlas, name, out var sprite) || sprite.Width <= 0
            select $"{family.Atlas}: {name}";
        Assert.Equal("", string.Join(", ", missing));
    }
}
