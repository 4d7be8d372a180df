using System.Collections;
using Engine;

namespace Game.Core;

/// <summary>
/// Switches the object named in <see cref="thisGameobj"/> on one frame plus <see cref="timer"/> seconds after it is
/// enabled. It must sit on another, active object: on a switched-off object it never runs.
/// </summary>
public class AutoTurnOnTimer : Behaviour
{
    public GameObject thisGameobj;
    public float timer;

    protected override void OnEnable()
    {
        if (!thisGameobj.IsAlive()) thisGameobj = GameObject;
        StartRoutine(TurnOn());
    }

    private IEnumerator TurnOn()
    {
        yield return null;
        yield return new WaitSeconds(timer);
        if (thisGameobj.IsAlive()) thisGameobj.SetActive(true);
    }
}
