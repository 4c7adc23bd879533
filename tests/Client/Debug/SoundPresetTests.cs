/*
 * Follows one volume from the slider through the stored preset to the mail. The mail button opens
 * a mailto link, which the driver collects in OpenedUrls, and the test reads it there.
 */
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.Engine.UI;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Debug;

/// <summary>The entity debug panel's sound presets: tuned, stored and mailed to the developers.</summary>
public sealed class SoundPresetTests
{
    [Fact]
    public void APresetSnapsToTwoDecimalsIsStoredAndAllPresetsAreMailedToTheSetAddress()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        // Set before the mail button is tapped, since the link is expected to carry this address.
        game.Own(new TemporarySetting("DEVELOPER_ADDRESS", "dev@example.org"));
        game.Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle개체");
        var panel = game.WaitFor<EntityDebugPanel>();
        var sounds = game.Locate("soundDropDown").Get<Dropdown>()!;
        Assert.NotEmpty(sounds.Options);
        Assert.Equal(sounds.Options.Order(StringComparer.Ordinal), sounds.Options);

        game.Run(() => game.Locate("soundVolumeSlider").Get<Slider>()!.Value = 0.456f);
        // 0.456 becomes 0.46 in the slider itself as well as in the text beside it.
        Assert.Equal(
            (0.46f, "0.46"),
            (game.Locate("soundVolumeSlider").Get<Slider>()!.Value, game.Locate("soundVolumeText").Get<Label>()!.Text)
        );
        game.Tap("soundButton");
        Assert.Equal(0.46f, Client.Audio.GetAudioClipPreset(panel.ChosenSoundText!).Volume);

        game.Tap("mailButton").Wait(0.2);
        var mail = Uri.UnescapeDataString(Assert.Single(game.OpenedUrls));
        Assert.StartsWith("mailto:dev@example.org?subject=[Vantrel] 사운드 데이터&body={", mail);
        Assert.Contains(panel.ChosenSoundText!, mail);
        // A bare plus could be read as a space by a mail program that decodes the link like a
        // form, so it has to be escaped.
        Assert.DoesNotContain("+", EntityDebugPanel.SoundPresetsMail("a", "1 + 1"));
    }
}
