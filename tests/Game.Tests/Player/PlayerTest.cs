using Engine;
using Game.Player;
using Game.Templates;
using Game.Tests.Core;

namespace Game.Tests.Player;

/// <summary>Player tests: the core test base with a player rig from its template and named controls held from code.</summary>
public abstract class PlayerTest : CoreTest
{

    /// <summary>The components of a spawned player set-up.</summary>
    protected sealed record Rig(GameObject Root, FPSPlayer Player, InputControl Input, FPSRigidBodyWalker Walker,
        SmoothMouseLook Look, CameraControl Camera, VerticalBob VerticalBob, HorizontalBob HorizontalBob)
    {
        public Transform Body => Player.Transform;
        public Transform Pivot => Look.Transform;
    }

    /// <summary>Loads a scene with a player set-up at the origin, after whatever else <paramref name="build"/> places.</summary>
    protected static Rig LoadRig(Action build = null, Vector3 feet = default, float yaw = 0f)
    {
        GameObject root = null;
        Load(() =>
        {
            build?.Invoke();
            root = PlayerSetup.Spawn(feet, yaw);
        });
        return new Rig(root, root.GetComponentInChildren<FPSPlayer>(), root.GetComponentInChildren<InputControl>(),
            root.GetComponentInChildren<FPSRigidBodyWalker>(), root.GetComponentInChildren<SmoothMouseLook>(),
            root.GetComponentInChildren<CameraControl>(), root.GetComponentInChildren<VerticalBob>(),
            root.GetComponentInChildren<HorizontalBob>());
    }

    protected static void Hold(string button, bool held = true) => Input.SetVirtualButton(button, held);

    protected static void Release(string button) => Input.SetVirtualButton(button, false);

    protected static void SetAxis(string axis, float value) => Input.SetVirtualAxis(axis, value);

    /// <summary>Holds a button for one frame and releases it for the next.</summary>
    protected static void Tap(string button)
    {
        Hold(button);
        Step();
        Release(button);
    }

    protected static void RunSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));
}
