using Vantrel.DefenseMode.Entities.Events;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The HUD of the battle scene: the wave timer above the field, the challenge button beside it, the command bar below.</summary>
public static class DefenseBattleHud
{
    public static SceneObject Build(out IEntityEventListener bottomView, out IEntityEventListener challengeView)
    {
        var canvas = DefenseUICanvas.Build(
            hasPauseButton: true,
            Ui.View<WaveView>().At(Anchor.Top, 0, -Sizes.Margin),
            Ui.View<MonsterChallengeView>()
                .At(Anchor.TopLeft, Sizes.Margin, -Sizes.Margin)
                .Into(out MonsterChallengeView challenge),
            Ui.View<BattlePowerView>().At(Anchor.TopRight, -Sizes.Margin, -(Sizes.Margin + Sizes.Touch + Sizes.Gap)),
            Ui.View<DefenseBottomView>().Dock(Anchor.Bottom).Into(out DefenseBottomView bottom)
        );
        (bottomView, challengeView) = (bottom, challenge);
        return canvas;
    }
}
