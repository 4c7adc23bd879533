namespace Vantrel.Art.Figures;

/// <summary>How a shape of the figure sheets is painted. Its class names the finish in lower case.</summary>
enum Finish
{
    /// <summary>Filled, shaded on the far side and outlined in ink. The finish of a shape that names none.</summary>
    Solid,

    /// <summary>Like <see cref="Solid"/> with a finer outline, for small things.</summary>
    Thin,

    /// <summary>Filled only.</summary>
    Flat,

    /// <summary>Stroked only.</summary>
    Line,

    /// <summary>A thick stroke outlined in ink: limbs, shafts and tails.</summary>
    Rope,

    /// <summary>A soft light that fades toward its edge.</summary>
    Halo,
}
