using Newtonsoft.Json.Linq;
using Vantrel.Model;
using Vantrel.Model.Data;

namespace Vantrel.Server.Storage;

/// <summary>Where two copies of a document differ, field by field, as they would be written.</summary>
public static class DocumentDifference
{
    /// <summary>The path of the first field that differs, or null when the two write the same; the last bundle is not compared.</summary>
    public static string? First(Game left, Game right) =>
        All(
                JToken.Parse(DataBase.SerializeToJson(left)),
                JToken.Parse(DataBase.SerializeToJson(right)),
                path => path == nameof(Game.LastPayloadBundle)
            )
            .Select(found => found.Path)
            .FirstOrDefault();

    /// <summary>
    /// Every field in which the two differ, with both values, lazily and in document order; a field whose path
    /// <paramref name="isSkipped"/> names is passed over with all it holds. Arrays of unequal length differ as a whole.
    /// </summary>
    public static IEnumerable<(string Path, JToken? Left, JToken? Right)> All(
        JToken? left,
        JToken? right,
        Func<string, bool>? isSkipped = null
    ) =>
        (left, right) switch
        {
            _ when JToken.DeepEquals(left, right) => [],
            _ when isSkipped?.Invoke((left ?? right)!.Path) == true => [],
            (JObject leftObject, JObject rightObject) => leftObject
                .Properties()
                .Select(property => property.Name)
                .Union(rightObject.Properties().Select(property => property.Name))
                .SelectMany(name => All(leftObject[name], rightObject[name], isSkipped)),
            (JArray leftArray, JArray rightArray) when leftArray.Count == rightArray.Count => leftArray
                .Zip(rightArray, (leftItem, rightItem) => All(leftItem, rightItem, isSkipped))
                .SelectMany(found => found),
            _ => [((left ?? right)!.Path is { Length: > 0 } at ? at : "(the document)", left, right)],
        };
}
