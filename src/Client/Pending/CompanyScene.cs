/*
 * Creates the client instance on wake and covers its canvas with the title picture.
 */
namespace Vantrel;

public sealed class CompanyScene : Component
{
    [Template(Assets.StartScenePath)]
    static SceneObject Layout(CompanyScene scene) => UICanvas.Build(Ui.Image(Pictures.Get("Title"), ImageFit.Cover));

    protected override void OnWake() => Client.CreateInstance();
}
