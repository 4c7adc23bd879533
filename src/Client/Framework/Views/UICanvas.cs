using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.MainViews;

namespace Vantrel.Framework.Views;

/// <summary>
/// The root of a scene's interface: its stacker and layers, the click and gain sounds, the back key, and the wait
/// for a server call.
/// </summary>
public sealed partial class UICanvas : SceneSingleton<UICanvas>, IPocketPosition
{
    /// <summary>Marks a control that plays a sound of its own in place of the click.</summary>
    public const string IgnoreTouchSoundTag = "IgnoreTouchSound";

    CurrencyBar currencyBar = null!;
    UIViewStacker defaultStacker = null!;
    SceneObject mainLayer = null!;
    SceneObject overlayPanel = null!;
    SceneObject fullCoverPanel = null!;
    SceneObject bottomUiGuideAnchor = null!;
    SceneObject bagAnchor = null!;
    SceneObject stashAnchor = null!;
    ToastBox toastBox = null!;
    NetworkStateView networkStateView = null!;
    Game? heardGame;

    public Canvas Canvas => Object.Get<Canvas>()!;

    public CurrencyBar CurrencyBar => currencyBar;

    /// <summary>What the scene always shows, below the stacked screens.</summary>
    public SceneObject MainLayer => mainLayer;

    public UIViewStacker DefaultStacker => defaultStacker;

    /// <summary>Above the screens and the currency bar: toasts, and popups that their callers place.</summary>
    public SceneObject OverlayPanel => overlayPanel;

    /// <summary>Above the overlay: what takes over the whole screen.</summary>
    public SceneObject FullCoverPanel => fullCoverPanel;

    public ToastBox ToastBox => toastBox;

    public NetworkStateView NetworkStateView => networkStateView;

    /// <summary>The area of the bottom interface; its pivot lies on its top edge.</summary>
    public SceneObject BottomUiGuideAnchor => bottomUiGuideAnchor;

    public float BottomUiHeight => Math.Abs(bottomUiGuideAnchor.Height);

    /// <summary>Where stored items fly to. A scene with a bag button puts that here.</summary>
    public SceneObject BagAnchor
    {
        get => bagAnchor;
        set => bagAnchor = value;
    }

    public SceneObject StashAnchor
    {
        get => stashAnchor;
        set => stashAnchor = value;
    }

    /// <summary>Blocks touches until a server call ends, and calls back when it has succeeded.</summary>
    public static Routine? Run<T>(Task<T>? task, Action<T>? endAction) =>
        Run((Task?)task, () => endAction?.Invoke(task!.GetAwaiter().GetResult()));

    /// <inheritdoc cref="Run{T}"/>
    public static Routine? Run(Task? task, Action? endAction = null) =>
        task is null ? null : Instance.StartRoutine(Instance.BlockUntil(task, endAction));

    public Vector2 GetItemPocketPosition(IItem item) =>
        item is ICurrencyItem currency && currencyBar.TryGetPocketPosition(currency, out var position)
            ? position
            : (item is IStorableItem ? bagAnchor : stashAnchor).WorldPosition;

    protected override void OnEnabled()
    {
        heardGame = Client.IsGameLoaded ? Client.Game : null;
        ListenForGains(true);
    }

    protected override void OnDisabled() => ListenForGains(false);

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && Input.Selected is { Tag: not IgnoreTouchSoundTag } selected)
        {
            if (selected.Get<Control>() is (Button or Toggle) and { IsInteractable: true })
                Client.Audio.PlaySound(UISound.ButtonSE);
        }

        if (Input.BackWentDown)
            BackNavigation.GoBack();
    }

    static void PlayIf(bool isGain, UISound sound)
    {
        if (isGain)
            Client.Audio.PlaySound(sound);
    }

    IEnumerable<Wait> BlockUntil(Task task, Action? endAction)
    {
        networkStateView.Show();
        if (!task.IsCompleted)
            yield return Wait.For(task);
        networkStateView.Hide();
        task.GetAwaiter().GetResult();
        endAction?.Invoke();
    }

    void ListenForGains(bool active)
    {
        if (heardGame is not { } game)
            return;

        game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (change.NewValue is { } currency && currency.Count > (change.OldValue?.Count ?? 0))
                    Client.Audio.PlaySound(CurrencyHelper.GetUISound(currency));
            }
        );
        game.CustomItems.SetListener(
            this,
            active,
            change =>
                PlayIf(
                    change.Command == DictionaryCommand.Set && change.NewValue?.Count > (change.OldValue?.Count ?? 0),
                    UISound.GetStuffSE
                )
        );
        game.ItemInfos.SetListener(
            this,
            active,
            change => PlayIf(change.Command == DictionaryCommand.Set, UISound.GetEquipmentSE)
        );
        game.SkinCodes.SetListener(
            this,
            active,
            change => PlayIf(change.Command == ListCommand.Insert, UISound.GetSkinSE)
        );
    }
}
