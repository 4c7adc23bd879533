using Newtonsoft.Json;

namespace Vantrel.Model.Base;

/// <summary>A static record that is keyed by its code.</summary>
public abstract class CodedRecord : IKey
{
    [JsonProperty(Order = -2)]
    public string Code { get; init; } = "";

    public string Key => Code;
}
