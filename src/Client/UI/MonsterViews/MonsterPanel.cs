/*
 * Opens a monster's window and switches between its skill and attribute pages. Push binds the
 * spawner and preparer, OnCreateView fills the header, and ChangeTab builds the chosen page from
 * the same two objects.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.UI.MonsterViews;

/// <summary>Tells what a monster is and how strong it is.</summary>
public sealed partial class MonsterPanel : UITabView, IEscapable
{
    Label nameText = null!;
    Label rankText = null!;
    Label lvText = null!;
    /// <summary>
    /// Kept along with the preparer because a page is built anew on each tab change.
    /// </summary>
    MonsterSpawner monsterSpawner = null!;
    CombatPreparer combatPreparer = null!;

    public static MonsterPanel Push(SceneObject parent, MonsterSpawner monsterSpawner, CombatPreparer combatPreparer) =>
        ViewStacker.PushView<MonsterPanel>(
            parent,
            view => (view.monsterSpawner, view.combatPreparer) = (monsterSpawner, combatPreparer)
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        nameText.Text = Local.Localize(monsterSpawner.MonsterBase.Name);
        lvText.Text = Local.Format("Lv.{0}", monsterSpawner.Level);
        // The first match wins, so a boss that has an owner reads as summoned, not as a boss.
        rankText.Text = monsterSpawner switch
        {
            { Entity.General.Owner: not null } => Local.Format("소환물"),
            { Rank: EntityRank.StageBoss or EntityRank.Unique } => Local.Format("보스"),
            { Rank: EntityRank.Elite } => Local.Format("정예"),
            _ => Local.Format("일반"),
        };
        // Colours the header chip; each page colours itself when it is created.
        MonsterPage.ColorBySide(Object, monsterSpawner);
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        if (tabInfo is null)
            return base.ChangeTab(tabInfo);

        // The old page goes before the new one is pushed, so that pages do not pile up.
        TabViewStacker.PopView(null);
        // Any tab other than the status one opens the attribute page, so a third tab needs a case
        // here.
        return tabInfo.RootView == typeof(MonsterStatusPanel)
            ? MonsterStatusPanel.Push(TabViewStacker.Transform, monsterSpawner, combatPreparer)
            : MonsterAttributePanel.Push(TabViewStacker.Transform, monsterSpawner, combatPreparer);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);
}
