/*
 * Lets the player choose an owned myth hero, see how much of its recipe stands on the field and
 * summon it. OnCreateView makes one item per owned myth and a fixed set of recipe slots, and
 * OnInitializeView picks the first item by order. A choice goes through the MythBase setter, which
 * redraws the details and the skills, while Progress supplies the number behind the ready marks,
 * the percentage and the summon button. A summon or a press outside the panel releases it.
 */
using System.Globalization;
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Lobby.Heroes;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>
/// The player's myth heroes: for the one chosen, its recipe and how much of it stands on the field, and its summon
/// once the recipe is complete. It reads the bottom bar's list of heroes on the field and never changes it.
/// </summary>
public sealed partial class MythPanel : ComponentView
{
    /// <summary>
    /// The number of slot views made once in OnCreateView. They are bound again to each chosen
    /// myth, so no more than this many recipe heroes can be shown.
    /// </summary>
    const int RecipeSlots = 4;

    readonly List<SceneObject> rectTransforms = [];
    SceneObject itemParent = null!;
    SceneObject recipeItemParent = null!;
    SceneObject skillParent = null!;
    Button summonButton = null!;
    Button helpButton = null!;
    SceneObject help = null!;
    ShadowText shadowTextHero = null!;
    ShadowText shadowTextProgress = null!;
    ShadowText shadowTextSummonTitle = null!;
    Label textType = null!;
    Label textRange = null!;
    Label textAttackSpeed = null!;
    Label textDamage = null!;
    Label textRangeTitle = null!;
    Label textAttackSpeedTitle = null!;
    Label textDamageTitle = null!;
    Label textRecipeTitle = null!;
    Label textHelp = null!;
    FigureGraphic mythHeroSkeletonGraphic = null!;
    readonly List<MythRecipeHeroView> mythRecipeHeroViews = [];
    /// <summary>
    /// Stays in the order of the myth table; the order on screen is that of itemParent's children,
    /// which UpdateUI rearranges.
    /// </summary>
    readonly List<MythItemView> mythItemViews = [];
    /// <summary>
    /// Codes of the heroes on the field, one entry per hero, so a code repeats when several copies
    /// stand there. Progress and the slot marks count these repeats.
    /// </summary>
    IReadOnlyList<string> heroes = [];
    DefenseMythBase? mythBase;

    public DefenseMythBase? Selected => mythBase;
    public bool IsSummonShown => summonButton.Object.IsActive;
    public bool IsHelpShown => help.IsActive;
    public string ProgressShown => shadowTextProgress.Text;
    public string DamageShown => textDamage.Text;
    public IReadOnlyList<MythRecipeHeroView> RecipeViews => mythRecipeHeroViews;

    /// <summary>The myth heroes of the list in their order, and whether each shows its ready mark.</summary>
    public IEnumerable<(string Code, bool IsReady)> ItemsShown =>
        itemParent
            .Children.Select(child => child.Get<MythItemView>()!)
            .Select(item => (item.MythBase.Code, item.IsReadyShown));

    public static MythPanel Create(SceneObject parent, IReadOnlyList<string> heroes) =>
        CreateView<MythPanel>(TemplatePath.UI, parent, view => view.heroes = heroes);

    /// <summary>Chooses a myth hero; the one already chosen, or none, changes nothing.</summary>
    public DefenseMythBase? MythBase
    {
        // The field is set before the redraws because they read it, not the value. The skills are
        // redrawn separately since OnUpdateView does not touch them.
        set
        {
            if (value is null || value == mythBase)
                return;
            mythBase = value;
            UpdateView();
            UpdateSkillView();
        }
    }

    protected override void OnCreateView()
    {
        var owned = Client.Game?.Defense.MythHeroes;
        // Without a running game owned is null, the comparison gives false for each myth, and the
        // list stays empty.
        var myths = DatabaseManager
            .Data.DefenseMythBases.Values.Where(myth => owned?.Contains(myth.Code) == true)
            .ToList();
        // A first choice so that the slots below have a myth to start with; it is null when none
        // is owned. OnInitializeView may replace it with a ready one.
        mythBase = myths.FirstOrDefault();
        // A click on an item goes through the setter, so clicking the chosen one again does
        // nothing.
        foreach (var myth in myths)
            mythItemViews.Add(MythItemView.Create(itemParent, myth, chosen => MythBase = chosen));
        for (var slot = 0; slot < RecipeSlots; slot++)
            mythRecipeHeroViews.Add(MythRecipeHeroView.Create(recipeItemParent, mythBase, slot));
        summonButton.Clicked.SetListener(OnClickSummon);
        helpButton.Clicked.SetListener(ShowHelp);
        textRangeTitle.Text = Local.Format("사거리");
        textAttackSpeedTitle.Text = Local.Format("공격 속도");
        textDamageTitle.Text = Local.Format("공격력");
        textRecipeTitle.Text = Local.Format("필요 영웅");
        shadowTextSummonTitle.Text = Local.Format("신화 소환");
        textHelp.Text = Local.Format("퀠마치 영웅의 강화 포인트와 유물 레벨이 공격력에 추가 됩니다.");
    }

    /// <summary>A myth whose recipe stands on the field is chosen first; otherwise the first owned in table order.</summary>
    protected override void OnInitializeView()
    {
        // Must run before the choice below: it gives each item its progress, and without that no
        // item would count as ready and sort first.
        UpdateUI();
        if (mythItemViews.OrderBy(item => item.Order).FirstOrDefault() is { } first)
            MythBase = first.MythBase;
        else
            OnUpdateView();
        // The setter returns early when the first item is the myth already set in OnCreateView, so
        // the skills are built here as well. UpdateSkillView releases the old ones first, so a
        // second run does not double them.
        UpdateSkillView();
    }

    /// <summary>
    /// The share of the recipe met by the heroes on the field, from 0 to 1.
    /// </summary>
    public float Progress(DefenseMythBase myth)
    {
        var recipe = myth.GetRecipeHeroes();
        // Spare copies do not make up for a missing hero, since each code counts up to what the
        // recipe asks. For a recipe of two A and one B with three A on the field, this gives
        // min(3, 2) + min(0, 1) = 2 of 3, about 0.67.
        var met = recipe.Sum(pair => Math.Min(heroes.Count(code => code == pair.Key), pair.Value));
        var need = recipe.Values.Sum();
        // An empty recipe counts as 0, which avoids dividing by zero and keeps such a myth from
        // looking ready. A complete recipe gives exactly 1, so the tests against 1 hold.
        return need == 0 ? 0 : (float)met / need;
    }

    protected override void OnUpdateView()
    {
        // With no myth to show, the slots, texts and summon button are cleared, and nothing below
        // runs.
        if (mythBase is not { } myth)
        {
            foreach (var slot in mythRecipeHeroViews)
                slot.Object.SetActive(false);
            shadowTextHero.Text = Local.Format("신화 영웅이 없습니다.");
            shadowTextProgress.Text = "";
            textType.Text = textRange.Text = textAttackSpeed.Text = textDamage.Text = "";
            summonButton.Object.SetActive(false);
            return;
        }
        // Counts heroes, not different codes: two A and one B need three slots, so slots 0 to 2
        // are shown and slot 3 is hidden.
        var need = myth.GetRecipeHeroes().Values.Sum();
        for (var slot = 0; slot < mythRecipeHeroViews.Count; slot++)
        {
            var view = mythRecipeHeroViews[slot];
            view.Object.SetActive(slot < need);
            if (slot < need)
                view.ReInitialize(myth, slot);
        }
        var row = DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == myth.Code);
        // Hidden first, so that a myth without a figure does not keep showing the one chosen
        // before it.
        mythHeroSkeletonGraphic.Object.SetActive(false);
        if (FigureCatalog.Contains(myth.Code))
        {
            mythHeroSkeletonGraphic.Figure = FigureCatalog.Create(myth.Code);
            if (row is not null)
                mythHeroSkeletonGraphic.Figure.TrySetSkin(row.Skin);
            mythHeroSkeletonGraphic.Object.SetActive(true);
        }
        foreach (var item in mythItemViews)
            item.SetFrame(myth);
        // A missing hero row leaves the type blank, as ShowStats does with the stats, while the
        // name falls back to the myth's code.
        textType.Text = row is null ? "" : Local.Format(TypeWord(row.HeroType));
        ShowStats(row);
        UpdateMythDetailView();
        // Comes after the slots are bound to the new myth, because their marks are worked out from
        // the hero each slot asks for.
        UpdateUI();
    }

    void UpdateMythDetailView()
    {
        if (mythBase is not { } myth)
            return;
        var progress = Progress(myth);
        var row = DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == myth.Code);
        shadowTextHero.Text = row is null ? myth.Code : Local.Format(row.Name);
        shadowTextProgress.Text = Local.Format(
            "진행률 {0}",
            string.Format(CultureInfo.CurrentCulture, "{0:P0}", progress)
        );
        // The button appears at full progress, the same condition that OnClickSummon tests again.
        summonButton.Object.SetActive(progress >= 1);
    }

    /// <summary>
    /// Lists the myths in the order of their last progress, marks the recipe slots standing on the field, and gives
    /// each myth its progress now.
    /// </summary>
    void UpdateUI()
    {
        // Moving each item to the end in turn leaves the children in sorted order. Ready myths
        // share one order value, and the stable sort keeps them in table order among themselves.
        foreach (var item in mythItemViews.OrderBy(item => item.Order).ToList())
            item.Object.MoveToLast();
        foreach (var slot in mythRecipeHeroViews)
        {
            // Hidden slots lie past the end of the chosen recipe and have nothing to mark.
            if (slot.Object.IsActive)
                slot.UpdateUI(heroes);
        }
        // Runs after the sorting, so a myth that becomes ready here gets its mark now and moves to
        // the front at the next call.
        foreach (var item in mythItemViews)
            item.UpdateUI(Progress(item.MythBase));
    }

    void UpdateSkillView()
    {
        // The list is copied first because releasing a child can change the collection being
        // walked.
        foreach (var child in skillParent.Children.ToList())
            Assets.ReleaseInstance(child);
        if (mythBase is not { } myth)
            return;
        var row = DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == myth.Code);
        // The bonus goes by the hero's type and is the same for each skill of this myth.
        var bonus = row is null ? 0 : SkillChanceBonus(row.HeroType);
        foreach (
            var skill in DatabaseManager.GetDatum(
                DatabaseManager.Data.DefenseSkillBases,
                skill => skill.Hero == myth.Code
            )
        )
            DefenseSkillView.Create(skillParent, skill, bonus);
    }

    void ShowStats(DefenseHeroBase? row)
    {
        if (row is null)
        {
            textRange.Text = textAttackSpeed.Text = textDamage.Text = "";
            return;
        }
        textRange.Text = row.Range.ToString(CultureInfo.InvariantCulture);
        textAttackSpeed.Text = row.AttackSpeed.ToString(CultureInfo.InvariantCulture);
        // The bonus is shown beside the base damage in its own colour, not added to it: 100 with a
        // bonus of 25 reads "100 + 25". Without a running game it is 0.
        var bonus = Client.Game is { } game ? DefenseHeroPanel.DamageBonus(game, row) : 0;
        textDamage.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} + <color=#78d1ff>{1}</color>",
            row.Damage,
            bonus
        );
    }

    /// <summary>
    /// Gives 0 when no aura is present or the type is not listed.
    /// </summary>
    static float SkillChanceBonus(HeroType type) =>
        AuraManager.Instance?.Aura is not { } aura
            ? 0
            : type switch
            {
                HeroType.Range => aura.RangeSkillChanceAura,
                HeroType.Warrior => aura.WarriorSkillChanceAura,
                HeroType.Mage => aura.MageSkillChanceAura,
                HeroType.Dealer => aura.DealerSkillChanceAura,
                HeroType.Tanker => aura.TankerSkillChanceAura,
                _ => 0,
            };

    /// <summary>
    /// These words are the keys given to Local.Format. Unlike SkillChanceBonus, an unlisted type
    /// throws, so a new hero type needs a word here before its myth can be shown.
    /// </summary>
    static string TypeWord(HeroType type) =>
        type switch
        {
            HeroType.Range => "원거리",
            HeroType.Warrior => "전사",
            HeroType.Mage => "마법사",
            HeroType.Dealer => "딜러",
            HeroType.Tanker => "탱커",
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    /// <summary>The creation is shown only when the myth hero was placed.</summary>
    void OnClickSummon()
    {
        // Progress is counted again at the click, so the summon rests on the field list as it is
        // now and not as it was when the button was last drawn.
        if (mythBase is not { } myth || Progress(myth) < 1 || GameManager.Instance is not { } match)
            return;
        var placed = match.SummonMythHero(myth);
        // The panel closes whether or not the hero was placed. The code after this uses the local
        // myth and the result, not the released view.
        Assets.ReleaseInstance(Object);
        if (
            placed
            && DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == myth.Code) is { } row
        )
            MythHeroCreateView.Create(row);
    }

    /// <summary>The help bubble opens beside its button, clear of it.</summary>
    void ShowHelp()
    {
        help.SetActive(true);
        help.AlignAvoidOverlap(helpButton.Object, DetailPopup.TargetMargin);
    }

    /// <summary>A press outside the panel's areas closes it; a press outside the help bubble hides the bubble.</summary>
    protected override void OnFrame()
    {
        if (!Input.PointerWentDown)
            return;
        var press = Input.PointerPosition;
        // The return matters: the panel has just been released, so its help bubble must not be
        // handled any more.
        if (!rectTransforms.Any(area => area.ContainsScreenPoint(press)))
        {
            Assets.ReleaseInstance(Object);
            return;
        }
        if (help.IsActive && !help.ContainsScreenPoint(press))
            help.SetActive(false);
    }
}
