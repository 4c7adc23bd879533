/*
 * Supplies the skill charge's colour, an empty gauge and the charge as a fill amount, so that the
 * displays using them look and count alike.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Model.Battle.Components;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

/// <summary>What the floating bars and the boss panel have in common.</summary>
static class HudParts
{
    const float GaugeRim = 3;

    public static Color SkillCoolColor => CreatureHelper.GetColor(Combat.EnergyType.SkillCool);

    /// <summary>A thin, empty bar.</summary>
    public static SceneObject Gauge(Color color, float height, out Image fill) =>
        Ui.Stack(Ui.Block(color, height).Into(out fill).Set<Image>(image => image.FillAmount = 0))
            .Pad(GaugeRim)
            .Height(height)
            .Background(Theme.Ink, height);

    /// <summary>
    /// Three of twelve gives 0.25. A maximum of zero gives 0, which avoids the division for
    /// entities without a cooldown.
    /// </summary>
    public static float GetSkillCharge(Combat combat) =>
        combat.SkillCoolMax > 0 ? (float)combat.SkillCool / (float)combat.SkillCoolMax : 0;
}
