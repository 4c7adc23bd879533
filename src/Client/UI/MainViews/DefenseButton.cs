using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.UI.MainViews;

/// <summary>
/// The way into the defence mode, which opens once the player has equipped a hero, or wherever the ranking hub's door
/// to the mode is open: the server lets the player in by either. Until then a tap says what opens it.
/// </summary>
public sealed partial class DefenseButton : HudView
{
    Button button = null!;

    public bool IsOpen => Game.IsDefenseDoorOpen || Game.IsOpen(Feature.Defense);

    protected override void OnCreateView() =>
        button.Clicked.SetListener(() =>
        {
            if (!IsOpen)
                UICanvas.Instance.ToastBox.EnqueueMessage(Local.Format("선반의 장비를 영웅에게 장착하면 열립니다."));
            else
                Fader
                    .InitiateFader(new Color(0, 0, 0, 1), 4, () => Assets.LoadSceneAsync(ScenePath.DefenseLobby))
                    .Forget();
        });

    protected override void OnActiveView(bool active)
    {
        Game.Dungeon.SetPropertyListener(this, active, UpdateView, nameof(Dungeon.Stage));
        Game.Statistics.Tutorials.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView() => button.ShowAvailability(IsOpen);
}
