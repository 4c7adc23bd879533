using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Dungeons;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>
/// The document fields that no bundle carries, since only the server reads them, are never named by the client's
/// own code: a screen that read one would show a value that lags.
/// </summary>
public sealed class ServerOnlyFieldsTests
{
    /// <summary>By the type that declares them, or that a caller may name them through.</summary>
    /// <remarks>
    /// <see cref="Game.LastUpdatedTime"/> is left out: the connection reads it once, from the document the server has
    /// just written for the load, to follow the server's clock, and screens ask the connection for that clock.
    /// </remarks>
    private static readonly (Type Type, string[] Members)[] ServerOnly =
    [
        (
            typeof(Game),
            [
                nameof(Game.GuildQuestUpdatedTime),
                nameof(Game.LastStoreAdsTime),
                nameof(Game.UnluckyElapsed),
                nameof(Game.DungeonStatistics),
            ]
        ),
        (
            typeof(Dungeon),
            [
                nameof(Dungeon.LastAutoEquippedStage),
                nameof(Dungeon.DefeatStreak),
                nameof(Dungeon.TotalHeroLevelCard),
                nameof(Dungeon.Statistics),
            ]
        ),
        (typeof(Statistics), [nameof(Statistics.DungeonStatistics)]),
        (typeof(Room), [nameof(Room.DefeatCount)]),
        (typeof(Defense), [nameof(Defense.GameStarted), nameof(Defense.GameStartedTime)]),
        (typeof(Spawner), [nameof(Spawner.IsDropped)]),
        (typeof(MonsterSpawner), [nameof(MonsterSpawner.IsDropped)]),
        (typeof(HeroSpawner), [nameof(HeroSpawner.IsDropped)]),
        (typeof(ISpawner), [nameof(ISpawner.IsDropped)]),
        (typeof(GiftBoxFestivalBehavior), [nameof(GiftBoxFestivalBehavior.PointPerDay)]),
        (typeof(BoardFestivalBehavior), [nameof(BoardFestivalBehavior.PointPerDay)]),
    ];

    [Theory]
    [InlineData("Vantrel.Client")]
    [InlineData("Vantrel.Defense")]
    public void TheClientNamesNoFieldThatOnlyTheServerReads(string assembly)
    {
        var named = NamedMembers(Assembly.Load(assembly)).ToHashSet();

        var forbidden = ServerOnly
            .SelectMany(entry => entry.Members.Select(member => $"{entry.Type.Name}.{member}"))
            .Append($"{nameof(DungeonStatistics)}.*");
        Assert.Equal([], forbidden.Intersect(named));
        Assert.Contains($"{nameof(Game)}.*", named);
    }

    /// <summary>The members of other assemblies that the code names, as "Type.Member", and "Type.*" for every type.</summary>
    private static IEnumerable<string> NamedMembers(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        foreach (var handle in metadata.MemberReferences)
        {
            var member = metadata.GetMemberReference(handle);
            if (member.Parent.Kind != HandleKind.TypeReference)
                continue;
            var type = metadata.GetString(metadata.GetTypeReference((TypeReferenceHandle)member.Parent).Name);
            var name = metadata.GetString(member.Name);
            yield return $"{type}.{(name.StartsWith("get_") || name.StartsWith("set_") ? name[4..] : name)}";
            yield return $"{type}.*";
        }
    }
}
