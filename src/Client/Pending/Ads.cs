/*
 * Answers that no advertisement is loaded, whenever asked.
 */
namespace Vantrel;

public sealed class Ads
{
    public bool IsLoaded() => false;
}
