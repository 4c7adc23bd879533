/*
 * Runs the in-match upgrades: a panel with a row for each track, and a help bubble for the track
 * whose help button is pressed. EnforcePanel gets the tracks from EnforceManager and gives each
 * EnforceView its EnforceInfo and the currency bar to animate when a purchase fails. A row leaves
 * the purchase to EnforceInfo and redraws when the level, gold or soul reports a change.
 * EnforceDetailView fills its text once, on opening, from the strings that EnforceDetail computes.
 */
using System.Globalization;
using Vantrel.Art;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.UI.Styling;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The four in-match upgrade tracks, each with its level, its price and a buy button.</summary>
public sealed partial class EnforcePanel : ComponentView
{
    GoldCurrencyBar goldCurrencyBar = null!;
    SoulCurrentBar soulCurrentBar = null!;
    SceneObject enforceGrid = null!;
    SceneObject panel = null!;
    ShadowText title = null!;

    /// <summary>
    /// Searched anew on each read, so it follows the rows that OnInitializeView replaces.
    /// </summary>
    public IReadOnlyList<EnforceView> Views => enforceGrid.FindAll<EnforceView>();

    /// <summary>
    /// Returns null when no defense canvas exists, so callers must allow for a panel that did not
    /// open.
    /// </summary>
    public static EnforcePanel? Create() =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<EnforcePanel>(TemplatePath.UI, canvas.PopupOverlayTransform)
            : null;

    protected override void OnCreateView() => title.Text = Local.Format("Defense_Enforce");

    protected override void OnInitializeView()
    {
        // Clears the grid so that a repeated initialization does not double the rows. The children
        // are copied to a list first, because releasing one can change the collection being
        // walked.
        foreach (var child in enforceGrid.Children.ToList())
            Assets.ReleaseInstance(child);
        if (EnforceManager.Instance is not { } manager)
            return;
        // The price row decides the currency: a track with Gold 0 and Soul 2 gets the soul bar,
        // one with Gold 100 the gold bar.
        foreach (var info in manager.GetEnforceInfos())
            EnforceView.Create(enforceGrid, info, info.EnforceBase.Gold < 1 ? soulCurrentBar : goldCurrencyBar);
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && !panel.ContainsScreenPoint(Input.PointerPosition))
            Assets.ReleaseInstance(Object);
    }
}

/// <summary>One upgrade track: a press buys its next level when the match's gold or soul covers it.</summary>
public sealed partial class EnforceView : ComponentView
{
    Label title = null!;
    ShadowText level = null!;
    ShadowText buttonText = null!;
    Image currencyIcon = null!;
    Button helpButton = null!;
    AnimationButton button = null!;
    ICountBar countBar = null!;
    EnforceInfo enforceInfo = null!;

    public EnforceInfo Info => enforceInfo;
    public AnimationButton Button => button;
    public string LevelShown => level.Text;
    public string PriceShown => buttonText.Text;
    public Color PriceColor => buttonText.Color;
    public ICountBar CountBar => countBar;

    public static EnforceView Create(SceneObject parent, EnforceInfo info, ICountBar countBar) =>
        CreateView<EnforceView>(TemplatePath.UI, parent, view => (view.enforceInfo, view.countBar) = (info, countBar));

    protected override void OnInitializeView()
    {
        helpButton.Clicked.SetListener(() => EnforceDetailView.Create(enforceInfo, level.Object));
        // The press tries to buy, and a refusal animates the currency bar. Nothing is redrawn
        // here, since a new level reaches the row through its listener. CanGradeLevelUp is passed
        // as a method, not as a result, so that the button can ask for the current state.
        button.SetListener(
            () =>
            {
                if (!enforceInfo.TryGradeLevelUp())
                    countBar.FailAnimation();
            },
            enforceInfo.CanGradeLevelUp
        );
        // Each track type needs its title here; an unlisted one throws and stops the row's
        // initialization.
        title.Text = Local.Format(
            enforceInfo.EnforceType switch
            {
                EnforceType.Normal => "일반 ~ 영웅",
                EnforceType.Legendary => "전설 ~ 신화",
                EnforceType.Gate => "방벽",
                EnforceType.Summon => "소환 확률",
                _ => throw new ArgumentOutOfRangeException(nameof(enforceInfo)),
            }
        );
        OnUpdateView();
    }

    protected override void OnActiveView(bool active)
    {
        // The listeners need both the track and the running match; without either, there is
        // nothing to hook or unhook.
        if (enforceInfo is null || GameManager.Instance is not { } match)
            return;
        if (active)
        {
            // Each listener added here has its removal in the other branch; keep the two lists
            // alike, or a hidden row goes on redrawing.
            enforceInfo.Level.AddListener(Redraw);
            match.Gold.AddListener(Redraw);
            match.Soul.AddListener(Redraw);
        }
        else
        {
            enforceInfo.Level.RemoveListener(Redraw);
            match.Gold.RemoveListener(Redraw);
            match.Soul.RemoveListener(Redraw);
        }
    }

    /// <summary>
    /// Adapts the listeners' signature. The reported value is ignored because the redraw depends on
    /// level, gold and soul together.
    /// </summary>
    void Redraw(int value) => OnUpdateView();

    protected override void OnUpdateView()
    {
        if (enforceInfo is null)
            return;
        // At the top level there is no next purchase to price, so both texts read Max and the
        // price row is not consulted.
        if (enforceInfo.Level.Value >= enforceInfo.MaxLevel)
        {
            level.Text = buttonText.Text = "Max";
            return;
        }
        // The stored level counts from zero: a value of 0 is shown as Lv.1.
        level.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", enforceInfo.Level.Value + 1);
        var row = enforceInfo.EnforceBase;
        // The larger of the two amounts is the price: Gold 0 and Soul 2 show 2. The icon below
        // follows the same row, and gold wins whenever it is above zero.
        buttonText.Text = Math.Max(row.Gold, row.Soul).ToString(CultureInfo.InvariantCulture);
        var icon = row.Gold > 0 ? GoldCurrencyBar.Icon : SoulCurrentBar.Icon;
        currencyIcon.Sprite = Vantrel.Art.SpriteCatalog.TryGet(PreloadAtlas.Item, icon, out var sprite) ? sprite : null;
        // White when the level can be bought now, red when it cannot; the gold and soul listeners
        // keep this current.
        buttonText.Color = enforceInfo.CanGradeLevelUp() ? Color.White : new Color(1, 0, 0, 1);
    }
}

/// <summary>
/// The help of a track: what it does now and, below its top level, at the next. The attack and gate tracks say it
/// in a line each; the summon track shows a table of the four grades' odds, with a column for the next level.
/// </summary>
public sealed partial class EnforceDetailView : ComponentView
{
    /// <summary>
    /// Index 0 is the single paragraph and index 1 the odds table; OnInitializeView shows exactly
    /// one of them.
    /// </summary>
    SceneObject[] descriptionSceneObjects = null!;
    /// <summary>
    /// The arrow and the next level's column, switched together so that no arrow is left pointing
    /// at nothing.
    /// </summary>
    SceneObject[] summonRightSceneObjects = null!;
    /// <summary>
    /// Indexed by grade − 1, as is the array for the next level.
    /// </summary>
    Label[] descriptionTexts = null!;
    Label[] descriptionNextTexts = null!;
    Label descriptionText = null!;
    EnforceInfo enforceInfo = null!;
    SceneObject target = null!;

    public string DescriptionShown => descriptionText.Text;

    public bool ShowsSummonTable => descriptionSceneObjects[1].IsActive;

    public bool ShowsNextColumn => summonRightSceneObjects.All(column => column.IsActive);

    public IReadOnlyList<string> OddsShown => [.. descriptionTexts.Select(label => label.Text)];

    public IReadOnlyList<string> NextOddsShown => [.. descriptionNextTexts.Select(label => label.Text)];

    public static EnforceDetailView? Create(EnforceInfo info, SceneObject target) =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<EnforceDetailView>(
                TemplatePath.UI,
                canvas.OverlayTransform,
                view => (view.enforceInfo, view.target) = (info, target)
            )
            : null;

    protected override void OnInitializeView()
    {
        var isSummon = enforceInfo.EnforceType == EnforceType.Summon;
        descriptionSceneObjects[0].SetActive(!isSummon);
        descriptionSceneObjects[1].SetActive(isSummon);
        if (isSummon)
        {
            // The next level's info is used for text only below the top level; at the top its
            // labels are emptied and their column hidden.
            var atMax = enforceInfo.Level.Value >= enforceInfo.MaxLevel;
            var next = enforceInfo.NextEnforceInfo();
            for (var grade = 1; grade <= EnforceDetail.Grades; grade++)
            {
                descriptionTexts[grade - 1].Text = EnforceDetail.Odds(enforceInfo, grade);
                descriptionNextTexts[grade - 1].Text = atMax ? "" : EnforceDetail.Odds(next, grade);
            }
            foreach (var column in summonRightSceneObjects)
                column.SetActive(!atMax);
        }
        else
            descriptionText.Text = EnforceDetail.Describe(enforceInfo);
        // Done after the texts and the visible block are chosen, since these decide what the
        // bubble holds.
        Object.AlignAvoidOverlap(target, 1);
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && !Object.ContainsScreenPoint(Input.PointerPosition))
            Assets.ReleaseInstance(Object);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EnforceDetailView view)
    {
        SceneObject OddsColumn(out Label[] labels)
        {
            var column = Ui.Column(Enumerable.Range(0, EnforceDetail.Grades).Select(_ => Kit.Paragraph().Left()))
                .Gap(Sizes.TightGap);
            // The labels are gathered from the finished column, inactive ones included, so that
            // the array has an entry for each grade the loop in OnInitializeView visits.
            labels = [.. column.FindAll<Label>(includeInactive: true)];
            return column;
        }

        var now = OddsColumn(out view.descriptionTexts);
        var arrow = Kit.Paragraph("▶").Colored(Theme.Gold);
        var next = OddsColumn(out view.descriptionNextTexts);
        // The column for the current level is left out because it stays visible at the top level
        // too.
        view.summonRightSceneObjects = [arrow, next];
        var single = Kit.Paragraph();
        var table = Ui.Row(now, arrow, next).Gap(Sizes.Gap);
        view.descriptionSceneObjects = [single, table];
        return DefenseKit.Panel(single.Into(out view.descriptionText), table).Width(Sizes.Bubble);
    }
}

/// <summary>What a track does now and at its next level, as its help shows it.</summary>
public static class EnforceDetail
{
    public const int Grades = 4;

    const string Next = " \n▶ ";

    /// <summary>
    /// Must hold as many entries as Grades, since Odds looks up grade − 1: grade 3 takes the third.
    /// </summary>
    static readonly string[] GradeWords = ["일반 : {0}", "희귀 : {0}", "영웅 : {0}", "전설 : {0}"];

    /// <summary>The line of an attack or gate track, followed below its top level by the next level's.</summary>
    public static string Describe(EnforceInfo info)
    {
        // Below the top level the two lines are joined by Next: values of 0.1 and 0.2 give 10%, a
        // line break, the arrow and 20%. At the top only the first remains. The summon track gets
        // an empty string, as its help uses Odds instead.
        var atMax = info.Level.Value >= info.MaxLevel;
        var next = info.NextEnforceInfo();
        return info.EnforceType switch
        {
            EnforceType.Normal or EnforceType.Legendary => Attack(info) + (atMax ? "" : Next + Attack(next)),
            EnforceType.Gate => GateHp(info) + (atMax ? "" : Next + GateHp(next)),
            _ => "",
        };
    }

    /// <summary>The summon odds of a grade (1 to 4) at the track's level.</summary>
    public static string Odds(EnforceInfo info, int grade) =>
        Local.Format(
            GradeWords[grade - 1],
            Percent(info.CalculationValue(SystemValue($"SummonChance_{grade}"), grade), "0.00")
        );

    /// <summary>
    /// The value is a fraction, printed without decimals: 0.25 becomes 25%.
    /// </summary>
    static string Attack(EnforceInfo info) => Local.Format("공격력 {0}", Percent(info.EnforceBase.Value, "0"));

    /// <summary>
    /// The track's calculated value is added to the gate's base hp from the system table: 1000 and
    /// 250 show 1250.
    /// </summary>
    static string GateHp(EnforceInfo info) =>
        Local.Format(
            "방벽 hp {0}",
            (SystemValue("GateHp") + info.CalculationValue()).ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>A share as a percentage, the sign right after the number.</summary>
    static string Percent(float share, string digits) =>
        (share * 100).ToString(digits, CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// A missing row throws with its key in the message, so that bad data is not displayed as zero.
    /// </summary>
    static float SystemValue(string key) =>
        DatabaseManager.GetData(DatabaseManager.Data.DefenseSystemBases, row => row.Code == key)?.Value
        ?? throw new KeyNotFoundException($"[EnforceDetail] No DefenseSystemBase {key}");
}
