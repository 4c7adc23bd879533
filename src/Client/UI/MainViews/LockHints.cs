using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;

namespace Vantrel.UI.MainViews;

/// <summary>The toasts that tell how a locked control is opened.</summary>
static class LockHints
{
    /// <summary>The hint of the feature's gate: the floor it waits for, or else the difficulty.</summary>
    public static void Show(Feature feature)
    {
        var gate = DataBase.Instance.GetGate(feature);
        if (gate.HintFloor is { } floor)
            ConquerFloor(floor);
        else if (gate.ConqueredDifficulty is { } difficult)
            ConquerDifficulty(difficult);
    }

    public static void ConquerFloor(int floor) => Show(Local.Format("던전 {0}층을 정복하세요!", floor));

    public static void ConquerDifficulty(int difficult) =>
        Show(Local.Format("{0} 난이도를 정복하세요!", Local.Localize(DifficultyInfo.GetTitle(difficult))));

    public static void FindHiddenPlace() => Show(Local.Format("던전에서 숨겨진 장소를 발견하세요!"));

    static void Show(string hint) => UICanvas.Instance.ToastBox.EnqueueMessage(hint);
}
