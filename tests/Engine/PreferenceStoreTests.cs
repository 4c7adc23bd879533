/*
 * Checks that saved preferences come back from their file in a new store, and that a damaged file
 * gives defaults and one warning. Each test case has a path of its own.
 */
using Vantrel.Engine.Platform;

namespace Vantrel.Tests.Engine;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string path = Path.Combine(Path.GetTempPath(), $"vantrel-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(path);

    [Fact]
    public void ValuesSurviveARestartAndKeepTheirKind()
    {
        var store = new PreferenceStore(path);
        store.SetString("Volume", "loud");
        // A key holds one kind at a time: the float replaces the string, so reading Volume as a
        // string or int gives the default.
        store.SetFloat("Volume", 0.25f);
        store.SetInt("Seen", 1);
        store.SetInt("Gone", 1);
        store.Delete("Gone");
        store.Save();

        var again = new PreferenceStore(path);
        Assert.Equal((0.25f, 1, false), (again.GetFloat("Volume"), again.GetInt("Seen"), again.HasKey("Gone")));
        Assert.Equal(("none", 7), (again.GetString("Volume", "none"), again.GetInt("Volume", 7)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Ints": null}""")]
    [InlineData("""{"Ints": {"Seen": 1, """)]
    public void ADamagedFileGivesTheDefaultsAndAWarning(string content)
    {
        using var host = new EngineHost();
        var log = new List<LogSeverity>();
        EngineLog.Written += entry => log.Add(entry.Severity);
        File.WriteAllText(path, content);

        // The store is created only after the log handler is in place, so a warning from loading
        // is caught.
        Assert.Equal(7, new PreferenceStore(path).GetInt("Seen", 7));
        Assert.Equal([LogSeverity.Warning], log);
    }
}
