namespace Vantrel.DebugView.Tester;

/// <summary>A row of the damage-bar test: its steps, whether it repeats until the entity dies, and in which order.</summary>
public sealed class TestScenario(
    bool isLoop,
    bool isRandom,
    List<DamageScenario> damageScenarios,
    string testDescription
)
{
    public bool IsLoop => isLoop;

    public bool IsRandom => isRandom;

    public IReadOnlyList<DamageScenario> DamageScenarios => damageScenarios;

    public int GetScenariosCount => damageScenarios.Count;

    public string TestDescription { get; } =
        (isLoop ? "케릭터가 죽을떄 까지 " + (isRandom ? "랜덤적으로 " : "순차적으로 ") : "한번만 ") + testDescription;
}
