using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons;

public sealed partial class Room
{
    /// <summary>The heroes on the player's side, as they went into the battle.</summary>
    public List<HeroSpawner> GetBlueHeroSpawners() => [.. BlueSpawners.OfType<HeroSpawner>()];

    public void RemoveSpawners()
    {
        RedSpawners.Clear();
        BlueSpawners.Clear();
    }

    /// <summary>
    /// Freezes the player's side: the room keeps copies, which later changes to the heroes do not reach. A frozen
    /// hero is shared, not copied.
    /// </summary>
    public void SetBlueSpawners(IEnumerable<ISpawner> spawners)
    {
        BlueSpawners.Replace(spawners.Select(spawner => spawner.Copy()));
        UpdateDice();
    }

    /// <summary>Has the player get ready for the battle, and makes the deployed heroes the blue side.</summary>
    public void DeployHeroes()
    {
        Player.PrepareBattle(this);
        SetBlueSpawners(SpawnerFactory.CreateBattleHeroSpawners(DungeonType, Player));
    }

    public void SetRedSpawners(IEnumerable<ISpawner> spawners) => RedSpawners.Replace(spawners);

    /// <summary>Adds up the find bonuses of the player, the difficulty and the heroes; the last in single precision.</summary>
    public void UpdateDice()
    {
        var player = (IDiceProvider)Player;
        var combats = GetBlueHeroSpawners().ConvertAll(hero => hero.CreateCombat(GetCombatPreparer()));
        GoldFind = player.GoldFind + new Fixed(combats.Sum(combat => (float)combat.GoldFind));
        EquipFind =
            player.EquipFind
            + DataBase.Instance.DifficultyInfos[Difficult].EquipFindBonus
            + new Fixed(combats.Sum(combat => (float)combat.EquipFind));
    }

    /// <summary>Takes the potions that went into the battle away from the player's heroes.</summary>
    public void ConsumeBlueSpawnerPotions()
    {
        if (!DungeonType.IsEnableDungeonConsumePotion())
            return;

        var party = (
            from spawner in GetBlueHeroSpawners()
            let info = Player.GetHeroInfo(DungeonType, spawner.BaseCode)
            where info is not null
            orderby info.DeckState
            select (spawner.Hero.Potions, info.Hero)
        ).ToList();

        foreach (
            var potion in DataBase.Instance.PotionBases.Values.Where(potion =>
                !potion.IsOnlineOnly || Player.IsOnlinePlay
            )
        )
        {
            var carriers = party.Where(member => member.Potions.ContainsKey(potion.Code));
            foreach (var (_, hero) in carriers.Take(GetMaxDrinkers(potion.Type)))
                hero.ConsumePotion(potion.Code);
        }
    }

    /// <summary>How much faster the battle plays: a time-warp potion speeds it up, but not in offline play.</summary>
    public Fixed GetBattleSpeed()
    {
        var isWarped =
            (!IsPrepared || Player.IsOnlinePlay)
            && GetBlueHeroSpawners().Any(spawner => spawner.Hero.Potions.ContainsKey(PotionBase.TimeWarpPotion));
        return isWarped && DataBase.Instance.PotionBases.TryGetValue(PotionBase.TimeWarpPotion, out var potion)
            ? Fixed.One + potion.AttributeValue
            : Fixed.One;
    }

    private int GetMaxDrinkers(PotionType type) =>
        type switch
        {
            PotionType.Hero => DungeonType == DungeonType.Stage ? int.MaxValue : 0,
            PotionType.Room => 1,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}
