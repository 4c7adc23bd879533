namespace Vantrel.Model.Base.DefenseMode;

/// <summary>The copies and gold that it takes to bring an aura to a level.</summary>
public sealed class DefenseAuraLevelBase : IKey
{
    public int Level { get; set; }
    public int NeedCount { get; set; }
    public int NeedGold { get; set; }

    public string Key => GetKey(Level);

    public static string GetKey(int level) => $"DefenseAuraLevelBase_{level}";
}
