global using Vantrel.Common;
global using Vantrel.Common.Numeric;
global using Vantrel.Engine;
global using Vector2 = System.Numerics.Vector2;
