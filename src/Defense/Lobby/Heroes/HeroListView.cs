using Vantrel.Art;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Heroes;

/// <summary>
/// One hero of the defense mode in a list: portrait, name and the frame of its grade, locked while a myth hero is not
/// the player's. A hero just bought plays its unlocking first, and draws itself when that ends.
/// </summary>
public sealed partial class HeroListView : ComponentView, IAnimationEventListener
{
    public const string Play = "Play";
    public const string Unlocked = "Unlocked";
    const int MythGrade = 5;

    StateAnimator animator = null!;
    SceneObject locked = null!;
    SceneObject[] frames = [];
    Label nameText = null!;
    Image image = null!;
    Button detailButton = null!;
    DefenseHeroBase? hero;
    bool isAnimation;

    public DefenseHeroBase? Hero => hero;
    public bool IsLocked => locked.IsActive;
    public bool IsAnimating => isAnimation;
    public int FrameShown => Array.FindIndex(frames, frame => frame.IsActive);
    public string NameShown => nameText.Text;
    public Sprite? Portrait => image.Sprite;

    public static HeroListView Create(SceneObject parent, DefenseHeroBase hero) =>
        CreateView<HeroListView>(TemplatePath.UI, parent, view => view.hero = hero);

    public void ReInitialize(DefenseHeroBase hero, bool isAnimation) =>
        Reinitialize(() => (this.hero, this.isAnimation) = (hero, isAnimation));

    /// <summary>The portrait's name: the code alone at grade 1, with the skin above it.</summary>
    public static string PortraitName(DefenseHeroBase hero) => hero.Grade == 1 ? hero.Code : hero.Code + hero.Skin;

    protected override void OnCreateView() => detailButton.Clicked.SetListener(OpenDetail);

    protected override void OnInitializeView() => UpdateView();

    protected override void OnUpdateView()
    {
        if (hero is null)
            return;
        if (isAnimation)
        {
            animator.SetTrigger(Play);
            return;
        }
        image.Sprite = PortraitOf(hero);
        nameText.Text = Local.Format(hero.Name);
        foreach (var (i, frame) in frames.Index())
            frame.SetActive(i == hero.Grade - 1);
        locked.SetActive(hero.Grade == MythGrade && !Client.Game.Defense.MythHeroes.Contains(hero.Code));
    }

    // The figures' normal skin has no name of its own among the portraits, so such a hero's is its code alone.
    internal static Sprite? PortraitOf(DefenseHeroBase hero) =>
        Assets.TryGetSprite(PreloadAtlas.PortraitSquare, PortraitName(hero), out var sprite)
            ? sprite
            : Assets.GetSprite(PreloadAtlas.PortraitSquare, hero.Code);

    public void OnAnimationEvent(string message)
    {
        if (message != Unlocked)
            return;
        isAnimation = false;
        Reinitialize(() => { });
    }

    // The detail goes under the overlay layer, which its purchase question takes, so that the question stands over it.
    void OpenDetail()
    {
        if (hero is not null && DefenseUICanvas.Instance is { } canvas)
            DefenseHeroPanel.Push(canvas.PopupOverlayTransform, hero);
    }
}
