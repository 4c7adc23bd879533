/*
 * Opens the attack question for the Gate in English and in Korean, with a driver built inside the
 * test because the language differs by case.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GuildWarViews;

namespace Vantrel.Tests.Screens.Guilds;

public sealed class GuildWarQuestionTests
{
    [Theory]
    [InlineData("en", "Attack the Gate? Choose how to attack.")]
    [InlineData("ko", "'성문' 건물을 공격하시겠습니까? 공격 방식을 선택해주세요.")]
    public void TheAttackQuestionKeepsItsTwoSentencesApartInEitherLanguage(string language, string question)
    {
        using var game = new GameDriver(language).OpenInWorld(Account.New);
        var popup = game.Open(() =>
            GuildWarAttackConfirmPopup.Push(
                UICanvas.Instance.DefaultStacker.Object,
                new GuildWarBuilding { Type = GuildWarBuildingType.Gate }
            )
        );
        // Compares whole label texts, so both sentences must share one label with the space
        // between them intact.
        Assert.Contains(question, popup.Object.FindAll<Label>().Select(label => label.PlainText));
    }
}
