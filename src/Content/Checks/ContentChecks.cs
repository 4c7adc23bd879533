using System.Reflection;
using Vantrel.Model;

namespace Vantrel.Content.Checks;

/// <summary>Finds and runs the checks for mistakes that the model would meet only in the middle of a game.</summary>
public static class ContentChecks
{
    private static readonly Dictionary<string, Func<DataBase, IEnumerable<string>>> Checks = typeof(ContentChecks)
        .Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
        .Where(method => method.IsDefined(typeof(ContentCheckAttribute)))
        .ToDictionary(method => method.Name, method => method.CreateDelegate<Func<DataBase, IEnumerable<string>>>());

    public static IEnumerable<string> Names => Checks.Keys;

    /// <summary>The faults that one check finds in a registry, which must be the one in force.</summary>
    public static List<string> Run(string name, DataBase data) => [.. Checks[name](data)];
}
