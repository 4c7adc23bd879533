/*
 * Shows one grade skill of a hero as a cell whose blocks are coloured by level. Create hands over
 * the hero, the skill and the action for a press; OnCreateView draws what stays fixed, and
 * OnUpdateView recolours the blocks when the hero's skills or grade change. Selection is
 * controlled from outside through IsSelected, which has no store but the frame itself.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;

namespace Vantrel.UI.HeroViews;

/// <summary>The cell of one grade skill, with a block for each of its levels.</summary>
public sealed partial class HeroGradeSkillView : ComponentView
{
    const float OutOfReachOpacity = 0.3f;

    Button button = null!;
    Image icon = null!;
    Label titleText = null!;
    SceneObject blockGrid = null!;
    Image[] levelBlocks = [];
    SceneObject content = null!;
    SceneObject learnedGlow = null!;
    SceneObject selectionFrame = null!;
    Hero hero = null!;

    public HeroGradeSkillBase GradeSkillBase { get; private set; } = null!;

    public bool IsSelected
    {
        get => selectionFrame.IsActive;
        set => selectionFrame.SetActive(value);
    }

    /// <summary>
    /// The callback has to set hero and skill before OnCreateView runs, as that method reads the
    /// skill's icon, title and number of levels. A null action leaves the cell without effect when
    /// pressed.
    /// </summary>
    public static HeroGradeSkillView Create(
        Hero hero,
        HeroGradeSkillBase gradeSkillBase,
        SceneObject parent,
        Action<HeroGradeSkillBase>? selectedAction
    ) =>
        CreateView<HeroGradeSkillView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.hero, view.GradeSkillBase) = (hero, gradeSkillBase);
                view.button.Clicked.SetListener(() => selectedAction?.Invoke(gradeSkillBase));
            }
        );

    protected override void OnCreateView()
    {
        icon.Sprite = Assets.GetSprite(PreloadAtlas.HeroGradeSkill, $"{GradeSkillBase.Code}");
        titleText.Text = Local.Localize(GradeSkillBase.Title);
        blockGrid.Holding(LevelBlocks(GradeSkillBase.MaxLevel).IntoAll(out levelBlocks));
    }

    protected override void OnActiveView(bool active)
    {
        hero.GradeSkills.SetListener(this, active, _ => UpdateView());
        hero.SetListener(
            this,
            active,
            change =>
            {
                // Other changes of the hero do not affect the blocks; learned levels arrive
                // through the GradeSkills listener above.
                if (change.Key == nameof(Hero.Grade))
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        var level = hero.GradeSkills.GetValueOrDefault(GradeSkillBase.Code);
        // Without an Info the comparison with null is false, so the cell is drawn as if no points
        // were left.
        var hasPoints = hero.Info?.GetRemainGradePoint(Client.Game) > 0;
        var byLimit = GradeSkillBase.GetValidMaxLevel(GetDifficulty().HeroGradeLimit);
        var learnable = hasPoints ? Math.Min(GradeSkillBase.GetValidMaxLevel(hero.Grade), byLimit) : 0;
        // Learned blocks are gold up to the difficulty's limit and red beyond it; the rest are
        // white if they can be learned now, otherwise grey. With level 4 and a limit of 3, blocks
        // 0 to 2 are gold and block 3 is red. With level 2 and 5 learnable, blocks 2 to 4 are
        // white.
        foreach (var (index, block) in levelBlocks.Index())
        {
            if (index < level)
                block.Color = index < byLimit ? HeroColors.Gained : ColorHelper.SoftRed;
            else
                block.Color = index < learnable ? Color.White : HeroColors.Inactive;
        }
        // The cell fades when no points are left and nothing has been learned; either one keeps it
        // fully opaque.
        content.Opacity = hasPoints || level > 0 ? 1 : OutOfReachOpacity;
        learnedGlow.SetActive(level > 0);
    }

    /// <summary>
    /// Guild war heroes are measured against the Hell difficulty, whatever the player's own dungeon
    /// is set to. A hero without an Info falls to the current dungeon.
    /// </summary>
    DifficultyInfo GetDifficulty() =>
        hero.Info?.DungeonType.IsGuildWarDungeon() == true
            ? DataBase.GetDifficultyInfo(DifficultyInfo.Hell)
            : Client.Game.Dungeon.GetDifficultyInfo();
}
