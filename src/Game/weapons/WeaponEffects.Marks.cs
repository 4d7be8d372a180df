using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Weapons;

public partial class WeaponEffects
{
    /// <summary>Two scales closer than this count as equal.</summary>
    private const float SameScale = 9.99999944e-11f;

    /// <summary>The mark list of a surface tag: shot marks by surface, melee marks of dirt, metal, wood and glass.</summary>
    public int[] MarksOf(string tag, bool melee) => melee
        ? tag switch
        {
            GameTags.Dirt => dirtMarksMeleeID,
            GameTags.Metal => metalMarksMeleeID,
            GameTags.Wood => woodMarksMeleeID,
            GameTags.Glass => glassMarksID,
            _ => dirtMarksMeleeID,
        }
        : tag switch
        {
            GameTags.Dirt => dirtMarksID,
            GameTags.Metal => metalMarksID,
            GameTags.Wood => woodMarksID,
            GameTags.Glass => glassMarksID,
            GameTags.Stone => stoneMarksID,
            _ => dirtMarksID,
        };

    /// <summary>Whether a hit on this collider may carry a mark (props, NPC bodies, flesh, water and pickups do not).</summary>
    public static bool TakesMark(Collider collider)
    {
        if (!collider.IsAlive()) return false;
        var target = collider.GameObject;
        if (target.Layer is GameLayers.Props or GameLayers.NpcBody) return false;
        return target.Tag is not (GameTags.NoHitMark or GameTags.PickUp or GameTags.Flesh or GameTags.Water);
    }

    /// <summary>Glues a pooled mark to what was hit, keeping the decal's own size whatever the object's scale.</summary>
    public void BulletMarks(RaycastHit hit, bool meleeAttack)
    {
        var collider = hit.Collider;
        if (!collider.IsAlive()) return;
        var list = MarksOf(collider.GameObject.Tag, meleeAttack);
        if (list.Length == 0) return;
        markObjID = list[Random.Range(0, list.Length)];
        if (!TakesMark(collider)) return;
        var pool = QuibObjectPool.instance;
        if (!pool.IsAlive()) return;
        var holder = pool.SpawnPooledObj(markObjID, hit.Point + hit.Normal * 0.025f, Quaternion.Identity);
        if (holder is null) return;
        if (holder.Transform.ChildCount == 0 || holder.Transform.GetChild(0).GetComponent<FadeOutDecals>() is not { } decal)
        {
            Log.Warning(holder.Name + ": a mark holder needs its decal, with FadeOutDecals, as its first child", holder);
            return;
        }
        var decalTransform = decal.Transform;
        decal.InitializeDecal();
        decalTransform.SetParent(null, true);
        decalTransform.Rotation = Rotation.FromToRotation(Vector3.UnitY, hit.Normal);
        var decalScale = decalTransform.LocalScale;

        var surface = collider.Transform;
        holder.Transform.SetParent(surface, true);
        holder.Transform.LocalScale = Vector3.One;
        holder.Transform.Rotation = surface.Rotation;
        holder.Transform.LocalScale = HolderScale(surface.LocalScale, surface.Parent?.LocalScale);

        decalTransform.SetParent(holder.Transform, true);
        decalTransform.LocalScale = decalScale;
        if (meleeAttack)
        {
            decalTransform.RotateAround(hit.Point, hit.Normal, Random.Range(-70, 70));
            return;
        }
        float r = Random.Range(-0.25f, 0.25f);
        decalTransform.LocalScale = decalScale + new Vector3(r, 0f, r);
        decalTransform.RotateAround(hit.Point, hit.Normal, Random.Range(-50, 50));
    }

    /// <summary>The holder's scale that undoes its parent's (or, for a unit parent, the grandparent's) scale.</summary>
    public static Vector3 HolderScale(Vector3 parentScale, Vector3? grandparentScale)
    {
        if (!IsUnit(parentScale)) return Reciprocal(parentScale);
        if (grandparentScale is not { } g || IsUnit(g)) return Vector3.One;
        return Reciprocal(g);
    }

    private static bool IsUnit(Vector3 scale) => (scale - Vector3.One).LengthSquared() < SameScale;

    private static Vector3 Reciprocal(Vector3 s) => new(1f / s.X, 1f / s.Y, 1f / s.Z);
}
