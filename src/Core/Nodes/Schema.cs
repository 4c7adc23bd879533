/*
 * Builds the schema in the constructor: GetNodeKinds finds the concrete node classes by
 * reflection, and DescribeKind turns each into an entry with its old names, description, inputs,
 * outputs and branch. Describing a property also passes its declared type to AddTypeInfo, so
 * EnumTypes and StructTypes fill up as a side effect of the walk over the nodes. ConvertToJson
 * then writes out the three public dictionaries. The property lists come from a static cache that
 * is shared by all instances.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;
using Vantrel.Common.Serialization;
using Entry = System.Collections.Generic.Dictionary<string, object>;

namespace Vantrel.Nodes;

/// <summary>Describes every kind of node, as one JSON document, for a board editor.</summary>
public sealed class Schema
{
    /// <summary>
    /// The attribute is part of the key because one kind has separate lists for its inputs and its
    /// outputs. The lists rest only on type metadata, so an entry stays valid for the life of the
    /// process.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Kind, Type Attribute), PropertyInfo[]> PropertyCache = new();

    /// <summary>
    /// The dictionaries' initializers run before this body, so they are empty but present when the
    /// walk fills them.
    /// </summary>
    public Schema() => InitNodes();

    public Dictionary<string, string[]> EnumTypes { get; } = [];

    /// <summary>The kinds by family and then by class name.</summary>
    public Dictionary<string, Dictionary<string, Entry>> Nodes { get; } = [];

    public Dictionary<string, string[]> StructTypes { get; } = [];

    /// <summary>
    /// Looks only in the assembly that declares INode. IsAbstract is also true of interfaces, so
    /// INode itself and the abstract base nodes drop out.
    /// </summary>
    public static IEnumerable<Type> GetNodeKinds() =>
        typeof(INode).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(INode)));

    /// <summary>The marked properties by ascending order; among equals the kind's own come before inherited ones.</summary>
    public static IReadOnlyList<PropertyInfo> GetPropertyInfos<TAttribute>(Type type)
        where TAttribute : InOutAttribute =>
        PropertyCache.GetOrAdd(
            (type, typeof(TAttribute)),
            key =>
                [
                    .. new PropertyTable(key.Kind)
                        .Slots.Select(slot => slot.Property)
                        .Where(property => property.IsDefined(typeof(TAttribute)))
                        .OrderBy(property => property.GetCustomAttribute<TAttribute>()!.Order),
                ]
        );

    /// <summary>
    /// The names keep the order in which the attributes are read. Without any, the list is null and
    /// not empty, which is what the result tells the caller.
    /// </summary>
    public static bool TryGetOldNames(
        IEnumerable<OldNameAttribute> attributes,
        [NotNullWhen(true)] out List<string>? names
    )
    {
        List<string> found = [.. attributes.Select(attribute => attribute.OldName)];
        names = found.Count > 0 ? found : null;
        return names is not null;
    }

    /// <summary>
    /// The names of the public properties become the top-level keys of the document, so renaming
    /// one changes what a reader of the JSON must look for.
    /// </summary>
    public string ConvertToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);

    public void AddTypeInfo(Type type)
    {
        // Types are filed by short name and the first of a name stays. A struct is listed only if
        // its default instance is ICoreSerializable, since GetTypes is asked of that instance;
        // other types are passed over silently.
        if (type.IsEnum)
            EnumTypes.TryAdd(type.Name, Enum.GetNames(type));
        else if (type.IsValueType && Activator.CreateInstance(type) is ICoreSerializable value)
            StructTypes.TryAdd(type.Name, [.. value.GetTypes().Select(CoreTypeHelper.GetKeywordTypeName)]);
    }

    /// <summary>The type as a board's author sees it: an output is a text, and a loose value any object.</summary>
    internal static Type GetDeclaredType(Type propertyType)
    {
        if (propertyType == typeof(VariableKey))
            return typeof(string);
        return propertyType == typeof(BoardValue) ? typeof(object) : propertyType;
    }

    // The editor knows the families in the singular: "Vantrel.Node.Action".
    private static string GetFamily(Type kind) =>
        kind.Namespace is { } name
            ? string.Join('.', name.Split('.').Select(step => step.TrimEnd('s')))
            : "NoNamespace";

    private static void AddOldNames(Entry entry, MemberInfo member)
    {
        if (!TryGetOldNames(member.GetCustomAttributes<OldNameAttribute>(), out List<string>? names))
            return;
        // Both keys are written: the full list, and its first name alone.
        entry["OldNames"] = names;
        entry["OldName"] = names[0];
    }

    private static void AddIfPresent(Entry entry, string name, object? value)
    {
        // A missing value leaves its key out of the entry instead of writing a null.
        if (value is not null)
            entry[name] = value;
    }

    private void InitNodes()
    {
        foreach (Type kind in GetNodeKinds())
        {
            string family = GetFamily(kind);
            // TryAdd makes the family's dictionary at its first kind and changes nothing for later
            // ones.
            Nodes.TryAdd(family, []);
            Nodes[family][kind.Name] = DescribeKind(kind);
        }
    }

    private Entry DescribeKind(Type kind)
    {
        Entry entry = [];
        AddOldNames(entry, kind);
        AddIfPresent(entry, "Description", kind.GetCustomAttribute<DescriptionAttribute>()?.Description);
        AddIfPresent(entry, "Inputs", DescribeProperties<InputAttribute>(kind));
        AddIfPresent(entry, "Outputs", DescribeProperties<OutputAttribute>(kind));
        // A composite parent is tested within the parent test, so a kind that is only
        // ICompositeParentNode by way of IParentNode gets "Children", and a leaf gets no "Branch"
        // at all.
        if (kind.IsAssignableTo(typeof(IParentNode)))
            entry["Branch"] = kind.IsAssignableTo(typeof(ICompositeParentNode)) ? "Children" : "Child";
        return entry;
    }

    private Dictionary<string, Entry>? DescribeProperties<TAttribute>(Type kind)
        where TAttribute : InOutAttribute
    {
        IReadOnlyList<PropertyInfo> properties = GetPropertyInfos<TAttribute>(kind);
        // Null for no properties makes AddIfPresent drop the whole "Inputs" or "Outputs" key.
        return properties.Count == 0 ? null : properties.ToDictionary(property => property.Name, DescribeProperty);
    }

    private Entry DescribeProperty(PropertyInfo property)
    {
        // Asking for the base attribute finds an input's or an output's mark alike, so one method
        // serves both lists.
        InOutAttribute attribute = property.GetCustomAttribute<InOutAttribute>()!;
        Type type = GetDeclaredType(property.PropertyType);
        AddTypeInfo(type);

        Entry entry = [];
        AddIfPresent(entry, "Description", attribute.Description);
        AddOldNames(entry, property);
        entry["Type"] = type.KeywordTypeName();
        AddIfPresent(entry, "Default", attribute.Default);
        return entry;
    }
}
