/*
 * Shows one hero in a tabbed page and moves through its team. The public Push overloads wrap a
 * HeroInfo or a HeroSpawner in a HeroSubject and meet in the private Push, which fills the fields
 * before the view is used. An arrow does not change the hero in place: ChangeHeroPanel pops this
 * panel and pushes a new one with the same team, preparer and guild war flag.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.UI.HeroViews.Synergy;

namespace Vantrel.UI.HeroViews;

/// <summary>One hero on three tabs, with arrows that browse through its team.</summary>
public sealed partial class HeroPanel : UITabView, IEscapable
{
    Label levelText = null!;
    Label heroName = null!;
    HeroGradeView heroGradeView = null!;
    HeroSynergyView synergyView = null!;
    SceneObject navigationButtons = null!;
    Button leftButton = null!;
    Button rightButton = null!;
    Button closeButton = null!;
    HeroSubject subject = null!;
    CombatPreparer combatPreparer = null!;
    /// <summary>
    /// Empty when the caller gave no team; the arrows are then hidden.
    /// </summary>
    List<HeroSubject> team = [];
    /// <summary>
    /// Makes browsing skip defending heroes, and is handed on to each panel that replaces this one.
    /// </summary>
    bool fromGuildWarEnter;

    Hero Hero => subject.Hero;

    public static HeroPanel Push(SceneObject parent, HeroInfo heroInfo, CombatPreparer combatPreparer) =>
        Push(parent, heroInfo, null, combatPreparer);

    public static HeroPanel Push(
        SceneObject parent,
        HeroInfo heroInfo,
        IEnumerable<HeroInfo>? teamHeroInfos,
        CombatPreparer combatPreparer
    ) => Push(parent, new(heroInfo), teamHeroInfos?.Select(info => new HeroSubject(info)), combatPreparer, false);

    public static HeroPanel Push(SceneObject parent, HeroSpawner heroSpawner, CombatPreparer combatPreparer) =>
        Push(parent, heroSpawner, null, combatPreparer);

    public static HeroPanel Push(
        SceneObject parent,
        HeroSpawner heroSpawner,
        IEnumerable<HeroSpawner>? teamHeroSpawners,
        CombatPreparer combatPreparer
    ) =>
        Push(
            parent,
            new(heroSpawner),
            teamHeroSpawners?.Select(spawner => new HeroSubject(spawner)),
            combatPreparer,
            false
        );

    /// <summary>Browsing passes over the heroes that stand on the guild war's defense side.</summary>
    public static HeroPanel PushFromGuildWarEnter(
        SceneObject parent,
        HeroInfo heroInfo,
        IEnumerable<HeroInfo>? teamHeroInfos,
        CombatPreparer combatPreparer
    ) => Push(parent, new(heroInfo), teamHeroInfos?.Select(info => new HeroSubject(info)), combatPreparer, true);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
        leftButton.Clicked.SetListener(() => ChangeHeroPanel(-1));
        rightButton.Clicked.SetListener(() => ChangeHeroPanel(+1));
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        navigationButtons.SetActive(team.Count > 0);
        var teamSynergies = SynergyInfo.GetSynergyInfos(team.Select(member => member.Hero.HeroBase));
        // Without a team null is passed in place of an empty list, so the view is given no team
        // synergies at all.
        synergyView.UpdateUI(Hero.HeroBase, team.Count > 0 ? [.. teamSynergies] : null);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Hero.SetListener(
            this,
            active,
            change =>
            {
                // Of the hero's changes only a new grade redraws the header.
                if (change.Key == nameof(Hero.Grade))
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        // A hero gains levels only in a run; outside one there is no level to show.
        levelText.Text = Hero.Level < 1 ? "" : Local.Format("Lv.{0}", Hero.Level);
        heroName.Text = Local.Localize(Hero.HeroBase.Name);
        heroGradeView.UpdateGrade(Hero.Grade);
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        // The former tab's panel is popped before the next is pushed onto the same stacker, so
        // they do not pile up. Without a tab nothing is pushed.
        TabViewStacker.PopView(null);
        return tabInfo?.RootView is { } tab
            ? HeroTabPanel.Push(tab, TabViewStacker.Transform, subject, combatPreparer)
            : null;
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);

    static HeroPanel Push(
        SceneObject parent,
        HeroSubject subject,
        IEnumerable<HeroSubject>? team,
        CombatPreparer combatPreparer,
        bool fromGuildWarEnter
    ) =>
        ViewStacker.PushView<HeroPanel>(
            parent,
            view =>
            {
                (view.subject, view.team) = (subject, [.. team ?? []]);
                (view.combatPreparer, view.fromGuildWarEnter) = (combatPreparer, fromGuildWarEnter);
            }
        );

    /// <summary>
    /// True when a hero with the same code is in battle on the defense side, whichever of the two
    /// guild war types this record belongs to. The match is by code because each type has records
    /// of its own. A subject without a HeroInfo never counts as defending.
    /// </summary>
    static bool IsDefending(HeroInfo? info) =>
        info is { DungeonType: DungeonType.GuildWarDefense or DungeonType.GuildWarOffense }
        && Client
            .Game.GetHeroInfos(DungeonType.GuildWarDefense)
            .Any(defender => defender.IsInBattle() && defender.Hero.Code == info.Hero.Code);

    /// <summary>Replaces this panel by that of a neighbour in the team, on the same tab.</summary>
    void ChangeHeroPanel(int move)
    {
        if (FindNeighbour(move) is not { } neighbour)
            return;

        // The parent is read before the pop, while this panel still hangs under it.
        var parent = Object.Parent!;
        ViewStacker.PopView(this);
        var panel = Push(parent, neighbour, team, combatPreparer, fromGuildWarEnter);
        // A new panel would not know which tab was open, so the selection is carried over.
        if (SelectedTabInfo?.RootView is { } tab)
            panel.SelectTab(tab);
    }

    HeroSubject? FindNeighbour(int move)
    {
        // On the first panel the subject and the team members are wrapped separately, so finding
        // the place relies on HeroSubject's equality. If it is not found, the index is -1: a step
        // forward lands on the first member, a step back on the last.
        var index = team.IndexOf(subject);
        for (var tried = 0; tried < team.Count; tried++)
        {
            index += move;
            // Wraps at both ends. In a team of 3, going on from 2 gives 3 % 3 = 0, and going back
            // from 0 gives -1, which becomes 2.
            index = index < 0 ? team.Count - 1 : index % team.Count;
            if (!fromGuildWarEnter || !IsDefending(team[index].Info))
                return team[index];
        }
        // Reached when the team is empty or when every member is defending. The last try comes
        // back to the starting hero, so a team of one yields that same hero.
        return null;
    }
}
