/*
 * Sells random heroes for soul, with a box for each of three grades. GamblePanel creates the
 * boxes, passes them the soul and hero count displays to animate on a refusal, and closes on an
 * outside press. A press on a GambleView checks soul and hero room, asks the match for a result
 * and has GambleButtonEffect show it. The box stays locked until the Closing routine restores it,
 * so one opening cannot overlap the next.
 */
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
    SceneObject rectTransform = null!;
    SceneObject buttonRectTransform = null!;

    public IReadOnlyList<GambleView> Views => gambleGrid.FindAll<GambleView>();

    public static GamblePanel? Create() =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<GamblePanel>(TemplatePath.UI, canvas.PopupOverlayTransform)
            : null;

    protected override void OnInitializeView()
    {
        // Old boxes go first so that a repeated initialization does not double them; the list copy
        // keeps the loop valid while children are released.
        foreach (var child in gambleGrid.Children.ToList())
            Assets.ReleaseInstance(child);
        // Grades 2 to 4 are offered; the box looks are stored from index 0, hence the offset of 2
        // elsewhere.
        for (var grade = 2; grade <= 4; grade++)
            GambleView.Create(gambleGrid, grade, soulCurrentBar, heroCountView);
        CoverOpeningButton();
    }

    /// <summary>
    /// Lays the button area over the bottom bar's random summon button, so that a press there neither closes the
    /// panel nor reaches the button beneath to open another.
    /// </summary>
    void CoverOpeningButton()
    {
        var opener = SceneTree.Find<DefenseBottomView>()?.GambleButton;
        // With no bottom view or no gamble button the cover is switched off, and OnFrame then
        // ignores its rectangle.
        buttonRectTransform.SetActive(opener is not null);
        if (opener is null)
            return;
        buttonRectTransform.Pivot = opener.Pivot;
        buttonRectTransform.Size = opener.Size;
        buttonRectTransform.WorldPosition = opener.WorldPosition;
    }

    protected override void OnFrame()
    {
        // Closes on a press that misses both the panel and the active cover; the cover counts as
        // inside so that the opening button's spot does not close it.
        if (
            Input.PointerWentDown
            && !rectTransform.ContainsScreenPoint(Input.PointerPosition)
            && !(buttonRectTransform.IsActive && buttonRectTransform.ContainsScreenPoint(Input.PointerPosition))
        )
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
    SceneObject[] boxes = [];
    AnimationButton button = null!;
    Button buttonSummon = null!;
    GambleButtonEffect effect = null!;
    int grade;
    int price;
    SoulCurrentBar soulCurrentBar = null!;
    HeroCountView heroCountView = null!;

    public int Grade => grade;
    public int Price => price;
    public AnimationButton Button => button;
    public GambleButtonEffect Effect => effect;
    public bool IsOpen => effect.Object.IsActive;

    /// <summary>The closed box look shown, by its index (grade − 2).</summary>
    public int BoxShown => Array.FindIndex(boxes, look => look.IsActive);

    public static GambleView Create(SceneObject parent, int grade, SoulCurrentBar soul, HeroCountView heroCount) =>
        CreateView<GambleView>(
            TemplatePath.UI,
            parent,
            view => (view.grade, view.soulCurrentBar, view.heroCountView) = (grade, soul, heroCount)
        );

    /// <summary>
    /// Relies on Create having set the grade, which the effect needs to pick its looks.
    /// </summary>
    protected override void OnCreateView() => effect.Initialize(grade);

    protected override void OnInitializeView()
    {
        // The cast drops any fraction of the stored price.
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
        // Only the look of this grade stays on: grade 3 activates index 1.
        for (var i = 0; i < boxes.Length; i++)
            boxes[i].SetActive(grade == i + 2);
        effect.Object.SetActive(false);
        button.SetListener(OnPress);
        // Must come after the price is read, since it compares against it. With no match the soul
        // counts as 0.
        ShowAffordable(GameManager.Instance?.Soul ?? 0);
    }

    protected override void OnActiveView(bool active)
    {
        if (GameManager.Instance is not { } match)
            return;
        // Greying follows the soul while the view is active; the removal mirrors this so that a
        // hidden box is no longer called.
        if (active)
            match.Soul.AddListener(ShowAffordable);
        else
            match.Soul.RemoveListener(ShowAffordable);
    }

    /// <summary>A box that the soul in hand cannot pay for is greyed, as the market greys a price; a press still tells why.</summary>
    void ShowAffordable(int soul) => buttonSummon.Object.IsGreyed = soul < price;

    /// <summary>Whether the box is drawn as one that the soul in hand cannot pay for.</summary>
    public bool IsGreyed => buttonSummon.Object.IsGreyed;

    void OnPress()
    {
        // The second test turns away presses while an opening is still playing.
        if (GameManager.Instance is not { } match || !buttonSummon.Interactable)
            return;
        // The table's maximum plus the aura's bonus, or plus 0 without an aura manager: 20 and 2
        // allow a summon at 21 heroes and refuse it at 22.
        var limit = (int)SystemValue("HeroMaxCount") + (AuraManager.Instance?.Aura.HeroCountBonusAura ?? 0);
        // Soul is checked before room, so when both are lacking only the soul bar reacts.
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
        // A result of 0 leaves the box closed and unlocked, 1 shows the hero of the code, and any
        // other value shows the failure.
        var (result, code) = match.GambleSummon(grade);
        if (result == 0)
            return;
        box.SetActive(false);
        effect.Show(result == 1, code);
        // Locked before the routine starts; Closing is what unlocks it again.
        buttonSummon.Interactable = false;
        StartRoutine(Closing());
    }

    IEnumerable<Wait> Closing()
    {
        // OpenSeconds is how long the result stays visible before the closed box returns.
        yield return Wait.ScaledSeconds(OpenSeconds);
        box.SetActive(true);
        buttonSummon.Interactable = true;
        effect.Object.SetActive(false);
    }

    static float SystemValue(string key) =>
        DatabaseManager.GetData(DatabaseManager.Data.DefenseSystemBases, row => row.Code == key)?.Value
        ?? throw new KeyNotFoundException($"[GambleView] No DefenseSystemBase {key}");
}

/// <summary>A box opening: the grade's open box with the hero who came out of it, or the failure.</summary>
public sealed class GambleButtonEffect : Component
{
    public FigureGraphic SkeletonGraphic { get; init; } = null!;
    public SceneObject Hero { get; init; } = null!;
    public SceneObject FailParticle { get; init; } = null!;
    public SceneObject[] OpenBoxes { get; init; } = [];
    public SceneObject[] CloseBoxes { get; init; } = [];
    public SceneObject[] Particles { get; init; } = [];

    int grade;

    public int Grade => grade;

    /// <summary>The hero shown by the last success.</summary>
    public string? HeroShown { get; private set; }

    public void Initialize(int grade) => this.grade = grade;

    /// <summary>
    /// Sets every part on each call, so nothing of the previous opening remains visible. The box
    /// and particle arrays must be of equal length, since one index runs through all three.
    /// </summary>
    public void Show(bool success, string? code)
    {
        for (var j = 0; j < OpenBoxes.Length; j++)
        {
            var isGrade = j == grade - 2;
            OpenBoxes[j].SetActive(isGrade);
            CloseBoxes[j].SetActive(isGrade);
            // Stars need both a success and the matching grade; a failure leaves all of them off.
            Particles[j].SetActive(success && isGrade);
        }
        if (success)
        {
            HeroShown = code;
            var row = DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == code);
            // Only a code known to the catalog gets a new figure, and its skin is set only when
            // the hero has a database row.
            if (code is not null && FigureCatalog.Contains(code))
            {
                SkeletonGraphic.Figure = FigureCatalog.Create(code);
                if (row is not null)
                    SkeletonGraphic.Figure.TrySetSkin(row.Skin);
            }
        }
        Hero.SetActive(success);
        FailParticle.SetActive(!success);
        // Switched on last, once the parts to be seen have been chosen.
        Object.SetActive(true);
    }
}
