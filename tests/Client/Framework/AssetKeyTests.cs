/*
 * Checks how a catalogue key of the form name(folder) comes out of an asset's path, first on
 * made-up paths and then on the templates and sounds of the game itself. A path goes into an
 * AssetLocation, which offers it as a folder and a name, and Assets.GetKey builds the key from
 * either the location or those two parts. The last test reads the static Assets.Locations, so it
 * registers the game's assembly first.
 */
using Vantrel.Framework.Resources;
using Vantrel.Sound;

namespace Vantrel.Tests.Screens.Framework;

/// <summary>The key that a catalogue entry is found by, from the path it lies at in the content.</summary>
public sealed class AssetKeyTests
{
    /// <summary>
    /// Folders count from the left. "root/resource/templates/Sound/menus/deep/Click.asset" has six,
    /// so the fourth, Sound, is taken; "Assets/Vantrel/Effect/Hit.template" has three, so the last,
    /// Effect, is. Only the last extension goes: "c.d.x" gives "c.d".
    /// </summary>
    [Theory]
    [InlineData("a/b/c.x", "c(b)")]
    [InlineData("a/b", "b(a)")]
    [InlineData("a/b/c.d.x", "c.d(b)")]
    [InlineData("Assets/Vantrel/Effect/Hit.template", "Hit(Effect)")]
    [InlineData("Assets/Vantrel/Templates/UI/ConfirmPopup.template", "ConfirmPopup(UI)")]
    [InlineData("root/resource/templates/UI/popups/ConfirmPopup", "ConfirmPopup(UI)")]
    [InlineData("root/resource/templates/Sound/menus/deep/Click.asset", "Click(Sound)")]
    public void TheKeyIsTheFileByTheFourthFolderOrTheLastOne(string primaryKey, string key)
    {
        var location = new AssetLocation(primaryKey, () => new object());
        Assert.Equal(key, Assets.GetKey(location));
        Assert.Equal(key, Assets.GetKey(location.Folder, location.Name));
    }

    [Fact]
    public void APrimaryKeyWithoutAFolderIsWarnedOfAndGetsTheEmptyKey()
    {
        var logger = new Lines();
        using (CoreDebug.UseLogger(logger))
            Assert.Equal("", Assets.GetKey(new AssetLocation("ConfirmPopup.template", () => new object())));
        // Assert.Single hands back the one element, so this line also proves that there was
        // exactly one warning.
        Assert.Contains("'ConfirmPopup.template'", Assert.Single(logger.Warnings));
    }

    [Fact]
    public void TheGamesTemplatesLieWhereTheirKeysSay()
    {
        Assets.Register(typeof(Assets).Assembly);
        var popup = Assert.Single(Assets.Locations, location => location.Key == "ConfirmPopup(UI)");
        Assert.Equal("Assets/Vantrel/Templates/UI/ConfirmPopup.template", popup.PrimaryKey);
        Assert.Contains(Assets.Locations, location => location.Key == "IntroScene(Intro)");

        // A name that held a "/" or lost an extension would be entered under another key than its own.
        var keys = Assets.Locations.Select(location => location.Key).ToHashSet(StringComparer.OrdinalIgnoreCase);
        // These keys are built from the folder and name that each template, sound and track
        // declares, not from its path, so a mismatch between the two ways shows up as a key
        // missing from the catalogue.
        var own = Template
            .In(typeof(Assets).Assembly)
            .Select(template => Assets.GetKey(template.Folder, template.Name))
            .Concat(SoundCatalog.All.Select(clip => Assets.GetKey(nameof(TemplatePath.Sound), clip.Name)))
            .Concat(MusicCatalog.All.Select(clip => Assets.GetKey(nameof(TemplatePath.Music), clip.Name)));
        Assert.DoesNotContain(own, key => !keys.Contains(key));
    }

    sealed class Lines : ICoreLogger
    {
        public List<string> Warnings { get; } = [];
        public CoreLogLevel LogLevel => CoreLogLevel.Debug;

        public void Log(string message) { }

        public void LogInfo(string message) { }

        public void LogWarning(string message) => Warnings.Add(message);

        public void LogError(string message) { }

        public void LogException(Exception exception, string message) { }
    }
}
