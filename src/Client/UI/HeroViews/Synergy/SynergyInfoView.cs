/*
 * Shows a synergy as a row with its count, its name and its thresholds, marking the one reached.
 * UpdateUI writes the texts and keeps the synergy for OnClick, which opens the detail popup with
 * the Left alignment only.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Battle;
using Vantrel.Presentation;

namespace Vantrel.UI.HeroViews.Synergy;

/// <summary>A line of the party's synergy list: members, name and the thresholds. A tap explains it.</summary>
public sealed partial class SynergyInfoView : Component, IClickHandler
{
    const int SeparatorSize = 25;

    static readonly string Separator = " > ".AddSizeTag(SeparatorSize).AddColorTag(HeroColors.Inactive);

    Image image = null!;
    Label count = null!;
    Label title = null!;
    Label levels = null!;
    SynergyInfo? synergyInfo;

    public void UpdateUI(SynergyInfo synergyInfo)
    {
        this.synergyInfo = synergyInfo;
        var color = synergyInfo.GetDisplayColor();
        image.Sprite = synergyInfo.GetSprite();
        count.Text = $"{synergyInfo.Count}";
        title.Text = Local.Localize(synergyInfo.SynergyBase.Title);
        count.Color = title.Color = color;
        image.Color = color.ToBadgeTint();
        // Index 0 belongs to level 1. Thresholds 2, 4 and 6 at Level 2 read "2 > 4 > 6" with only
        // the 4 in the synergy's colour; at Level 0 all stay inactive.
        levels.Text = string.Join(
            Separator,
            synergyInfo.SynergyBase.Requires.Select(
                (members, index) =>
                    $"{members}".AddColorTag(synergyInfo.Level == index + 1 ? color : HeroColors.Inactive)
            )
        );
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!pointer.IsDragging && synergyInfo is not null)
            SynergyDetailView.Open(synergyInfo, Object, RectAlignment.Left);
    }
}
