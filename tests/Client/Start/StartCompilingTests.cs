using Vantrel.Framework;

namespace Vantrel.Tests.Screens.Start;

/// <summary>The start's note of what it compiled, which the next launch compiles ahead.</summary>
public sealed class StartCompilingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vantrel-compiled-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ADamagedNoteIsPassedOverAndWrittenAnewWhenTheStartEnds()
    {
        var note = Path.Combine(folder, Launcher.StartCompilingFile);
        byte[] damaged = [.. Enumerable.Range(0, 4096).Select(index => (byte)(index * 37))];
        File.WriteAllBytes(note, damaged);

        Launcher.CompileStartAhead(folder);
        Launcher.EndStart();

        Assert.NotEqual(damaged, File.ReadAllBytes(note));
    }
}
