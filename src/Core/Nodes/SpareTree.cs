namespace Vantrel.Nodes;

/// <summary>The reset tree of an ended board and its emptied variable storage, kept for the next board of its template.</summary>
internal readonly record struct SpareTree(Node Tree, (string Name, BoardValue Value)[] Variables);
