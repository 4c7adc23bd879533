using Vantrel.Connection;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.ItemViews;

/// <summary>What the player's document says about an item that a view shows.</summary>
static class Belongings
{
    /// <summary>The player's heroes of the kind of dungeon that is being played.</summary>
    public static IEnumerable<HeroInfo> ActiveHeroes =>
        Client.Game.GetHeroInfos(Client.Game.Dungeon.GetCurrentActivatedRoom().DungeonType);

    public static ItemInfo? EntryOf(IStorableItem item) => Client.Game.ItemInfos.GetValueOrDefault(item.Key);

    public static bool IsOwned(IStorableItem item) => EntryOf(item) is not null;

    public static bool IsUnidentified(IStorableItem item) => EntryOf(item)?.HasState(ItemState.Unidentified) == true;

    /// <summary>False for an item that has no entry of its own.</summary>
    public static bool HasState(IStorableItem item, ItemState state) => item.Info?.HasState(state) == true;

    public static bool IsWorn(Core core) => Client.Game.HeroInfos.Values.Any(hero => hero.UsingCore == core.Id);

    public static IEnumerable<HeroInfo> HeroesWithPreset(Equip equip) =>
        ActiveHeroes.Where(hero => hero.EquipPresets.Any(preset => preset.Values.Contains(equip.Id)));

    /// <summary>The hero's picture in the skin that the player has chosen for it.</summary>
    public static string PortraitName(string heroCode, DungeonType dungeonType) =>
        FindHero(heroCode, dungeonType)?.GetSkinFullCode() ?? heroCode;

    public static Hero? FindHero(string heroCode, DungeonType dungeonType) =>
        Client.Game.TryGetHeroInfo(dungeonType, heroCode, out var info) ? info.Hero : null;
}
