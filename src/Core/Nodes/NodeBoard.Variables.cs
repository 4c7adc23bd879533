using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Vantrel.Common.Reflection;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes;

public sealed partial class NodeBoard
{
    public const string VarKey = "#";
    public const char VarSplitKey = '.';
    public const string VarSelfKey = "#Self";
    public const string VarOwnerKey = "#Owner";
    public const string VarSenderKey = "#Sender";
    public const string VarTargetKey = "#Target";

    // A board has a handful of variables: comparing interned names by reference beats hashing them.
    private (string Name, BoardValue Value)[] variables = [];
    private int variableCount;

    private bool IsTemplate => ReferenceEquals(family.Template, this);

    /// <summary>False for an empty key; otherwise gives the key with its prefix.</summary>
    public static bool TryGetValidKey(string? key, [NotNullWhen(true)] out string? validKey)
    {
        validKey =
            string.IsNullOrEmpty(key) ? null
            : key.StartsWith(VarKey, StringComparison.Ordinal) ? key
            : VarKey + key;
        return validKey is not null;
    }

    /// <summary>What one step of a key names: a party of the board, or a stored variable.</summary>
    public object? FetchKey(string key) => Fetch(VariableKey.GetSource(key), string.IsInterned(key)).Keep().ToObject();

    public object? GetVariable(string? key, Type type)
    {
        VariableKey parsed =
            VariableKey.Parse(key)
            ?? throw new ArgumentException(CoreDebug.GetMethodInfo($"Invalid Key: {key} type:{type}"));
        return Read(parsed).Keep().ToObject() is { } value ? CoreTypeHelper.ConvertType(value, type) : null;
    }

    /// <summary>False when there is no value, and on any error.</summary>
    public bool TryGetVariable(string? key, Type type, [NotNullWhen(true)] out object? result)
    {
        try
        {
            result = GetVariable(key, type);
        }
        catch (Exception)
        {
            result = null;
        }
        return result is not null;
    }

    public void SetVariable(string? key, object? value) => Write(VariableKey.Parse(key), BoardValue.From(value));

    /// <summary>The key must have its prefix.</summary>
    public void RemoveVariable(string key)
    {
        int index = IndexOf(string.IsInterned(key));
        if (index >= 0)
            variables[index].Value = default;
    }

    public BoardValue Read(VariableKey key)
    {
        BoardValue source = Fetch(key.Source, key.FirstStep);
        if (key.Property is not { } property || source.Reference is not Entity entity)
            return source;
        return entity.TryGetAccessInfo(property, out AccessInfo info)
            ? BoardValue.Read(info)
            : BoardValue.From(entity.Get(property.Name));
    }

    /// <summary>
    /// The property that a key of two steps names, where its first step is an entity that has it: what
    /// <see cref="Read"/> reads then.
    /// </summary>
    internal bool TryFindProperty(VariableKey key, out AccessInfo info)
    {
        if (key.Property is { } property && Fetch(key.Source, key.FirstStep).Reference is Entity entity)
            return entity.TryGetAccessInfo(property, out info);
        info = default;
        return false;
    }

    /// <summary>Without a key nothing is written.</summary>
    public void Write(VariableKey? key, in BoardValue value)
    {
        if (key is null)
            return;
        if (key.Property is { } property)
            WriteProperty(key, property, value);
        else if (key.Source == VariableKey.SourceKind.Stored || !key.IsSingleStep)
            Store(key.Text, value);
        else if (key.Source == VariableKey.SourceKind.Target && (value.IsAbsent || value.Reference is Entity))
            Owner.General.Target = (Entity?)value.Reference;
        else
            CoreDebug.LogError($"[Node] Can Not Set {value} To {key}");
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private BoardValue Fetch(VariableKey.SourceKind source, string? internedName) =>
        source switch
        {
            VariableKey.SourceKind.Self => Owner,
            VariableKey.SourceKind.Owner => Owner.General.Owner,
            VariableKey.SourceKind.Sender => Sender,
            VariableKey.SourceKind.Target => Owner.General.Target,
            _ => IndexOf(internedName) is var index and >= 0 ? variables[index].Value : default(BoardValue),
        };

    private void WriteProperty(VariableKey key, PropertyKey property, in BoardValue value)
    {
        BoardValue source = Fetch(key.Source, key.FirstStep);
        if (source.Reference is not Entity entity)
            CoreDebug.LogError($"[Node] Key({key.FirstStep}=>{source}) Must Be 'Entity' In SetVariable.");
        else if (entity.TryGetAccessInfo(property, out AccessInfo info))
            value.Write(info);
        else
            entity.DynamicSet(property.Name, value.ToObject());
    }

    private void Store(string internedName, in BoardValue value)
    {
        int index = IndexOf(internedName);
        if (index < 0)
        {
            if (variableCount == variables.Length)
                Array.Resize(ref variables, Math.Max(2, variableCount * 2));
            index = variableCount++;
            if (!IsTemplate && family.VariablesSeen < variableCount)
                family.VariablesSeen = variableCount;
            variables[index].Name = internedName;
        }
        variables[index].Value = value;
    }

    private int IndexOf(string? internedName)
    {
        for (int index = 0; index < variableCount; index++)
        {
            if (ReferenceEquals(variables[index].Name, internedName))
                return index;
        }
        return -1;
    }

    private sealed class Family(NodeBoard template)
    {
        public NodeBoard Template { get; } = template;
        public string Code { get; set; } = "";
        public string Group { get; set; } = "";
        public int Order { get; set; }

        // The most variables a live copy of the template has held: a new copy makes room for as many at once.
        // Copies on several threads may write it together; any of their counts will do.
        public int VariablesSeen { get; set; }
    }
}
