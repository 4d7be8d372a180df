using Engine;
using Game.World;

namespace Game.Levels;

/// <summary>The test level: flat ground and a few objects to try the engine and the player on.</summary>
public static class Gym
{
    public static void Build()
    {
        var ground = new GameObject("Ground");
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);

        for (int i = 0; i < 3; i++)
        {
            var crate = new GameObject("Spinner " + i);
            crate.Transform.Position = new Vector3(-3f + 3f * i, 1f, 6f);
            var spin = crate.AddComponent<rotateItem>();
            spin.rotx = 0f;
            spin.rotz = 0f;
            spin.roty = 45f * (i + 1);
        }

        GymScenery.Build();
    }
}
