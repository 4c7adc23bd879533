/*
 * Collects the methods marked with GalleryEntryAttribute by reflection and photographs those that
 * a search text picks. Write takes the chosen entries family by family, gathers the names of their
 * pictures in one list and then writes the family's contact sheet from it. A failing entry is
 * reported and counted, but does not stop the others.
 */
using System.Reflection;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>Every screen that has an entry, and the writing of their pictures.</summary>
public static class Gallery
{
    const string FigureSheets = "Figures";

    /// <summary>
    /// Built once, when the class is first used. CreateDelegate throws if a marked method does not
    /// fit Action&lt;GameDriver&gt;, which makes the whole list unavailable. FieldGallery.Boss
    /// becomes family "Field" and screen "Boss".
    /// </summary>
    public static IReadOnlyList<GalleryEntry> Entries { get; } =
    [
        .. from type in typeof(Gallery).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where method.IsDefined(typeof(GalleryEntryAttribute))
        orderby type.Name
        select new GalleryEntry(
            type.Name.Replace(nameof(Gallery), ""),
            method.Name,
            method.CreateDelegate<Action<GameDriver>>()
        ),
    ];

    /// <summary>
    /// Takes "Field.Boss" as well as plain "Boss". When families share a screen name, the first in
    /// the list's order wins.
    /// </summary>
    public static GalleryEntry Get(string name) =>
        Entries.FirstOrDefault(entry => entry.Name == name || entry.Screen == name)
        ?? throw new DriverException($"The gallery has no entry '{name}'.");

    /// <summary>Writes the pictures of the entries whose names contain a text, and contact sheets for each family.</summary>
    /// <returns>Whether there was such an entry, and all of them opened without a fault.</returns>
    public static bool Write(string folder, string only, string language, TextWriter output)
    {
        var chosen = Entries.Where(entry => entry.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        var opened = 0;
        foreach (var family in chosen.GroupBy(entry => entry.Family))
        {
            var shots = new List<string>();
            // Count does the photographing as it counts, so the list of shots is complete only
            // after this line. A failed entry still adds the pictures it took before it failed.
            opened += family.Count(entry => TryPhotograph(entry, language, folder, shots, output));
            ContactSheet.Write(folder, family.Key, shots);
        }

        var wantsFigures = FigureSheets.Contains(only, StringComparison.OrdinalIgnoreCase);
        if (wantsFigures)
            FigureContactSheets.Write(folder);

        output.WriteLine($"{opened} of {chosen.Count} entries opened without a fault; the pictures are in {folder}");
        // A search for "figures" alone may choose no entry, giving 0 of 0; wantsFigures lets that
        // run succeed, while a text that matches nothing fails.
        return (opened > 0 || wantsFigures) && opened == chosen.Count;
    }

    static bool TryPhotograph(GalleryEntry entry, string language, string folder, List<string> shots, TextWriter output)
    {
        try
        {
            entry.Photograph(language, folder, shots);
            return true;
        }
        catch (Exception error)
        {
            // A DriverException is reported by its message alone; other exceptions are written
            // whole, with their stack trace.
            output.WriteLine($"{entry.Name} failed: {(error is DriverException ? error.Message : error)}\n");
            return false;
        }
    }
}
