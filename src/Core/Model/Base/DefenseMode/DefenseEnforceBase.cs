namespace Vantrel.Model.Base.DefenseMode;

/// <summary>The cost and effect of one level of an in-match upgrade.</summary>
public sealed class DefenseEnforceBase : CodedRecord
{
    public int Level { get; set; }
    public EnforceType EnforceType { get; set; }
    public int Gold { get; set; }
    public int Soul { get; set; }
    public float Value { get; set; }

    public static string GetKey(int level, EnforceType type) => $"GradeBase_{level}_{type}";
}
