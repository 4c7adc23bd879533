/*
 * Scans a table's values with a predicate, for the first match or for all of them, and gives
 * access to the loaded data.
 */
using Vantrel.Model;

namespace Vantrel.DefenseMode.Framework;

/// <summary>Lookups over the static-data tables, in the order of the static-data document.</summary>
public static class DatabaseManager
{
    public static T? GetData<T>(IReadOnlyDictionary<string, T> table, Func<T, bool> predicate)
        where T : class
    {
        foreach (var record in table.Values)
        {
            if (predicate(record))
                return record;
        }
        // No match gives null here, while GetDatum gives an empty list.
        return null;
    }

    public static List<T> GetDatum<T>(IReadOnlyDictionary<string, T> table, Func<T, bool> predicate) =>
        [.. table.Values.Where(predicate)];

    public static DataBase Data =>
        DataBase.Instance ?? throw new InvalidOperationException("[DatabaseManager] The static data is not loaded");
}
