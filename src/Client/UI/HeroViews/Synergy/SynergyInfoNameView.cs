/*
 * Shows a synergy's icon and name with its member count. OnCreateView sets the tap listener, which
 * reads the field that UpdateUI replaces, so a tap opens the popup for the synergy shown last.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Presentation;

namespace Vantrel.UI.HeroViews.Synergy;

/// <summary>A synergy's badge and name, with its members against the top threshold. A tap explains it.</summary>
public sealed partial class SynergyInfoNameView : ComponentView
{
    Image image = null!;
    Label count = null!;
    Label title = null!;
    Button button = null!;
    SynergyInfo? synergyInfo;

    public void UpdateUI(SynergyInfo synergyInfo)
    {
        this.synergyInfo = synergyInfo;
        image.Sprite = synergyInfo.GetSprite();
        // With thresholds 2, 4 and 6 and three members this reads "3 / 6". Requires must not be
        // empty, or Last throws.
        count.Text = $"{synergyInfo.Count} / {synergyInfo.SynergyBase.Requires.Last()}";
        title.Text = Local.Localize(synergyInfo.SynergyBase.Title);
        count.Color = title.Color = synergyInfo.GetDisplayColor();
        image.Color = count.Color.ToBadgeTint();
    }

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView() =>
        button.Clicked.SetListener(() =>
        {
            if (synergyInfo is not null)
                SynergyDetailView.Open(synergyInfo, Object);
        });
}
