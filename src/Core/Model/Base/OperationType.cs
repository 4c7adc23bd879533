namespace Vantrel.Model.Base;

/// <summary>How the values of one attribute combine with the stat that they name.</summary>
public enum OperationType
{
    /// <summary>The stat plus their sum.</summary>
    Add,

    /// <summary>The stat times one plus their sum.</summary>
    SumMulti,

    /// <summary>The stat times one plus each value in turn.</summary>
    Multi,

    /// <summary>As <see cref="Add"/>, but after the multipliers.</summary>
    LateAdd,

    /// <summary>The stat times each value in turn.</summary>
    DirectMulti,

    /// <summary>Each value closes its share of the gap between the stat and one.</summary>
    InverseMulti,
}
