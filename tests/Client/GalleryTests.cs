using Vantrel.Tests.Support.Galleries;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantrel.Tests.Screens;

public sealed class GalleryTests
{
    public static TheoryData<string> Names => [.. Gallery.Entries.Select(entry => entry.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryEntryOpensWithoutAFault(string name) => Gallery.Get(name).Photograph("en", folder: null);
}
