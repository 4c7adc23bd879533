/*
 * Decides which items a hero may wear or use, applies or removes them, and searches for the
 * strongest equipment for a room. The public methods that take a hero code look items up by key in
 * ItemInfos and hand their change to ForMirroredHeroes as a callback on a hero record; cores go
 * further and are written to the hero's records in every dungeon type. Automatic equipping filters
 * the inventory, runs the part-by-part search twice and passes the winners to ReplaceEquips.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    /// <summary>
    /// The order of the arms matters. Equips and cores are settled before the battle check, so a
    /// hero outside battle can wear them, while everything below needs a hero in battle. The
    /// time-warp potion comes before the comparison of dungeon types, so its item state need not
    /// belong to the hero's dungeon; any other potion or trait must match.
    /// </summary>
    public bool CanMountItem(HeroInfo heroInfo, ItemInfo itemInfo) =>
        itemInfo.Item switch
        {
            Equip equip => heroInfo.Hero.IsValidEquipType(equip),
            Core => true,
            _ when !heroInfo.IsInBattle() => false,
            Potion { Code: TimeWarpPotionCode } => heroInfo.DungeonType.IsEnableDungeonConsumePotion(),
            _ when itemInfo.State.GetDungeonType() != heroInfo.DungeonType => false,
            Trait trait => heroInfo.Hero.AllowsTrait(trait) == Hero.AllowsTraitResult.Allow,
            _ => true,
        };

    public void MountItem(DungeonType dungeonType, string heroCode, string itemKey, bool recursiveCall) =>
        ForMirroredHeroes(
            dungeonType,
            heroCode,
            recursiveCall,
            hero =>
            {
                // Looked up again in each callback, because mounting can use the item up: once a
                // trait or the last potion of a stack is gone, a further hero finds no entry and
                // is left unchanged.
                if (ItemInfos.TryGetValue(itemKey, out var entry) && CanMountItem(hero, entry))
                {
                    MountItem(hero, entry);
                }
            }
        );

    public void UnmountItem(DungeonType dungeonType, string heroCode, string itemKey, bool recursiveCall)
    {
        // One lookup is enough here, since unmounting leaves the entry in ItemInfos. An unknown
        // key does nothing.
        if (ItemInfos.TryGetValue(itemKey, out var entry))
        {
            ForMirroredHeroes(dungeonType, heroCode, recursiveCall, hero => UnmountItem(hero, entry));
        }
    }

    /// <summary>Makes the equips the whole of the hero's current preset.</summary>
    public void ReplaceEquips(DungeonType dungeonType, string heroCode, IEnumerable<Equip> equips, bool recursiveCall)
    {
        // Filtered by the requested dungeon type and stored as a list, so each callback works with
        // the same equips and the source is read only once.
        var allowed = equips.Where(equip => IsAllowedIn(dungeonType, equip)).ToList();
        ForMirroredHeroes(
            dungeonType,
            heroCode,
            recursiveCall,
            hero =>
            {
                allowed.ForEach(equip => equip.Info?.Identify());
                hero.ReplaceEquipsInPreset(allowed, this, shouldCleanup: true);
            }
        );
    }

    public void ChangeEquipPresetIndex(DungeonType dungeonType, string heroCode, int index, bool recursiveCall) =>
        ForMirroredHeroes(dungeonType, heroCode, recursiveCall, hero => hero.ChangeEquipPresetIndex(index, this));

    /// <summary>
    /// The search includes equips that other heroes have in their presets, so the result may take
    /// in equipment already in use.
    /// </summary>
    public void MountEquipAuto(HeroInfo heroInfo, Room room) =>
        ReplaceEquips(
            heroInfo.DungeonType,
            heroInfo.Hero.Code,
            GetMountableTopPointEquips(heroInfo, room),
            recursiveCall: true
        );

    /// <summary>The best equipment that the hero can wear in a room, by its own stats and balance setting.</summary>
    public List<Equip> GetMountableTopPointEquips(HeroInfo heroInfo, Room room) =>
        GetMountableTopPointEquips(
            heroInfo,
            room,
            heroInfo.Hero.Stat4,
            heroInfo.GetCurrentAuto().EquipBalance,
            includesInUse: true
        );

    public List<Equip> GetMountableTopPointEquips(
        HeroInfo heroInfo,
        Room room,
        Stat4 stat4,
        int equipBalance,
        bool includesInUse
    )
    {
        HeroAuto.GetBalances(equipBalance, out var offensivePow, out var defensivePow);
        return GetMountableTopPointEquips(heroInfo, room, stat4, offensivePow, defensivePow, includesInUse);
    }

    /// <summary>Chooses in two passes, so that the parts chosen first are weighed again beside the later ones.</summary>
    public List<Equip> GetMountableTopPointEquips(
        HeroInfo heroInfo,
        Room room,
        Stat4 stat4,
        float offensivePow,
        float defensivePow,
        bool includesInUse
    )
    {
        var spawner = SpawnerFactory.CreateHeroSpawner(heroInfo, this);
        var reserved = includesInUse ? [] : GetEquipIdsOfOthers(heroInfo);
        // Stored as a list because the search goes through the candidates again for each part, in
        // both passes. Sealed uniques are left out, so automatic equipping does not identify them.
        var candidates = GetItems<Equip>()
            .Where(equip =>
                IsAllowedIn(heroInfo.DungeonType, equip) && !IsSealed(equip) && !reserved.Contains(equip.Id)
            )
            .Where(equip => heroInfo.AllowsUseEquip(equip, room.Stage, stat4, this))
            .ToList();
        var preparer = room.CombatPreparer ?? Dungeon.GetCombatPreparer();
        // This pass starts from an empty set, so the first part is scored with nothing else worn.
        var firstChoice = RecognizeTopPointEquips(
            heroInfo,
            spawner,
            preparer,
            candidates,
            offensivePow,
            defensivePow,
            []
        );
        return RecognizeTopPointEquips(
            heroInfo,
            spawner,
            preparer,
            candidates,
            offensivePow,
            defensivePow,
            firstChoice
        );
    }

    /// <summary>Part by part, swaps in the candidate that scores best, even when the part scored better before.</summary>
    public List<Equip> RecognizeTopPointEquips(
        HeroInfo heroInfo,
        HeroSpawner spawner,
        CombatPreparer preparer,
        List<Equip> candidates,
        float offensivePow,
        float defensivePow,
        List<Equip> current
    )
    {
        var (heroBase, level) = (heroInfo.HeroBase, heroInfo.Hero.Level);
        // The reference points are measured once, on the set passed in, and stay fixed for the
        // whole pass, so all candidates are scored on the same scale. The second pass measures
        // them anew with the first choice worn.
        spawner.CreateCombat(preparer, current).CalculatePoints(heroBase, level, out var offensive, out var defensive);
        foreach (var part in Enum.GetValues<EquipPart>())
        {
            // Leaving out the worn equip of this part makes a candidate replace it instead of
            // adding a second one. Parts are settled one after another, so 5 candidates for each
            // of two parts cost 10 trial combats, where trying all pairs would cost 25.
            var others = current.FindAll(equip => equip.EquipBase.Part != part);
            var best = candidates
                .Where(equip => equip.EquipBase.Part == part)
                .Select(List<Equip> (equip) => [.. others, equip])
                .MaxBy(equips =>
                    spawner
                        .CreateCombat(preparer, equips)
                        .CalculateTotalPoint(heroBase, offensive, defensive, offensivePow, defensivePow, level)
                );
            // MaxBy gives null when the part has no candidate, and the set then stays as it was.
            // On equal scores the earlier candidate wins.
            current = best ?? current;
        }

        return current;
    }

    /// <summary>
    /// Refuses a single combination, an ethereal equip in a guild war dungeon.
    /// </summary>
    private static bool IsAllowedIn(DungeonType type, Equip equip) => !(equip.IsEthereal && type.IsGuildWarDungeon());

    /// <summary>A unique drop waits for the player to identify it.</summary>
    private static bool IsSealed(Equip equip) =>
        equip.Grade.IsUnique() && !equip.IsEthereal && equip.Info?.HasState(ItemState.Unidentified) == true;

    /// <summary>
    /// Covers only heroes of the same dungeon type, so equipment in presets for another dungeon
    /// type does not count as reserved.
    /// </summary>
    private HashSet<string> GetEquipIdsOfOthers(HeroInfo hero) =>
        [
            .. GetHeroInfos(hero.DungeonType)
                .Where(other => other != hero)
                .SelectMany(other => other.GetPresetEquipIds()),
        ];

    /// <summary>
    /// OfType drops the nulls of dungeon types in which the hero has no record.
    /// </summary>
    private IEnumerable<HeroInfo> GetAllRecords(string heroCode) =>
        Enum.GetValues<DungeonType>().Select(type => GetHeroInfo(type, heroCode)).OfType<HeroInfo>();

    /// <summary>
    /// Expects CanMountItem to have passed. Traits and potions are used up, while equips and cores
    /// stay in ItemInfos and are only referred to by the hero.
    /// </summary>
    private void MountItem(HeroInfo hero, ItemInfo entry)
    {
        switch (entry.Item)
        {
            case Trait trait:
                hero.Hero.AddTrait(trait);
                ItemInfos.Remove(entry.Key);
                break;
            // A potion that fails this condition matches no other case, so nothing is drunk and
            // the stack keeps its count.
            case Potion potion
                when potion.Code == TimeWarpPotionCode || entry.HasState(hero.DungeonType.GetDefaultItemState()):
                hero.Hero.AddPotion(potion, 1);
                TakeFromStack(potion, 1);
                break;
            case Equip equip:
                entry.Identify();
                if (IsAllowedIn(hero.DungeonType, equip))
                {
                    hero.ReplaceItemInPreset(equip, this);
                }

                break;
            case Core core:
                entry.Identify();
                MountCore(hero, core);
                break;
        }
    }

    /// <summary>A core is worn by one hero at a time, in every dungeon type.</summary>
    private void MountCore(HeroInfo hero, Core core)
    {
        if (!hero.AllowUseCore(core, this))
        {
            return;
        }

        // Stage records are enough to find the wearer, because a core is written to all of a
        // hero's records together. The old wearer is cleared first, so two heroes do not hold the
        // core; if the wearer is this same hero, the loop below puts it back.
        if (GetHeroInfos(DungeonType.Stage).FirstOrDefault(other => other.UsingCore == core.Key) is { } wearer)
        {
            foreach (var record in GetAllRecords(wearer.Hero.Code))
            {
                record.ReplaceCore(null, this);
            }
        }

        foreach (var record in GetAllRecords(hero.Hero.Code))
        {
            record.ReplaceCore(core, this);
        }
    }

    /// <summary>
    /// Other item types are ignored, since mounting a trait or potion already used it up.
    /// </summary>
    private void UnmountItem(HeroInfo hero, ItemInfo entry)
    {
        if (entry.Item is Equip equip)
        {
            hero.RemoveEquipInPreset(equip, this);
        }
        else if (entry.Item is Core core)
        {
            foreach (var record in GetAllRecords(hero.Hero.Code))
            {
                record.RemoveCore(core);
            }
        }
    }

    /// <summary>
    /// Keeps empty stacks out of ItemInfos: taking 1 from 3 leaves 2, and taking 1 from 1 removes
    /// the entry. Asking for more than the stack holds also removes it, without an error.
    /// </summary>
    private void TakeFromStack(Potion stack, long count)
    {
        if (stack.Count > count)
        {
            stack.Count -= count;
        }
        else
        {
            ItemInfos.Remove(stack.Key);
        }
    }
}
