global using Vantrel.Common;
global using Vantrel.Engine;
global using Vantrel.Engine.Drawing;
global using Vantrel.Engine.UI;
global using Glyph = Material.Icons.MaterialIconKind;
global using Vector2 = System.Numerics.Vector2;
