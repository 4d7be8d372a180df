using Engine;

namespace Game.Weapons;

/// <summary>A pooled effect that goes back to the pool a fixed time after it was switched on.</summary>
public class FadeOutParticles : Behaviour
{
    public float startTime;
    public int markDuration = 3;
    public GameObject parentObj;
    public Transform parentObjTransform;
    public Transform myTransform;

    protected override void Awake()
    {
        myTransform = Transform;
        parentObjTransform = myTransform.Parent;
        parentObj = parentObjTransform?.GameObject;
    }

    protected override void OnEnable() => startTime = Time.TimeSinceStart + markDuration;

    protected override void Update()
    {
        if (Time.TimeSinceStart > startTime + markDuration) FadeOutDecals.ReturnToPool(parentObj);
    }
}
