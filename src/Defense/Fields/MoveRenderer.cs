/*
 * Draws the drag arrow from three scene objects that are shown, hidden and placed as the drag goes
 * on. A drag starts with the mark alone; the two-slot overload then points the arrow at a slot,
 * and Move points it at a free position. Move starts the shaft at the mark, so the mark must have
 * been placed before.
 */
using Vantrel.Engine.World;

namespace Vantrel.DefenseMode.Fields;

/// <summary>The arrow of a drag: a mark on the slot it starts from, a shaft, and a head on the goal.</summary>
public sealed class MoveRenderer : Component
{
    public SceneObject Target { get; set; } = null!;
    public SceneObject Goal { get; set; } = null!;
    public WorldLine Dot { get; set; } = null!;

    public void SetMoveRenderer(HeroSlot from)
    {
        // One below the starting slot's order, which puts the arrow just beneath what is drawn at
        // that order.
        SetOrders(from.SortingOrder - 1);
        Target.WorldPosition = from.Position;
        Goal.SetActive(false);
        Dot.Object.SetActive(false);
    }

    public void SetMoveRenderer(HeroSlot from, HeroSlot to)
    {
        Goal.SetActive(true);
        Dot.Object.SetActive(true);
        SetOrders(from.SortingOrder - 1);
        Target.WorldPosition = from.Position;
        Goal.WorldPosition = to.Position;
        Dot.SetPoints(Dot.Object.WorldToLocal(from.Position), Dot.Object.WorldToLocal(to.Position));
    }

    public void Move(float x, float y)
    {
        Goal.SetActive(true);
        Goal.WorldPosition = new Vector2(x, y);
        Dot.Object.SetActive(true);
        Dot.SetPoints(Dot.Object.WorldToLocal(Target.WorldPosition), Dot.Object.WorldToLocal(new Vector2(x, y)));
    }

    void SetOrders(int order)
    {
        foreach (var renderer in Object.FindAll<Vantrel.Engine.Drawing.Renderer>(includeInactive: true))
            renderer.SortingOrder = order;
    }
}
