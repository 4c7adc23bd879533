/*
 * Drives the strength gauge from two sources: the wave counter decides when it appears, and the
 * power manager's event turns the needle. OnCreateView subscribes to both and hides the gauge, and
 * OnFinalizeView undoes both subscriptions. The help buttons open detail popups whose threshold
 * comes from Comparison, the same value that OnChangePower passes to the band calculation, so text
 * and needle agree.
 */
using System.Globalization;
using Vantrel.DefenseMode.Matches;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.ItemViews.Details;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A gauge whose needle points at the band of the match's strength, with help on each band.</summary>
public sealed partial class BattlePowerView : ComponentView
{
    const float BandAngle = 45;

    SceneObject needle = null!;
    Button buttonHelpMain = null!;
    Button buttonHelpLeft = null!;
    Button buttonHelpMiddle = null!;
    Button buttonHelpRight = null!;
    float targetAngle;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        GameManager.Instance?.Wave.AddListener(OnChangeWave);
        if (BattlePowerManager.Instance is { } manager)
            manager.OnChangePower += OnChangePower;
        buttonHelpMain.Clicked.SetListener(() =>
            Help("전투력 시스템", Local.Format("배치된 영웅과 출현한 몬스터의 전투력 차이에 따라 발동되는 효과"))
        );
        // The threshold is read inside the handler, at the press, so the text shows the value in
        // force at that moment.
        buttonHelpLeft.Clicked.SetListener(() =>
            Help(
                "공포",
                Local.Format(
                    "몬스터의 전투력이 {0}이상 높은 단계\n-공격력 10% 감소\n-발동 확률 10% 감소",
                    Comparison().ToString(CultureInfo.InvariantCulture)
                )
            )
        );
        buttonHelpMiddle.Clicked.SetListener(() => Help("평정심", Local.Format("전투력이 대등한 단계")));
        buttonHelpRight.Clicked.SetListener(() =>
            Help(
                "사기 충전",
                Local.Format(
                    "영웅의 전투력이 {0}이상 높은 단계\n-공격력 10% 증가\n-발동 확률 10% 증가",
                    Comparison().ToString(CultureInfo.InvariantCulture)
                )
            )
        );
        // The gauge stays hidden until the wave counter reports 0 to OnChangeWave.
        Object.SetActive(false);
    }

    protected override void OnFinalizeView()
    {
        GameManager.Instance?.Wave.RemoveListener(OnChangeWave);
        if (BattlePowerManager.Instance is { } manager)
            manager.OnChangePower -= OnChangePower;
    }

    /// <summary>
    /// A missing match or value counts as 0, and a fraction is cut off.
    /// </summary>
    static int Comparison() => (int)(GameManager.Instance?.SystemBaseValue("PowerCompareValue") ?? 0);

    void OnChangeWave(int wave)
    {
        if (wave == 0)
            Object.SetActive(true);
    }

    void OnChangePower()
    {
        if (BattlePowerManager.Instance is not { } manager)
            return;
        // The needle moves in steps of 45 degrees against the sign of the band: band 0 leaves it
        // upright, and band 1 gives -45.
        targetAngle = -BandAngle * BattlePowerManager.Band(manager.MonsterPower, manager.HeroPower, Comparison());
        needle.Rotation = targetAngle;
    }

    /// <summary>
    /// The title is translated here, but the description must arrive translated, since some callers
    /// fill a number into it. Without a canvas the press does nothing.
    /// </summary>
    void Help(string title, string description)
    {
        if (DefenseUICanvas.Instance is not { } canvas)
            return;
        CustomDetailView.Create(null, Local.Format(title), description, buttonHelpMain.Object, canvas.DefualtTransform);
    }
}
