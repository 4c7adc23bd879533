global using SkiaSharp;
global using Vantrel.Engine.Animation;
global using Vantrel.Engine.Drawing;
global using Vantrel.Engine.Interaction;
global using Vantrel.Engine.UI;
global using Matrix3x2 = System.Numerics.Matrix3x2;
global using Vector2 = System.Numerics.Vector2;
