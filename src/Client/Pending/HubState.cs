/*
 * Ready is numbered 9, so default(HubState), which is 0, matches no name.
 */
namespace Vantrel;

public enum HubState
{
    Ready = 9,
}
