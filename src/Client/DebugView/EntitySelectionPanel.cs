using System.Globalization;
using Newtonsoft.Json;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;

namespace Vantrel.DebugView;

public enum PanelType
{
    Select,
    Load,
}

/// <summary>
/// A grid of every entity that can fight, shared by the tester's panels. In Select mode a tap gives back the tapped
/// code; in Load mode it lists the entities with shipped records, loads up to five of them for a tap, and gives back
/// the record chosen on the slider as the text of a saved file.
/// </summary>
public sealed partial class EntitySelectionPanel : Component, IEscapable
{
    public const string NotChosen = "선택안됐음";
    public const int SlotCount = 5;

    EntityButtonPanel[] entityButtonPanels = [];
    readonly EntitySaveJsonFormat?[] entityTestDatum = new EntitySaveJsonFormat?[SlotCount];
    SceneObject gridPanel = null!;
    Slider loadIndexSlider = null!;
    Label descriptionText = null!;
    Label sliderIndexText = null!;
    Button loadButton = null!;
    Button closeButton = null!;
    Label problemText = null!;
    Action<string>? endEvent;
    PanelType panelType;
    int selectIndex = -1;

    public IReadOnlyList<EntityButtonPanel> Buttons => entityButtonPanels;

    public IReadOnlyList<EntitySaveJsonFormat?> Records => entityTestDatum;

    public PanelType Mode => panelType;

    public int SelectIndex => selectIndex;

    public Slider LoadIndexSlider => loadIndexSlider;

    public string Description => descriptionText.Text;

    /// <summary>The codes of the grid: everything but projectiles, monsters after the rest, each group by code.</summary>
    public static List<string> GridCodes() =>
        [
            .. DataBase
                .Instance.EntityBases.Values.Where(record => record is not ProjectileBase)
                .OrderBy(record => record is MonsterBase)
                .ThenBy(record => record.Code, StringComparer.Ordinal)
                .Select(record => record.Code),
        ];

    public void Show(string code, bool testEntity, PanelType type, Action<string> func)
    {
        Object.SetActive(true);
        (panelType, endEvent) = (type, func);
        Build();
        ReInitialize(code);
    }

    public void Hide() => Object.SetActive(false);

    public void Escape() => Hide();

    public void ReInitialize(string entityCode)
    {
        foreach (var button in entityButtonPanels)
        {
            if (button.ReInitialize(entityCode, panelType == PanelType.Load) == entityCode)
                selectIndex = button.GridIndex;
            button.Object.SetActive(
                panelType == PanelType.Select
                    || (button.Code != entityCode && TestResources.HasAny(TestResources.EntityRecords(button.Code)))
            );
        }
        loadIndexSlider.Object.Parent!.SetActive(panelType == PanelType.Load);
        loadButton.Object.SetActive(panelType == PanelType.Load);
        loadIndexSlider.Max = 0;
        Say("");
        SetDescriptionText(NotChosen);
    }

    public void SetSelectionEntity(string code, int index)
    {
        switch (panelType)
        {
            case PanelType.Select:
                Hide();
                endEvent?.Invoke(code);
                break;
            case PanelType.Load:
                LoadRecords(code, index);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(panelType),
                    panelType,
                    "The grid either chooses or loads."
                );
        }
    }

    /// <summary>Gives back the record on the slider as the text of a saved file, or the JSON null when there is none.</summary>
    public void LoadEntityData()
    {
        var record = entityTestDatum.ElementAtOrDefault((int)loadIndexSlider.Value);
        var text = record is null ? JsonConvert.Null : TesterRecords.Write(record);
        Hide();
        endEvent?.Invoke(text);
    }

    public void SetDescriptionText(string text)
    {
        descriptionText.Text = text;
        sliderIndexText.Text = loadIndexSlider.Value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads the shipped records of an entity; a bad one stops the reading there and names itself.</summary>
    void LoadRecords(string code, int index)
    {
        var count = TestResources.FillSlots(code, entityTestDatum, out var problem);
        if (problem.Length > 0)
        {
            Say(problem);
            return;
        }

        if (entityButtonPanels.ElementAtOrDefault(selectIndex) is { } previous)
            previous.ReInitialize(code, false);
        entityButtonPanels[index].ReInitialize(code, false);
        selectIndex = index;
        Say("");
        loadIndexSlider.Max = Math.Max(0, count - 1);
        loadIndexSlider.Value = 0;
        if (entityTestDatum[0] is { } first)
            SetDescriptionText(first.Description ?? "");
    }

    void OnSliderMoved(float value)
    {
        if (entityTestDatum.ElementAtOrDefault((int)value) is { } record)
            SetDescriptionText(record.Description ?? "");
    }

    /// <summary>The grid is made the first time it is shown, once the game data is there.</summary>
    void Build()
    {
        if (entityButtonPanels.Length > 0)
            return;
        entityButtonPanels =
        [
            .. GridCodes().Select((code, index) => EntityButtonPanel.Create(gridPanel).Initialize(code, index, this)),
        ];
    }

    void Say(string problem)
    {
        problemText.Text = problem;
        problemText.Object.SetActive(problem.Length > 0);
    }

    protected override void OnWake()
    {
        loadIndexSlider.Changed.Add(OnSliderMoved);
        loadButton.Clicked.SetListener(LoadEntityData);
        closeButton.Clicked.SetListener(Hide);
    }
}
