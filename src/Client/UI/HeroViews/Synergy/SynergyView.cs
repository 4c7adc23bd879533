using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Presentation;

namespace Vantrel.UI.HeroViews.Synergy;

/// <summary>One synergy of a hero: its badge and, where there is room, its name. A tap explains it.</summary>
public sealed partial class SynergyView : Component
{
    Image icon = null!;
    Label? title;
    Button button = null!;

    /// <summary>The synergy last shown.</summary>
    public SynergyInfo? SynergyInfo { get; private set; }

    public void UpdateUI(SynergyBase synergyBase) => UpdateUI(new SynergyInfo(synergyBase.Code, 0));

    /// <summary>A synergy that nobody in the team has keeps the colour shown before.</summary>
    public void UpdateUI(SynergyInfo synergyInfo)
    {
        SynergyInfo = synergyInfo;
        var name = Local.Localize(synergyInfo.SynergyBase.Title);
        icon.Sprite = synergyInfo.GetSprite();
        title?.Text = synergyInfo.Count < 1 ? name : $"{synergyInfo.Count} {name}";
        button.Clicked.SetListener(() => SynergyDetailView.Open(synergyInfo, Object));
        if (synergyInfo.Count > 0)
            SetColor(synergyInfo.GetDisplayColor());
    }

    public void SetColor(Color color)
    {
        icon.Color = color.ToBadgeTint();
        title?.Color = color;
    }

    public void AddTitle(string postfix) => title?.Text += postfix;
}
