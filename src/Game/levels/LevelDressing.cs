using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>Dressing pieces the levels share: the mood of the day and a road with traffic passing on it.</summary>
public static class LevelDressing
{
    /// <summary>The level's preset; with rain, a curtain of rain that follows the main camera.</summary>
    public static EnvironmentManager Mood(EnvironmentTypes type, float fogDensity)
    {
        GameObject rain = null;
        // Found by its tag: while the scene is being built the camera is not yet registered as the main one.
        var eye = GameObject.FindWithTag(GameTags.MainCamera);
        if (type is EnvironmentTypes.Lluvia or EnvironmentTypes.Random && eye is not null)
        {
            rain = WorldModels.Rain("Rain", new Vector3(30f, 1f, 30f), eye.Transform);
            rain.Transform.LocalPosition = new Vector3(0f, 12f, 6f);
            rain.SetActive(false);
        }
        return EnvironmentLooks.Manager(type, fogDensity, rain);
    }

    /// <summary>
    /// A road from <paramref name="start"/> to <paramref name="finish"/> with a car driving it again and again and a
    /// second car chasing it after <paramref name="chaserAfter"/> seconds. The cars are triggers: they block no one.
    /// </summary>
    public static VehiclesPassing Traffic(string name, Vector3 start, Vector3 finish, float speed, float chaserAfter)
    {
        var along = finish - start;
        var middle = (start + finish) * 0.5f;
        var heading = Rotation.LookRotation(Vector3.Normalize(along));
        var road = WorldModels.Part(null, name + " Road", middle, new Vector3(6f, 0.04f, along.Length() + 6f), WorldModels.Lit(new Color(0.17f, 0.17f, 0.19f), 0.2f));
        road.Transform.SetPositionAndRotation(middle + new Vector3(0f, 0.02f, 0f), heading);
        var traffic = new GameObject(name).AddComponent<VehiclesPassing>();
        traffic.startPos = new GameObject(name + " Start").Transform;
        traffic.startPos.Position = start;
        traffic.finishPos = new GameObject(name + " Finish").Transform;
        traffic.finishPos.Position = finish;
        traffic.vehicleOne = Car(name + " Car", new Color(0.2f, 0.35f, 0.7f), start);
        traffic.vehicleTwo = Car(name + " Chaser", new Color(0.75f, 0.75f, 0.72f), start);
        (traffic.vehicleSpeed, traffic.isvehicleChasing, traffic.timeForChaser) = (speed, true, chaserAfter);
        var volume = Blocks.Trigger(name + " Finish Volume", finish - Vector3.Normalize(along) * 2f + new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 1f));
        volume.Transform.Rotation = heading;
        volume.AddComponent<VechiclesPassingFinish>().vp = traffic;
        return traffic;
    }

    private static Transform Car(string name, Color paint, Vector3 at)
    {
        var car = EngineObject.Instantiate(WorldModels.Car(name, paint), at, Quaternion.Identity);
        car.Name = name;
        car.GetComponent<BoxCollider>().IsTrigger = true;
        return car.Transform;
    }
}
