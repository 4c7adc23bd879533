using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews.NextButtons;

/// <summary>An option that waits for a tap. One that the player cannot pay for is dimmed and ignores it.</summary>
public sealed class DecisionNextButton : NextButton
{
    public static DecisionNextButton Create(SceneObject parent, string titleText, ICurrencyItem? costItem) =>
        Create<DecisionNextButton>(parent, titleText, costItem);

    protected override void OnInitializeView()
    {
        if (IsAffordable)
            return;

        // Greying the whole button would hide that its price is red.
        button.DimsWhenDisabled = false;
        button.Image!.Sprite = Skins.Button(Tone.Quiet);
        DisableButton();
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DecisionNextButton view) => view.Face(Tone.Plain);
}
