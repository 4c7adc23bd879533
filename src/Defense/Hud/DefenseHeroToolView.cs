/*
 * Shows the hero of a tapped slot with its range circle and offers selling and merging. Create
 * stores the slot before OnInitializeView looks up the hero there, and a slot without one releases
 * the view at once. Sell and Merge go through Act, which runs the action on the match and closes
 * the view if the slot no longer holds the same kind of hero. A press outside the panel and
 * buttons closes it too, and OnFinalizeView switches the circle off.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Lobby.Heroes;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>
/// Opens over a tapped slot: what the hero standing there is, and its two actions, selling one hero of the slot and
/// merging its three into one of the next grade.
/// </summary>
public sealed partial class DefenseHeroToolView : ComponentView
{
    const int MythGrade = 5;

    SceneObject mainView = null!;
    SceneObject infoView = null!;
    DimButton sellButton = null!;
    DimButton synthesisButton = null!;
    DefenseHeroPanel heroPanel = null!;
    HeroSlot heroSlot = null!;
    /// <summary>
    /// Null until the lookup in OnInitializeView succeeds; Act does nothing without it.
    /// </summary>
    HeroEntity? heroEntity;

    public HeroSlot Slot => heroSlot;
    public DimButton SellButton => sellButton;
    public DimButton SynthesisButton => synthesisButton;
    public DefenseHeroPanel HeroPanel => heroPanel;

    public static DefenseHeroToolView? Create(HeroSlot slot) =>
        DefenseUICanvas.Instance is { } canvas ? Create(canvas.BattleTransform, slot) : null;

    public static DefenseHeroToolView Create(SceneObject parent, HeroSlot slot) =>
        CreateView<DefenseHeroToolView>(TemplatePath.UI, parent, view => view.heroSlot = slot);

    protected override void OnInitializeView()
    {
        Place(heroSlot);
        if (GameManager.Instance is not { } match || !match.TryGetHeroEntity(heroSlot.Index, out heroEntity))
        {
            Release();
            return;
        }
        var hero = heroEntity!;
        hero.SetActiveRangeCircle(true);
        // A hero of grade 5 shows its information only, without the action row.
        mainView.SetActive(hero.Grade < MythGrade);
        sellButton.Initialize(Sell, heroSlot.Grade < MythGrade, Local.Format("신화 영웅은 판매할 수 없습니다."));
        // Merging takes three heroes of a grade below 4; at grade 4 the button is hidden
        // altogether, though selling stays possible.
        synthesisButton.Initialize(Merge, heroSlot.Count > 2 && heroSlot.Grade < 4, Local.Format("영웅이 부족합니다."));
        synthesisButton.Object.SetActive(heroSlot.Grade < 4);
        ShowHero(hero);
    }

    void ShowHero(HeroEntity hero)
    {
        // Without a data row for the code, the panel is left as it is.
        if (DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, entry => entry.Code == hero.Code) is { } row)
            heroPanel.Reinitialize(row, hero);
    }

    void Sell() => Act(match => match.SellHero(heroSlot.Index));

    void Merge() => Act(match => match.MergeHero(heroSlot.Index));

    void Act(Action<GameManager> action)
    {
        if (GameManager.Instance is not { } match || heroEntity is null)
            return;
        // Read before the action, which may remove the hero or change what the slot holds.
        var (code, grade) = (heroEntity.Code, heroEntity.Grade);
        action(match);
        // Selling one of three leaves the same code and grade with two heroes, so the view stays
        // open; selling the last one closes it.
        if (heroSlot.Count <= 0 || heroSlot.Grade != grade || heroSlot.Code != code)
            Release();
    }

    /// <summary>
    /// Changes the slot and the place only. The held hero and its panel remain, so the new slot
    /// should be the one that same hero went to.
    /// </summary>
    public void Move(HeroSlot slot)
    {
        heroSlot = slot;
        Place(slot);
    }

    void Place(HeroSlot slot)
    {
        var screen = Camera.WorldToScreen(slot.Position);
        // Without a parent there is no local space to convert into, so the screen point is used
        // directly.
        Object.Position = Object.Parent is { } parent ? parent.ScreenToLocal(screen) : screen;
    }

    protected override void OnFrame()
    {
        if (!Input.PointerWentDown)
            return;
        var point = Input.PointerPosition;
        if (!mainView.ContainsScreenPoint(point) && !infoView.ContainsScreenPoint(point))
            Release();
    }

    public void Release() => Assets.ReleaseInstance(Object);

    protected override void OnFinalizeView()
    {
        // A sale or merge may have destroyed the hero already, and a failed lookup leaves it null;
        // both are skipped.
        if (heroEntity is { IsDestroyed: false })
            heroEntity.SetActiveRangeCircle(false);
    }
}
