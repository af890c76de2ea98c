/*
 * Names the moments for running a behaviour's code, numbered from zero in this order.
 */
namespace Corvale.Engine;

internal enum Hook
{
    Create,
    Activate,
    Start,
    Update,
    LateUpdate,
    Deactivate,
    Destroy,
    Suspend,
    Resume,
    Quit,
}
