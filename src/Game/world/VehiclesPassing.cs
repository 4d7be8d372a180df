using Engine;

namespace Game.World;

/// <summary>
/// Drives one vehicle, and optionally a chaser after a delay, from a start point toward a finish point; the finish
/// volume sends them back to the start, so they pass endlessly.
/// </summary>
public class VehiclesPassing : Behaviour
{
    private const float AtFinish = 1e-10f;

    public float vehicleSpeed = 12f;
    public Transform vehicleOne;
    public Transform vehicleTwo;
    public Transform startPos;
    public Transform finishPos;
    public string vehOneName;
    public string vehTwoName;
    public bool isvehicleChasing;
    public float timeForChaser = 3f;

    protected override void Start()
    {
        if (vehicleOne.IsAlive())
        {
            vehicleOne.GameObject.SetActive(true);
            if (startPos.IsAlive()) vehicleOne.Position = startPos.Position;
            vehOneName = vehicleOne.Name;
        }
        if (isvehicleChasing && vehicleTwo.IsAlive())
        {
            vehicleTwo.GameObject.SetActive(false);
            vehTwoName = vehicleTwo.Name;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isvehicleChasing)
        {
            if (timeForChaser > 0f) timeForChaser -= dt;
            if (timeForChaser <= 0f && vehicleTwo.IsAlive())
            {
                isvehicleChasing = false;
                vehicleTwo.GameObject.SetActive(true);
                if (startPos.IsAlive()) vehicleTwo.Position = startPos.Position;
            }
        }
        if (!finishPos.IsAlive()) return;
        Drive(vehicleOne, dt);
        Drive(vehicleTwo, dt);
    }

    private void Drive(Transform vehicle, float dt)
    {
        if (!vehicle.IsAlive() || !vehicle.GameObject.ActiveSelf) return;
        var finish = finishPos.Position;
        if ((vehicle.Position - finish).LengthSquared() < AtFinish) return;
        vehicle.LookAt(finish);
        vehicle.Position += vehicle.Forward * (vehicleSpeed * dt);
    }

    /// <summary>Puts a vehicle that reached the finish back at the start.</summary>
    public void Restart(GameObject reached)
    {
        if (!startPos.IsAlive() || !reached.IsAlive()) return;
        if (reached.Name == vehOneName || reached.Name == vehTwoName) reached.Transform.Position = startPos.Position;
    }
}
