using Vantrel.Model.Base;

namespace Vantrel.Content.Battles;

/// <summary>The waves of the Tower of Chaos: one group of them for each act, which the seasons take in turn.</summary>
internal static class Tower
{
    public const int Floors = 10;
    public const int MaxPortals = 8;
    private const int PetPortal = 3;
    private const int EliteFloorInterval = 3;

    // The first floor is within reach of any party that has cleared a run: level 99 heroes in last-stage gear clear it
    // against any number of portals and fall some floors up. Each floor is half as strong again as the one below it.
    private const double FirstFloorPower = 0.03;
    private const double PowerGrowth = 1.5;

    public static void AddTo(CombatCatalog catalog)
    {
        var waves = catalog.Data.ChaosOfTowerStageBases;
        foreach (var act in Act.All)
            for (var floor = 1; floor <= Floors; floor++)
            for (var portal = 1; portal <= MaxPortals; portal++)
            {
                var wave = CreateWave(waves.Count, act, floor, portal);
                waves.Add(wave);
            }
    }

    private static ChaosOfTowerStageBase CreateWave(int index, Act act, int floor, int portal)
    {
        var fighters = act.Fighters;
        var monster = Monsters.Named(portal == PetPortal ? "PortalPet" : fighters[(floor + portal) % fighters.Length]);
        var isElite = portal == 1 && floor % EliteFloorInterval == 0;
        var density = 6 + floor / 2;
        return new ChaosOfTowerStageBase
        {
            Index = index,
            Group = act.Number,
            Stage = floor,
            PortalIndex = portal,
            Count = isElite ? floor / EliteFloorInterval : Math.Max(density / monster.Density, 2),
            EntityRank = isElite ? EntityRank.Elite : EntityRank.Normal,
            MonsterCode = monster.Code,
            Power = new Fixed(FirstFloorPower * Math.Pow(PowerGrowth, floor - 1)),
        };
    }
}
