using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Lobby.Heroes;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.UI.Common;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A myth hero of the myth panel's list: its portrait, its selection frame, and a mark once it is ready.</summary>
public sealed partial class MythItemView : ComponentView
{
    /// <summary>Where a ready myth goes in the list: before every other.</summary>
    const float ReadyOrder = -100;

    Button button = null!;
    Image hero = null!;
    SceneObject alert = null!;
    Switcher switcher = null!;
    DefenseMythBase mythBase = null!;
    Action<DefenseMythBase> action = null!;
    float progress;

    public DefenseMythBase MythBase => mythBase;
    public IReadOnlyDictionary<string, int> MythRecipeHeroes => mythBase.GetRecipeHeroes();
    public bool IsReadyShown => alert.IsActive;
    public bool IsFramed => switcher.IsOn;

    /// <summary>Ready myths first, then the others in the order of the myth table.</summary>
    public float Order =>
        progress >= 1
            ? ReadyOrder
            : 1 + DatabaseManager.Data.DefenseMythBases.Values.ToList().FindIndex(myth => myth.Code == mythBase.Code);

    public static MythItemView Create(SceneObject parent, DefenseMythBase mythBase, Action<DefenseMythBase> action) =>
        CreateView<MythItemView>(TemplatePath.UI, parent, view => (view.mythBase, view.action) = (mythBase, action));

    protected override void OnCreateView() => button.Clicked.SetListener(() => action(mythBase));

    protected override void OnInitializeView()
    {
        if (DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, row => row.Code == mythBase.Code) is { } row)
            hero.Sprite = HeroListView.PortraitOf(row);
        UpdateUI(progress);
    }

    public void SetFrame(DefenseMythBase? myth) => switcher.IsOn = myth?.Code == mythBase.Code;

    public void UpdateUI(float progress)
    {
        this.progress = progress;
        alert.SetActive(progress >= 1);
    }
}

/// <summary>One slot of a myth's recipe: the hero it asks for, on its grade's ground, marked once it is on the field.</summary>
public sealed partial class MythRecipeHeroView : ComponentView
{
    Image bg = null!;
    Image hero = null!;
    SceneObject mark = null!;
    Color[] spritesBg = [];
    DefenseMythBase? mythBase;
    int index;

    public bool IsMarked => mark.IsActive;
    public string Code => mythBase?.GetHeroCode(index) ?? "";

    public static MythRecipeHeroView Create(SceneObject parent, DefenseMythBase? mythBase, int index) =>
        CreateView<MythRecipeHeroView>(
            TemplatePath.UI,
            parent,
            view => (view.mythBase, view.index) = (mythBase, index)
        );

    public void ReInitialize(DefenseMythBase myth, int i) => Reinitialize(() => (mythBase, index) = (myth, i));

    protected override void OnInitializeView()
    {
        if (
            mythBase is null
            || DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, row => row.Code == Code) is not { } row
        )
            return;
        bg.Color = spritesBg[row.Grade is >= 2 and <= 4 ? row.Grade - 1 : 0];
        hero.Sprite = HeroListView.PortraitOf(row);
    }

    /// <summary>The slot is marked when the field holds its code as often as the recipe asks up to this slot.</summary>
    public void UpdateUI(IReadOnlyList<string> heroes)
    {
        var code = Code;
        var needed = 0;
        for (var slot = 0; slot <= index; slot++)
        {
            if (mythBase!.GetHeroCode(slot) == code)
                needed++;
        }
        var present = 0;
        foreach (var onField in heroes)
        {
            if (onField == code)
                present++;
        }
        mark.SetActive(present >= needed);
    }
}
