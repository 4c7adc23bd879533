/*
 * SortRewardItems hands back the same sequence in its incoming order.
 */
namespace Vantrel;

public static class JournalViewHelper
{
    public static IEnumerable<IItem> SortRewardItems(IEnumerable<IItem> items) => items;
}
