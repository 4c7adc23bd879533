namespace Vantrel.Nodes;

/// <summary>A filter on a flag: the value it must have, or either.</summary>
public enum ConditionType
{
    False,
    True,
    Both,
}
