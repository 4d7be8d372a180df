/*
 * Templates are built with GameObject.Template, copied with EngineObject.Instantiate, and the copy
 * is compared with its source field by field. Weapon holds one field of each kind the copier must
 * tell apart: references inside and outside the copied hierarchy, collections, nested data, a
 * transient value and a delegate. The remaining tests cover where a copy is placed and how
 * Resources hands out registered templates.
 */
using Engine;

namespace Engine.Tests.Core;

public class InstantiationTests : EngineTest
{
    /// <summary>
    /// Plain data rather than an engine object, so a copy must get its own instance, including its
    /// own counts array.
    /// </summary>
    [Serializable]
    public class Settings
    {
        public float speed = 1f;
        public int[] counts = { 1, 2 };
    }

    private sealed class Weapon : Behaviour
    {
        public Transform muzzle;
        public GameObject outside;
        public GameObject[] parts;
        public List<Transform> points = new();
        public Settings settings = new();
        public float damage;
        [Transient] public int shotsFired;
        public Action fired;
        public bool awoke;

        protected override void Awake() => awoke = true;
    }

    [Fact]
    public void CopiesFieldsAndPointsInternalReferencesAtTheCopies()
    {
        var world = new GameObject("world thing");
        var template = GameObject.Template("rifle");
        var muzzle = new GameObject("muzzle", template.Transform);
        var weapon = template.AddComponent<Weapon>();
        weapon.muzzle = muzzle.Transform;
        weapon.outside = world;
        weapon.parts = new[] { muzzle, world };
        weapon.points.Add(muzzle.Transform);
        weapon.damage = 7f;
        weapon.shotsFired = 3;
        weapon.fired = () => { };
        weapon.settings.speed = 9f;
        // Components on a template do not wake, so awoke is still false when it is copied and can
        // be true on the copy only if Awake ran there.
        Assert.False(weapon.awoke);

        // Passing a component copies its whole object and returns the matching component of the
        // copy.
        var copy = EngineObject.Instantiate(weapon, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.NotSame(weapon, copy);
        Assert.True(copy.awoke);
        Assert.Equal(7f, copy.damage);
        // The transient field falls back to its default of 0 instead of carrying over the 3, and
        // the delegate is dropped too.
        Assert.Equal(0, copy.shotsFired);
        Assert.Null(copy.fired);
        Assert.Same(copy.Transform.GetChild(0), copy.muzzle);
        Assert.Same(world, copy.outside);
        // References are decided element by element: parts[0] lies inside the template and moves
        // to the copy's muzzle, while parts[1] lies outside and still points at the shared world
        // object.
        Assert.Same(copy.muzzle.GameObject, copy.parts[0]);
        Assert.Same(world, copy.parts[1]);
        Assert.Same(copy.muzzle, copy.points[0]);
        Assert.NotSame(weapon.points, copy.points);
        Assert.NotSame(weapon.settings, copy.settings);
        Assert.Equal(9f, copy.settings.speed);
        Assert.NotSame(weapon.settings.counts, copy.settings.counts);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(template.IsTemplate);
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void InstantiateUnderAParentPlacesTheCopyThere()
    {
        GameObject holder = null;
        LoadScene(() =>
        {
            holder = new GameObject("holder");
            holder.Transform.Position = new Vector3(10, 0, 0);
        });
        var template = GameObject.Template("mark");
        template.Transform.LocalPosition = new Vector3(0, 1, 0);
        var copy = EngineObject.Instantiate(template, holder.Transform);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        // Without an explicit position the template's local offset is kept under the parent: (10,
        // 0, 0) plus (0, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), copy.Transform.Position);
        Assert.True(copy.ActiveInHierarchy);

        var placed = EngineObject.Instantiate(template, new Vector3(0, 0, 5), Quaternion.Identity, holder.Transform);
        // An explicit position is in world space even with a parent, so the holder's offset of 10
        // is not added.
        Assert.Equal(new Vector3(0, 0, 5), placed.Transform.Position);
    }

    [Fact]
    public void ResourcesReturnRegisteredTemplatesOrNothing()
    {
        Resources.Register("AudioManager", () => GameObject.Template("AudioManager"));
        Assert.Equal("AudioManager", Resources.Load("AudioManager").Name);
        // The factory's result is kept, so repeated loads give one template and not a new one each
        // time.
        Assert.Same(Resources.Load("AudioManager"), Resources.Load("AudioManager"));
        Assert.Null(Resources.Load("Missing"));
        // Registrations are static and would otherwise outlast this test.
        Resources.Clear();
    }
}
