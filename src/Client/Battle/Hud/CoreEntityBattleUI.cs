/*
 * Fills a gauge by adding up frame time toward the cooldown given to Reinitialize, which also sets
 * the count back to zero. OnFrame does the counting and writes the resulting progress to the image
 * that Build stored.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

/// <summary>The charge of a legendary core's skill. The model does not tell it, so the bar counts from the last cast.</summary>
public sealed class CoreEntityBattleUI : ComponentView
{
    Image coreSkillCoolBarImage = null!;
    Entity entity = null!;
    float coreSkillCool;
    float coreSkillCoolMax;

    public static SceneObject Build(float height)
    {
        var view = new CoreEntityBattleUI();
        return HudParts.Gauge(Theme.Purple.Lighten(0.3f), height, out view.coreSkillCoolBarImage).With(view);
    }

    public void Reinitialize(Entity core, float cooldownSeconds) =>
        Reinitialize(() => (entity, coreSkillCoolMax, coreSkillCool) = (core, cooldownSeconds, 0));

    protected override void OnFrame()
    {
        if (!IsInitialized)
            return;

        var isCharging = entity.BattleController.IsBattle() && entity.General.State != General.StateType.Skill2;
        // Outside battle and for as long as the core is in Skill2 the count is held at zero, so
        // charging starts when that state ends. With a cooldown of 8 seconds it climbs to 8 and
        // stays there until the next cast.
        coreSkillCool = isCharging ? Math.Min(coreSkillCool + Time.Delta, coreSkillCoolMax) : 0;
        coreSkillCoolBarImage.FillAmount = Ease.Progress(0, coreSkillCoolMax, coreSkillCool);
    }
}
