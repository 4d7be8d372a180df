using Engine;

namespace Game.Weapons;

/// <summary>Keeps a gun at its place: the first at once, each later one <see cref="spawnTime"/> seconds after the last was taken.</summary>
public class WeaponSpawn : Behaviour
{
    public GameObject gunTemplate;
    public float spawnTime = 30f;
    public GameObject gunInstance;
    public float timeLeft;

    protected override void Update()
    {
        if (timeLeft > spawnTime) timeLeft = spawnTime;
        if (gunInstance.IsAlive())
        {
            timeLeft = spawnTime;
            return;
        }
        if (timeLeft <= 0f)
        {
            if (!gunTemplate.IsAlive())
            {
                Log.Warning(Name + ": the weapon spawner has no gun to make", this);
                Enabled = false;
                return;
            }
            gunInstance = Instantiate(gunTemplate, Transform.Position, Transform.Rotation);
            timeLeft = spawnTime;
            return;
        }
        timeLeft -= Time.DeltaTime;
    }
}
