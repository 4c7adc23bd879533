/*
 * Shows one stage of the defense mode at a time and starts its match. OnCreateView picks the first
 * stage to show and connects the buttons, the arrows change the stage through Step, and Redraw
 * derives the picture, arrows, lock and texts from it. OnClickStart checks that entry is open and
 * the energy suffices, then asks the server and moves to the battle once the entry is paid.
 */
using System.Globalization;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common.Toast;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Stage;

/// <summary>
/// The battle tab: one stage at a time with its picture, its waves and its price, arrows to the others, and the start
/// that pays the energy and leads into the match.
/// </summary>
public sealed partial class StageListPanel : ComponentView
{
    public const int StageCount = 5;
    const string EnterStatus = "EnterStatus";
    const float ToastDelay = 1;

    ShadowText textStage = null!;
    Label textWave = null!;
    Label textStartOn = null!;
    Label textStartOff = null!;
    Label textCost = null!;
    Sprite[] stageSprites = [];
    Image stageSprite = null!;
    Image stageLockedSprite = null!;
    SceneObject locked = null!;
    SceneObject startOff = null!;
    Button buttonLeft = null!;
    Button buttonRight = null!;
    Button buttonStartOn = null!;
    int stage = 1;

    /// <summary>The stage shown.</summary>
    public int Stage => stage;
    public bool IsLocked => locked.IsActive;
    public bool IsStartEnabled => buttonStartOn.Interactable;

    static Game Game => Client.Game;

    protected override void OnCreateView()
    {
        textStartOn.Text = Local.Format("시작");
        textStartOff.Text = Local.Format("이전 스테이지를 클리어하면 오픈됩니다.");
        textCost.Text = "x " + DataBase.DefenseStageEnterCost.ToString(CultureInfo.InvariantCulture);
        var cleared = Game.Defense.Stages.Where(record => record.Clear).Select(record => record.Stage);
        // Starts at the stage after the highest one cleared: none cleared gives 1, stages 1 and 2
        // give 3, and a cleared stage 5 gives 6, which is clamped back to 5.
        stage = Math.Clamp(cleared.DefaultIfEmpty(0).Max() + 1, 1, StageCount);
        buttonLeft.Clicked.SetListener(() => Step(-1));
        buttonRight.Clicked.SetListener(() => Step(1));
        buttonStartOn.Clicked.SetListener(OnClickStart);
    }

    protected override void OnActiveView(bool active)
    {
        // Redrawn at each activation, so that a stage cleared in the meantime shows as opened; the
        // chosen stage itself is kept.
        if (active)
            Redraw();
    }

    protected override void OnUpdateView() => Redraw();

    void Step(int by)
    {
        stage = Math.Clamp(stage + by, 0, StageCount);
        Redraw();
    }

    void Redraw()
    {
        // The wave count is the number of wave rows that the database holds for this stage.
        var waves = DatabaseManager.GetDatum(DatabaseManager.Data.DefenseWaveBases, row => row.Stage == stage).Count;
        var sprite = stageSprites[Math.Clamp(stage, 1, stageSprites.Length) - 1];
        stageSprite.Sprite = stageLockedSprite.Sprite = sprite;
        buttonLeft.Object.SetActive(stage > 1);
        buttonRight.Object.SetActive(stage < StageCount);
        // Stage 1 is never locked. A later one is locked unless the record of the stage before it
        // says cleared, so a missing record locks it too.
        var isLocked =
            stage > 1 && Game.Defense.Stages.FirstOrDefault(record => record.Stage == stage - 1) is not { Clear: true };
        locked.SetActive(isLocked);
        startOff.SetActive(isLocked);
        buttonStartOn.Object.SetActive(!isLocked);
        textStage.Text = Local.Format("스테이지 {0}", stage);
        textWave.Text = Local.Format("웨이브 {0}", waves);
    }

    void OnClickStart()
    {
        if (DefenseUICanvas.Instance is not { } canvas)
            return;
        // Only a row whose value is 0 closes the entry; if the row is missing, the start goes on.
        if (DatabaseManager.Data.DefenseSystemBases.TryGetValue(EnterStatus, out var status) && status.Value == 0)
        {
            ToastMessageView.Create(Local.Format("현재 입장이 불가능합니다."), canvas.OverlayTransform, ToastDelay);
            return;
        }

        // Read before the request, because PaidEntry is given this earlier balance along with the
        // server's answer.
        var energy = Game.GetCurrencyCount<DefenseEnergy>();
        if (energy < DataBase.DefenseStageEnterCost)
        {
            DefenseEnergyPopup.Push(canvas.DefualtTransform);
            return;
        }

        // Blocks a second click while the answer is awaited. It is enabled again only if the entry
        // was not paid, since otherwise the battle scene follows.
        buttonStartOn.Interactable = false;
        // Copied because the arrows still work during the request, and the battle has to open the
        // stage that was paid for.
        var entered = stage;
        this.Run(
            Client.GameHub.EnterDefenseStage(entered),
            bundle =>
            {
                if (!DefenseScenes.PaidEntry(bundle, energy))
                {
                    buttonStartOn.Interactable = true;
                    return;
                }
                DefenseScenes.ToBattle(entered).Forget();
            }
        );
    }
}
