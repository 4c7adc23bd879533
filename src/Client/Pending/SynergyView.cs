/*
 * SynergyInfo yields null, and AddTitle returns without using its postfix.
 */
namespace Vantrel;

public sealed class SynergyView : Component
{
    public SynergyInfo SynergyInfo => null!;

    public void AddTitle(string postfix) { }
}
