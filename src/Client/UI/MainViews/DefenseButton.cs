using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;

namespace Vantrel.UI.MainViews;

/// <summary>The way into the defence mode, which opens once the player has equipped a hero.</summary>
public sealed partial class DefenseButton : HudView
{
    Button button = null!;

    protected override void OnCreateView() =>
        button.Clicked.SetListener(() =>
            Fader.InitiateFader(new Color(0, 0, 0, 1), 4, () => Assets.LoadSceneAsync(ScenePath.DefenseLobby)).Forget()
        );

    protected override void OnActiveView(bool active)
    {
        Game.Dungeon.SetPropertyListener(this, active, UpdateView, nameof(Dungeon.Stage));
        Game.Statistics.Tutorials.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        button.Interactable = Game.IsDefenseDoorOpen;
        button.ShowAvailability();
    }
}
