using Vantrel.Tests.Support.Galleries;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantrel.Tests.Screens;

public sealed class GalleryTests
{
    /// <summary>Both languages, since a longer or shorter caption can break a screen of its own.</summary>
    static readonly string[] Languages = ["en", "ko"];

    public static TheoryData<string, string> Entries()
    {
        var entries = new TheoryData<string, string>();
        foreach (var entry in Gallery.Entries)
        foreach (var language in Languages)
            entries.Add(entry.Name, language);
        return entries;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void EveryEntryOpensWithoutAFault(string name, string language) =>
        Gallery.Get(name).Photograph(language, folder: null);
}
