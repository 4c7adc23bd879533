using Newtonsoft.Json;
using Vantrel.Model.Data;

namespace Vantrel.Model;

/// <summary>The guild buffs of one side of a room.</summary>
public sealed class GuildBuff(List<Buff> buffs) : IJsonBinder
{
    [JsonConstructor]
    public GuildBuff()
        : this([]) { }

    public List<Buff> Buffs { get; set; } = buffs;

    public GuildBuff Copy() => new(Buffs.ConvertAll(buff => buff.Copy()));
}
