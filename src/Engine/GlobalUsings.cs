global using Matrix3x2 = System.Numerics.Matrix3x2;
global using Vector2 = System.Numerics.Vector2;
