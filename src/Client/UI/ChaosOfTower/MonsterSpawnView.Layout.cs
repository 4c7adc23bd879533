/*
 * Builds the boss cell, with the portrait and both labels inside images, so that greying it covers
 * all three, and the press area around them.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ChaosOfTower;

partial class MonsterSpawnView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MonsterSpawnView view) =>
        Ui.Column(
                Ui.Image().Size(Sizes.SmallCell).Into(out view.monsterImage),
                Kit.Small().Colored(Theme.Gold).Into(out view.pointText),
                Kit.Small().Into(out view.lvText)
            )
            .Gap(0)
            .Into(out view.images)
            .Pressable()
            .Into(out view.summonButton);
}
