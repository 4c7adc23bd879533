/*
 * Checks the building blocks of the interface on a bare engine host, with no game or server. Each
 * test builds content with Kit, puts it on a canvas through Show, sends pointer events with Tap or
 * through the host, and reads the scene tree. Kit.Translator is static, so it is saved when the
 * test is created and put back in Dispose.
 */
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens;

public sealed class KitTests : IDisposable
{
    readonly EngineHost host = new();
    readonly Func<string, string> translator = Kit.Translator;

    public void Dispose()
    {
        // Without this, a bracketing translator set by one test would leak into the texts of later
        // ones.
        Kit.Translator = translator;
        host.Dispose();
    }

    [Fact]
    public void APageOffersItsCloseButtonAndItsTranslatedTitleFirst()
    {
        // The brackets mark each text that went through the translator, so a caption without them
        // was used as given.
        Kit.Translator = sentence => $"[{sentence}]";

        Show(Kit.Page(Kit.TitleBar("가방", Kit.HelpButton()), Kit.PrimaryButton("MAX")).Into(out Button close));

        Assert.Equal(["[가방]", "MAX"], SceneTree.FindAll<Label>().Select(label => label.Text));
        Assert.Same(
            Glyphs.Get(Material.Icons.MaterialIconKind.CloseThick),
            close.Object.Children[0].Get<Image>()!.Sprite
        );
    }

    [Fact]
    public void OnlyATapBesideTheWindowReachesTheBackdrop()
    {
        var closings = 0;
        Show(Kit.Popup(Kit.Body("text").Into(out SceneObject text)).WhenBackdropClicked(() => closings++));

        Tap(text);
        Assert.Equal(0, closings);

        // A tenth of the screen from the corner lies outside the centred window, so this tap lands
        // on the backdrop.
        Tap(Screen.Size / 10);
        Assert.Equal(1, closings);
    }

    [Fact]
    public void APressedButtonSinksAndKeepsAFaceThatItWasGivenMeanwhile()
    {
        Show(Kit.PlainButton("OK").Into(out Button button).Into(out Label caption));

        // Pressed and held: the step lets the button react before the release, which Tap would
        // send at once.
        host.Input.PointerDown(Screen.Center);
        host.Step();
        Assert.True(caption.Object.Shift.Y < 0);

        // The release has to undo the sinking without restoring the face the button had when it
        // was pressed.
        button.Image!.Sprite = Skins.Button(Tone.Good);
        host.Input.PointerUp(Screen.Center);
        host.Step();
        Assert.Equal((0, Skins.Button(Tone.Good)), (caption.Object.Shift.Y, button.Image.Sprite));
    }

    [Fact]
    public void TabCaptionsAreTranslatedButTheNamesInARowAreNot()
    {
        Kit.Translator = sentence => $"[{sentence}]";

        Show(
            Ui.Column(
                Kit.TabBar(("Daily", "일일 퀘스트"), ("Weekly", "주간 퀘스트")).Into(out ToggleGroup tabs),
                Kit.EntryRow("1", null, "용사", "길드장")
            )
        );

        Assert.Equal(
            ["[일일 퀘스트]", "[주간 퀘스트]", "1", "용사", "길드장"],
            SceneTree.FindAll<Label>().Select(label => label.Text)
        );
        // The toggles are named by the untranslated key, so lookups by name do not depend on the
        // language.
        Assert.Equal(["Daily", "Weekly"], tabs.Toggles.Select(tab => tab.Object.Name));
    }

    [Fact]
    public void ADropdownOpensOnItsChoiceAndClosesOnAnother()
    {
        Show(Kit.Dropdown(Enumerable.Range(0, 60).Select(i => $"Option {i}")).Into(out Dropdown dropdown));
        // The list has to open scrolled to this choice: Option 42 is tapped at its place on
        // screen, which must lie in the visible part.
        dropdown.Value = 40;

        Tap(dropdown.Object);
        Tap(SceneTree.FindAll<Label>().Single(label => label.Text == "Option 42").Object);

        // A single label left in the scene shows that the list has closed and only the caption
        // remains.
        Assert.Equal("Option 42", Assert.Single(SceneTree.FindAll<Label>()).Text);
        Assert.Equal(42, dropdown.Value);
    }

    void Show(SceneObject content)
    {
        SceneTree.Add(Ui.Canvas(content));
        // Lets the content be laid out before a test reads positions from it.
        host.Advance(1);
    }

    void Tap(SceneObject target) => Tap(target.ScreenBox.Center);

    /// <summary>
    /// Down and up arrive with no step between them, so the pointer does not move and the press
    /// reads as a tap.
    /// </summary>
    void Tap(System.Numerics.Vector2 point)
    {
        host.Input.PointerDown(point);
        host.Input.PointerUp(point);
        host.Advance(1);
    }
}
