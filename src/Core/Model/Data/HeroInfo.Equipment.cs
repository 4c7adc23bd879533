/*
 * Keeps a hero's equipment in two layers: presets, which record the item ids chosen for each part,
 * and UsingEquipSet, the part of the current preset that can be worn now. UpdateCurrentPreset
 * derives the second from the first through the GetUsingEquipErrors checks. Presets of several
 * heroes may name the same item, and the sets in use of deployed heroes settle who wears it.
 * Mounting, unmounting and switching presets are therefore followed by an update of the other
 * battle heroes. The core is a single id outside the presets.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class HeroInfo
{
    /// <summary>Why a hero cannot use an item.</summary>
    [Flags]
    public enum UsingItemErrorResult
    {
        /// <summary>
        /// The checks do not yield this value: each reason comes as an element of its own, and an
        /// empty sequence means that the item can be used.
        /// </summary>
        None = 0,
        InvalidEquipType = 1,
        NotEnoughStage = 2,
        NotEnoughStat = 4,
        HasHeroInUse = 8,
        NoPermission = 16,
    }

    /// <summary>The live preset, to write or to listen to; it is made if it was not yet.</summary>
    public IDictionary<EquipPart, string> GetEquipPreset(int index) => EquipPresets[index];

    /// <inheritdoc cref="GetEquipPreset"/>
    public IDictionary<EquipPart, string> GetCurrentEquipPreset() => GetEquipPreset(EquipPresetIndex);

    /// <summary>What the preset holds, read without making it.</summary>
    public IReadOnlyDictionary<EquipPart, string> ReadEquipPreset(int index) => EquipPresets.Read(index);

    /// <inheritdoc cref="ReadEquipPreset"/>
    public IReadOnlyDictionary<EquipPart, string> ReadCurrentEquipPreset() => ReadEquipPreset(EquipPresetIndex);

    /// <summary>The ids of the items in all of the hero's presets, read without making any.</summary>
    public IEnumerable<string> GetPresetEquipIds()
    {
        for (var index = 0; index < EquipPresets.Count; index++)
        {
            foreach (var (_, id) in EquipPresets.Read(index))
                yield return id;
        }
    }

    /// <summary>
    /// Empty when the part has no item. An item named here may still be missing from the set in
    /// use.
    /// </summary>
    public string GetMountedEquipId(EquipPart part) =>
        ReadCurrentEquipPreset().TryGetValue(part, out var id) ? id : string.Empty;

    public string GetUsingEquipId(EquipPart part) => UsingEquipSet.TryGetValue(part, out var id) ? id : string.Empty;

    public IEnumerable<Equip> GetMountedEquips(IPlayer player) => GetEquips(EquipPresetIndex, player);

    public IEnumerable<Equip> GetUsingEquips(IPlayer player) => GetEquips(UsingEquipSet, player);

    /// <summary>
    /// An id that names something other than a core makes the cast throw, whereas the equipment
    /// lookups pass over items of another kind.
    /// </summary>
    public Core? GetUsingCore(IPlayer player) =>
        string.IsNullOrEmpty(UsingCore) ? null : (Core?)player.GetItem(UsingCore);

    /// <summary>Another deployed hero that wears the item. The two sides of a guild war share one armoury.</summary>
    public HeroInfo? GetOtherBattleHeroInfoInUse(string equipId, IPlayer player)
    {
        // Only the sets in use of heroes in battle count, so an item that merely stands in another
        // hero's preset is free.
        var rivals = DungeonType.IsGuildWarDungeon()
            ? player.GetHeroInfos(DungeonType.GuildWarDefense).Concat(player.GetHeroInfos(DungeonType.GuildWarOffense))
            : player.GetHeroInfos(DungeonType);
        return rivals.FirstOrDefault(other =>
            other != this && other.IsInBattle() && HoldsId(other.UsingEquipSet, equipId)
        );
    }

    /// <summary>
    /// Runs lazily, so a caller that stops at the first error, as AllowsUseEquip does, reaches the
    /// search through other heroes only when type, stage and stats all pass.
    /// </summary>
    public IEnumerable<UsingItemErrorResult> GetUsingEquipErrors(Equip equip, int stage, Stat4 stat4, IPlayer player)
    {
        if (!Hero.IsValidEquipType(equip))
            yield return UsingItemErrorResult.InvalidEquipType;
        if (stage < equip.GetRequiredStage())
            yield return UsingItemErrorResult.NotEnoughStage;
        if (!MeetsStatRequirement(equip, stat4))
            yield return UsingItemErrorResult.NotEnoughStat;
        if (GetOtherBattleHeroInfoInUse(equip.Id, player) is not null)
            yield return UsingItemErrorResult.HasHeroInUse;

        // A hardcore stage run accepts only items that have an Info and are not in the stash.
        var isHardcoreRun = DungeonType == DungeonType.Stage && player.Dungeon.Difficult == DifficultyInfo.Hardcore;
        if (isHardcoreRun && (equip.Info is null || equip.Info.HasState(ItemState.Stash)))
            yield return UsingItemErrorResult.NoPermission;
    }

    /// <summary>
    /// A core whose synergy type the hero lacks is reported with the same value as equipment of the
    /// wrong type.
    /// </summary>
    public IEnumerable<UsingItemErrorResult> GetUsingCoreErrors(Core core, IPlayer player) =>
        Hero.IsValidCoreType(core) ? [] : [UsingItemErrorResult.InvalidEquipType];

    /// <summary>
    /// Takes the stage from the player and the stats from the hero. Null, or an item that is
    /// neither equipment nor a core, throws at the call rather than during enumeration.
    /// </summary>
    public IEnumerable<UsingItemErrorResult> GetUsingEquipErrors(IStorableItem? item, IPlayer player) =>
        item switch
        {
            Equip equip => GetUsingEquipErrors(equip, player.GetDungeonStage(DungeonType), Hero.Stat4, player),
            Core core => GetUsingCoreErrors(core, player),
            _ => throw new ArgumentOutOfRangeException(nameof(GetUsingEquipErrors), nameof(UsingItemErrorResult), null),
        };

    public bool AllowsUseEquip(Equip equip, int stage, Stat4 stat4, IPlayer player) =>
        !GetUsingEquipErrors(equip, stage, stat4, player).Any();

    public bool AllowUseCore(Core core, IPlayer player) => !GetUsingCoreErrors(core, player).Any();

    public bool AllowsUseItem(IStorableItem? item, IPlayer player) =>
        item is Equip or Core
            ? !GetUsingEquipErrors(item, player).Any()
            : throw new ArgumentOutOfRangeException(nameof(AllowsUseItem), nameof(AllowsUseItem), null);

    /// <summary>Brings the set in use in line with the current preset, and forgets items that no longer exist.</summary>
    public void UpdateCurrentPreset(IPlayer player)
    {
        // An empty preset ends the update with the set in use untouched, so a caller that empties
        // or switches the preset has to clear that set itself.
        var preset = ReadCurrentEquipPreset();
        if (preset.Count == 0)
            return;
        // The pairs are listed first because the loop may remove parts from the same preset.
        foreach (var (part, id) in preset.ToList())
        {
            var equip = player.GetItem(id) as Equip;
            if (equip is null)
                GetCurrentEquipPreset().Remove(part);

            // An item that exists but cannot be worn now leaves only the set in use. It stays in
            // the preset, so a later update puts it on again once the checks pass.
            if (equip is null || !AllowsUseItem(equip, player))
                UsingEquipSet.Remove(part);
            else if (GetUsingEquipId(part) != id)
                UsingEquipSet[part] = id;
        }
    }

    /// <summary>Switches presets; an index that names none is ignored.</summary>
    public void ChangeEquipPresetIndex(int presetIndex, IPlayer player)
    {
        if (presetIndex is < 0 or >= PresetCount)
            return;

        EquipPresetIndex = presetIndex;
        // Clearing comes first because the update visits only the parts that the new preset names;
        // anything else worn from the old one would remain.
        UsingEquipSet.Clear();
        UpdateCurrentPreset(player);
        // Items that this hero has just let go of may stand in the presets of other battle heroes,
        // which can now put them on.
        foreach (var info in player.GetBattleHeroInfos(DungeonType))
            info.UpdateCurrentPreset(player);
    }

    /// <summary>Switches to the highest preset whose stage and stat requirements are all met, or else to the first.</summary>
    public void ChangePresetAuto(IPlayer player)
    {
        // Goes down from the last index and takes 0 without a check. With five presets of which
        // only 1 and 3 are within reach, it passes 4 and stops at 3.
        var choice = EquipPresets.Count - 1;
        while (choice > 0 && !IsWithinReach(ReadEquipPreset(choice), player))
            choice--;
        if (choice != EquipPresetIndex)
            ChangeEquipPresetIndex(choice, player);
    }

    public void ClearCurrentPreset(IPlayer player)
    {
        // Unmounting has to precede the refresh, or the other heroes would still find the items in
        // use here.
        UnmountAll();
        RefreshOtherBattleHeroes(player);
    }

    public void ReplaceItemInPreset(IStorableItem? item, IPlayer player) =>
        ReplaceEquipsInPreset([item], player, shouldCleanup: false);

    /// <summary>Mounts the equipment among <paramref name="items"/>. A deployed hero takes it away from whoever wears it.</summary>
    public void ReplaceEquipsInPreset(IEnumerable<IStorableItem?> items, IPlayer player, bool shouldCleanup)
    {
        // Without the cleanup, parts that the new items do not cover keep what they had.
        if (shouldCleanup)
            UnmountAll();
        foreach (var equip in items.OfType<Equip>())
            Mount(equip, player);

        // The others look first: seeing the item in use here is what makes them let go of it.
        RefreshOtherBattleHeroes(player);
        // Runs last to settle the claim made in Mount. If this hero is in battle, the refreshed
        // heroes have dropped the item and it stays here; if not, they ignored the claim, and the
        // wearer still found now makes this hero drop it.
        UpdateCurrentPreset(player);
    }

    public void RemoveEquipInPreset(Equip equip, IPlayer player)
    {
        // The others are refreshed only if the item was both in the preset and in use, since
        // otherwise nothing was freed for them.
        if (RemoveIfHeld(EquipPresetIndex, equip) && RemoveIfHeld(UsingEquipSet, equip))
            RefreshOtherBattleHeroes(player);
    }

    public void RemoveEquipInPreset(EquipPart part, IPlayer player)
    {
        // The read-only lookup comes first so that a preset without the part is not made just to
        // remove nothing.
        if (
            ReadCurrentEquipPreset().ContainsKey(part)
            && GetCurrentEquipPreset().Remove(part)
            && UsingEquipSet.Remove(part)
        )
            RefreshOtherBattleHeroes(player);
    }

    /// <summary>Forgets an item that is leaving the inventory.</summary>
    public void RemoveEquip(Equip equip)
    {
        // Goes through all presets, not just the current one, because any of them may name the
        // item.
        for (var index = 0; index < EquipPresets.Count; index++)
            RemoveIfHeld(index, equip);
        RemoveIfHeld(UsingEquipSet, equip);
    }

    /// <summary>Mounts a core, or none, without asking whether the hero can use it.</summary>
    public void ReplaceCore(Core? core, IPlayer player) => UsingCore = core?.Key ?? string.Empty;

    public void RemoveCore(Core core)
    {
        if (UsingCore == core.Id)
            UsingCore = string.Empty;
    }

    /// <summary>Read by its pairs as it is enumerated: asking an empty tracked dictionary for its values makes its table.</summary>
    private static IEnumerable<Equip> GetEquips(IReadOnlyDictionary<EquipPart, string> set, IPlayer player)
    {
        // Ids that no longer lead to equipment are skipped. The player is asked during
        // enumeration, so list the result before removing items, as SetExtinction does.
        foreach (var (_, id) in set)
        {
            if (player.GetItem(id) is Equip equip)
                yield return equip;
        }
    }

    /// <summary>The preset is read as it is enumerated, and not made.</summary>
    private IEnumerable<Equip> GetEquips(int presetIndex, IPlayer player)
    {
        foreach (var (_, id) in ReadEquipPreset(presetIndex))
        {
            if (player.GetItem(id) is Equip equip)
                yield return equip;
        }
    }

    /// <summary>
    /// Compares pair by pair, since asking for the values would make the table of an empty tracked
    /// dictionary.
    /// </summary>
    private static bool HoldsId(IReadOnlyDictionary<EquipPart, string> set, string id)
    {
        foreach (var (_, held) in set)
        {
            if (held == id)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Removes the part only when it holds this very item, so another item on the same part
    /// survives. True means that something was removed.
    /// </summary>
    private static bool RemoveIfHeld(IDictionary<EquipPart, string> set, Equip equip) =>
        set.TryGetValue(equip.EquipBase.Part, out var id) && id == equip.Id && set.Remove(equip.EquipBase.Part);

    private bool RemoveIfHeld(int presetIndex, Equip equip) =>
        ReadEquipPreset(presetIndex).TryGetValue(equip.EquipBase.Part, out var id)
        && id == equip.Id
        && GetEquipPreset(presetIndex).Remove(equip.EquipBase.Part);

    /// <summary>
    /// A stat equal to the requirement is enough.
    /// </summary>
    private static bool MeetsStatRequirement(Equip equip, Stat4 stat4) =>
        stat4.Get(equip.EquipBase.RequiredStatType) >= equip.GetRequiredStatValue();

    private bool IsWithinReach(IReadOnlyDictionary<EquipPart, string> preset, IPlayer player)
    {
        var equips = GetEquips(preset, player).ToList();
        // In other modes the stage requirement cannot fail here, and only the stats decide.
        var stage = DungeonType is DungeonType.Stage or DungeonType.WorldBoss
            ? player.GetDungeonStage(DungeonType)
            : int.MaxValue;
        // The count rejects a preset that is empty or names only items that are gone, which All
        // alone would accept.
        return equips.Count > 0
            && equips.All(equip => equip.GetRequiredStage() <= stage && MeetsStatRequirement(equip, Hero.Stat4));
    }

    private void Mount(Equip equip, IPlayer player)
    {
        var part = equip.EquipBase.Part;
        if (GetMountedEquipId(part) == equip.Id)
            return;

        GetCurrentEquipPreset()[part] = equip.Id;
        // Being worn by another hero is the one error overlooked here. Writing the id anyway
        // stakes the claim that the other heroes see when they are refreshed.
        if (GetUsingEquipErrors(equip, player).All(error => error == UsingItemErrorResult.HasHeroInUse))
            UsingEquipSet[part] = equip.Id;
        else
            UsingEquipSet.Remove(part);
    }

    private void UnmountAll()
    {
        // Both layers are emptied together, as an update on an empty preset would leave the worn
        // items in place.
        EquipPresets.ClearAt(EquipPresetIndex);
        UsingEquipSet.Clear();
    }

    private void RefreshOtherBattleHeroes(IPlayer player)
    {
        // This hero is left out, so callers that need its own set brought in line do that
        // themselves.
        foreach (var other in player.GetBattleHeroInfos(DungeonType).Where(other => other != this))
            other.UpdateCurrentPreset(player);
    }
}
