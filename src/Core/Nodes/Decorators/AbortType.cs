namespace Vantrel.Nodes.Decorators;

/// <summary>Whom a condition aborts when it stops holding. With None it is tested only at its start.</summary>
public enum AbortType
{
    None,
    Self,
    Parent,
}
