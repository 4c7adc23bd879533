using Vantrel.Common.Extension;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Server.Worlds;

/// <summary>
/// Makes an arena opponent when no other player has been on the floor and no team has been recorded at all. Each of the challenger's heroes
/// is answered by another hero of the same level, grade and grade skills, with ordinary equipment in the same places, enhanced as far.
/// </summary>
internal static class SparringTeams
{
    public const string GameId = "computer";

    /// <summary>No player's nickname can hold a blank or a bracket.</summary>
    private const string NamePrefix = "(CPU) ";

    public static Ranker Create(Game challenger, int difficult, int stage, int heroLevel) =>
        Answer(
            challenger,
            GetRivals(challenger, stage > DataBase.MaxStage ? DungeonType.Arena : DungeonType.Stage),
            difficult,
            heroLevel
        );

    /// <summary>
    /// A team that answers the given heroes of a player one for one, as an arena opponent answers the challenger's
    /// party: at least one hero, and none above <paramref name="heroLevel"/>.
    /// </summary>
    public static Ranker Answer(IPlayer owner, IReadOnlyList<HeroInfo> rivals, int difficult, int heroLevel)
    {
        var random = RandomGenerator.CreateRandom();
        var records = DataBase.GetEntityBases<HeroBase>().Shuffle(random).Take(Math.Max(1, rivals.Count)).ToList();
        var spawners = new List<HeroSpawner>();
        foreach (var (index, record) in records.Index())
        {
            var rival = rivals.ElementAtOrDefault(index);
            var info = CreateHero(record, rival?.Hero.Grade ?? 1, Math.Min(heroLevel, rival?.Hero.Level ?? 1), owner);
            foreach (var (skill, level) in rival?.Hero.GradeSkills ?? [])
            {
                info.Hero.GradeSkills[skill] = level;
            }

            info.DeploySpaciousArea(spawners.Select(spawner => (spawner.SpawnPosition, spawner.HeroBase.MapSize)));
            var equips = rival?.GetUsingEquips(owner).Select(model => CreateEquip(info.Hero, model, random));
            spawners.Add(new HeroSpawner(info, equips?.ToList(), core: null));
        }

        return new Ranker
        {
            GameId = GameId,
            NickName = NickNameOf(records[0]),
            ProfileIcon = records[0].Code,
            Difficult = difficult,
            RankPercent = 1,
            GuildRankPercent = 1,
            Spawners = spawners,
        };
    }

    /// <summary>A recorded team fielded by the server: the heroes, artifacts and buffs stay, whose they were does not.</summary>
    public static Ranker StandIn(Ranker recorded)
    {
        var leader = recorded.Spawners.OfType<HeroSpawner>().FirstOrDefault()?.HeroBase;
        return new Ranker
        {
            GameId = GameId,
            NickName = leader is null ? NamePrefix.Trim() : NickNameOf(leader),
            ProfileIcon = leader?.Code ?? "",
            Difficult = recorded.Difficult,
            RankPercent = 1,
            GuildRankPercent = 1,
            Spawners = recorded.Spawners,
            Artifacts = recorded.Artifacts,
            Buffs = recorded.Buffs,
        };
    }

    /// <summary>
    /// Names the team after its first hero, in English as every nickname is shown as it stands; a hero's code is not
    /// always its name.
    /// </summary>
    internal static string NickNameOf(HeroBase leader) => NamePrefix + DataBase.Localize("en", leader.Name);

    private static List<HeroInfo> GetRivals(Game game, DungeonType type) =>
        [.. game.GetHeroInfos(type).Where(info => info.IsInBattle())];

    private static HeroInfo CreateHero(HeroBase record, int grade, int level, IPlayer player)
    {
        var info = new HeroInfo(DungeonType.Arena, record.Code, grade);
        info.Hero.Info = info;
        info.Hero.LevelUp(level);
        info.Hero.StatUpAuto(player);
        return info;
    }

    private static Equip CreateEquip(Hero hero, Equip model, CoreRandom random)
    {
        var grade = model.Grade.IsUnique() ? EquipGrade.Epic : model.Grade;
        var equip = new EquipDice(
            model.Difficult,
            model.Stage,
            Fixed.Zero,
            grade,
            grade,
            hero.GetEquipType(model.EquipBase.Part),
            "",
            ""
        ).Cast(random);
        while (equip.Level < model.Level && !equip.IsMaxLevel)
        {
            equip.LevelUp();
        }

        return equip;
    }
}
