namespace Vantrel.Framework.Extensions;

/// <summary>The sides of a target on which a popup may be placed.</summary>
[Flags]
public enum RectAlignment
{
    Top = 1,
    Bottom = 2,
    Right = 4,
    Left = 8,
    All = Top | Bottom | Right | Left,
}
