using Vantrel.Art;
using Vantrel.Battle.Adjusters;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common;

namespace Vantrel.UI.GoldPassViews;

/// <summary>
/// The season passes: one tab for each pass, each with its two tracks of rewards, and a mark on every tab that holds a
/// reward to claim. The dungeon pass shows the two skins that complete it.
/// </summary>
public sealed partial class GoldPassPanel : UITabView, IEscapable
{
    const int SkinLevel = 40;
    const int DungeonTab = 0;
    const int TormentTab = 5;
    const int GuildWarTab = 6;

    /// <summary>The passes, by tab: the name its toggle carries, its label, its title and its record.</summary>
    static readonly (string Toggle, string Label, string Title, string Pass)[] Passes =
    [
        ("DungeonPass", "DungeonPass.Enter", "던전 패스", "Dungeon"),
        ("NormalPass", "NormalPass.Enter", "일반 패스", "Normal"),
        ("NightmarePass", "NightmarePass.Enter", "악몽 패스", "Nightmare"),
        ("HellPass", "HellPass.Enter", "지옥 패스", "Hell"),
        ("HardCorePass", "HardCorePass.Enter", "하드코어 패스", "Hardcore"),
        ("TormentPass", "TormentPass.Enter", "고행 패스", "Torment"),
        ("GuildWarPass", "GuildWarPass.Enter", "길드 전투 패스", "Guild"),
    ];

    QuestType dungeonPassQuestType;
    QuestType dungeonGoldPassQuestType;
    SceneObject[] alertObjects = [];
    Label[][] labelTexts = [];
    Sprite?[] barSprites = [];
    Sprite?[] bannerSprites = [];
    Label titleText = null!;
    Image titleBarImage = null!;
    Image bannerImage = null!;
    Button closeButton = null!;
    SceneObject skinGoldPassButtonView = null!;
    Image[] skinImages = [];
    Label skinTitleText = null!;
    Button[] skinButtons = [];
    Game? heardGame;

    public static GoldPassPanel Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<GoldPassPanel>(defaultStackerTransform);

    /// <summary>Whether a record's reward is reached, and belongs to the difficulty; a difficulty of 0 takes any.</summary>
    public static bool IsClearQuest(string key, QuestBase questBase, int difficulty) =>
        Client.Game.QuestScores.TryGetValue(key, out var count)
        && count >= questBase.TargetScore
        && (difficulty == 0 || difficulty == questBase.Difficult);

    /// <summary>The tab of a toggle, by the name it carries; any other name is the guild war pass.</summary>
    public static int IndexOf(string toggleName)
    {
        var index = Array.FindIndex(Passes, pass => toggleName.Contains(pass.Toggle, StringComparison.Ordinal));
        return index is < 0 or > TormentTab ? GuildWarTab : index;
    }

    /// <summary>Whether a tab's mark shows a reward to claim.</summary>
    public bool ShowsAlert(int tab) => alertObjects[tab].IsActive;

    protected override bool SelectFirstOnInitialize => true;

    /// <summary>The back key closes the passes as their close button does.</summary>
    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
        (dungeonPassQuestType, dungeonGoldPassQuestType) = QuestTypeHelper.GetDungeonPasses();
        foreach (var (index, labels) in labelTexts.Index())
        foreach (var label in labels)
            label.Text = Local.Format(Passes[index].Label);

        var quests = DataBase.Instance.QuestBases.Values;
        QuestType[] tracks = [dungeonPassQuestType, dungeonGoldPassQuestType];
        foreach (var (index, track) in tracks.Index())
        {
            var skin = (Skin)quests.First(quest => quest.QuestType == track && quest.Order == SkinLevel).Item;
            skinImages[index].Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, skin.SkinBase.GetFullCode());
            var last = quests.LastOrDefault(quest => quest.QuestType == track && quest.Item is Skin)?.Item as Skin;
            skinButtons[index]
                .Clicked.SetListener(() =>
                {
                    if (last is not null)
                        SkinPopupPanel.Push(UICanvas.Instance.DefaultStacker.Transform, last);
                });
        }
        skinTitleText.Text = Local.Format("완료 보상");
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        heardGame = active ? Client.Game : heardGame;
        heardGame?.QuestScores.SetListener(this, active, _ => UpdateView());
        // A pass bought opens the rewards of its gold track.
        heardGame?.MarketProducts.SetListener(
            this,
            active,
            change =>
            {
                if (DataBase.Instance.PassBases.Values.Any(pass => pass.Product == change.Key))
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        foreach (var (index, alert) in alertObjects.Index())
            alert.SetActive(HasReward(index));
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        if (tabInfo is null)
            return null;
        var index = IndexOf(tabInfo.Toggle.Object.Name);
        var pass = Passes[index];
        var product = PassOf(index).Product;
        titleText.Text = Local.Format(pass.Title);
        titleBarImage.Sprite = barSprites[index];
        bannerImage.Sprite = bannerSprites[index];
        TabViewStacker.PopView(null);
        skinGoldPassButtonView.SetActive(index == DungeonTab);
        var parent = TabViewStacker.Transform;
        return Tracks(index) switch
        {
            (_, _, > 0 and var difficulty) => DifficultyPassPanel.Push(parent, product, difficulty),
            var (free, gold, _) => DungeonPassPanel.Push(parent, product, free, gold),
        };
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);

    static PassBase PassOf(int index) => DataBase.Instance.PassBases[Passes[index].Pass];

    /// <summary>The two tracks of a tab, and its difficulty when it is a floor pass.</summary>
    (QuestType Free, QuestType Gold, int Difficulty) Tracks(int index)
    {
        if (index == DungeonTab)
            return (dungeonPassQuestType, dungeonGoldPassQuestType, 0);
        var pass = PassOf(index);
        return (pass.FreeTrack, pass.GoldTrack, pass.IsFloorPass ? pass.Difficulty : 0);
    }

    bool HasReward(int index)
    {
        var (free, gold, difficulty) = Tracks(index);
        var filter = index switch
        {
            DungeonTab or GuildWarTab => 0,
            TormentTab => DifficultyInfo.Hell,
            _ => difficulty,
        };
        // A gold reward lights the mark only for a player who owns the pass, as only then can it be claimed.
        var hasPass = Client.Game.HasAccessTo(gold);
        return DataBase
            .Instance.QuestBases.Where(entry =>
                entry.Value.QuestType == free || (hasPass && entry.Value.QuestType == gold)
            )
            .Any(entry => IsClearQuest(entry.Key, entry.Value, filter));
    }
}
