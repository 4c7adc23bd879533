using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Item;

namespace Vantrel.Tests.Support.Monkeys;

/// <summary>Compares two copies of a document in all that change bundles are meant to keep equal.</summary>
static class TrackedState
{
    static readonly JsonSerializer Serializer = JsonSerializer.Create(
        new JsonSerializerSettings(DataBase.JsonModelSettings) { ContractResolver = new Resolver() }
    );

    public static IEnumerable<string> Differences(Game ours, Game theirs) =>
        Differences(JToken.FromObject(ours, Serializer), JToken.FromObject(theirs, Serializer));

    /// <summary>Whether the player's copy holds another server board than the server's copy.</summary>
    public static bool IsBoardAhead(Game ours, Game theirs) =>
        !JToken.DeepEquals(
            JToken.FromObject(ours.ServerBoard, Serializer),
            JToken.FromObject(theirs.ServerBoard, Serializer)
        );

    static IEnumerable<string> Differences(JToken? ours, JToken? theirs) =>
        (ours, theirs) switch
        {
            _ when JToken.DeepEquals(ours, theirs) => [],
            (JObject left, JObject right) => NamesIn(left)
                .Union(NamesIn(right))
                .SelectMany(name => Differences(left[name], right[name])),
            (JArray left, JArray right) when left.Count == right.Count => left.Zip(right, Differences)
                .SelectMany(found => found),
            _ => [$"{(ours ?? theirs)!.Path}: {Show(ours)} here, {Show(theirs)} there"],
        };

    static IEnumerable<string> NamesIn(JObject json) => json.Properties().Select(property => property.Name);

    static string Show(JToken? json) => json?.ToString(Formatting.None) ?? "nothing";

    sealed class Resolver : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            property.Ignored |=
                IsPlainMemberOfNode(member) || IsNotedByEachSide(member, property.PropertyName) || IsClientsOwn(member);
            return property;
        }

        static bool IsPlainMemberOfNode(MemberInfo member) =>
            member is PropertyInfo { GetMethod: { } getter } plain
            && getter.IsDefined(typeof(CompilerGeneratedAttribute))
            && member.DeclaringType!.IsAssignableTo(typeof(IPayloader))
            && !plain.PropertyType.IsAssignableTo(typeof(IPayloader));

        /// <summary>
        /// The client's own walk of a tower run: it takes the start's second branch, the floors that it hangs off the
        /// start and plays alone. The server knows the run by its start and its end, and hears of the floors once,
        /// when the run ends.
        /// </summary>
        static bool IsClientsOwn(MemberInfo member) =>
            member.DeclaringType is { IsGenericType: true } declaring
            && declaring.GetGenericArguments() is [var decision]
            && decision == typeof(ChaosOfTowerStartDecision)
            && member.Name
                is nameof(ChaosOfTowerStartDecision.ClientDecision)
                    or nameof(ChaosOfTowerStartDecision.ChosenIndex);

        /// <summary>What a fight writes into its spawners and its loot, on each side at that side's own pace.</summary>
        /// <param name="name">The member's name in the text, which a private member stored under a name of its own differs from.</param>
        static bool IsNotedByEachSide(MemberInfo member, string? name) =>
            member.DeclaringType!.IsAssignableTo(typeof(ISpawner))
                ? name is "Statistics" or "IsDropped" or "energies"
                : member.Name is nameof(LootItem.IsPicked);
    }
}
