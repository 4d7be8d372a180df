/*
 * A scripted run starts as Running and ends as Finished or Failed.
 */
namespace Game.Gameflow;

public enum RouteStatus
{
    Running,
    Finished,
    Failed,
}
