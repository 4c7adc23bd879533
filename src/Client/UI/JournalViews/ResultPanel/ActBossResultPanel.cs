/*
 * Shows a boss fight's result with the boss's picture and name on one side and the party's damage
 * meters on the other. Layout places these inside the Window of the base class, which also
 * supplies outcome, time and rewards. On initialisation the base part is filled first, then the
 * meters, then the boss.
 */
using Vantrel.Art.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Dungeons;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>The outcome of a fight with an act boss or a world boss.</summary>
public sealed class ActBossResultPanel : BattleResultPanel
{
    const float BossSize = 480;

    Image bossImage = null!;
    Label actBossNameText = null!;
    /// <summary>
    /// Filled by DamageMeters.Build with a fixed number of meters. Show hides those beyond the
    /// number of heroes.
    /// </summary>
    DamageMeterView[] damageMeterViews = [];

    /// <summary>
    /// Must close both the size tag and the bracket that the base class opens before the age.
    /// </summary>
    protected override string TimeLineClosing => "</Size>)";

    public static ActBossResultPanel Push(SceneObject parent, Room room, Action? closedAction) =>
        Push<ActBossResultPanel>(parent, room, closedAction);

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        // Comes before the boss lookup because that may return early, and the meters are wanted
        // even when no boss is found.
        damageMeterViews.Show(Room.GetBlueHeroSpawners(), Room.GetCombatPreparer());
        // Takes the first enemy monster of unique rank, so lesser monsters fighting beside the
        // boss are passed over. Without one, picture and name keep their initial state.
        if (
            Room.RedSpawners.OfType<MonsterSpawner>().FirstOrDefault(monster => monster.Rank == EntityRank.Unique)
            is not { } boss
        )
            return;
        bossImage.Sprite = Portraits.Whole(boss.MonsterBase.Code);
        actBossNameText.Text = Local.Localize(boss.MonsterBase.Name);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ActBossResultPanel view) =>
        view.Window(
            Ui.Grid(
                2,
                Kit.Well(
                        Kit.Glow(Theme.Red, BossSize).Faded(0.6f),
                        Ui.Icon(BossSize).Into(out view.bossImage),
                        Kit.Heading().Into(out view.actBossNameText)
                    )
                    .Middle(),
                Kit.Card(DamageMeters.Build(out view.damageMeterViews)).Middle()
            )
        );
}
