namespace Vantrel.Model.Base.DefenseMode;

/// <summary>A hero or monster of the defense mode.</summary>
public abstract class DefenseEntityBase : IKey
{
    public string Code { get; set; } = "";
    public string Skin { get; set; } = "";
    public int Damage { get; set; }
    public float Range { get; set; }
    public float AttackSpeed { get; set; }

    public abstract string Key { get; }
}
