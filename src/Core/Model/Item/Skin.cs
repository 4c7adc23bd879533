using Newtonsoft.Json;
using Vantrel.Model.Base;

namespace Vantrel.Model.Item;

/// <summary>Ownership of a hero skin.</summary>
public sealed class Skin(string code) : IItem, IKey
{
    private SkinBase? skinBase;

    public string Code { get; } = code;

    [JsonProperty]
    public string Key => Code;

    [JsonIgnore]
    public SkinBase SkinBase => skinBase ??= DataBase.Instance.SkinBases[Code];
}
