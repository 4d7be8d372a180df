/*
 * Builds the gallery's moving stations: spinning and sliding things, direction and orbit
 * components, walking figures and a crane. Each method makes its objects at the station's
 * position, adds the component on show and sets its fields, after which the components do the
 * moving. Where a motion has to repeat, a GalleryRepeater calls an action at a fixed interval. The
 * static materials have to be set by Look beforehand.
 */
using Engine;
using Engine.Rendering;
using Game.Templates;
using Game.World;

namespace Game.Levels;

public static partial class TestGallery
{
    /// <summary>A spinning crate, a hovering helicopter with turning rotors, and a gate sliding to and fro.</summary>
    private static void Spinners(Vector3 at)
    {
        Label(at, "rotateItem, ChopperBlades, TranslateAnim");
        var spinner = Box("Spinning Crate", at + new Vector3(-3f, 1f, 0f), Vector3.One, crate);
        var spin = spinner.AddComponent<rotateItem>();
        (spin.rotx, spin.roty, spin.rotz) = (0f, 90f, 30f);

        var heli = WorldModels.Helicopter("Gallery Helicopter");
        heli.Transform.SetPositionAndRotation(at + new Vector3(1.5f, 3.5f, 0.5f), Rotation.Euler(0f, -30f, 0f));
        heli.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);

        // Centred at 0.75 with a height of 1.5, so the gate stands on the ground. Its destination
        // is taken from the position it has now, 3 units towards negative x.
        var gate = Box("Sliding Gate", at + new Vector3(2f, 0.75f, -2f), new Vector3(2f, 1.5f, 0.2f), steel);
        var slide = gate.AddComponent<TranslateAnim>();
        (slide.animSpeed, slide.destination) = (1.5f, gate.Transform.Position + new Vector3(-3f, 0f, 0f));
        // Captured by the action below, so it keeps its value between calls. It flips before the
        // test: the first call slides the gate out, the second brings it back.
        bool open = false;
        var shuttle = gate.AddComponent<GalleryRepeater>();
        (shuttle.interval, shuttle.action) = (2.5f, () =>
        {
            open = !open;
            if (open) slide.Animate();
            else slide.BackToOrigin();
        });
    }

    /// <summary>The direction probe pointing at a circling target, a moon around a pole, and the orbiting corner camera.</summary>
    private static void Directions(Vector3 at)
    {
        Label(at, "TestDirection, RotateAround, OrbitAroundTarget (corner)");
        var pole = Box("Pole", at + new Vector3(0f, 1f, 0f), new Vector3(0.3f, 2f, 0.3f), steel);
        var target = WorldModels.Part(null, "Circling Target", at, new Vector3(0.5f, 0.5f, 0.5f), flag, PrimitiveType.Sphere);
        // Level with the pole's centre and 3 units from it, which gives the circle its radius.
        target.Transform.Position = at + new Vector3(3f, 1f, 0f);
        var around = target.AddComponent<RotateAround>();
        (around.Target, around.Speed) = (pole.Transform, 60f);

        var probe = Box("Direction Probe", at + new Vector3(-2f, 0.5f, -1.5f), new Vector3(0.4f, 0.4f, 1.2f), crate);
        var direction = probe.AddComponent<TestDirection>();
        direction.destination = target.Transform;
        probe.AddComponent<GalleryReadout>().probe = direction;

        var eye = new GameObject("Orbit Camera");
        eye.Transform.Position = at + new Vector3(0f, 3f, -6f);
        // The inset starts at 0.39 and is 0.22 wide; 0.39 + 0.22 / 2 = 0.5, so it is centred
        // across the screen.
        var camera = eye.AddComponent<Camera>();
        (camera.Rect, camera.Depth, camera.FieldOfView) = (new Vector4(0.39f, 0.015f, 0.22f, 0.185f), 1f, 55f);
        var orbit = eye.AddComponent<OrbitAroundTarget>();
        (orbit.target, orbit.speed) = (pole, 25f);
    }

    /// <summary>Figures walking on the spot, each from its own point of the walk.</summary>
    private static void Bystanders(Vector3 at)
    {
        Label(at, "AnimationRandomStart, SetAnimation, ScifiNPCs");
        Color[] clothes = { new(0.3f, 0.4f, 0.6f), new(0.6f, 0.3f, 0.25f), new(0.35f, 0.5f, 0.3f), new(0.5f, 0.45f, 0.3f), new(0.4f, 0.3f, 0.5f) };
        // The array's length sets the number of figures. Five stand at x offsets -4, -2, 0, 2 and
        // 4; a sixth would stand at 6 and put the row off centre. The half turn faces them towards
        // the overview camera.
        for (int i = 0; i < clothes.Length; i++)
        {
            var figure = WorldModels.Walker("Bystander " + i, clothes[i]);
            figure.Transform.SetPositionAndRotation(at + new Vector3(-4f + 2f * i, 0f, 0f), Rotation.Euler(0f, 180f, 0f));
            figure.AddComponent<ScifiNPCs>();
        }
    }

    /// <summary>A crane: its arm swings out, drops its hook and comes back; the sequence restarts every few seconds.</summary>
    private static void Sequences(Vector3 at)
    {
        Label(at, "ObjAnimator: crane sequence");
        var crane = Cranes.Build("Gallery Crane", at, steel, flag);
        // The 7 second interval is not tied to the length of the sequence, so check it when the
        // crane's moves change.
        var again = crane.Animator.GameObject.AddComponent<GalleryRepeater>();
        (again.interval, again.action) = (7f, crane.Animator.Activate);
    }
}
