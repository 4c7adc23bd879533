/*
 * Shows a popup that explains one synergy beside the object that was tapped. Create stores the
 * synergy, the target and the allowed sides in the view, where OnInitializeView reads them. That
 * method fills the header, has ShowLevel fill or hide each level text, and aligns the popup last.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Presentation;

namespace Vantrel.UI.HeroViews.Synergy;

/// <summary>What a synergy gives at each of its levels, beside the badge that was tapped.</summary>
public sealed partial class SynergyDetailView : ComponentView
{
    const int ThresholdSize = 60;

    Image image = null!;
    Label titleText = null!;
    Label descriptionText = null!;
    Label[] levelTexts = null!;
    SceneObject target = null!;
    SynergyInfo synergyInfo = null!;
    RectAlignment rectAlignment;

    public static SynergyDetailView Create(
        SynergyInfo synergyInfo,
        SceneObject target,
        SceneObject parent,
        RectAlignment rectAlignment
    ) =>
        CreateView<SynergyDetailView>(
            TemplatePath.UI,
            parent,
            view => (view.synergyInfo, view.target, view.rectAlignment) = (synergyInfo, target, rectAlignment)
        );

    /// <summary>Creates the popup on the overlay layer.</summary>
    public static void Open(SynergyInfo synergyInfo, SceneObject target, RectAlignment sides = RectAlignment.All) =>
        Create(synergyInfo, target, UICanvas.Instance.OverlayPanel, sides);

    protected override void OnInitializeView()
    {
        image.Sprite = synergyInfo.GetSprite();
        titleText.Text = Local.Localize(synergyInfo.SynergyBase.Title);
        descriptionText.Text = Local.Localize(synergyInfo.SynergyBase.Description);
        descriptionText.SetActive(descriptionText.Text.Length > 0);
        foreach (var (index, text) in levelTexts.Index())
            ShowLevel(text, index + 1);
        // Comes after the texts are set and the unused ones hidden, because they affect the size
        // that has to fit beside the target.
        Object.AlignAvoidOverlap(target, margin: 1, rectAlignment);
    }

    /// <summary>
    /// Levels count from 1, so level 1 belongs to Requires[0].
    /// </summary>
    void ShowLevel(Label text, int level)
    {
        var synergy = synergyInfo.SynergyBase;
        text.SetActive(level <= synergy.Requires.Count);
        // Keeps the index below in range: with two thresholds, level 3 is hidden and stops here.
        if (!text.Object.IsActive)
            return;

        text.Text =
            $"{synergy.Requires[level - 1]}\n".AddSizeTag(ThresholdSize)
            + Local.Localize(synergy.GetLevelDescription(level));
        // Only the level reached now is coloured, not the lower ones; at Level 0 none is.
        text.Color = synergyInfo.Level == level ? synergyInfo.GetDisplayColor() : HeroColors.Inactive;
    }
}
