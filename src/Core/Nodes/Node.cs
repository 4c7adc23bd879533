using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;
using Vantrel.Common.Serialization;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes;

/// <summary>What all kinds of node share: their place in a tree, their state and the binding of their inputs.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract partial class Node : Accessor, INode
{
    private Dictionary<string, object?>? inOuts;
    private BindingPlan? plan;

    // The inputs that the next start reads: at first all, and after a start that has read them all, those that can
    // change; the others name the board's owner or sender, which it keeps for its life, and the node holds them.
    private InputBinding[]? variableInputs;

    // What an attached child reports to; the state's setter calls the parent itself for it, without the delegate.
    private static readonly Action<Node, State> ReportToParent = static (child, state) =>
        child.Parent!.OnChildReport(child, state);

    private Action<Node, State>? stateChangedEvent;
    private State state;

    // The node this one was copied from; a reset gives back what a copy of it gives.
    private Node? origin;

    [JsonProperty(Order = -4), Input]
    public string? Name { get; set; }

    [JsonProperty(Order = -3)]
    public int Number { get; set; }

    /// <summary>
    /// Literals and variable keys by property name. Shared with every copy, so not to be changed once there is one.
    /// </summary>
    [JsonProperty(Order = -2, ItemConverterType = typeof(UntypedValueConverter)), NonAccessed]
    public Dictionary<string, object?> InOuts
    {
        get => inOuts ??= [];
        set => (inOuts, plan) = (value, null);
    }

    [NonAccessed]
    public Node? Parent { get; private set; }

    [NonAccessed]
    public NodeBoard NodeBoard { get; private set; } = null!;

    [NonAccessed]
    public Entity Owner { get; private set; } = null!;

    public BattleController BattleController => Owner.BattleController;

    /// <summary>
    /// Every write is reported, also one of the same state; a start's Preparing only to a parent that hears it.
    /// </summary>
    [NonAccessed]
    public State State
    {
        get => state;
        protected set
        {
            state = value;
            if (ReferenceEquals(stateChangedEvent, ReportToParent))
                Parent!.OnChildReport(this, value);
            else
                stateChangedEvent?.Invoke(this, value);
        }
    }

    /// <summary>
    /// Whether this node does anything with a child's report that it is preparing. A kind that does nothing with it is
    /// not called for it: a start is the commonest step of a tick.
    /// </summary>
    private protected bool HearsChildPreparing { get; init; } = true;

    /// <summary>Whether the parent still has to tick this node.</summary>
    internal bool IsActive => state is State.Running or State.Observing;

    /// <summary>The position among the children of a composite.</summary>
    [NonAccessed]
    internal int SiblingIndex { get; set; }

    /// <summary>The battle's random source, also for an owner that does not fight.</summary>
    protected CoreRandom CombatRandom => Owner.Combat?.CombatRandom ?? BattleController.CombatRandom;

    /// <summary>On whose behalf the board deals damage and heals.</summary>
    protected Combat? SenderCombat => (NodeBoard.Sender ?? Owner).FindRecursiveCombat();

    // Battles on several threads may race to make a template's plan; they all make the same one.
    private BindingPlan Plan => plan ??= new BindingPlan(this);

    public Node Init(Node parent, Action<Node, State>? stateChangedEvent) =>
        Attach(parent, parent.NodeBoard, stateChangedEvent);

    public Node InitRoot(NodeBoard nodeBoard, Action<Node, State>? stateChangedEvent) =>
        Attach(null, nodeBoard, stateChangedEvent);

    public void Start()
    {
        Trace("S");
        ReportPreparing();
        if (LoadVariableInputs())
            Run();
        else
            State = State.Failure;
    }

    public virtual void Tick() => Trace("T");

    public virtual void Abort() => State = State.Failure;

    public virtual void Destroy() { }

    public virtual Node Copy()
    {
        Node copy = CreateBlank();
        (copy.Name, copy.Number, copy.inOuts, copy.plan, copy.origin) = (Name, Number, InOuts, Plan, this);
        return copy;
    }

    /// <summary>
    /// Makes an ended copy what a fresh copy of its origin is: unattached and unbound, every property as the kind's
    /// constructor leaves it, so that its literal inputs are applied again at its first start. The children follow.
    /// It must have been destroyed first, so that it no longer listens.
    /// </summary>
    internal void Reset()
    {
        Node source = origin ?? throw new InvalidOperationException($"{GetLogPrefix()} A template is never reset.");
        // Only a parent's run attaches a node, so one left unattached since it was made or last reset has not run,
        // nor has any node below it: it is still what a fresh copy is.
        if (!IsAttached)
            return;
        ResetKind();
        (Name, Number) = (source.Name, source.Number);
        (Parent, NodeBoard, Owner, SiblingIndex) = (null, null!, null!, 0);
        (stateChangedEvent, state, variableInputs) = (null, State.Preparing, null);
        ResetChildren();
    }

    /// <summary>Resets the children that this node has copied so far.</summary>
    private protected virtual void ResetChildren() { }

    /// <summary>Whether a parent or a board has attached the node since it was made or last reset.</summary>
    internal bool IsAttached => NodeBoard is not null;

    /// <summary>Gives the kind's own fields the values of a node just made by its constructor.</summary>
    private protected abstract void ResetKind();

    public void InitInputVariables()
    {
        variableInputs = Plan.VariableInputs;
        Plan.ApplyTo(this);
    }

    /// <summary>
    /// Reads the variable inputs in order, and stops at the first that has no value or does not fit. Once they have
    /// all been read, those that name the board's owner or sender are not read again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool LoadVariableInputs()
    {
        if (variableInputs is null)
            InitInputVariables();
        InputBinding[] inputs = variableInputs!;
        if (inputs.Length == 0)
            return true;
        if (!TryLoad(inputs))
            return false;
        InputBinding[] changing = plan!.ChangingInputs;
        if (!ReferenceEquals(inputs, changing))
            variableInputs = changing;
        return true;
    }

    /// <summary>The kind's work. It must leave the node in a state other than Preparing.</summary>
    protected abstract void Run();

    protected abstract Node CreateBlank();

    /// <summary>Makes a child ready for a run: attached to this node, and in state Success without a report.</summary>
    protected Node AttachChild(Node child)
    {
        if (child.Parent != this || child.NodeBoard != NodeBoard)
            return child.Init(this, ReportToParent);
        child.state = State.Success;
        return child;
    }

    /// <summary>Hears every state that an attached child reports.</summary>
    protected virtual void OnChildReport(Node child, State childState) { }

    /// <summary>Writes an output and reports Success.</summary>
    protected void Succeed(VariableKey? output, in BoardValue value)
    {
        NodeBoard.Write(output, value);
        State = State.Success;
    }

    protected void FailWithout(string inputName)
    {
        CoreDebug.LogError($"{GetLogPrefix()} {inputName} Is Null");
        State = State.Failure;
    }

    // The report of Preparing, as the state's setter makes it, left out where the parent does nothing with it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ReportPreparing()
    {
        state = State.Preparing;
        if (ReferenceEquals(stateChangedEvent, ReportToParent))
        {
            if (Parent!.HearsChildPreparing)
                Parent.OnChildReport(this, State.Preparing);
        }
        else
        {
            stateChangedEvent?.Invoke(this, State.Preparing);
        }
    }

    private Node Attach(Node? parent, NodeBoard nodeBoard, Action<Node, State>? handler)
    {
        (Parent, NodeBoard, Owner) = (parent, nodeBoard, nodeBoard?.Owner!);
        (stateChangedEvent, state) = (handler, State.Success);
        // On another board, the owner and the sender are read again.
        if (variableInputs is not null)
            variableInputs = Plan.VariableInputs;
        return this;
    }

    // One protected region around the loop: inside it, the loop's locals could not be kept in registers.
    private bool TryLoad(InputBinding[] inputs)
    {
        NodeBoard board = NodeBoard;
        int index = 0;
        BoardValue value = default;
        try
        {
            for (; index < inputs.Length; index++)
            {
                InputBinding input = inputs[index];
                value = default; // a read that throws logs no value
                if (input.Key.Property is null)
                    value = board.Read(input.Key);
                else if (!board.TryFindProperty(input.Key, out AccessInfo property))
                    value = board.Read(input.Key);
                else if (input.TryCopy(property, this))
                    continue;
                else
                    value = BoardValue.Read(property);
                if (value.IsAbsent)
                {
                    if (board.IsDebugMode)
                        LogAbsentInput(input);
                    return false;
                }
                input.Set(this, value);
            }
        }
        catch (Exception exception)
        {
            LogBadInput(inputs[index], value, exception);
            return false;
        }
        return true;
    }
}
