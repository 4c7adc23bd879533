/*
 * Shows an earned amount of gold or soul as a label that runs through a small state machine and
 * then destroys itself. Create stores the amount and kind and converts the world position into the
 * parent's space, and OnInitializeView turns these into text, icon and start state. OnFrame then
 * plays the current step, moving to the next once elapsedTime reaches Duration. The static Layout
 * fills the view's label and icon fields, so it must run before OnInitializeView reads them.
 */
using System.Globalization;
using Vantrel.Art;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A floating "+n" of gold or soul earned, which swells, settles and rises away on the match's clock.</summary>
public sealed partial class CurrencyMessageView : ComponentView
{
    public const float Duration = 0.15f;
    const float Swell = 1.1f;
    /// <summary>
    /// In local units a second; over a Duration of 0.15 s the label climbs roughly 350 * 0.15 =
    /// 52.5 units.
    /// </summary>
    const float RiseSpeed = 350;

    /// <summary>
    /// The declaration order is the playing order, because OnFrame moves on by adding 1; a new step
    /// belongs before End.
    /// </summary>
    public enum AnimationType
    {
        ScaleUp,
        ScaleDown,
        MoveUp,
        End,
    }

    Label text = null!;
    SceneObject goldIcon = null!;
    SceneObject soulIcon = null!;
    float elapsedTime;
    AnimationType animationType;
    int count;
    bool isGold;

    public AnimationType Step => animationType;
    public string Shown => text.Text;

    /// <summary>
    /// Gives null when there is no defense canvas to hold the message.
    /// </summary>
    public static CurrencyMessageView? Create(int count, Vector2 position, bool isGold) =>
        DefenseUICanvas.Instance is { } canvas ? Create(count, canvas.DefualtTransform, position, isGold) : null;

    public static CurrencyMessageView Create(int count, SceneObject parent, Vector2 position, bool isGold) =>
        CreateView<CurrencyMessageView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.count, view.isGold) = (count, isGold);
                view.Object.Position = parent.ScreenToLocal(Camera.WorldToScreen(position));
            }
        );

    protected override void OnInitializeView()
    {
        goldIcon.SetActive(isGold);
        soulIcon.SetActive(!isGold);
        Object.Opacity = 1;
        text.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", count);
        // Added to the position set in Create, so the label starts one of its own heights off the
        // given point.
        Object.Position += new Vector2(0, Object.Height);
        elapsedTime = 0;
        animationType = AnimationType.ScaleUp;
    }

    protected override void OnFrame()
    {
        var delta = Time.Delta;
        var share = Math.Clamp(elapsedTime / Duration, 0, 1);
        switch (animationType)
        {
            case AnimationType.ScaleUp:
                elapsedTime += delta;
                // Goes from 1 to Swell: a share of 0.5 gives 1 + 0.1 * 0.5 = 1.05.
                Object.Scale = Vector2.One * (1 + ((Swell - 1) * share));
                break;
            case AnimationType.ScaleDown:
                elapsedTime += delta;
                Object.Scale = Vector2.One * (Swell + ((1 - Swell) * share));
                break;
            case AnimationType.MoveUp:
                Object.Opacity = 1 - share;
                Object.Position += new Vector2(0, RiseSpeed * delta);
                break;
            case AnimationType.End:
                // Returning here keeps the step from being advanced past End.
                Object.Destroy();
                return;
        }
        if (elapsedTime >= Duration)
        {
            animationType += 1;
            elapsedTime = 0;
        }
        elapsedTime += delta;
    }

    /// <summary>
    /// Both icons are built and OnInitializeView picks one; a sprite missing from the atlas leaves
    /// its icon without a picture.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CurrencyMessageView view) =>
        Ui.Row(
                Ui.Icon(
                        Sizes.SmallIcon,
                        SpriteCatalog.TryGet(PreloadAtlas.Item, GoldCurrencyBar.Icon, out var coin) ? coin : null
                    )
                    .Into(out view.goldIcon),
                Ui.Icon(
                        Sizes.SmallIcon,
                        SpriteCatalog.TryGet(PreloadAtlas.Item, SoulCurrentBar.Icon, out var soul) ? soul : null
                    )
                    .Into(out view.soulIcon),
                Kit.Number().Colored(Theme.PaleGold).Into(out view.text)
            )
            .Gap(Sizes.TightGap / 2)
            .Untouchable();
}
