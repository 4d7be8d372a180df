using Engine;

namespace Game.World;

/// <summary>Switches its object off a while after each enabling (spent bodies, debris).</summary>
public class AutoDisabler : Behaviour
{
    public float bodyStayTime = 2f;
    public float startTime;

    protected override void OnEnable() => startTime = Time.TimeSinceStart;

    protected override void FixedUpdate()
    {
        if (Time.TimeSinceStart > startTime + bodyStayTime) GameObject.SetActive(false);
    }
}
