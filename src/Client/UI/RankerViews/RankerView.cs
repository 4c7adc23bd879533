using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.RankerViews;

/// <summary>A row of the arena ranking: the place, the tier's emblem, who it is, the score and the team.</summary>
public sealed partial class RankerView : ComponentView
{
    Ranker ranker = null!;
    CombatPreparer combatPreparer = null!;
    IReadOnlyList<HeroSpawner>? rankerSpawner;
    SceneObject[] medalObjects = [];
    Label rankText = null!;
    Image arenaEmblemImage = null!;
    Label nickNameText = null!;
    Label scoreText = null!;
    ProfileView profileView = null!;
    GuildProfileView guildProfileView = null!;
    HeroIconView[] heroIconViews = [];
    Button detailButton = null!;

    public Ranker Ranker => ranker;

    /// <summary>A row is parked when its list lets it go, and made again for another ranker.</summary>
    public override bool AllowsPooling => true;

    bool IsOwn => ranker.GameId == Client.Game.User.GameId;

    public static RankerView Create(SceneObject parent, Ranker ranker, CombatPreparer combatPreparer) =>
        CreateView<RankerView>(
            TemplatePath.UI,
            parent,
            // A parked row may have shown a team given to it: a row made for a ranker shows the ranker's own.
            view => (view.ranker, view.combatPreparer, view.rankerSpawner) = (ranker, combatPreparer, null)
        );

    /// <param name="rankerSpawner">The team to show; without one, the ranker's own.</param>
    public void Reinitialize(Ranker ranker, CombatPreparer combatPreparer, IReadOnlyList<HeroSpawner>? rankerSpawner) =>
        Reinitialize(() =>
            (this.ranker, this.combatPreparer, this.rankerSpawner) = (ranker, combatPreparer, rankerSpawner)
        );

    protected override void OnInitializeView()
    {
        detailButton.Clicked.SetListener(OpenDetail);
        profileView.ReInitialize(ranker, OpenDetail);
        guildProfileView.ReInitialize(ranker, isRank: false);
    }

    protected override void OnActiveView(bool active)
    {
        if (IsOwn || !active)
            Client.Game.User.SetPropertyListener(
                this,
                active,
                () => profileView.ReInitialize(Client.Game.User, OpenDetail),
                nameof(User.ProfileIcon)
            );
    }

    protected override void OnUpdateView()
    {
        nickNameText.Text = ranker.NickName;
        scoreText.Text = $"{ranker.Score:#,##0}";
        var tier = ranker.GetRankBase();
        arenaEmblemImage.Object.SetActive(tier is not null);
        if (tier is not null)
            arenaEmblemImage.Sprite = Assets.GetSprite(PreloadAtlas.ArenaEmblem, tier.Emblem);
        RankMedals.Show(medalObjects, rankText, ranker.Rank, ranker.RankPercent);
        IReadOnlyList<HeroSpawner> heroes = rankerSpawner is { Count: > 0 } ? rankerSpawner : ranker.Spawners;
        foreach (var (index, icon) in heroIconViews.Index())
        {
            icon.Object.SetActive(index < heroes.Count);
            if (index < heroes.Count)
                icon.Reinitialize(heroes[index], heroes, combatPreparer);
        }
    }

    void OpenDetail() => RankerDetailPanel.Push(UICanvas.Instance.DefaultStacker.Transform, ranker, combatPreparer);
}
