/*
 * Keeps the palette as public fields and offers the same colours by field name through reflection.
 * SpriteCatalog pairs these names with sheet symbols, so adding or renaming a colour field changes
 * which sprite names exist.
 */
using Vantrel.Engine.Drawing;

namespace Vantrel.Art;

/// <summary>The materials that equipment, skill and badge pictures come in.</summary>
internal static class Tints
{
    public static readonly Color Wood = Color.Rgb(0xb97a45);
    public static readonly Color Leather = Color.Rgb(0xa8683a);
    public static readonly Color Cloth = Color.Rgb(0xdcc9a0);
    public static readonly Color Iron = Color.Rgb(0x9aa6bd);
    public static readonly Color Bronze = Color.Rgb(0xdc9550);
    public static readonly Color Steel = Color.Rgb(0xc0d2ea);
    public static readonly Color Silver = Color.Rgb(0xeef3fb);
    public static readonly Color Gold = Color.Rgb(0xffc845);
    public static readonly Color Jade = Color.Rgb(0x4fcf8f);
    public static readonly Color Frost = Color.Rgb(0x6fd0ff);
    public static readonly Color Ember = Color.Rgb(0xff8a3c);
    public static readonly Color Shadow = Color.Rgb(0x7a66b8);
    public static readonly Color Holy = Color.Rgb(0xffec9f);
    public static readonly Color Blood = Color.Rgb(0xe84a52);
    public static readonly Color Arcane = Color.Rgb(0xb583ff);
    public static readonly Color Venom = Color.Rgb(0x9fdc45);

    /// <summary>
    /// Must stay below the colours, since static fields are set in textual order and one declared
    /// later would be read before it has its value. The type filter also leaves out this public
    /// field itself.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Color> ByName = typeof(Tints)
        .GetFields()
        .Where(field => field.FieldType == typeof(Color))
        .ToDictionary(field => field.Name, field => (Color)field.GetValue(null)!);
}
