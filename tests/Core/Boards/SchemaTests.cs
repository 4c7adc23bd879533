/*
 * Checks the JSON export of the node kinds against fixed names and counts, then takes each kind
 * through JSON and back. The first two tests share one export, parsed once for the class, and
 * compare names in the order it writes them, so a moved input fails just as a missing one does.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Nodes;

namespace Vantrel.Tests.Model.Boards;

public class SchemaTests
{
    private static readonly JObject Export = JObject.Parse(new Schema().ConvertToJson());

    [Fact]
    public void TheExportListsEveryKindByFamily()
    {
        Assert.Equal(["EnumTypes", "Nodes", "StructTypes"], Names(Export));
        // The count follows the family's name once the common prefix is cut, so sorting the texts
        // sorts by family. A kind added to a family changes its number here.
        Assert.Equal(
            ["Action 13", "Composite 3", "Decorator 19", "Finder 6", "Operator 7", "Task 18"],
            Export["Nodes"]!
                .Children<JProperty>()
                .Select(family => $"{family.Name["Vantrel.Node.".Length..]} {family.Value.Count()}")
                .Order()
        );
        Assert.Equal(["double", "double"], Export["StructTypes"]!["Vector"]!.Values<string>());
        Assert.Equal(["False", "True", "Both"], Export["EnumTypes"]!["ConditionType"]!.Values<string>());
    }

    [Fact]
    public void AKindCarriesItsNamesDefaultsAndOrder()
    {
        JToken decorators = Export["Nodes"]!["Vantrel.Node.Decorator"]!;
        Assert.Equal(["OldNames", "OldName", "Inputs", "Branch"], Names(decorators["CheckRangeNode"]));
        Assert.Equal(5, (int)decorators.SelectToken("CheckRangeNode.Inputs.Operator.Default")!);
        // Only the end of the compact text is compared, so what the range says before its old
        // names is left open. The literal's leading space keeps its first quote off the delimiter,
        // and Trim removes it.
        Assert.EndsWith(
            """ "OldNames":["Radius"],"OldName":"Radius","Type":"double","Default":1}""".Trim(),
            decorators.SelectToken("CheckRangeNode.Inputs.Range")!.ToString(Formatting.None)
        );
        Assert.Equal(
            ["Name", "MinNumber", "MaxNumber", "Type", "OrderBy", "LimitCount", "WillFailEmptyList"],
            Names(decorators.SelectToken("LoopNumberNode.Inputs"))
        );
        Assert.Equal("string", (string?)decorators.SelectToken("LoopNumberNode.Outputs.Output.Type"));
        Assert.Equal("object", (string?)decorators.SelectToken("EqualsNode.Inputs.ValueA.Type"));
        Assert.NotNull(decorators.SelectToken("ListenHitEventNode.Description"));
    }

    [Fact]
    public void EveryKindStoresNothingButItsConfiguration() =>
        Assert.All(
            Schema.GetNodeKinds(),
            kind =>
            {
                Node node = DataBase.DeserializeFromJson<Node>($$"""{"$type": "{{kind.Name}}", "Number": 2}""").Copy();
                Assert.IsType(kind, node);
                // Children is taken out before the comparison, so kinds that write it and kinds
                // that don't meet the same list. Any further property that a kind serializes fails
                // here.
                Assert.Equal(
                    ["Number", "InOuts"],
                    Names(JObject.Parse(DataBase.SerializeToJson(node))).Except(["Children"])
                );
            }
        );

    private static IEnumerable<string> Names(JToken? members) =>
        members!.Children<JProperty>().Select(member => member.Name);
}
