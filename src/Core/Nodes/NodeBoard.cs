using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Vantrel.Model;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes;

/// <summary>
/// One behaviour tree. A template from the static data is only ever copied; a live copy runs on one entity and has
/// variables of its own.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class NodeBoard : IComparable<NodeBoard>, ITicker, IKey
{
    public static readonly Fixed PermanentDuration = Fixed.MaxValue;

    [JsonProperty(Order = 1, Required = Required.Always)]
    private readonly Node rootNode = null!;

    // What a template shares with every live copy of it: a copy holds one reference to it instead of copies of each.
    private readonly Family family;

    [JsonConstructor]
    public NodeBoard() => family = new Family(this);

    /// <summary>Makes a template.</summary>
    public NodeBoard(string code, string group, int order, Node rootNode)
        : this() => (Code, Group, Order, this.rootNode) = (code, group, order, rootNode);

    /// <summary>Makes a live board.</summary>
    public NodeBoard(NodeBoard sourceBoard, Entity? sender, Entity owner, Fixed duration)
    {
        family = sourceBoard.family;
        (Sender, Owner) = (sender, owner);
        var spare = owner?.BattleController?.TakeSpareTree(sourceBoard);
        rootNode = (spare?.Tree ?? sourceBoard.rootNode.Copy()).InitRoot(this, null);
        var seen = family.VariablesSeen;
        if (spare?.Variables is { } kept && kept.Length >= seen)
            variables = kept;
        else if (seen > 0)
            variables = new (string, BoardValue)[seen];
        UpdateDuration(duration);
    }

    [JsonProperty]
    public string Code
    {
        get => family.Code;
        private set => family.Code = value;
    }

    [JsonProperty]
    public string Group
    {
        get => family.Group;
        private set => family.Group = value;
    }

    /// <summary>An entity's boards run in ascending order, and a new one replaces those of its own order.</summary>
    [JsonProperty]
    public int Order
    {
        get => family.Order;
        private set => family.Order = value;
    }

    public string Key => Code;
    public Node RootNode => rootNode;

    /// <summary>The entity that added the board.</summary>
    public Entity? Sender { get; }

    /// <summary>The entity that runs the board; a template has none.</summary>
    public Entity Owner { get; } = null!;

    /// <summary>Seconds left to live.</summary>
    public Fixed Duration { get; private set; }

    /// <summary>What the nodes did in the last tick, once debug mode has been on.</summary>
    public List<string>? DebugStrings { get; private set; }

    public bool IsDebugMode
    {
        get;
        set
        {
            if (value && !field)
                DebugStrings = [];
            field = value;
        }
    }

    /// <summary>A negative duration is permanent.</summary>
    public void UpdateDuration(Fixed duration) => Duration = duration < 0 ? PermanentDuration : duration;

    /// <summary>Does nothing: the first tick starts the tree.</summary>
    public void Start() { }

    /// <summary>
    /// Whether the board has ended for good and its tree has gone back to the battle for another board of the same
    /// template; it then neither runs nor ends again.
    /// </summary>
    public bool IsReleased { get; private set; }

    /// <summary>Goes on with a running tree, and starts any other afresh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Tick()
    {
        if (IsReleased)
            return;
        DebugStrings?.Clear();
        if (rootNode.State == State.Running)
            rootNode.Tick();
        else
            rootNode.Start();
    }

    // Inlined where an entity's boards are ticked: most boards are permanent and leave at once.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Expire(Fixed elapsedSeconds)
    {
        // Nothing that a tick takes off the greatest value changes it.
        if (!Duration.Equals(PermanentDuration))
            CountDown(elapsedSeconds);
    }

    private void CountDown(Fixed elapsedSeconds)
    {
        Duration -= elapsedSeconds;
        if (Duration <= 0)
            Owner.Behavior.RemoveNodeBoard(this);
    }

    public void Abort()
    {
        if (!IsReleased)
            rootNode.Abort();
    }

    public void Destroy()
    {
        if (!IsReleased)
            rootNode.Destroy();
    }

    /// <summary>
    /// Ends the board for good: its tree stops listening, is reset and waits for the next copy, and its variables,
    /// emptied, go with the tree. A released board holds no variables.
    /// </summary>
    internal void Release()
    {
        if (IsReleased || IsTemplate)
            return;
        rootNode.Destroy();
        rootNode.Reset();
        IsReleased = true;
        Array.Clear(variables, 0, variableCount);
        var storage = variables;
        (variables, variableCount) = ([], 0);
        Owner.BattleController.KeepSpareTree(family.Template, new SpareTree(rootNode, storage));
    }

    public int CompareTo(NodeBoard? other) => other is null ? 1 : Order.CompareTo(other.Order);

    /// <summary>Every node, root first and depth first.</summary>
    public IEnumerable<Node> GetNodes() => GetChildrenHierarchy(rootNode);

    private static IEnumerable<Node> GetChildrenHierarchy(Node? node) =>
        node switch
        {
            null => [],
            IParentNode parent => parent.GetChildren().SelectMany(GetChildrenHierarchy).Prepend(node),
            _ => [node],
        };
}
