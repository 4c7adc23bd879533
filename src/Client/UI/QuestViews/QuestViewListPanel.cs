using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.QuestViews;

/// <summary>The quests of one kind in their order. Each row keeps itself up to date.</summary>
public sealed partial class QuestViewListPanel : ComponentView
{
    readonly List<QuestView> questViews = [];

    QuestType questType;
    SceneObject content = null!;
    SceneObject emptyNote = null!;

    public static QuestViewListPanel Push(SceneObject parent, QuestType questType) =>
        ViewStacker.PushView<QuestViewListPanel>(parent, view => view.questType = questType);

    protected override void OnInitializeView()
    {
        foreach (var row in questViews)
            Assets.ReleaseInstance(row.Object);
        questViews.Clear();
        var quests = DataBase
            .Instance.QuestBases.Values.Where(quest => quest.QuestType == questType)
            .OrderBy(quest => quest.Order);
        foreach (var quest in quests)
            questViews.Add(QuestView.Create(quest, content));
        emptyNote.SetActive(questViews.Count == 0);
    }

    /// <remarks>The quests are a fixed set, not places to fill: the list shows no empty rows below them.</remarks>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(QuestViewListPanel view) =>
        Kit.List(
            Ui.Column().Into(out view.content),
            Kit.EmptyNote("퀘스트가 없습니다.", Glyph.ScriptText).Into(out view.emptyNote)
        );
}
