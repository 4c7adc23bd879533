namespace Vantrel.Tests.Support.Monkeys;

/// <summary>What monkeys have done and found.</summary>
public sealed class MonkeyReport(TextWriter? log = null)
{
    const int TellingLines = 3;

    readonly HashSet<string> known = [];

    public int Actions { get; set; }

    /// <summary>Each kind of fault once, with the actions that led to it.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The classes of the views that have been on the screen.</summary>
    public HashSet<Type> Views { get; } = [];

    /// <summary>
    /// Those of the given views that have not been on the screen. A generic view is seen as whichever of its kinds,
    /// since the screen holds it with its arguments.
    /// </summary>
    public IEnumerable<Type> Unseen(IEnumerable<Type> views) =>
        views.Except(Views.Select(view => view.IsConstructedGenericType ? view.GetGenericTypeDefinition() : view));

    /// <returns>Whether the fault is of a new kind.</returns>
    public bool Add(string fault, string circumstances)
    {
        var kind = string.Concat(string.Concat(fault.Split('\n').Take(TellingLines)).Where(char.IsLetter));
        if (!known.Add(kind))
            return false;

        Faults.Add($"{fault}\n{circumstances}\n");
        log?.WriteLine($"FAULT {Faults.Count}: {Faults[^1]}");
        return true;
    }
}
