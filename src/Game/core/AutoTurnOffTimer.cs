using System.Collections;
using Engine;

namespace Game.Core;

/// <summary>Switches its object (or the one named) off one frame plus <see cref="timer"/> seconds after it is enabled.</summary>
public class AutoTurnOffTimer : Behaviour
{
    public GameObject thisGameobj;
    public float timer;
    public bool performOnce;
    public int counter;

    protected override void OnEnable()
    {
        if (performOnce && counter > 0) return;
        if (!thisGameobj.IsAlive()) thisGameobj = GameObject;
        StartRoutine(TurnOff());
    }

    private IEnumerator TurnOff()
    {
        yield return null;
        yield return new WaitSeconds(timer);
        if (!thisGameobj.IsAlive()) yield break;
        counter++;
        thisGameobj.SetActive(false);
    }
}
