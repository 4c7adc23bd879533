namespace Vantrel.Content.Battles.Boards;

/// <summary>A numeric input of a node: a literal, or the key of a variable that holds the number.</summary>
internal readonly record struct Operand(object Value)
{
    public static implicit operator Operand(double literal) => new(Math.Round(literal, 5));

    public static implicit operator Operand(string key) => new(key);
}
