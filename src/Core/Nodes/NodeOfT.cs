using System.Linq.Expressions;
using Vantrel.Common.Reflection;
using Vantrel.Common.Serialization;

namespace Vantrel.Nodes;

/// <summary>The base of a kind of node; <typeparamref name="T"/> is that kind.</summary>
public abstract class Node<T> : Node
    where T : Node<T>, new()
{
    /// <summary>
    /// Configures an input or output in code. The value is stored as JSON would give it back, so that the board acts
    /// alike before and after it has been sent.
    /// </summary>
    public T With(string name, object? value)
    {
        object? stored = value switch
        {
            Fixed number => (double)number,
            _ => CoreSerializer.TrySerialize(value, out object? text) ? text : value,
        };
        InOuts = new(InOuts) { [name] = stored };
        return (T)this;
    }

    public sealed override bool TryGetAccessInfo(string name, out AccessInfo info) =>
        TryBind(PropertyAccessor<T>.Table.Find(name), out info);

    public sealed override bool TryGetAccessInfo(PropertyKey key, out AccessInfo info) =>
        TryBind(PropertyAccessor<T>.Table.Find(key), out info);

    internal sealed override PropertyTable? OwnTable => PropertyAccessor<T>.Table;

    protected sealed override IEnumerable<AccessInfo> EnumerateAccessInfos() =>
        PropertyAccessor<T>.Table.Slots.Select(slot => new AccessInfo(this, slot));

    protected sealed override Node CreateBlank() => Blank.Create();

    private protected sealed override void ResetKind() => Resetter.Reset((T)this);

    // A compiled constructor call: the generic new() goes through the runtime's activator at every copy.
    private static class Blank
    {
        public static readonly Func<T> Create = Expression.Lambda<Func<T>>(Expression.New(typeof(T))).Compile();
    }

    private static class Resetter
    {
        public static readonly Action<T> Reset = NodeReset.Compile(Blank.Create());
    }
}
