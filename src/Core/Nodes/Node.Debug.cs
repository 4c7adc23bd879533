/*
 * Builds the texts that describe a node in logs and traces. ToString shows the configured InOuts,
 * so a variable input appears as its key and not as the value last read.
 */
using System.Collections;
using System.Text;
using Newtonsoft.Json;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes;

public abstract partial class Node
{
    private const int IndentWidth = 4;

    public int GetDepth() => Parent is null ? 0 : Parent.GetDepth() + 1;

    /// <summary>
    /// Also works before the node is attached, when NodeBoard is still null and the code is left
    /// blank.
    /// </summary>
    public string GetLogPrefix() => $"[Node][{NodeBoard?.Code}:{Number}][{GetType().Name}]";

    /// <summary>The kind and its configuration, indented by depth.</summary>
    public override string ToString()
    {
        // A node numbered 7 at depth 2 starts with eight spaces and "(07)".
        var text = new StringBuilder().Append(' ', GetDepth() * IndentWidth).Append($"({Number:D2}) {GetType().Name}");
        if (!string.IsNullOrEmpty(Name))
            text.Append($"({Name})");
        text.Append('{');
        foreach ((string name, object? value) in InOuts)
            text.Append($"{name}={Describe(value)}, ");
        return text.Append('}').ToString();
    }

    /// <summary>
    /// Recurses to the root first, so ancestors come out above this node, one per line.
    /// </summary>
    public string ToStringWithParent() => Parent?.ToStringWithParent() + ToString() + Environment.NewLine;

    public virtual void GetRunningNodes(List<string> strings) => strings.Add(ToString());

    /// <summary>Adds a line to the board's trace while it is in debug mode.</summary>
    protected void Trace(string tag)
    {
        // Tested first because the line formats the whole node, which is too much work for each
        // start and tick.
        if (NodeBoard.IsDebugMode)
            AddTraceLine(tag);
    }

    private void AddTraceLine(string tag) => NodeBoard.DebugStrings?.Add($"[{tag}] {this}");

    private void LogAbsentInput(InputBinding input) =>
        CoreDebug.Log(
            $"{GetLogPrefix()} LoadVariableInputs - Variable Is Null. InputName:{input.Key} Type:{input.TypeName}"
        );

    /// <summary>
    /// The value is the one read before the failure, or the default when the read itself threw.
    /// </summary>
    private void LogBadInput(InputBinding input, BoardValue value, Exception exception) =>
        CoreDebug.LogError(
            $"{GetLogPrefix()} LoadVariableInputs Setter Error. InputName:{input.Key} "
                + $"Type:{value.ToObject()?.GetType().Name} = {input.TypeName} Ex:{exception}"
        );

    /// <summary>
    /// The order of cases matters: lists of strings or enums are written out in full, and only
    /// other lists shrink to their count.
    /// </summary>
    private string? Describe(object? value) =>
        value switch
        {
            null => "Null",
            IList list when list is IEnumerable<string> || list is [Enum, ..] => JsonConvert.SerializeObject(list),
            IList list => $"[{list.Count}]",
            Entity entity => entity == Owner ? "Self" : nameof(Entity),
            _ => value.ToString(),
        };
}
