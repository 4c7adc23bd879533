using Newtonsoft.Json;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Item.Artifacts;

namespace Vantrel.Model.Data;

/// <summary>A player's entry in a ranking, with the recorded team that others can fight.</summary>
public sealed class Ranker : IRanker, IProfile, IGuildProfile
{
    /// <summary>A copy whose fields can be set apart; the lists are shared.</summary>
    public Ranker ShallowCopy() => (Ranker)MemberwiseClone();

    /// <summary>A copy of all that the entry stores, its team copied by the spawners' own copies.</summary>
    public Ranker Copy()
    {
        var copy = ShallowCopy();
        copy.Spawners = Spawners.ConvertAll(hero => (HeroSpawner)hero.Copy());
        copy.Monsters = Monsters.ConvertAll(monster => (MonsterSpawner)monster.Copy());
        copy.Buffs = Buffs.ConvertAll(buff => buff.Copy());
        copy.Artifacts = Artifacts.ConvertAll(artifact => artifact.Copy());
        return copy;
    }

    public string GameId { get; set; } = string.Empty;
    public string NickName { get; set; } = string.Empty;
    public string ProfileIcon { get; set; } = string.Empty;
    public string GuildId { get; set; } = string.Empty;
    public string GuildName { get; set; } = string.Empty;
    public long GuildRank { get; set; }
    public float GuildRankPercent { get; set; }
    public int GuildEmblemMark { get; set; }
    public int GuildEmblemFrame { get; set; }
    public int Difficult { get; set; }
    public long Rank { get; set; }
    public float RankPercent { get; set; }
    public int Season { get; set; }
    public double Score { get; set; }

    /// <summary>What the last battle added to the score, or took from it.</summary>
    public double ResultScore { get; set; }
    public long Victory { get; set; }
    public long Defeat { get; set; }
    public List<HeroSpawner> Spawners { get; set; } = [];
    public List<MonsterSpawner> Monsters { get; set; } = [];
    public List<Buff> Buffs { get; set; } = [];
    public List<Artifact> Artifacts { get; set; } = [];

    [JsonIgnore]
    public double TotalBattleCount => Victory + Defeat;

    [JsonIgnore]
    public double WinRate => TotalBattleCount == 0 ? 0 : Victory / TotalBattleCount;

    /// <summary>Mirrors the recorded team to the other side of the field.</summary>
    public void SwapTeam()
    {
        Spawners.ForEach(hero => hero.SwapTeam());
        Monsters.ForEach(monster => monster.SwapTeam());
    }
}
