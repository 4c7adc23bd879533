using Vantrel.Framework.Resources;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>The mode's logo: once it exists it hands over at once to the scene that follows it in the scene list.</summary>
public sealed class LogoScene : Component
{
    /// <summary>The scene at this position of <see cref="ScenePath"/> follows the logo.</summary>
    const int NextScene = 1;

    protected override void OnWake() => Assets.LoadSceneAsync((ScenePath)NextScene).Forget();
}
