/*
 * LocalizeTitle answers with empty text, whichever item it is given.
 */
namespace Vantrel;

public static class CustomItemHelper
{
    public static string LocalizeTitle(CustomItem item) => "";
}
