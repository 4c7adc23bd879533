using Newtonsoft.Json;
using Vantrel.Model.Base;

namespace Vantrel.Model.Item.Storable;

/// <summary>A trait that has yet to be given to a hero.</summary>
public sealed class Trait : StorableItem<Trait>
{
    private TraitBase? traitBase;

    public Trait() { }

    public Trait(string code) => Code = code;

    public string Code { get; private set; } = "";

    [JsonIgnore]
    public TraitBase TraitBase => traitBase ??= DataBase.Instance.TraitBases[Code];

    public override object Clone() => new Trait(Code);

    public override Trait Copy() => new(Code) { Id = Id };
}
