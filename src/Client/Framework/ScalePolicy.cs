namespace Vantrel.Framework;

/// <summary>How a view that was designed for one shape of screen is fitted to another.</summary>
public enum ScalePolicy
{
    ShowAll,
    ExactFit,
    FixedWidth,
    FixedHeight,
    NoBorder,
    Stretch,
}
