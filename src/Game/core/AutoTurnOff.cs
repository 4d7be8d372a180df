using System.Collections;
using Engine;

namespace Game.Core;

/// <summary>Switches its object (or the one named) off three seconds of game time after every enable.</summary>
public class AutoTurnOff : Behaviour
{
    public GameObject thisGameobj;
    private readonly WaitSeconds threeSecs = new(3f);

    protected override void OnEnable()
    {
        if (!thisGameobj.IsAlive()) thisGameobj = GameObject;
        StartRoutine(TurnOff());
    }

    private IEnumerator TurnOff()
    {
        yield return threeSecs;
        if (thisGameobj.IsAlive()) thisGameobj.SetActive(false);
    }
}
