using Newtonsoft.Json;

namespace Vantrel.Model.Item;

/// <summary>An unlocked profile picture.</summary>
public sealed class ProfileIcon(string code) : IItem, IKey
{
    public string Code { get; } = code;

    [JsonProperty]
    public string Key => Code;
}
