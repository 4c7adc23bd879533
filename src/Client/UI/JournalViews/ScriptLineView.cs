using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews;

/// <summary>One line of an event's script: speech in a light bubble at the left, narration in a dark one at the right.</summary>
public abstract class ScriptLineView : ComponentView
{
    Image bg = null!;
    Label descriptionText = null!;
    ScenarioDecisionBase.Content content = null!;

    protected static T Create<T>(SceneObject parent, ScenarioDecisionBase.Content content)
        where T : ScriptLineView => ViewStacker.PushView<T>(parent, view => view.content = content);

    protected static SceneObject Line(ScriptLineView view) =>
        Ui.Column(Kit.Card(Kit.Paragraph().Into(out view.descriptionText)).Into(out view.bg));

    protected override void OnInitializeView()
    {
        var isSpeech = content.IsSpeaking;
        Object.Pad(isSpeech ? 0 : Sizes.Touch, 0, isSpeech ? Sizes.Touch : 0, 0);
        bg.Sprite = isSpeech ? Skins.Slab(Theme.Text) : Skins.Card;
        descriptionText.Color = isSpeech ? Theme.Ink : Theme.Text;
        descriptionText.Text = Local.Localize(content.Text);
    }
}
