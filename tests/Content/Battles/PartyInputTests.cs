using System.Reflection;
using System.Reflection.Emit;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Nodes;

namespace Vantrel.Tests.Content.Battles;

/// <summary>
/// A node holds what an input naming its board's owner or sender gave it at its first full start, and reads it no
/// more: that is only what reading it again gives while no code writes that input but its binding.
/// </summary>
public sealed class PartyInputTests
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private readonly DataBase data = GameData.Install();

    [Fact]
    public void NoCodeOfTheGameWritesAnInputThatNamesTheBoardsOwnerOrSender()
    {
        var held = data
            .NodeBoards.Values.SelectMany(board => board.GetNodes())
            .SelectMany(node =>
                node.InOuts.Where(pair => pair.Value is string key && VariableKey.Parse(key)!.NamesBoardParty)
                    .Select(pair => node.TryGetAccessInfo(pair.Key, out var info) ? info.Slot.Property : null)
                    .OfType<PropertyInfo>()
                    .Where(property => property.IsDefined(typeof(InputAttribute), inherit: true))
                    .Select(property => (Kind: node.GetType(), Property: property))
            )
            .Distinct()
            .ToList();
        Assert.NotEmpty(held);

        // The kinds' own assemblies, the model's and the game's: no other project uses the nodes' namespace.
        var assemblies = held.Select(pair => pair.Kind.Assembly)
            .Append(typeof(Node).Assembly)
            .Append(typeof(GameData).Assembly)
            .Distinct()
            .ToList();
        Assert.Empty(held.SelectMany(pair => WritersOf(pair.Kind, pair.Property, assemblies)));
    }

    /// <summary>The check itself: it must see a write in the kind, in a lambda of it, and in code outside it.</summary>
    [Theory]
    [InlineData(typeof(RetargetsInRun), true)]
    [InlineData(typeof(RetargetsInLambda), true)]
    [InlineData(typeof(RetargetedFromOutside), true)]
    [InlineData(typeof(OnlyReads), false)]
    public void TheCheckSeesEveryWriteOfAHeldInput(Type kind, bool isWritten)
    {
        var property = kind.GetProperty(nameof(OnlyReads.Target))!;
        var writers = WritersOf(kind, property, [typeof(PartyInputTests).Assembly]).ToList();
        Assert.Equal(isWritten, writers.Count > 0);
    }

    /// <summary>
    /// Every method that calls the property's setter or stores to its field, but the setter itself and the kind's own
    /// constructors, which run before any start.
    /// </summary>
    private static IEnumerable<string> WritersOf(Type kind, PropertyInfo property, IEnumerable<Assembly> assemblies)
    {
        var setter = property.SetMethod!;
        // A setter that does no more than store its value: setting it once or at every start is the same.
        var backing = property.DeclaringType!.GetField(
            $"<{property.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic
        );
        if (backing is null)
        {
            yield return $"{kind.Name}.{property.Name} is not a plain property";
            yield break;
        }
        foreach (var method in assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(MethodsOf))
        {
            var isOwnConstructor = method is ConstructorInfo && kind.IsAssignableTo(method.DeclaringType);
            if (SameMember(method, setter) || isOwnConstructor || !Writes(method, setter, backing))
                continue;
            yield return $"{kind.Name}.{property.Name} written in {method.DeclaringType!.FullName}.{method.Name}";
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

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
            else if (opCode == OpCodes.Stfld || opCode == OpCodes.Ldflda)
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

    /// <summary>Reads its target and nothing more: the rule holds.</summary>
    private class OnlyReads : Node<OnlyReads>
    {
        [Input]
        public Entity? Target { get; set; }

        protected override void Run() => State = Target is null ? State.Failure : State.Success;
    }

    private sealed class RetargetsInRun : Node<RetargetsInRun>
    {
        [Input]
        public Entity? Target { get; set; }

        protected override void Run()
        {
            Target = NodeBoard.Sender;
            State = State.Success;
        }
    }

    private sealed class RetargetsInLambda : Node<RetargetsInLambda>
    {
        [Input]
        public Entity? Target { get; set; }

        protected override void Run()
        {
            Action retarget = () => Target = Owner.General.Target;
            retarget();
            State = State.Success;
        }
    }

    private sealed class RetargetedFromOutside : Node<RetargetedFromOutside>
    {
        [Input]
        public Entity? Target { get; set; }

        protected override void Run()
        {
            Retargeting.Point(this);
            State = State.Success;
        }
    }

    private static class Retargeting
    {
        public static void Point(RetargetedFromOutside node) => node.Target = node.Owner.General.Target;
    }
}
