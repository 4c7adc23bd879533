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
    const int RecipeSlots = 4;

    SceneObject itemParent = null!;
    SceneObject recipeItemParent = null!;
    SceneObject skillParent = null!;
    SceneObject panel = null!;
    Button summonButton = null!;
    ShadowText shadowTextHero = null!;
    ShadowText shadowTextProgress = null!;
    Label textType = null!;
    Label textRange = null!;
    Label textAttackSpeed = null!;
    Label textDamage = null!;
    Label textRangeTitle = null!;
    Label textAttackSpeedTitle = null!;
    Label textDamageTitle = null!;
    FigureGraphic mythHeroSkeletonGraphic = null!;
    IReadOnlyList<string> heroes = [];
    DefenseMythBase? mythBase;
    readonly List<(DefenseMythBase Myth, SceneObject Item, SceneObject Ready)> items = [];

    public DefenseMythBase? Selected => mythBase;
    public bool IsSummonShown => summonButton.Object.IsActive;
    public string ProgressShown => shadowTextProgress.Text;
    public string DamageShown => textDamage.Text;

    /// <summary>The myth heroes of the list in their order, and whether each shows its ready mark.</summary>
    public IEnumerable<(string Code, bool IsReady)> ItemsShown =>
        itemParent
            .Children.Select(child => items.Single(item => item.Item == child))
            .Select(item => (item.Myth.Code, item.Ready.IsActive));

    public static MythPanel Create(SceneObject parent, IReadOnlyList<string> heroes) =>
        CreateView<MythPanel>(TemplatePath.UI, parent, view => view.heroes = heroes);

    /// <summary>Chooses a myth hero; the one already chosen, or none, changes nothing.</summary>
    public DefenseMythBase? MythBase
    {
        set
        {
            if (value is null || value == mythBase)
                return;
            mythBase = value;
            OnUpdateView();
        }
    }

    protected override void OnCreateView()
    {
        summonButton.Clicked.SetListener(OnClickSummon);
        textRangeTitle.Text = Local.Format("사거리");
        textAttackSpeedTitle.Text = Local.Format("공격 속도");
        textDamageTitle.Text = Local.Format("공격력");
    }

    protected override void OnInitializeView()
    {
        foreach (var child in itemParent.Children.ToList())
            child.Destroy();
        items.Clear();
        var owned = Client.Game?.Defense.MythHeroes;
        var myths = DatabaseManager
            .Data.DefenseMythBases.Values.Where(myth => owned?.Contains(myth.Code) == true)
            .ToList();
        // A myth whose recipe stands on the field comes first, then the others in table order.
        foreach (var myth in myths.OrderBy(myth => Progress(myth) >= 1 ? 0 : 1))
        {
            var item = Item(myth, out var ready).AsButton().WhenClicked(() => MythBase = myth);
            ready.SetActive(Progress(myth) >= 1);
            item.SetParent(itemParent);
            items.Add((myth, item, ready));
        }
        mythBase = null;
        MythBase = items.Select(item => item.Myth).FirstOrDefault();
        if (mythBase is null)
            OnUpdateView();
    }

    public float Progress(DefenseMythBase myth)
    {
        var recipe = myth.GetRecipeHeroes();
        var met = recipe.Sum(pair => Math.Min(heroes.Count(code => code == pair.Key), pair.Value));
        var need = recipe.Values.Sum();
        return need == 0 ? 0 : (float)met / need;
    }

    protected override void OnUpdateView()
    {
        foreach (var child in recipeItemParent.Children.ToList())
            child.Destroy();
        if (mythBase is not { } myth)
        {
            shadowTextHero.Text = Local.Format("신화 영웅이 없습니다.");
            shadowTextProgress.Text = "";
            textType.Text = textRange.Text = textAttackSpeed.Text = textDamage.Text = "";
            summonButton.Object.SetActive(false);
            return;
        }
        var row = DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == myth.Code);
        foreach (var (item, view, _) in items)
            view.Scale = item == myth ? Vector2.One * 1.08f : Vector2.One;
        for (var index = 0; index < RecipeSlots; index++)
        {
            var code = myth.GetHeroCode(index);
            if (string.IsNullOrEmpty(code))
                continue;
            var needed = Enumerable.Range(0, index + 1).Count(slot => myth.GetHeroCode(slot) == code);
            var present = heroes.Count(hero => hero == code) >= needed;
            Ui.Stack(
                    Kit.Portrait(Sizes.SmallCell, Assets.GetSprite(PreloadAtlas.PortraitSquare, code))
                        .Faded(present ? 1 : 0.45f),
                    present
                        ? Kit.Icon(Glyph.CheckCircle, Sizes.SmallIcon).Colored(Theme.Good).At(Anchor.BottomRight)
                        : null
                )
                .SetParent(recipeItemParent);
        }
        if (FigureCatalog.Contains(myth.Code))
        {
            mythHeroSkeletonGraphic.Figure = FigureCatalog.Create(myth.Code);
            if (row is not null)
                mythHeroSkeletonGraphic.Figure.TrySetSkin(row.Skin);
        }
        textType.Text = row is null ? "" : Local.Format(TypeWord(row.HeroType));
        ShowStats(row);
        shadowTextHero.Text = row is null ? myth.Code : Local.Format(row.Name);
        foreach (var child in skillParent.Children.ToList())
            Assets.ReleaseInstance(child);
        var bonus = row is null ? 0 : SkillChanceBonus(row.HeroType);
        foreach (
            var skill in DatabaseManager.GetDatum(
                DatabaseManager.Data.DefenseSkillBases,
                skill => skill.Hero == myth.Code
            )
        )
            DefenseSkillView.Create(skillParent, skill, bonus);
        var progress = Progress(myth);
        shadowTextProgress.Text = Local.Format(
            "진행률 {0}",
            string.Format(CultureInfo.CurrentCulture, "{0:P0}", progress)
        );
        summonButton.Object.SetActive(progress >= 1);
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
        var bonus = Client.Game is { } game ? DefenseHeroPanel.DamageBonus(game, row) : 0;
        textDamage.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} + <color=#78d1ff>{1}</color>",
            row.Damage,
            bonus
        );
    }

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
        if (mythBase is not { } myth || Progress(myth) < 1 || GameManager.Instance is not { } match)
            return;
        var placed = match.SummonMythHero(myth);
        Assets.ReleaseInstance(Object);
        if (
            placed
            && DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == myth.Code) is { } row
        )
            MythHeroCreateView.Create(row);
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && !panel.ContainsScreenPoint(Input.PointerPosition))
            Assets.ReleaseInstance(Object);
    }
}
