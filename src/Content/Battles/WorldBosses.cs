using Vantrel.Model;
using Vantrel.Model.Base;
using static System.DayOfWeek;

namespace Vantrel.Content.Battles;

/// <summary>Which world boss can be fought on which day, in the order of their acts.</summary>
internal static class WorldBosses
{
    private static readonly (string Code, DayOfWeek[] Days)[] Week =
    [
        ("Titan", [Monday, Thursday]),
        ("Asmond", [Tuesday, Friday]),
        ("Panhela", [Wednesday, Saturday]),
        ("MountainElderDragon", [Sunday]),
    ];

    public static void AddTo(CombatCatalog catalog)
    {
        foreach (var (index, (code, days)) in Week.Index())
        {
            var act = index + 1;
            var boss = new WorldBossBase
            {
                Code = code,
                DayOfWeeks = [.. days],
                Act = act,

                // A room finds its boss by this number, so no two may share one.
                Stage = DataBase.MaxStage - Week.Length + act,
                Power = new Fixed(0.4),
                PowerByRow = new Fixed(0.22),
                EquipFindByRow = new Fixed(0.5),
                MaxRow = 20,
            };
            catalog.Data.WorldBossBases.Add(code, boss);
        }
    }
}
