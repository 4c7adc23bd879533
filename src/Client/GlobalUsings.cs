global using Vantrel.Engine;
global using Vantrel.Engine.Drawing;
global using Vantrel.Engine.Interaction;
global using Vantrel.Engine.UI;
global using Vector2 = System.Numerics.Vector2;
