/*
 * Shows one defense hero and, for a myth hero the player lacks, offers its purchase. Push opens it
 * as a popup for a fixed hero, while Reinitialize swaps the hero and the live entity of an already
 * built panel; both store the hero and its damage bonus for OnInitializeView to draw. That method
 * writes the base values and starts a routine whose ShowLive overwrites them as long as a live
 * entity stands. A change in the player's myth heroes comes in through OnActiveView's listener,
 * hides the buy row and plays the cell's unlocking.
 */
using System.Globalization;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Heroes;

/// <summary>
/// What a defense hero is: its kind, range, attack speed, damage with the bonus of the player's progress in the main
/// game, and its skills. A myth hero not yet the player's is bought here. Over a slot in a match it shows the live
/// values of the hero standing there.
/// </summary>
public sealed partial class DefenseHeroPanel : ComponentView
{
    /// <summary>
    /// Counted in Diamond; the check in OnCreateView and the cost on both buttons read it, so they
    /// agree.
    /// </summary>
    public const int MythPrice = 3000;
    /// <summary>
    /// Only heroes of this grade can get the buy row. HeroListPanel and HeroListView keep constants
    /// of their own with the same value, which must change along with it.
    /// </summary>
    const int MythGrade = 5;
    const float RefreshSeconds = 0.5f;
    /// <summary>
    /// The first number is the damage without the bonus, the second the bonus in light blue, as in
    /// "100 + 20".
    /// </summary>
    const string DamageFormat = "{0} + <color=#78d1ff>{1}</color>";

    HeroListView heroListView = null!;
    SceneObject buy = null!;
    Button buyButtonOn = null!;
    Button buyButtonOff = null!;
    Button helpButton = null!;
    SceneObject help = null!;
    Label textHelp = null!;
    SceneObject skill1 = null!;
    SceneObject skill2 = null!;
    Label textType = null!;
    Label textRange = null!;
    Label textAttackSpeed = null!;
    Label textDamage = null!;
    Label textRangeTitle = null!;
    Label textAttackSpeedTitle = null!;
    Label textDamageTitle = null!;
    Label textBuyOn = null!;
    Label textBuyOff = null!;
    Label costOn = null!;
    Label costOff = null!;
    /// <summary>
    /// Null in the hero tool until Reinitialize gives one, so the methods that can run before then
    /// check it.
    /// </summary>
    DefenseHeroBase? hero;
    /// <summary>
    /// Null when the panel was opened by Push; ShowLive then leaves the base values standing.
    /// </summary>
    HeroEntity? heroEntity;
    /// <summary>
    /// The bonus for a single hero; ShowLive multiplies it by the entity's count.
    /// </summary>
    int damageAdd;
    /// <summary>
    /// The view of the first skill in the data, which stands in the second holder when there are
    /// two skills.
    /// </summary>
    DefenseSkillView? skill1View;
    DefenseSkillView? skill2View;
    Routine? refresh;
    /// <summary>
    /// The game whose MythHeroes this panel listens to, kept so that the listener is taken off that
    /// same game.
    /// </summary>
    Game? heardGame;

    public DefenseHeroBase? Hero => hero;
    public int DamageAdd => damageAdd;
    public HeroListView HeadCell => heroListView;
    public bool IsBuyShown => buy.IsActive;
    public bool CanBuy => buyButtonOn.Object.IsActive;
    public bool IsHelpShown => help.IsActive;
    public string TypeShown => textType.Text;
    public string RangeShown => textRange.Text;
    public string AttackSpeedShown => textAttackSpeed.Text;
    public string DamageShown => textDamage.Text;
    public string HelpShown => textHelp.Text;
    public DefenseSkillView? Skill1View => skill1View;
    public DefenseSkillView? Skill2View => skill2View;
    public SceneObject Skill1Holder => skill1;
    public SceneObject Skill2Holder => skill2;

    public static DefenseHeroPanel Push(SceneObject parent, DefenseHeroBase hero) =>
        ViewStacker.PushView<DefenseHeroPanel>(
            parent,
            view => (view.hero, view.damageAdd) = (hero, DamageBonus(Client.Game, hero))
        );

    /// <summary>Shows another hero, and the live one standing on a slot of the match.</summary>
    public void Reinitialize(DefenseHeroBase hero, HeroEntity? heroEntity) =>
        Reinitialize(() =>
            (this.hero, this.heroEntity, damageAdd) = (hero, heroEntity, DamageBonus(Client.Game, hero))
        );

    /// <summary>What the player's progress in the main game adds to one hero's damage, as the match reckons it.</summary>
    public static int DamageBonus(Game game, DefenseHeroBase hero) =>
        EntityManager.MainGameBonus(game, hero.Code, hero.Damage);

    /// <summary>
    /// The same reckoning from bare numbers, for a caller that has the grade and artifact levels at
    /// hand.
    /// </summary>
    public static int DamageBonus(int grade, int artifactLevels, int damage) =>
        EntityManager.MainGameBonus(grade, artifactLevels, damage);

    protected override void OnCreateView()
    {
        // Exactly 3000 diamonds are enough; with 2999 the Off button shows instead, and it gets no
        // listener.
        var canBuy = Client.Game.GetCurrencyCount<Diamond>() >= MythPrice;
        buyButtonOn.Object.SetActive(canBuy);
        buyButtonOff.Object.SetActive(!canBuy);
        buyButtonOn.Clicked.SetListener(OpenConfirm);
        helpButton.Clicked.SetListener(ShowHelp);
        costOn.Text = costOff.Text = new Diamond(MythPrice).GetCountTextWithIcon();
        textHelp.Text = Local.Format("퀠마치 영웅의 강화 포인트와 유물 레벨이 공격력에 추가 됩니다.");
    }

    protected override void OnInitializeView()
    {
        // Held by the hero tool, the panel waits for the hero of a slot.
        if (hero is null)
            return;
        textType.Text = Local.Format(TypeName(hero.HeroType));
        textRangeTitle.Text = Local.Format("사거리");
        textAttackSpeedTitle.Text = Local.Format("공격 속도");
        textDamageTitle.Text = Local.Format("공격력");
        textBuyOn.Text = textBuyOff.Text = Local.Format("구매");
        // The invariant culture keeps a point as the decimal mark whatever the device's language.
        textRange.Text = hero.Range.ToString(CultureInfo.InvariantCulture);
        textAttackSpeed.Text = hero.AttackSpeed.ToString(CultureInfo.InvariantCulture);
        textDamage.Text = string.Format(CultureInfo.InvariantCulture, DamageFormat, hero.Damage, damageAdd);
        ShowSkills();
        // False draws the cell at once, without the unlocking animation.
        heroListView.ReInitialize(hero, false);
        // Reinitialize brings the panel through here again, so the earlier routine must stop first
        // or two would run side by side.
        this.StopRoutineWithNull(ref refresh);
        refresh = this.RunEvery(RefreshSeconds, RefreshSeconds, ShowLive);
        UpdateView();
    }

    /// <summary>
    /// A new HeroType needs a name here, or opening a hero of that type throws.
    /// </summary>
    static string TypeName(HeroType type) =>
        type switch
        {
            HeroType.Range => "원거리",
            HeroType.Warrior => "전사",
            HeroType.Mage => "마법사",
            HeroType.Dealer => "딜러",
            HeroType.Tanker => "탱커",
            _ => throw new InvalidDataException($"[DefenseHeroPanel] Not Found HeroType {type}"),
        };

    // With two skills the second goes first: its view stands in the first holder.
    void ShowSkills()
    {
        // The holders outlive a change of hero, so the former hero's skill views are cleared
        // before new ones are added.
        Assets.ReleaseChildren(skill1);
        Assets.ReleaseChildren(skill2);
        (skill1View, skill2View) = (null, null);
        var skills = DatabaseManager.GetDatum(
            DatabaseManager.Data.DefenseSkillBases,
            skill => skill.Hero == hero!.Code
        );
        // Without a live entity the skill chances are shown with no increase.
        var bonus = heroEntity?.Info.Status.SkillChanceIncrease ?? 0;
        // Skills past the second are not shown; a lone skill takes the first holder, and none
        // leaves both empty.
        if (skills.Count >= 2)
        {
            skill2View = DefenseSkillView.Create(skill1, skills[1], bonus);
            skill1View = DefenseSkillView.Create(skill2, skills[0], bonus);
        }
        else if (skills.Count == 1)
            skill1View = DefenseSkillView.Create(skill1, skills[0], bonus);
    }

    void ShowLive()
    {
        // Once the entity is gone the last live values stay on show.
        if (heroEntity is not { IsDestroyed: false } entity)
            return;
        var status = entity.Info.Status;
        var count = entity.Count;
        // CalculationDamage takes the count and its result includes the bonus, so the bonus is
        // taken out before both are shown. With damageAdd 50, a count of 2 and a result of 700,
        // the text reads "600 + 100".
        var bonus = damageAdd * count;
        textDamage.Text = string.Format(
            CultureInfo.InvariantCulture,
            DamageFormat,
            status.CalculationDamage(count) - bonus,
            bonus
        );
        textRange.Text = status.CalculationRange.ToString(CultureInfo.InvariantCulture);
        skill1View?.UpdateSkillChanceAdd(status.SkillChanceIncrease);
        skill2View?.UpdateSkillChanceAdd(status.SkillChanceIncrease);
    }

    protected override void OnActiveView(bool active)
    {
        // Going inactive keeps the stored game, so the listener is removed from the one it was
        // added to even if Client.Game has since been replaced.
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Defense.MythHeroes.SetListener(this, active, _ => OnMythHeroesChanged());
    }

    void OnMythHeroesChanged()
    {
        if (hero is null)
            return;
        // The buy row goes first; the cell then plays its unlocking and draws itself when that
        // ends.
        UpdateView();
        heroListView.ReInitialize(hero, true);
    }

    /// <summary>
    /// A null hero fails the pattern, so hero.Code is read only when there is a hero.
    /// </summary>
    protected override void OnUpdateView() =>
        buy.SetActive(hero is { Grade: MythGrade } && !Client.Game.Defense.MythHeroes.Contains(hero.Code));

    /// <summary>
    /// The button only asks: the purchase is left to the popup on the overlay layer. Without a
    /// canvas the press does nothing.
    /// </summary>
    void OpenConfirm()
    {
        if (hero is not null && DefenseUICanvas.Instance is { } canvas)
            DefenseHeroConfirmPopup.Push(canvas.OverlayTransform, hero);
    }

    void ShowHelp() => help.SetActive(true);

    // The bubble stays from the help button's press to the next press anywhere.
    protected override void OnFrame()
    {
        if (Input.PointerWentDown)
            help.SetActive(false);
    }

    public void Close() => ViewStacker.PopView(this);
}
