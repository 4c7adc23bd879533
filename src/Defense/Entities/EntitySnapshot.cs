namespace Vantrel.DefenseMode.Entities;

/// <summary>
/// Entities taken from a list at one moment, to be walked once while the hits dealt on the way may change the list.
/// The walk gives its storage back for the next snapshot, so that taking one makes no garbage.
/// </summary>
public readonly struct EntitySnapshot
{
    static readonly Stack<List<Entity>> Spare = new();

    /// <summary>
    /// Room for more entities than a busy field holds, so that lists of them do not grow, and make garbage, the first
    /// time the field is fuller than ever.
    /// </summary>
    public const int FieldCapacity = 64;

    readonly List<Entity> items;

    EntitySnapshot(List<Entity> items) => this.items = items;

    public int Count => items.Count;

    /// <summary>Every entity of the list, in its order.</summary>
    public static EntitySnapshot Of(List<Entity> source)
    {
        var snapshot = Empty();
        snapshot.items.AddRange(source);
        return snapshot;
    }

    /// <summary>An empty snapshot that a search fills.</summary>
    public static EntitySnapshot Empty() => new(Spare.TryPop(out var spare) ? spare : new(FieldCapacity));

    public void Add(Entity entity) => items.Add(entity);

    public Enumerator GetEnumerator() => new(items);

    public struct Enumerator(List<Entity> items) : IDisposable
    {
        int index = -1;

        public readonly Entity Current => items[index];

        public bool MoveNext() => ++index < items.Count;

        public readonly void Dispose()
        {
            items.Clear();
            Spare.Push(items);
        }
    }
}
