/*
 * Carries a stage run from preparation to its end. PrepareDungeon sets the difficulty and fills
 * the deck, OpenDungeon rebuilds and checks that deck, takes the costs and opens the run, and
 * PrepareBattle does the automatic work for a room. TryRebirth pays out a run and finishes through
 * CloseDungeon, which resets the heroes and clears the inventory. The state of Dungeon guards the
 * steps: the deck can be built only while it is closed, and a rebirth needs it running.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private const int StartGold = 50;
    private const int HardcoreStartGold = 80;
    private const int RebirthPassPoints = 100;
    private const int ExtraDungeonStage = 100;

    private bool IsRunning => Dungeon.State != DungeonState.Closed;

    private bool IsHardcore => Dungeon.Difficult == DifficultyInfo.Hardcore;

    /// <summary>
    /// Besides a closed dungeon, this needs a chosen difficulty of at least Normal; otherwise deck
    /// building and opening do nothing.
    /// </summary>
    private bool IsPreparingRun => !IsRunning && Dungeon.Difficult >= DifficultyInfo.Normal;

    public void PrepareDungeon(int difficult) => PrepareDungeon(difficult, TormentScroll.CreateEmpty());

    /// <summary>Chooses the next run's difficulty and builds its deck. Nothing happens during a run.</summary>
    public void PrepareDungeon(int difficult, TormentScroll tormentScroll)
    {
        // The deck is rebuilt only if the dungeon accepts the new difficulty.
        if (Dungeon.SetDifficult(difficult, tormentScroll))
        {
            MakeDeckBatchWithSeason();
        }
    }

    /// <summary>Fills the deck in priority order with the heroes that are unlocked and not banned.</summary>
    public void MakeDeckBatchWithSeason()
    {
        if (!IsPreparingRun)
        {
            return;
        }

        var traitPoint = Dungeon.GetDifficultyInfo().TraitPoint;
        var banned = Dungeon.GetAllBannedHeroCodes().ToHashSet();
        var freePlaces = Dungeon.GetRequiredHeroCountToDeck();
        foreach (var info in Dungeon.OrderByHeroPriority(GetHeroInfos(DungeonType.Stage), info => info.Hero.Code))
        {
            info.PrepareToStageDungeon(this);
            info.Hero.TraitPoint = traitPoint;
            if (banned.Contains(info.Hero.Code))
            {
                info.SetDeckStateToBannedForever();
            }
            else
            {
                // The counter drops only for unlocked heroes, because the right side of the
                // condition is skipped for locked ones, and banned heroes do not get here. With 2
                // places and the order unlocked, locked, unlocked, unlocked, the states are Pile,
                // Out, Pile, Out.
                info.SetDeckState(info.Hero.IsUnlock && freePlaces-- > 0 ? DeckState.Pile : DeckState.Out);
            }
        }

        Dungeon.UpdateHeroPriorityList();
    }

    /// <summary>
    /// The hero count must match exactly: if 10 are required, both 9 and 11 are invalid.
    /// </summary>
    public bool IsInvalidHeroDeckCount() =>
        GetHeroInfos(DungeonType.Stage).Count(info => info.DeckState.IsInDeck())
        != Dungeon.GetRequiredHeroCountToDeck();

    /// <summary>
    /// The equip count is only a minimum, so a larger deck is valid.
    /// </summary>
    public bool IsInvalidEquipDeckCount() =>
        GetInventoryItemInfos(DungeonType.Stage, ItemState.Deck).Count()
        < Dungeon.GetDifficultyInfo().RequiredEquipCountToDeck;

    /// <summary>Starts the prepared run. The scroll and the ticket are taken only once every check has passed.</summary>
    public void OpenDungeon()
    {
        if (!IsPreparingRun)
        {
            return;
        }

        // Heroes may have been unlocked since the last build, so the deck is filled again before
        // the checks count it.
        MakeDeckBatchWithSeason();
        if (FindOpeningObstacle() is { } obstacle)
        {
            CoreDebug.LogWarning($"OpenDungeon error. {obstacle}");
            return;
        }

        if (Dungeon.TormentScroll.IsValid())
        {
            TormentScrolls.Remove(Dungeon.TormentScroll.Id);
        }

        if (IsHardcore)
        {
            // The result can be ignored because FindOpeningObstacle has already confirmed that a
            // ticket is there.
            TryPay(new HardcoreTicket(1));
        }

        // Grants the difference to the starting sum, so gold left from before gives no advantage.
        // Outside hardcore, 20 held gold gives an amount of 30, and 120 gives -70.
        Grant(new Gold((IsHardcore ? HardcoreStartGold : StartGold) - GetCurrencyCount<Gold>(), 0));
        Dungeon.Open();
    }

    /// <summary>Does what the player left to automation: free slots, stat points, reserved potions, equipment.</summary>
    public void PrepareBattle(Room room)
    {
        var isStage = room.DungeonType == DungeonType.Stage;
        // Comes before the battle heroes are read, so that newly deployed heroes also get stat
        // points and equipment.
        var hasDeployed = isStage && DeployCardsFromBag();
        var heroes = GetBattleHeroes(room.DungeonType);
        foreach (var info in heroes.Where(info => info.GetCurrentAuto().IsStatOn))
        {
            info.Hero.StatUpAuto(this);
        }

        HandOutReservedPotions(room.DungeonType, heroes);
        if (isStage)
        {
            // Within a stage, equipment is chosen once, and again only when a hero has just
            // joined, so changes the player makes in between are not overwritten. Stat points and
            // potions above are handled on each call, and other dungeon types equip each time.
            if (!hasDeployed && Dungeon.LastAutoEquippedStage == room.Stage)
            {
                return;
            }

            Dungeon.LastAutoEquippedStage = room.Stage;
        }

        this.EquipAutomatically(heroes, room);
    }

    /// <summary>Ends the run for time stones, twice as many with a sun stone as with a moon stone.</summary>
    public bool TryRebirth(bool isSunStone, Action<DungeonStatistics>? willCloseDungeonAction)
    {
        // The running check comes first, so no stone is paid without a run.
        if (!IsRunning || !TryPay(isSunStone ? new SunStone(1) : new MoonStone(1)))
        {
            return false;
        }

        Grant(Dungeon.GetRebirthReward(isSunStone ? 2 : 1));
        // The callback, the totals and the scores all read data of the current run, so they must
        // come before CloseDungeon.
        willCloseDungeonAction?.Invoke(DungeonStatistics);
        Statistics.RebirthCount++;
        Statistics.DungeonStatistics.Sum(DungeonStatistics);
        AddScore(ScoreType.Rebirth, Difficult, 1);
        AddScore(ScoreType.RebirthCount, Difficult, 1);
        AddScore(ScoreType.PassPoint, Difficult, RebirthPassPoints);
        AddScore(ScoreType.TormentPassPoint, Difficult, RebirthPassPoints);
        AddFestivalPoint(FestivalType.Halloween, AttendanceFestivalBehavior.RebirthDay, 1);
        AddFestivalPoint(FestivalType.Cake, 0, 1);
        AddFestivalPoint(FestivalType.Bingo, BingoFestivalBehavior.RebirthMission, 1);
        CloseDungeon();
        return true;
    }

    /// <summary>Ends the run. Lasting equipment goes to the stash; cores and time-warp potions stay.</summary>
    public void CloseDungeon()
    {
        foreach (var info in GetHeroInfos(DungeonType.Stage))
        {
            info.ResetDungeonData(Dungeon.Difficult);
            info.SetDeckState(DeckState.Pile);
        }

        foreach (var item in GetItems<IStorableItem>())
        {
            if (item is Equip { IsEthereal: false } equip)
            {
                PutItemInStash(equip);
            }
            else if (item is not (Core or Potion { Code: TimeWarpPotionCode }))
            {
                // Ethereal equips land here too, since the first branch takes only lasting ones.
                // Locked items are removed as well.
                RemoveItem(item, ignoreLock: true);
            }
        }

        Dungeon.Close();
    }

    /// <summary>The stage that a dungeon type plays at, which decides the equipment its heroes may use.</summary>
    public int GetDungeonStage(DungeonType dungeonType) =>
        dungeonType switch
        {
            DungeonType.Stage => Dungeon.Stage,
            DungeonType.WorldBoss => ServerBoard.WorldBossBase.Stage,
            _ => ExtraDungeonStage,
        };

    public IDictionary<string, int> GetScenarioChoices() => ScenarioChoices;

    /// <summary>
    /// Returns the first obstacle in this order, or null when the run may open, and changes nothing
    /// itself. An empty scroll passes both scroll checks; a valid one needs Hell difficulty and
    /// must still be owned.
    /// </summary>
    private string? FindOpeningObstacle()
    {
        var scroll = Dungeon.TormentScroll;
        var unlockedHeroes = GetHeroInfos(DungeonType.Stage).Count(info => info.Hero.IsUnlock);
        return IsInvalidHeroDeckCount() ? "IsInvalidHeroDeckCount"
            : IsInvalidEquipDeckCount() ? "IsInvalidEquipDeckCount"
            : IsFullStash() ? "Stash Is Full"
            : scroll.IsValid() && Dungeon.Difficult != DifficultyInfo.Hell ? "Invalid TormentScroll"
            : scroll.IsValid() && !TormentScrolls.ContainsKey(scroll.Id) ? "Not Found TormentScroll"
            : unlockedHeroes < Dungeon.GetDifficultyInfo().RequiredHeroCountToUnlock ? "Unlock HeroCount Error"
            : IsHardcore && !IsEnoughCurrency(new HardcoreTicket(1)) ? "HardcoreTicket Is Empty"
            : null;
    }

    private bool DeployCardsFromBag()
    {
        // Comparing with true also keeps cards whose hero has no stage record yet, where the
        // lookup gives null.
        var waiting = GetItems<HeroCard>(ItemState.Bag)
            .Where(card => GetHeroInfo(DungeonType.Stage, card.HeroCode)?.IsInBattle() != true);
        // Zip stops at the shorter side, so 3 free slots and 2 cards give 2 deployments. The pairs
        // are stored before the loop because deploying changes the slots and heroes that the
        // queries read.
        var deployments = GetFreeBattleSlots(DungeonType.Stage)
            .Zip(Dungeon.OrderByHeroPriority(waiting, card => card.HeroCode))
            .ToList();
        foreach (var (slot, card) in deployments)
        {
            DeployHeroInBattle(DungeonType.Stage, slot, card);
        }

        return deployments.Count > 0;
    }

    private void HandOutReservedPotions(DungeonType type, List<HeroInfo> heroes)
    {
        if (!type.IsEnableExtraDungeonConsumePotion() || !ReservedPotion.TryGetValue(type, out var reserved))
        {
            return;
        }

        Grant(new Potion(reserved.Code, reserved.Count));
        // The reservation is dropped as soon as its potions are granted, so the next battle does
        // not grant them again. Without a hero in battle they stay in the inventory.
        ReservedPotion.Remove(type);
        if (
            heroes is [var first, ..]
            && GetItems<Potion>().Find(potion => potion.Code == TimeWarpPotionCode) is { } stack
        )
        {
            // Each call mounts one potion, so a reservation of 3 takes three calls. If the stack
            // runs out earlier, its key is gone from ItemInfos and the remaining calls do nothing.
            for (var i = 0; i < reserved.Count; i++)
            {
                MountItem(type, first.Hero.Code, stack.Key, recursiveCall: true);
            }
        }
    }
}
