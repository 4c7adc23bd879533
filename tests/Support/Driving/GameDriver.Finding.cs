using Vantrel.Engine.UI;

namespace Vantrel.Tests.Support.Driving;

partial class GameDriver
{
    /// <summary>Every text that is shown, without tags. Texts under a popup or out of a list's sight count too.</summary>
    public List<string> Texts => [.. ShownLabels().Select(label => label.PlainText).Where(text => text.Length > 0)];

    /// <summary>The last active view, or other component, of a class.</summary>
    public T? Find<T>()
        where T : class => SceneTree.FindAll<T>().LastOrDefault();

    public T WaitFor<T>(double seconds = DefaultPatience)
        where T : class => WaitUntil(() => Find<T>() is not null, typeof(T).Name, seconds).Find<T>()!;

    public GameDriver WaitUntilGone<T>(double seconds = DefaultPatience)
        where T : class => WaitUntil(() => Find<T>() is null, $"{typeof(T).Name} to go", seconds);

    /// <summary>Whether some text contains these words.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public GameDriver WaitForText(string text, double seconds = DefaultPatience) =>
        WaitUntil(() => Sees(text), $"the text '{text}'", seconds);

    /// <summary>The shown object with this whole text or this name; of several, the last.</summary>
    public SceneObject Locate(string textOrName, Component? within = null) =>
        WaitUntil(() => Matches(textOrName, within).Any(), $"'{textOrName}'").Matches(textOrName, within).First();

    /// <summary>The control inside the first of the holders of that text or name that shows one.</summary>
    public SceneObject? FindWithin(string textOrName, string holder) =>
        Matches(holder, (SceneObject?)null)
            .Select(found => Matches(textOrName, found).FirstOrDefault())
            .FirstOrDefault(control => control is not null);

    static bool IsShown(SceneObject? target) =>
        target is null || (target is { IsActive: true, IsLeaving: false, Opacity: > 0 } && IsShown(target.Parent));

    static IEnumerable<Label> ShownLabels() =>
        SceneTree.FindAll<Label>().Where(label => label is { Enabled: true, Alpha: > 0 } && IsShown(label.Object));

    /// <summary>Last in the tree first, since that is as a rule on top.</summary>
    IEnumerable<SceneObject> Matches(string textOrName, Component? within) => Matches(textOrName, within?.Object);

    static IEnumerable<SceneObject> Matches(string textOrName, SceneObject? within) =>
        (within is null ? SceneTree.Roots : [within])
            .SelectMany(root => root.Subtree())
            .Where(found => (found.Name == textOrName || found.Get<Label>()?.PlainText == textOrName) && IsShown(found))
            .Reverse();
}
