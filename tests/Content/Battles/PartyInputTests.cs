using System.Reflection;
using System.Reflection.Emit;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Nodes;

namespace Vantrel.Tests.Content.Battles;

/// <summary>
/// A node holds what an input naming its board's owner or sender gave it at its first full start, and reads it no
/// more: that is only what reading it again gives while no code of the node's kind writes that input itself.
/// </summary>
public sealed class PartyInputTests
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private readonly DataBase data = GameData.Install();

    [Fact]
    public void NoKindOfNodeInTheGameWritesAnInputThatNamesTheBoardsOwnerOrSender()
    {
        var held = data
            .NodeBoards.Values.SelectMany(board => board.GetNodes())
            .SelectMany(node =>
                node.InOuts.Where(pair => pair.Value is "#Self" or "#Sender")
                    .Select(pair => node.TryGetAccessInfo(pair.Key, out var info) ? info.Slot.Property : null)
                    .OfType<PropertyInfo>()
                    .Where(property => property.IsDefined(typeof(InputAttribute), inherit: true))
                    .Select(property => (Kind: node.GetType(), Property: property))
            )
            .Distinct()
            .ToList();
        Assert.NotEmpty(held);

        foreach (var (kind, property) in held)
        {
            var setter = property.SetMethod!;
            // A setter that does no more than store its value: setting it once or at every start is the same.
            var backing = property.DeclaringType!.GetField(
                $"<{property.Name}>k__BackingField",
                BindingFlags.Instance | BindingFlags.NonPublic
            );
            Assert.True(backing is not null, $"{kind.Name}.{property.Name} is not a plain property");
            var writers = MethodsOf(kind)
                .Where(method => method != setter && method is not ConstructorInfo)
                .Where(method => Writes(method, setter, backing!))
                .Select(method => $"{kind.Name}.{property.Name} written in {method.DeclaringType!.Name}.{method.Name}");
            Assert.Empty(writers);
        }
    }

    // Every method of the kind and of its base classes, with those that the compiler makes for their lambdas and
    // iterators in nested classes.
    private static IEnumerable<MethodBase> MethodsOf(Type kind)
    {
        const BindingFlags Declared =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (Type? level = kind; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var type in NestedWithin(level))
            {
                foreach (var method in type.GetMethods(Declared))
                    yield return method;
                foreach (var constructor in type.GetConstructors(Declared))
                    yield return constructor;
            }
        }
    }

    private static IEnumerable<Type> NestedWithin(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(NestedWithin).Prepend(type);

    // Reads the method's code instruction by instruction for a call of the setter or a store to its field.
    private static bool Writes(MethodBase method, MethodInfo setter, FieldInfo backing)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is null)
            return false;
        var module = method.Module;
        var generics = (
            Type: method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null,
            Method: method.IsGenericMethod ? method.GetGenericArguments() : null
        );
        for (int at = 0; at < code.Length; )
        {
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var opCode = OpCodesByValue[value];
            at += opCode.Size;
            int token = opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField
                ? BitConverter.ToInt32(code, at)
                : 0;
            if (opCode == OpCodes.Call || opCode == OpCodes.Callvirt)
            {
                var called = module.ResolveMethod(token, generics.Type, generics.Method);
                if (called is MethodInfo info && SameMember(info, setter))
                    return true;
            }
            else if (opCode == OpCodes.Stfld)
            {
                var field = module.ResolveField(token, generics.Type, generics.Method);
                if (field is not null && SameMember(field, backing))
                    return true;
            }
            at += OperandSize(opCode, code, at);
        }
        return false;
    }

    // The same member also when one is seen through a generic base class made for another kind.
    private static bool SameMember(MemberInfo one, MemberInfo other) =>
        one.MetadataToken == other.MetadataToken && one.Module == other.Module;

    private static int OperandSize(OpCode opCode, byte[] code, int at) =>
        opCode.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };
}
