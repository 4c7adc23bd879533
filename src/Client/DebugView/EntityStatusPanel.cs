using System.Globalization;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;

namespace Vantrel.DebugView;

/// <summary>
/// The stat editor of a tester entry: a slider, its value, its greatest value and a random switch per stat, and the
/// entry's attack switch. Every change goes into the entry at once. Current life and skill cool never stay above
/// their greatest values: raising one raises its partner too.
/// </summary>
public sealed partial class EntityStatusPanel : Component, IEscapable
{
    public const string RandomCaption = "Random";

    /// <summary>The rows in their order; the two partners are found by their places.</summary>
    public static readonly string[] RowCodes =
    [
        "SkillCoolMax",
        "SkillCool",
        "LifeMax",
        "Life",
        "Attack",
        "AttackSpeed",
        "Armor",
        "Shield",
    ];

    const int SkillCoolMaxRow = 0;
    const int LifeMaxRow = 2;

    StatusData[] statusDatum = [];
    Toggle enableAttackToggle = null!;
    Button closeButton = null!;
    bool isRefreshing;

    public EntityTesterData? SelectionEntityTesterData { get; private set; }

    public IReadOnlyList<StatusData> Rows => statusDatum;

    public Toggle EnableAttackToggle => enableAttackToggle;

    public void Show(EntityTesterData entry)
    {
        SelectionEntityTesterData = entry;
        Object.SetActive(true);
        enableAttackToggle.SetSilently(entry.enableAttack);
        ReInitialize();
    }

    public void Hide() => Object.SetActive(false);

    public void Escape() => Hide();

    /// <summary>Shows the entry in every row without writing anything back.</summary>
    public void ReInitialize()
    {
        if (SelectionEntityTesterData is not { } entry)
            return;
        isRefreshing = true;
        try
        {
            foreach (var row in statusDatum)
            {
                // An entity without stats of its own (a portal, a core) shows its rows empty and takes no edits.
                if (Find(entry, row.code) is not { } component)
                {
                    row.statusSlider.Object.SetActive(false);
                    row.isRandomCheckBox.SetSilently(false);
                    row.valueText.Text = "-";
                    row.maxInputField.SetSilently("-");
                    row.maxInputField.Interactable = false;
                    continue;
                }
                row.statusSlider.Object.SetActive(!component.IsRandom);
                row.isRandomCheckBox.SetSilently(component.IsRandom);
                ShowNumbers(row, component);
                row.statusSlider.Max = component.Max;
                row.statusSlider.SetSilently((float)(double)component.Number);
            }
        }
        finally
        {
            isRefreshing = false;
        }
    }

    public void SetStatus(int index, Fixed value)
    {
        if (isRefreshing || SelectionEntityTesterData is not { } entry)
            return;
        var row = statusDatum[index];
        if (Find(entry, row.code) is null)
            return;
        entry.SetEntityComponent(row.code, value);
        var component = entry.GetEntityComponent(row.code);
        row.valueText.Text = Invariant(component.Number);
        if (PartnerOf(index) is not { } partnerRow)
            return;

        if (Find(entry, statusDatum[partnerRow].code) is not { } partner)
            return;
        if (component.Number > partner.Max)
        {
            partner.Max = (int)(double)component.Number;
            var text = partner.Max.ToString(CultureInfo.InvariantCulture);
            statusDatum[partnerRow].maxInputField.SetSilently(text);
            SetSliderMaxValue(partnerRow, text);
        }
        if (component.Number > partner.Number)
        {
            partner.Number = component.Number;
            statusDatum[partnerRow].statusSlider.Value = (float)(double)component.Number;
        }
    }

    public void SetStatusRandom(int index, bool isRandom)
    {
        if (isRefreshing || SelectionEntityTesterData is not { } entry)
            return;
        var row = statusDatum[index];
        if (Find(entry, row.code) is not { } component)
            return;
        component.IsRandom = isRandom;
        row.statusSlider.Object.SetActive(!isRandom);
        ShowNumbers(row, component);
    }

    /// <summary>A typed greatest value; "Random" is what a random row shows, and changes nothing.</summary>
    public void SetSliderMaxValue(int index, string max)
    {
        if (isRefreshing || SelectionEntityTesterData is not { } entry || max == RandomCaption)
            return;
        var row = statusDatum[index];
        var typed =
            float.TryParse(max, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            && float.IsFinite(parsed)
                ? parsed
                : 0;
        if (Find(entry, row.code) is not { } component)
            return;
        // No stat counts below zero, and a slider whose end lies below its start has no place for a value.
        if (typed < 0)
        {
            row.maxInputField.SetSilently(component.Max.ToString(CultureInfo.InvariantCulture));
            return;
        }
        row.statusSlider.Max = typed;
        component.Max = (int)Math.Clamp(typed, int.MinValue, int.MaxValue);
        if (PartnerOf(index) is not { } partnerRow)
            return;

        if (Find(entry, statusDatum[partnerRow].code) is not { } partner)
            return;
        if (component.Max > partner.Max)
        {
            partner.Max = component.Max;
            var text = partner.Max.ToString(CultureInfo.InvariantCulture);
            statusDatum[partnerRow].maxInputField.SetSilently(text);
            SetSliderMaxValue(partnerRow, text);
        }
    }

    protected override void OnWake()
    {
        for (var index = 0; index < statusDatum.Length; index++)
        {
            var row = index;
            statusDatum[row].statusSlider.Changed.Add(value => SetStatus(row, (Fixed)value));
            statusDatum[row].isRandomCheckBox.Changed.Add(isOn => SetStatusRandom(row, isOn));
            statusDatum[row].maxInputField.Submitted.Add(text => SetSliderMaxValue(row, text));
        }
        enableAttackToggle.Changed.Add(isOn =>
        {
            if (SelectionEntityTesterData is { } entry)
                entry.enableAttack = isOn;
        });
        closeButton.Clicked.SetListener(Hide);
    }

    /// <summary>Life answers to greatest life, skill cool to greatest skill cool; the rest stand alone.</summary>
    int? PartnerOf(int index) =>
        statusDatum[index].code switch
        {
            "SkillCool" => SkillCoolMaxRow,
            "Life" => LifeMaxRow,
            _ => null,
        };

    static void ShowNumbers(StatusData row, NumberRandom<Fixed> component)
    {
        row.valueText.Text = component.IsRandom ? RandomCaption : Invariant(component.Number);
        row.maxInputField.SetSilently(
            component.IsRandom ? RandomCaption : component.Max.ToString(CultureInfo.InvariantCulture)
        );
        row.maxInputField.Interactable = !component.IsRandom;
    }

    static NumberRandom<Fixed>? Find(EntityTesterData entry, string code) => entry.Components?.GetValueOrDefault(code);

    static string Invariant(Fixed number) => ((double)number).ToString(CultureInfo.InvariantCulture);

    /// <summary>The controls of one stat.</summary>
    public sealed record StatusData(
        Slider statusSlider,
        Label valueText,
        InputField maxInputField,
        Toggle isRandomCheckBox,
        string code
    );
}
