using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.Framework.Services;

/// <summary>Says for three seconds that there is no advertisement, and then pays the reward.</summary>
public sealed partial class AdCard : ComponentView, IEscapable
{
    const float Seconds = 3;

    Image fill = null!;
    IRewardedAdListener listener = null!;

    public static AdCard Show(IRewardedAdListener listener) =>
        CreateView<AdCard>(TemplatePath.UI, parent: null, card => card.listener = listener);

    /// <summary>The card cannot be left, and the back key must not reach what lies under it.</summary>
    public void Escape() { }

    protected override void OnInitializeView()
    {
        Object.SurvivesSceneLoad = true;
        listener.OnAdOpening();
        StartRoutine(Play());
    }

    IEnumerable<Wait> Play()
    {
        for (var shown = 0f; shown < Seconds; shown += Time.RealDelta)
        {
            fill.FillAmount = shown / Seconds;
            yield return Wait.NextFrame;
        }

        listener.OnUserEarnedRewardAction(1, nameof(AdCard));
        listener.OnAdClosed();
        Assets.ReleaseInstance(this);
    }
}
