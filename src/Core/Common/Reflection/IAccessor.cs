namespace Vantrel.Common.Reflection;

/// <summary>An object whose properties can be reached by name, ignoring letter case.</summary>
public interface IAccessor
{
    /// <summary>A view of all the properties, in order.</summary>
    IReadOnlyDictionary<string, AccessInfo> GetAccessInfos();

    bool TryGetAccessInfo(string name, out AccessInfo info);

    bool TryGetAccessInfo(PropertyKey key, out AccessInfo info);

    object? Get(string name);

    /// <summary>Stores the value as it is.</summary>
    void Set(string name, object? value);

    Func<object?> GetGetter(string name);

    Action<object?> GetSetter(string name);

    /// <summary>Stores the value if it can, and never fails.</summary>
    bool TrySet(string name, object? value);

    /// <summary>Converts the value to the property's type, then stores it.</summary>
    void DynamicSet(string name, object? value);

    /// <summary>A new object of the same class that shares this one's values.</summary>
    IAccessor CopyInstance();

    /// <summary>Takes every value of the source that has a place here.</summary>
    void CopyFromAccessor(IAccessor source);
}
