global using Vantrel.Engine;
global using Vector2 = System.Numerics.Vector2;
