/*
 * Builds reading, writing and copying by name on two things that a derived class supplies: a
 * lookup by name or key, and an enumeration of its properties. Strict operations go through Find,
 * which throws for an unknown name, while the Try forms return false. Copying between accessors
 * uses a cached plan where the names on both sides are known per class, and otherwise looks up
 * each property by key.
 */
using System.Collections;

namespace Vantrel.Common.Reflection;

/// <summary>Access by name over whatever properties a derived class finds.</summary>
public abstract class Accessor : IAccessor
{
    public abstract bool TryGetAccessInfo(string name, out AccessInfo info);

    public abstract bool TryGetAccessInfo(PropertyKey key, out AccessInfo info);

    public IReadOnlyDictionary<string, AccessInfo> GetAccessInfos() => new AccessInfos(this);

    public object? Get(string name) => Find(name, nameof(GetGetter)).GetValue();

    /// <summary>
    /// Does not convert: a value that the property's type does not accept throws
    /// InvalidCastException.
    /// </summary>
    public void Set(string name, object? value) => Find(name, nameof(GetSetter)).SetValue(value);

    public Func<object?> GetGetter(string name) => Find(name, nameof(GetGetter)).Getter;

    public Action<object?> GetSetter(string name) => Find(name, nameof(GetSetter)).Setter;

    public bool TrySet(string name, object? value) => TryGetAccessInfo(name, out AccessInfo info) && info.TrySet(value);

    public void DynamicSet(string name, object? value)
    {
        AccessInfo info = Find(name, nameof(DynamicSet));
        // Conversion comes first because the slot only casts. The text "5" can thus reach an int
        // property, which Set would refuse.
        info.SetValue(CoreTypeHelper.ConvertType(value, info.Type));
    }

    public IAccessor CopyInstance()
    {
        // The class needs a parameterless constructor, which may be non-public, and that
        // constructor must leave every enumerated name available, or Set below throws. Reference
        // values are shared, not cloned.
        var copy = (IAccessor)Activator.CreateInstance(GetType(), nonPublic: true)!;
        foreach (AccessInfo info in EnumerateAccessInfos())
            copy.Set(info.Name, info.GetValue());
        return copy;
    }

    public void CopyFromAccessor(IAccessor source)
    {
        // The source must have a table of its own, which a composite lacks, and this object a
        // known layout. Otherwise the loop below does the work.
        if (source is Accessor { OwnTable: { } table } && Layout is { } layout)
        {
            // A step exists only where a place was found, so its target slot is not null. The
            // result of each copy is ignored: a value that does not fit is skipped and the rest
            // still go over.
            foreach (AccessLayout.CopyStep step in layout.CopiesFrom(table))
                step.From.TryCopyTo(source, new AccessInfo(GetPart(step.Part), step.To!));
            return;
        }
        foreach (AccessInfo from in source.GetAccessInfos().Values)
        {
            if (TryGetAccessInfo(from.Slot.Key, out AccessInfo to))
                from.TryCopyTo(to);
        }
    }

    public void CopyFromDictionary<TValue>(IEnumerable<KeyValuePair<string, TValue>> values)
    {
        // Unknown names and refused values are passed over. If a name repeats, the last value that
        // is accepted stays.
        foreach ((string name, TValue value) in values)
            TrySet(name, value);
    }

    /// <summary>
    /// The order given here is the order of the dictionary view and of CopyInstance. Each name
    /// should come once, since the view counts these entries.
    /// </summary>
    protected abstract IEnumerable<AccessInfo> EnumerateAccessInfos();

    /// <summary>The table of a class whose names do not depend on the object; null for any other.</summary>
    internal virtual PropertyTable? OwnTable => null;

    /// <summary>Where each name is found, when that does not depend on the object.</summary>
    internal virtual AccessLayout? Layout => OwnTable is { } table ? AccessLayout.Empty.With(table) : null;

    /// <summary>The object that holds the properties of one part of the layout.</summary>
    internal virtual object GetPart(int index) => this;

    /// <summary>
    /// On false the info is a default with no owner or slot, so it must not be used.
    /// </summary>
    protected bool TryBind(PropertySlot? slot, out AccessInfo info)
    {
        info = slot is null ? default : new AccessInfo(this, slot);
        return slot is not null;
    }

    private AccessInfo Find(string name, string operation) =>
        TryGetAccessInfo(name, out AccessInfo info)
            ? info
            : throw new KeyNotFoundException(CoreDebug.GetMethodInfo($"({name})", method: operation));

    /// <summary>
    /// A live view that stores no entries: values are read from the owner when asked for, and Count
    /// walks the whole enumeration on each call.
    /// </summary>
    private sealed class AccessInfos(Accessor owner) : IReadOnlyDictionary<string, AccessInfo>
    {
        public int Count => Values.Count();
        public IEnumerable<string> Keys => Values.Select(info => info.Name);
        public IEnumerable<AccessInfo> Values => owner.EnumerateAccessInfos();

        public AccessInfo this[string key] => owner.Find(key, nameof(GetAccessInfos));

        public bool ContainsKey(string key) => owner.TryGetAccessInfo(key, out _);

        public bool TryGetValue(string key, out AccessInfo value) => owner.TryGetAccessInfo(key, out value);

        public IEnumerator<KeyValuePair<string, AccessInfo>> GetEnumerator() =>
            Values.Select(info => KeyValuePair.Create(info.Name, info)).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
