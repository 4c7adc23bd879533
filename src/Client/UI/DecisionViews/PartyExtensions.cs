using Vantrel.Connection;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.UI.DecisionViews;

public static class PartyExtensions
{
    /// <summary>The player's heroes on the field, dead or alive, in the order of their cards.</summary>
    public static List<HeroSpawner> GetPartyInSlotOrder(this BattleController controller) =>
        [
            .. controller
                .GetCombatEntities()
                .Where(entity => entity.General.Team == General.TeamType.Blue)
                .Select(entity => entity.Spawner)
                .OfType<HeroSpawner>()
                .OrderBy(hero => Client.Game.GetHeroInfo(controller.Room.DungeonType, hero.BaseCode)?.DeckState),
        ];
}
