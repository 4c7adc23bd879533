namespace Vantrel.Battle.Backgrounds;

/// <summary>A background that is the same in every room: a gate between two fires, and a ring on the floor.</summary>
public abstract class FixedBackgroundView : BackgroundView
{
    protected SceneObject Court(Terrain terrain, string gate, string ornament, Color accent) =>
        Build(
            terrain,
            room =>
            {
                room.Put("ring", 0, 0, 14, accent);
                if (!terrain.IsIndoors)
                {
                    foreach (var x in new[] { -7.4f, -3.7f, 7.4f, 3.7f, 0 })
                        room.Stand(terrain == Terrain.Winter ? "snowCrag" : "crag", x, 4.2f);
                }
                room.Sides(terrain.IsIndoors ? "side" : "sideRocks");
                room.Stand(gate, 0, 3.5f);
                foreach (var side in new[] { -1, 1 })
                {
                    room.Put(ornament, side * 5.2f, 9.4f, 2.8f, accent.Darken(0.2f));
                    room.Stand("pillar", side * 7.4f, 3.6f);
                    room.Fire("brazier", side * 2.7f, 8.6f, 2, accent);
                }
            }
        );
}

public sealed class ArenaBackgroundView : FixedBackgroundView
{
    [Template(TemplatePath.Background, "Arena")]
    static SceneObject Layout(ArenaBackgroundView view) => view.Court(Terrain.Arena, "gate", "banner", Tints.Ember);
}

public sealed class TowerBackgroundView : FixedBackgroundView
{
    [Template(TemplatePath.Background, "ChaosOfTower")]
    static SceneObject Layout(TowerBackgroundView view) => view.Court(Terrain.Tower, "arch", "crystal", Tints.Arcane);
}

public sealed class Titan : FixedBackgroundView
{
    [Template(TemplatePath.Background)]
    static SceneObject Layout(Titan view) => view.Court(Terrain.Forest, "arch", "props:oak", Tints.Jade);
}

public sealed class Asmond : FixedBackgroundView
{
    [Template(TemplatePath.Background)]
    static SceneObject Layout(Asmond view) => view.Court(Terrain.Desert, "door", "obelisk", Tints.Holy);
}

public sealed class PanhelaBackgroundRenderer : FixedBackgroundView
{
    [Template(TemplatePath.Background, "Panhela")]
    static SceneObject Layout(PanhelaBackgroundRenderer view) =>
        view.Court(Terrain.Winter, "arch", "crystal", Tints.Frost);
}

public sealed class MountainElderDragon : FixedBackgroundView
{
    [Template(TemplatePath.Background)]
    static SceneObject Layout(MountainElderDragon view) => view.Court(Terrain.Lair, "ribs", "crystal", Tints.Blood);
}
