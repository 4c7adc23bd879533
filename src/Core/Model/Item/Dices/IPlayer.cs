/*
 * Lets items, rooms and battles read and change a player's state without depending on the class
 * that holds it. DiceCaster carries an instance beside the circumstances of a roll, so dice can
 * reach the player while casting. Lookups that can miss show it in their signatures, by a nullable
 * result or a Try method.
 */
using System.Diagnostics.CodeAnalysis;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.World;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Item.Dices;

/// <summary>What items, rooms and battles need of the player's document.</summary>
public interface IPlayer
{
    bool IsOnlinePlay { get; }

    /// <summary>The world around the player; null on the client.</summary>
    IWorld? World { get; }
    User User { get; }
    Statistics Statistics { get; }
    Progress Progress { get; }
    Dungeon Dungeon { get; }
    Festival Festival { get; }
    DateTime LastStoreAdsTime { get; set; }
    float PenaltySeconds { get; set; }

    /// <summary>Time played since the last Legendary or Set drop.</summary>
    TimeSpan UnluckyElapsed { get; set; }
    int ChaosOfTowerGroupIndex { get; }
    int ChaosOfTowerPortalCount { get; }

    int GetBonusHeroGradePoint(string heroCode);
    /// <summary>
    /// The state is the place asked for, not necessarily the flags stored: Core.StateWhenStored,
    /// for one, replaces Bag with Core and Unidentified.
    /// </summary>
    bool TryAddItem(IItem item, ItemState itemState = ItemState.Bag);
    bool IsEnoughCurrency(ICurrencyItem? currencyItem);
    bool TryPay(ICurrencyItem? price);
    IEnumerable<HeroInfo> GetHeroInfos(DungeonType dungeonType);
    bool TryGetHeroInfo(DungeonType dungeonType, string code, [NotNullWhen(true)] out HeroInfo? heroInfo);
    HeroInfo? GetHeroInfo(DungeonType dungeonType, string code);
    IStorableItem? GetItem(string key);

    /// <summary>Removes a stored item; equipment and cores are broken down into stones.</summary>
    void RemoveItem(string itemKey, bool ignoreLock = false);
    /// <summary>
    /// The return type promises no snapshot, so copy the entries to a list before adding or
    /// removing items while looping over them.
    /// </summary>
    IEnumerable<ItemInfo> GetItemInfos();
    void PrepareBattle(Room room);
    void MountEquipAuto(HeroInfo heroInfo, Room room);
    void DeployHeroInBattle(DungeonType dungeonType, DeckState battleDeckState, HeroCard heroCard);
    void AddScore(ScoreType scoreType, int difficult, int score);
    void SetHighScore(ScoreType scoreType, int difficult, int score);
    /// <summary>
    /// Unlike in TryGetHeroInfo, no attribute ties the out value to the result, so unpackedItem
    /// needs its own null check even after true.
    /// </summary>
    bool TryCompleteQuest(string questKey, out IItem? unpackedItem);
    int GetDungeonStage(DungeonType dungeonType);
    IEnumerable<MonsterSpawner> GetMonsterSpawners();
    void AddGuildWarDeadHero(string hero);
    void AddGuideMissionScore(ScoreType scoreType, int scoreValue1, int scoreValue2);
    List<Artifact> GetArtifacts();
    List<ChaosOfTowerStageBase> GetChaosOfTowerStageBases(int stage);
    /// <summary>
    /// Core.TryLevelUpWithChance picks the code by adding the grade's distance from Common to
    /// chance_core_grade_up_1, so those codes must stay consecutive and in grade order.
    /// </summary>
    void UpdateSuddenMarketProduct(MarketProductCode marketProductCode);
}
