/*
 * Checks the services that lie between the game and the device: language and text formatting,
 * sound, and files in the data folder. Each test opens its own GameDriver and then works on static
 * services such as Local, Client.Audio and JsonResources, so a driver has to be open before they
 * are used and disposed before the next one opens. Two drivers given the same folder stand for two
 * runs of the game on one device.
 */
using Vantrel.Connection;
using Vantrel.Engine.Platform;
using Vantrel.Framework;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Framework;

public sealed class DeviceServiceTests
{
    /// <summary>
    /// Hindi shows the fallback: a device language without texts of its own gives English.
    /// Taiwanese Chinese and French are recognised as languages, though this sentence still reads
    /// "OK" in them.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "ko", SystemLanguage.Korean, "확인")]
    [InlineData("zh-TW", "zh-Hant", SystemLanguage.ChineseTraditional, "OK")]
    [InlineData("fr-FR", "fr", SystemLanguage.French, "OK")]
    [InlineData("hi-IN", "en", SystemLanguage.English, "OK")]
    public void TheDevicesLanguageChoosesTextsButNotSeparators(
        string device,
        string code,
        SystemLanguage language,
        string text
    )
    {
        using var game = new GameDriver(device).OpenCanvas();

        Assert.Equal((code, language, text), (Local.LocalCode, Local.SystemLanguage, Local.Format("확인")));
        // Interpolation formats with the current culture. A French culture would write a comma as
        // the decimal mark, so this line fails if the device's language ever reaches the culture.
        Assert.Equal("1,234.5 65.0%", $"{1234.5:N1} {0.65:P1}");
    }

    [Fact]
    public void HanIsDrawnInTheFormsOfThePlayersLanguage()
    {
        Assert.Equal(Draw("en"), Draw("ko-KR"));
        Assert.NotEqual(Draw("ja-JP"), Draw("zh-CN"));

        static byte[] Draw(string language)
        {
            // The driver is disposed on return, so the two drawings of a comparison never have
            // their games open together. The encoded pictures are compared byte for byte.
            using var game = new GameDriver(language).OpenCanvas();
            game.Run(() => Kit.Display("骨").SetParent(UICanvas.Instance.MainLayer)).Settle();
            using var picture = game.Host.Capture(135, 240);
            return picture.Encode().ToArray();
        }
    }

    [Fact]
    public void ServerTextsExpandTheirTimesAndKeys()
    {
        using var game = new GameDriver().OpenCanvas();
        // The time in the text is read as UTC and shown in local time, so the expected value is
        // converted too and the test holds in any time zone.
        var local = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc).ToLocalTime();

        Assert.Equal($"{local:G} Cancel", Local.TranslateConvention("{{2026-03-01 12:00}} {취소}"));
        // A double brace that holds no time keeps its inner text and logs one error instead of
        // throwing.
        Assert.Single(game.ExpectErrors(() => Assert.Equal("soon", Local.TranslateConvention("{{soon}}"))));
    }

    [Fact]
    public void LanguageVolumeAndPresetsSurviveARestart()
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-");
        using (new GameDriver("en", folder.FullName).OpenCanvas())
        {
            Assert.Equal(-10.46f, Client.Audio.MusicMixerGroup.Decibels, 0.01f);
            Local.SetLanguage(SystemLanguage.Korean);
            Client.Audio.MusicVolume = 0;
            Client.Audio.SetAudioClipPreset(nameof(UISound.TabSE), volume: 0.5f, delay: 0.2f);
        }

        // The driver is told "en" again, yet Korean is expected: the saved choice wins over the
        // device's language. Volume 0 comes back as -80 decibels.
        using (var game = new GameDriver("en", folder.FullName).OpenCanvas())
        {
            Assert.Equal(("ko", -80f), (Local.LocalCode, Client.Audio.MusicMixerGroup.Decibels));
            // The saved delay of 0.2 s is what keeps the sound out of the first step and lets it
            // come in the wait after it.
            Assert.Empty(game.Run(() => Client.Audio.PlaySound(UISound.TabSE)).Sounds);
            Assert.Equal([nameof(UISound.TabSE)], game.Wait(0.2).Sounds);
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TheSecondTrackInterruptsTheFirstWithoutRestartingIt()
    {
        using var game = new GameDriver().OpenCanvas();
        var audio = Client.Audio;
        audio.PlayMusicTrack1("Act1BGM");
        audio.PlayMusicTrack1("Act1BGM");
        for (var visit = 0; visit < 2; visit++)
        {
            audio.PlayMusicTrack2("ShopBGM");
            Assert.Equal("ShopBGM", audio.PlayingMusic);
            audio.StopMusicOnTrack2();
        }

        Assert.Equal("Act1BGM", audio.PlayingMusic);
        // Sounds lists each start. Asking for the track already playing adds none, and neither
        // does the return from the shop, so two visits leave one Act1BGM and two ShopBGM.
        Assert.Equal(["Act1BGM", "ShopBGM", "ShopBGM"], game.Sounds);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(false, "ABCD")]
    [InlineData(true, "ABCD")]
    public void AFileReadsBackOutlivesAFailedWriteAndCountsAsAbsentWhenDamaged(bool isCompress, string? passPhrase)
    {
        using var game = new GameDriver();
        var path = Path.Combine(Device.DataFolder, "Notes.json");
        JsonResources.SaveJson("Notes", new List<string> { "확인" }, isCompress, passPhrase);
        // A folder lying at the temporary file's path makes the next save fail. That save carries
        // an empty list, so reading "확인" back proves that the first file was left untouched.
        Directory.CreateDirectory(path + ".tmp");
        Assert.ThrowsAny<Exception>(() => JsonResources.SaveJson("Notes", new List<string>(), isCompress, passPhrase));
        Assert.Equal(["확인"], JsonResources.LoadJson<List<string>>("Notes", isCompress, passPhrase));

        File.WriteAllText(path, "damaged");
        Assert.Null(JsonResources.LoadJsonOrDefault<List<string>>("Notes", isCompress, passPhrase));
    }
}
