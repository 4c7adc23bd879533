namespace Vantrel.Content;

/// <summary>A text in both languages, usually written as a pair: <c>("검", "Sword")</c>. The Korean is its key.</summary>
public readonly record struct Bilingual(string Ko, string En)
{
    public static implicit operator Bilingual((string Ko, string En) pair) => new(pair.Ko, pair.En);

    /// <summary>Joins two texts with a space, such as a material and the thing made of it.</summary>
    public static Bilingual operator +(Bilingual first, Bilingual second) =>
        new($"{first.Ko} {second.Ko}", $"{first.En} {second.En}");
}
