/*
 * Serves as a document that nests within itself, so that tests can change it at any depth. Plain
 * values and the single child go through GetProperty and SetProperty, while collections are
 * payloaders of their own. Attached gives a root its bundle, changes made in the tree are then
 * recorded there, and GetRecordedPaths reads the record back.
 */
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Tests.Model.Tracking;

/// <summary>A tracked object with one member of every sort, most of which can hold further branches.</summary>
internal sealed class Branch : ObjectPayloader<Branch>
{
    public int Level
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }
    public Fixed Power
    {
        get => GetProperty<Fixed>();
        set => SetProperty(value);
    }
    public Vector Place
    {
        get => GetProperty<Vector>();
        set => SetProperty(value);
    }
    public DateTime Time
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }
    public string? Note
    {
        get => GetProperty<string?>();
        set => SetProperty(value);
    }
    public ISpawner? Spawner
    {
        get => GetProperty<ISpawner?>();
        set => SetProperty(value);
    }
    public Branch? Child
    {
        get => GetProperty<Branch?>();
        set => SetProperty(value);
    }
    public ListPayloader<Branch> Children { get; private set; } = [];
    public ListPayloader<EquipGrade> Grades { get; private set; } = [];
    public ListPayloader<DictionaryPayloader<int, string>> Presets { get; private set; } = [];
    public DictionaryPayloader<EquipGrade, Branch> ByGrade { get; private set; } = [];
    public DictionaryPayloader<string, Fixed> Scores { get; private set; } = [];

    public static Branch Attached()
    {
        var root = new Branch();
        root.InitializeRoot(new PayloadBundle());
        return root;
    }

    /// <summary>
    /// Yields this branch first, then whole subtrees from Children, ByGrade and Child; OfType drops
    /// a null Child. The walk is lazy, so copy the result before changing the tree.
    /// </summary>
    public IEnumerable<Branch> Descend() =>
        Children
            .Concat(ByGrade.Values)
            .Append(Child)
            .OfType<Branch>()
            .SelectMany(branch => branch.Descend())
            .Prepend(this);

    /// <summary>
    /// Needs a bundle, as Attached provides.
    /// </summary>
    public List<string> GetRecordedPaths() => [.. PayloadBundle!.Payloads.Select(payload => payload.Path)];
}
