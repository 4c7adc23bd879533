using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>What all steps share: an id, the answer given, and nothing to do at the start.</summary>
public abstract class Decision<T> : ObjectPayloader<T>
    where T : Decision<T>
{
    protected Decision(bool hasId = true)
    {
        Id = hasId ? ShortGuid.NewGuid().ToString() : null;
        ChosenIndex = IDecision.Undecided;
    }

    public string? Id { get; protected set; }

    public int ChosenIndex
    {
        get => GetProperty<int>();
        protected set => SetProperty(value);
    }

    /// <summary>Gives a copy, made by a constructor from this step's stored arguments, the rest of what it stores.</summary>
    protected T CopiedInto(T copy)
    {
        copy.TakeStateOf((T)this);
        return copy;
    }

    /// <summary>Takes what a constructor does not: each class adds its own stored members, copied.</summary>
    protected virtual void TakeStateOf(T source)
    {
        Id = source.Id;
        ChosenIndex = source.ChosenIndex;
    }

    public virtual void Init(Room room) => ChosenIndex = IDecision.Undecided;

    public virtual void Start(Room room) { }

    /// <summary>The given branches, without those that lead nowhere.</summary>
    protected static IEnumerable<IDecision> Existing(params IDecision?[] branches) => branches.OfType<IDecision>();

    /// <summary>The branch that <see cref="ChosenIndex"/> names.</summary>
    protected IDecision? Chosen(params IDecision?[] branches) => branches.ElementAtOrDefault(ChosenIndex);
}
