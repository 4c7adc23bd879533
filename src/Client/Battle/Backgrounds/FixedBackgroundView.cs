/*
 * Lays out a room for a given terrain, with the gate, ornament and accent colour supplied by the
 * caller. Court places the pieces while Build runs and stores none of them in a field, so it makes
 * no random choice and leaves nothing to vary later.
 */
using Vantrel.Engine.Drawing;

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
                // Outdoor terrains get five crags along the back, with snowCrag for Winter; an
                // indoor one has none.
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
