using Newtonsoft.Json.Linq;
using Vantrel.Model;
using Vantrel.Model.Data;

namespace Vantrel.Server.Storage;

/// <summary>Where two copies of a document first differ, as they would be written; the last bundle is not compared.</summary>
public static class DocumentDifference
{
    private static readonly string[] NotCompared = [nameof(Game.LastPayloadBundle)];

    /// <summary>The path of the first field that differs, or null when the two write the same.</summary>
    public static string? First(Game left, Game right) =>
        First(JToken.Parse(DataBase.SerializeToJson(left)), JToken.Parse(DataBase.SerializeToJson(right)));

    private static string? First(JToken? left, JToken? right)
    {
        if (JToken.DeepEquals(left, right))
        {
            return null;
        }

        switch (left, right)
        {
            case (JObject leftObject, JObject rightObject):
                foreach (
                    var name in leftObject
                        .Properties()
                        .Select(property => property.Name)
                        .Union(rightObject.Properties().Select(property => property.Name))
                )
                {
                    if (leftObject.Parent is null && NotCompared.Contains(name))
                    {
                        continue;
                    }

                    if (First(leftObject[name], rightObject[name]) is { } path)
                    {
                        return path;
                    }
                }

                return null;
            case (JArray leftArray, JArray rightArray) when leftArray.Count == rightArray.Count:
                return leftArray.Zip(rightArray, First).FirstOrDefault(path => path is not null);
            default:
                return (left ?? right)!.Path is { Length: > 0 } at ? at : "(the document)";
        }
    }
}
