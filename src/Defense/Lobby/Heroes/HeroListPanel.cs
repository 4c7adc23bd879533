using Vantrel.DefenseMode.Framework;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Data;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Heroes;

/// <summary>
/// The lobby's hero tab: every defense hero in two tabs, those below the myth grade and the myth heroes, by grade. The
/// row of the last hero is filled out with blank cells.
/// </summary>
public sealed partial class HeroListPanel : ComponentView
{
    public const int HeroTab = 0;
    public const int MythTab = 1;
    const int MythGrade = 5;
    const int RowLength = 4;

    HeroListTabMover mover = null!;
    Label moverText = null!;
    Label textHero = null!;
    Label textMyth = null!;
    Button buttonHero = null!;
    Button buttonMyth = null!;
    SceneObject content = null!;
    int index;
    Game? heardGame;

    public int Index => index;
    public int MoverIndex => mover.Index;
    public string MoverCaption => moverText.Text;

    /// <summary>The hero cells shown, in their order.</summary>
    public IEnumerable<HeroListView> Shown =>
        content
            .Children.Where(child => child.IsActive)
            .Select(child => child.Get<HeroListView>())
            .OfType<HeroListView>();

    /// <summary>The blank cells shown after the heroes.</summary>
    public int BlanksShown => content.Children.Count(child => child.IsActive && child.Get<HeroListView>() is null);

    /// <summary>The heroes of a tab, by grade; heroes of one grade keep the order of the data.</summary>
    public static List<DefenseHeroBase> HeroesOf(int tab) =>
        [
            .. DatabaseManager
                .GetDatum(
                    DatabaseManager.Data.DefenseHeroBases,
                    hero => tab == MythTab ? hero.Grade == MythGrade : hero.Grade < MythGrade
                )
                .OrderBy(hero => hero.Grade),
        ];

    public void OnClickTab(int index)
    {
        this.index = index;
        mover.SetIndex(index);
        UpdateView();
    }

    protected override void OnCreateView()
    {
        buttonHero.Clicked.SetListener(() => OnClickTab(HeroTab));
        buttonMyth.Clicked.SetListener(() => OnClickTab(MythTab));
        textHero.Text = Local.Format("영웅");
        textMyth.Text = Local.Format("신화");
    }

    protected override void OnInitializeView() => UpdateView();

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Defense.MythHeroes.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var heroes = HeroesOf(index);
        var cells = content.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            var shown = i < heroes.Count;
            cells[i].SetActive(shown);
            if (shown)
                cells[i].Get<HeroListView>()!.ReInitialize(heroes[i], false);
        }
        var blanks = RowLength - heroes.Count % RowLength;
        for (var i = cells.Count - blanks; i < cells.Count; i++)
            cells[i].SetActive(true);
        moverText.Text = Local.Format(index == MythTab ? "신화" : "영웅");
    }
}
