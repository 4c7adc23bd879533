using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>One attribute of a piece of equipment, as a line with its icon.</summary>
public sealed class EquipAttributeView : Component
{
    const float EnchantedOutline = 5;
    const float EnchantedAlpha = 0.5f;

    /// <summary>The icons have colours of their own, which the full colour of a grade would muddy.</summary>
    const float IconPaleness = 0.6f;

    static readonly Color InactiveColor = new(0.5f, 0.5f, 0.5f, 1);

    Image icon = null!;
    Label title = null!;

    /// <param name="enable">For a set line: enough of the set is worn.</param>
    public void Initialize(
        Sprite? sprite,
        string titleText,
        bool isFixed,
        bool isSet,
        bool isEnchant,
        bool enable,
        EquipGrade grade
    )
    {
        var gradeColor = EquipHelper.GetDisplayColor(grade);
        icon.SetActive(true);
        icon.Sprite = sprite;
        title.Text = titleText;
        title.Color =
            isFixed ? gradeColor
            : isSet && !enable ? InactiveColor
            : Theme.Text;
        icon.Color = isFixed ? title.Color.Lighten(IconPaleness) : title.Color;
        title.OutlineColor = gradeColor.WithAlpha(EnchantedAlpha);
        title.OutlineWidth = isEnchant && !isFixed && !isSet ? EnchantedOutline : 0;
    }

    /// <summary>A line without an icon.</summary>
    public void Initialize(string titleText)
    {
        Initialize(null, titleText, isFixed: false, isSet: false, isEnchant: false, enable: false, EquipGrade.None);
        icon.SetActive(false);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipAttributeView view) =>
        Ui.Row(Ui.Icon(Sizes.SmallIcon).Into(out view.icon), DetailKit.Line().Grow().Into(out view.title))
            .Gap(Sizes.Lip);
}
