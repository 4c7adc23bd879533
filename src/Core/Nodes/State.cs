namespace Vantrel.Nodes;

/// <summary>What a node reports to its parent.</summary>
public enum State
{
    /// <summary>About to bind its inputs and run.</summary>
    Preparing,

    /// <summary>Lets its parent go on, but keeps watching.</summary>
    Observing,

    /// <summary>Needs more ticks.</summary>
    Running,
    Success,
    Failure,
}
