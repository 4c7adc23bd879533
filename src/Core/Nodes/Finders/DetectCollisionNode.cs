using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Finders;

/// <summary>Lists the fighting entities that pass the filters and touch a shape. An empty list is a success too.</summary>
public abstract class DetectCollisionNode<T> : Node<T>
    where T : DetectCollisionNode<T>, new()
{
    public const int MaxMapWidth = 10000;

    // Renewed at each run, and replaced once anybody has kept it, so a reused tree may go on filling it.
    [KeptOnReset]
    private ReusableList<Entity>? collisionList;
    private List<Entity>? previousCollisionList;

    [Input]
    public ConditionType IsEnemy { get; set; }

    [Input]
    public ConditionType IsDead { get; set; }

    [Input]
    public ConditionType IsHittable { get; set; }

    /// <summary>Leaves out the entities that the previous run found too.</summary>
    [Input(false)]
    public bool OnCollisionEnterOnly { get; set; }

    [Output("", "충돌 판정된 Entity List가 저장됩니다")]
    public VariableKey? Output { get; set; }

    /// <summary>A shape that covers everything lists every fighting entity, whatever the filters say.</summary>
    protected virtual bool CoversEverything => false;

    protected abstract bool Touches(Vector position, Fixed radius);

    protected override void Run()
    {
        List<Entity> found = PrepareCollisionList();
        if (OnCollisionEnterOnly)
            KeepNewcomers(found, previousCollisionList ??= []);
        else
            previousCollisionList?.Clear();
        Succeed(Output, BoardValue.From(found));
    }

    private static void KeepNewcomers(List<Entity> found, List<Entity> previous)
    {
        int previousCount = previous.Count;
        previous.AddRange(found);
        for (int index = found.Count - 1; index >= 0; index--)
        {
            if (previous.IndexOf(found[index]) < previousCount)
                found.RemoveAt(index);
        }
        previous.RemoveRange(0, previousCount);
    }

    private List<Entity> PrepareCollisionList()
    {
        List<Entity> found = ReusableList<Entity>.Renew(ref collisionList);
        bool takesAll = CoversEverything;
        foreach (Entity entity in BattleController.Entities)
        {
            if (entity.IsCombatant && (takesAll || IsDetected(entity)))
                found.Add(entity);
        }
        return found;
    }

    private bool IsDetected(Entity entity) =>
        entity.Passes(Owner, IsEnemy, IsDead, IsHittable)
        && Touches(entity.General.Position, entity.General.CollisionRadius);
}
