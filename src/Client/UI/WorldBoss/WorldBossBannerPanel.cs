/*
 * Shows the world boss schedule as a popup on the overlay. The layout makes a fixed set of rows,
 * and initialization walks them, pairing them with the bosses in database order and using a
 * placeholder once the bosses run out. The close button and Escape both release the view.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;

namespace Vantrel.UI.WorldBoss;

/// <summary>The schedule of the world bosses: one row per act, with the days of each boss.</summary>
public sealed partial class WorldBossBannerPanel : ComponentView, IEscapable
{
    WorldBossBannerView[] worldBossBannerViews = [];
    Label titleText = null!;
    Button closeButton = null!;

    public static WorldBossBannerPanel Create() =>
        CreateView<WorldBossBannerPanel>(TemplatePath.UI, UICanvas.Instance.OverlayPanel);

    public void Escape() => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        titleText.Text = Local.Format("월드보스");
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        var bosses = DataBase.Instance.WorldBossBases.Values.ToList();
        foreach (var (index, banner) in worldBossBannerViews.Index())
        {
            // The act comes from the row's place, not from the boss data: with three bosses, index
            // 3 finds none and shows "?" as act 4.
            var act = index + 1;
            if (index >= bosses.Count)
                banner.Reinitialize(null, "?", act);
            else if (DataBase.Instance.EntityBases.GetValueOrDefault(bosses[index].Code) is MonsterBase monster)
                banner.Reinitialize(bosses[index], monster.Name, act);
        }
    }
}
