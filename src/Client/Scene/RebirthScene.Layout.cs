namespace Vantrel.Scene;

partial class RebirthScene
{
    [Template(ScenePath.Rebirth)]
    static SceneObject Layout(RebirthScene scene) => Ui.Canvas(Ui.Image(Pictures.Get("Rebirth"), ImageFit.Cover));
}
