namespace Vantrel.Model.Battle.Pipes;

/// <summary>How a pipe's value acts on its stat.</summary>
public enum PipeOperator
{
    None,

    /// <summary>A gain adds that share of the base value; a loss takes that share of the running value.</summary>
    Multiple,

    /// <summary>Closes that share of the gap to 1.</summary>
    InverseMultiple,
    Add,

    /// <summary>Sets the stat outright, past its limits.</summary>
    Fix,
}
