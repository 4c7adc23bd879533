/*
 * Plays a run to its third stage, writes the document as JSON and checks that each type named in
 * it is one Game.IsKindInDocuments already knows. A type of the static data must not be known.
 */
using System.Text.RegularExpressions;
using Vantrel.Common.Serialization;

namespace Vantrel.Tests.Model.Documents;

/// <summary>What a process learns of the document's serializer before the first player's document comes.</summary>
public sealed partial class SerializerPreparationTests : MirrorTestBase
{
    [Fact]
    public void EveryNamedKindOfAPlayedRunsDocumentIsLearnedAheadAndNoKindOfTheStaticData()
    {
        OpenRun();
        StepUntil(() => Dungeon.Stage == 3);

        var named = NamedKind()
            .Matches(DataBase.SerializeToJson(Game))
            .Select(found => ModelJson.Binder.BindToType(null, found.Groups[1].Value))
            .ToHashSet();
        // Guards against an empty pass: if the pattern stopped matching the JSON, the check on all
        // kinds would succeed with nothing to check.
        Assert.True(named.Count > 10, $"Only {named.Count} kinds were met.");
        Assert.All(named, kind => Assert.True(Game.IsKindInDocuments(kind), $"{kind.Name} is not learned ahead."));
        Assert.False(Game.IsKindInDocuments(typeof(Vantrel.Model.Base.HeroBase)));
    }

    /// <summary>
    /// The space after the colon must match the serializer's indented output, and only names made
    /// of word characters are found.
    /// </summary>
    [GeneratedRegex("\"\\$type\": \"(\\w+)\"")]
    private static partial Regex NamedKind();
}
