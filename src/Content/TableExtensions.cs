using Vantrel.Model;

namespace Vantrel.Content;

/// <summary>Filling the tables of the static data.</summary>
public static class TableExtensions
{
    /// <summary>Appends a record under its own key, which must be new.</summary>
    public static void Add<T>(this Dictionary<string, T> table, T record)
        where T : IKey => table.Add(record.Key, record);
}
