namespace Vantrel.Engine.Figures;

/// <summary>The parts of a figure that can be sorted apart. Only the body is outlined; the flash covers what the figure names.</summary>
[Flags]
public enum FigureLayers
{
    Floor = 1,
    Body = 2,
    Overlay = 4,
    All = Floor | Body | Overlay,
}
