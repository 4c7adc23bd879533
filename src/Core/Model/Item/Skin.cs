using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item;

/// <summary>Ownership of a hero skin.</summary>
public sealed class Skin(string code) : IKeptItem, IKey
{
    private SkinBase? skinBase;

    public string Code { get; } = code;

    [JsonProperty]
    public string Key => Code;

    [JsonIgnore]
    public SkinBase SkinBase => skinBase ??= DataBase.Instance.SkinBases[Code];

    public IItem Copy() => new Skin(Code);

    public bool CanKeep(Game game, ItemState state) => !game.SkinCodes.Contains(Code);

    /// <summary>A skin also unlocks the profile picture of the same code.</summary>
    public void Keep(Game game, ItemState state)
    {
        game.SkinCodes.Add(Code);
        game.TryAddItem(new ProfileIcon(Code), ItemState.Bag);
    }
}
