using Engine;
using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.World;

/// <summary>
/// A pool's trigger volume, whose top face is the water surface. It tells the walker when the player is in the
/// water, swimming, below the surface or holding breath; the walker turns the flags into swimming and drowning.
/// </summary>
public class WaterVolume : Behaviour
{
    public FPSRigidBodyWalker FPSWalkerComponent;
    public bool swimTimeState;

    [Transient] private Collider water;

    protected override void Start()
    {
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
        water = GetComponent<Collider>();
        ResetStay();
    }

    private float WaterTop => water.Bounds.Max.Y;

    protected override void OnTriggerEnter(Collider other) => InWater(other);

    protected override void OnTriggerStay(Collider other) => InWater(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) ResetStay();
    }

    private void InWater(Collider other)
    {
        var walker = FPSWalkerComponent;
        if (walker is null || !other.CompareTag("Player")) return;
        walker.inWater = true;
        float top = other.Bounds.Max.Y;
        if (top - 0.95f <= WaterTop)
        {
            walker.swimming = true;
            if (!swimTimeState)
            {
                walker.swimStartTime = Time.TimeSinceStart;
                swimTimeState = true;
            }
            walker.belowWater = top - 0.9f <= WaterTop;
        }
        else
        {
            walker.swimming = false;
        }

        if (walker.eyePos.Y <= WaterTop)
        {
            if (walker.holdingBreath) return;
            walker.diveStartTime = Time.TimeSinceStart;
            walker.holdingBreath = true;
            return;
        }
        walker.holdingBreath = false;
    }

    private void ResetStay()
    {
        swimTimeState = false;
        var walker = FPSWalkerComponent;
        if (walker is null) return;
        walker.inWater = walker.swimming = walker.belowWater = walker.holdingBreath = false;
        walker.canWaterJump = true;
    }
}
