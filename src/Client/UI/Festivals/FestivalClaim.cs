using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>The claim button of a festival row: its look in each state, and the claim it sends.</summary>
static class FestivalClaim
{
    /// <summary>By state: locked, claimable, claimed.</summary>
    static readonly Sprite[] Faces = [Skins.Button(Tone.Quiet), Skins.Button(Tone.Primary), Skins.Button(Tone.Info)];

    /// <param name="dim">The shade laid over what has been taken.</param>
    /// <param name="readyKey">The caption until the reward is taken.</param>
    /// <param name="doneKey">The caption once it is.</param>
    public static void Show(
        ClaimState state,
        Button button,
        Image face,
        Label caption,
        SceneObject dim,
        string readyKey,
        string doneKey
    )
    {
        var isDone = state == ClaimState.Claimed;
        button.Interactable = state == ClaimState.Claimable;
        face.Sprite = Faces[(int)state];
        caption.Text = Local.Format(isDone ? doneKey : readyKey);
        dim.SetActive(isDone);
    }

    /// <summary>
    /// Claims a reward of a festival. It flies in from the button only when the answer has changed what the mark reads,
    /// so a claim the server refuses shows nothing.
    /// </summary>
    /// <param name="mark">What a claim that goes through changes.</param>
    /// <param name="redraws">The row redraws once the server has answered.</param>
    public static void Send<TMark>(
        ComponentView row,
        FestivalType type,
        int index,
        Func<TMark> mark,
        IItem? reward,
        SceneObject from,
        bool redraws
    )
    {
        var before = mark();
        row.Run(
            Client.GameHub.AddFestivalRewardItem(type, index),
            _ =>
            {
                if (reward is not null && !EqualityComparer<TMark>.Default.Equals(mark(), before))
                    FestivalView.FlyIn([reward], from);
                if (redraws)
                    row.UpdateView();
            }
        );
    }
}
