/*
 * Runs the tab where a hero's grade is raised and grade points are spent on skills.
 * OnInitializeView creates the skill cells and selects the first; a press on a cell goes through
 * Select, which redraws the details. OnUpdateView works out the level that counts, the points left
 * and what blocks the next level, and sets texts and buttons from them. The three buttons send
 * their request to the game hub, the reset after a confirmation, and pass UpdateView along to show
 * the outcome.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

/// <summary>The enhancement tab: raises the hero's grade, and spends the points that grades give on grade skills.</summary>
public sealed partial class HeroGradeSkillPanel : HeroTabPanel
{
    const float RebirthHintSeconds = 5;
    const int PointSize = 85;

    readonly List<HeroGradeSkillView> skillViews = [];

    SceneObject skillViewGridContainer = null!;
    SceneObject pointControls = null!;
    Button resetButton = null!;
    Label remainPointText = null!;
    Image skillIcon = null!;
    Label skillTitle = null!;
    Label skillDescription = null!;
    Label currentLevelText = null!;
    Label nextLevelText = null!;
    Button levelUpButton = null!;
    Image portraitImage = null!;
    Label gradeText = null!;
    Button gradeUpButton = null!;
    Label gradeUpButtonTitle = null!;
    Label gradeUpButtonPriceText = null!;
    /// <summary>
    /// OnUpdateView reads this without a check, so OnInitializeView has to set it before the first
    /// update.
    /// </summary>
    HeroGradeSkillBase selected = null!;

    /// <summary>The hero's slot when the player may spend its grade points; the other modes only copy them.</summary>
    HeroInfo? EditableInfo =>
        Subject.Info
            is {
                Hero.IsUnlock: true,
                DungeonType: DungeonType.Stage or DungeonType.GuildWarDefense or DungeonType.GuildWarOffense
            } info
            ? info
            : null;

    /// <summary>
    /// Info is taken as present, since the requests that use this start from buttons that are
    /// hidden when EditableInfo is null.
    /// </summary>
    DungeonType DungeonType => Subject.Info!.DungeonType;

    protected override void OnCreateView()
    {
        gradeUpButton.Clicked.SetListener(GradeUp);
        resetButton.Clicked.SetListener(AskToReset);
        // The lambda reads selected at the moment of the press, so one listener serves whichever
        // skill is chosen.
        levelUpButton.Clicked.SetListener(() =>
            this.Run(Client.GameHub.LevelUpGradeSkill(DungeonType, Hero.Code, selected.Code), UpdateView)
        );
    }

    protected override void OnInitializeView()
    {
        // Sorting by Id fixes the order of the cells and makes the skill with the lowest Id the
        // first selection. At least one grade skill must exist, or skillViews[0] throws.
        foreach (var skill in DataBase.Instance.HeroGradeSkillBases.Values.OrderBy(skill => skill.Id))
            skillViews.Add(HeroGradeSkillView.Create(Hero, skill, skillViewGridContainer, Select));
        selected = skillViews[0].GradeSkillBase;
        portraitImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, Hero.GetSkinFullCode());

        // Players who have not been reborn yet get the hint each time the panel is initialized.
        if (Client.Game.Statistics.RebirthCount == 0)
        {
            // Where rebirth is open already, as on a test account, the hint does not send the player to Act 1.
            var hint = Local.Format("환생하면 강화에 필요한 타임스톤을 얻을 수 있습니다.");
            if (!Client.Game.IsOpen(Feature.Rebirth))
                hint += "\n" + Local.Format("(액트1 클리어 후 환생 가능)");
            ToastMessageView.Create(hint, Object, RebirthHintSeconds);
        }
    }

    protected override void OnUpdateView()
    {
        var byGrade = selected.GetValidMaxLevel(Hero.Grade);
        var byLimit = selected.GetValidMaxLevel(CombatPreparer.HeroGradeLimit);
        // The learned level counts no further than the hero's grade and the grade limit of the
        // combat allow: 7 learned, 5 by grade and 6 by limit show as 5. A skill that was not
        // learned counts as 0.
        var level = Math.Min(Hero.GradeSkills.GetValueOrDefault(selected.Code), Math.Min(byGrade, byLimit));
        UpdateSelection(level);
        UpdateGrade();

        // Null means that the points cannot be edited here, which is different from 0: null hides
        // the controls, while 0 keeps them and disables the level-up button.
        var remain = EditableInfo?.GetRemainGradePoint(Client.Game);
        pointControls.SetActive(remain is not null);
        // A reset makes sense once at least one level has been learned.
        resetButton.Interactable = Hero.GradeSkills.Values.Sum() > 0;
        remainPointText.Text = Local.Format(
            "강화 포인트: {0}",
            $"{remain}".AddSizeTag(PointSize).AddColorTag(HeroColors.GradePoints)
        );

        var hasNext = remain is not null && level < selected.MaxLevel;
        levelUpButton.SetActive(hasNext);
        nextLevelText.SetActive(hasNext);
        if (!hasNext)
            return;
        // Looks one level ahead: at level 3 the question is what blocks level 4. An obstacle takes
        // the place of the effect text, and the button stays visible but disabled.
        var obstacle = DescribeObstacle(level + 1, byGrade, byLimit);
        levelUpButton.Interactable = obstacle is null && remain > 0;
        nextLevelText.Text = Local.Format("다음등급") + "\n" + (obstacle ?? DescribeEffect(level + 1));
    }

    void Select(HeroGradeSkillBase skill)
    {
        selected = skill;
        UpdateView();
    }

    void UpdateSelection(int level)
    {
        // Passes over all cells, so the former selection loses its frame in the same step.
        foreach (var view in skillViews)
            view.IsSelected = view.GradeSkillBase == selected;
        skillIcon.Sprite = Assets.GetSprite(PreloadAtlas.HeroGradeSkill, $"{selected.Code}");
        skillTitle.Text = $"{Local.Localize(selected.Title)} {level}/{selected.MaxLevel}";
        skillDescription.Text = Local.Localize(selected.Description);
        currentLevelText.SetActive(level > 0);
        currentLevelText.Text = Local.Format("현재등급") + "\n" + DescribeEffect(level);
    }

    void UpdateGrade()
    {
        var price = Hero.GetNextGradePrice();
        gradeText.Text = Local.Format("영웅 강화 {0}", Hero.Grade);
        // Narrower than EditableInfo: in the guild war modes points can be spent, but the grade is
        // raised in the stage dungeon alone.
        gradeUpButton.SetActive(EditableInfo?.DungeonType == DungeonType.Stage);
        gradeUpButton.Interactable = !Hero.IsMaxGrade && Client.Game.IsEnoughCurrency(price);
        gradeUpButtonTitle.Text = Hero.IsMaxGrade ? "MAX" : Local.Format("강화");
        gradeUpButtonPriceText.SetActive(!Hero.IsMaxGrade);
        gradeUpButtonPriceText.Text = price.GetCountTextWithIcon();
    }

    /// <summary>
    /// The effect grows in a straight line: a Value of 3 at level 4 puts 12 into the description.
    /// </summary>
    string DescribeEffect(int level) => Local.Format(selected.LevelDescription, selected.Value * level);

    /// <summary>What keeps a level from being learned, apart from points; null when nothing does.</summary>
    string? DescribeObstacle(int level, int byGrade, int byLimit)
    {
        // The difficulty is checked before the grade, so a level beyond both limits names the
        // difficulty. The comparison with Count makes sure that a next difficulty exists to be
        // named; on the last one the grade check decides.
        var nextDifficulty = Client.Game.Dungeon.Difficult + 1;
        if (level > byLimit && nextDifficulty < DataBase.Instance.DifficultyInfos.Count)
        {
            var title = Local.Localize(DataBase.GetDifficultyInfo(nextDifficulty).Title);
            return Local.Format("{0} 난이도 이상에서 발동", title).AddColorTag(ColorHelper.SoftRed);
        }

        return level > byGrade
            ? Local.Format("영웅 강화 {0} 필요", selected.GetRequiredHeroGrade(level)).AddColorTag(Theme.Warning)
            : null;
    }

    void GradeUp()
    {
        Client.Audio.PlaySound(UISound.HeroEnhanceSE);
        // Disabled before the request goes out, so a quick second press does not buy another
        // grade; UpdateGrade sets the state again from price and grade.
        gradeUpButton.Interactable = false;
        this.Run(Client.GameHub.GradeUpHero(DungeonType, Hero.Code, 1), UpdateView);
    }

    void AskToReset() =>
        CostConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            Local.Format("모든 강화 포인트를 초기화하시겠습니까?"),
            Hero.GetResetGradePointsPrice(),
            isConfirmed =>
            {
                // Declining the price sends nothing and leaves the panel as it was.
                if (isConfirmed)
                    this.Run(Client.GameHub.ResetHeroGradePoints(DungeonType, Hero.Code), UpdateView);
            }
        );
}
