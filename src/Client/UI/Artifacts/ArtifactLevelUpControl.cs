/*
 * Offers a fixed number of levels for one artifact, with two faces of which a Switcher picks the
 * usable or the unusable one. Build creates the control and its widgets, and Show must then supply
 * the artifact, again after each change of its level or of the player's currency, because LevelUp
 * itself does not refresh the price.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Artifacts;

/// <summary>The button that raises an artifact by a number of levels, and its unusable twin.</summary>
public sealed class ArtifactLevelUpControl : Component
{
    const string UsableColor = "#fed018";
    const string UnusableColor = "#fed01866";

    Switcher switcher = null!;
    Button button = null!;
    Label usablePriceText = null!;
    Label unusablePriceText = null!;
    int levels;
    Artifact? artifact;

    public static SceneObject Build(int levels)
    {
        var control = new ArtifactLevelUpControl { levels = levels };
        var usable = Face(Tone.Info, Caption(levels, UsableColor), out control.usablePriceText)
            .Into(out control.button);
        var unusable = Face(
            Tone.Quiet,
            Caption(levels, UnusableColor).Colored(Theme.Muted),
            out control.unusablePriceText
        );
        return Ui.Stack(usable.WhenClicked(control.LevelUp), unusable.Untouchable())
            .With(control.switcher = new Switcher(usable, unusable))
            .With(control);
    }

    public void Show(Artifact? shown)
    {
        artifact = shown;
        // Without an artifact the sum is null, the comparison is false and there is no price. For
        // ten levels, an artifact at MaxLevel - 10 still gets a price, and one at MaxLevel - 9
        // does not.
        var price = shown?.Level + levels <= Artifact.MaxLevel ? shown!.GetNextLevelPrice(levels) : null;
        switcher.IsOn = price is not null && Client.Game.IsEnoughCurrency(price);
        // Both faces are filled, so the price is right whichever one the switcher shows.
        foreach (var label in (Label[])[usablePriceText, unusablePriceText])
        {
            label.SetActive(price is not null);
            label.Text = price?.GetCountTextWithIcon() ?? "";
        }
    }

    /// <summary>
    /// A single level gets the bare word, while ten levels add " +10" in the given colour.
    /// </summary>
    static SceneObject Caption(int levels, string color) =>
        Kit.Heading(Local.Format("강화") + (levels > 1 ? $" +{levels}".AddColorTag(color) : ""));

    static SceneObject Face(Tone tone, SceneObject caption, out Label priceText) =>
        Kit.Button(tone, Ui.Column(caption, Kit.Small().Into(out priceText)).Gap(0)).Height(Sizes.TitleBar);

    void LevelUp()
    {
        if (artifact is null)
            return;
        // Stays locked until the request has finished, so that quick presses do not buy the levels
        // twice.
        button.Interactable = false;
        this.Run(Client.GameHub.EnchantArtifact(artifact.Type, levels), () => button.Interactable = true);
    }
}
