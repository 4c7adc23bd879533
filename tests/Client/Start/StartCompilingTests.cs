using Vantrel.Framework;

namespace Vantrel.Tests.Screens.Start;

/// <summary>The start's note of what it compiled, which the next launch compiles ahead.</summary>
public sealed class StartCompilingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vantrel-compiled-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <remarks>
    /// One test for both, in this order: the runtime notes a process's compiling from its first note on, and a later
    /// launch in the same process does not write a damaged note anew.
    /// </remarks>
    [Fact]
    public void ADamagedOrOverlongNoteIsPassedOverAndWrittenAnewWhenTheStartEnds()
    {
        var note = Path.Combine(folder, Launcher.StartCompilingFile);
        byte[] damaged = [.. Enumerable.Range(0, 4096).Select(index => (byte)(index * 37))];
        File.WriteAllBytes(note, damaged);

        Launcher.CompileStartAhead(folder);
        Launcher.EndStart();

        var written = File.ReadAllBytes(note);
        Assert.NotEqual(damaged, written);

        // A note that begins as the runtime's own but runs on: the runtime would read it whole before the window.
        using (var grown = File.OpenWrite(note))
            grown.SetLength(Launcher.LongestStartNote + 1);
        Launcher.CompileStartAhead(folder);
        Assert.False(File.Exists(note));
        Launcher.EndStart();

        Assert.InRange(new FileInfo(note).Length, 1, written.Length * 2);
    }
}
