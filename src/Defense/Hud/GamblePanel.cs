using System.Globalization;
using Vantrel.Art.Figures;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>Soul for a hero of a chosen grade: rare, epic or legendary, each at its price.</summary>
public sealed partial class GamblePanel : ComponentView
{
    SceneObject gambleGrid = null!;
    SoulCurrentBar soulCurrentBar = null!;
    HeroCountView heroCountView = null!;
    SceneObject panel = null!;

    public IReadOnlyList<GambleView> Views => gambleGrid.FindAll<GambleView>();

    public static GamblePanel? Create() =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<GamblePanel>(TemplatePath.UI, canvas.PopupOverlayTransform)
            : null;

    protected override void OnInitializeView()
    {
        foreach (var child in gambleGrid.Children.ToList())
            Assets.ReleaseInstance(child);
        for (var grade = 2; grade <= 4; grade++)
            GambleView.Create(gambleGrid, grade, soulCurrentBar, heroCountView);
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && !panel.ContainsScreenPoint(Input.PointerPosition))
            Assets.ReleaseInstance(Object);
    }
}

/// <summary>One box of the gamble panel: its grade, its price, and the hero or the failure it opens on.</summary>
public sealed partial class GambleView : ComponentView
{
    const float OpenSeconds = 0.7f;

    Label title = null!;
    Label buttonText = null!;
    SceneObject box = null!;
    SceneObject effect = null!;
    SceneObject failMark = null!;
    FigureGraphic heroFigure = null!;
    AnimationButton button = null!;
    Button buttonSummon = null!;
    int grade;
    int price;
    SoulCurrentBar soulCurrentBar = null!;
    HeroCountView heroCountView = null!;

    public int Grade => grade;
    public int Price => price;
    public AnimationButton Button => button;
    public bool IsOpen => effect.IsActive;

    public static GambleView Create(SceneObject parent, int grade, SoulCurrentBar soul, HeroCountView heroCount) =>
        CreateView<GambleView>(
            TemplatePath.UI,
            parent,
            view => (view.grade, view.soulCurrentBar, view.heroCountView) = (grade, soul, heroCount)
        );

    protected override void OnInitializeView()
    {
        price = (int)SystemValue($"GamblePrice_{grade}");
        title.Text = Local.Format(
            grade switch
            {
                2 => "희귀 소환",
                3 => "에픽 소환",
                4 => "전설 소환",
                _ => throw new ArgumentOutOfRangeException(nameof(grade)),
            }
        );
        buttonText.Text = price.ToString(CultureInfo.InvariantCulture);
        effect.SetActive(false);
        button.SetListener(OnPress);
    }

    void OnPress()
    {
        if (GameManager.Instance is not { } match || !buttonSummon.Interactable)
            return;
        var limit = (int)SystemValue("HeroMaxCount") + (AuraManager.Instance?.Aura.HeroCountBonusAura ?? 0);
        if (match.Soul < price)
        {
            soulCurrentBar.FailAnimation();
            return;
        }
        if (match.HeroCount >= limit)
        {
            heroCountView.FailAnimation();
            return;
        }
        var (result, code) = match.GambleSummon(grade);
        if (result == 0)
            return;
        box.SetActive(false);
        Show(result == 1, code);
        buttonSummon.Interactable = false;
        StartRoutine(Closing());
    }

    void Show(bool success, string? code)
    {
        failMark.SetActive(!success);
        heroFigure.Object.SetActive(success);
        if (success && code is not null && FigureCatalog.Contains(code))
        {
            heroFigure.Figure = FigureCatalog.Create(code);
            var row = DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == code);
            if (row is not null)
                heroFigure.Figure.TrySetSkin(row.Skin);
        }
        effect.SetActive(true);
    }

    IEnumerable<Wait> Closing()
    {
        yield return Wait.ScaledSeconds(OpenSeconds);
        box.SetActive(true);
        buttonSummon.Interactable = true;
        effect.SetActive(false);
    }

    static float SystemValue(string key) =>
        DatabaseManager.GetData(DatabaseManager.Data.DefenseSystemBases, row => row.Code == key)?.Value
        ?? throw new KeyNotFoundException($"[GambleView] No DefenseSystemBase {key}");
}
