using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

/// <summary>A bullet mark: opaque for its duration, faded within a second, and back in the pool after twice the duration.</summary>
public class FadeOutDecals : Behaviour
{
    public float startTime;
    public int markDuration = 10;
    public Renderer RendererComponent;
    public Color tempColor;
    public GameObject parentObj;
    public Transform parentObjTransform;
    public Transform myTransform;

    protected override void Awake()
    {
        myTransform = Transform;
        RendererComponent = GetComponent<Renderer>();
        parentObjTransform = myTransform.Parent;
        parentObj = parentObjTransform?.GameObject;
    }

    /// <summary>Restarts the mark's clock and makes it opaque again; each mark fades its own material.</summary>
    public void InitializeDecal()
    {
        startTime = Time.TimeSinceStart + markDuration;
        if (RendererComponent?.Material is not { } material) return;
        tempColor = material.Color;
        tempColor.A = 1f;
        material.Color = tempColor;
    }

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (now > startTime && RendererComponent?.Material is { } material)
        {
            tempColor.A -= Time.DeltaTime;
            material.Color = tempColor;
            tempColor.A = Math.Clamp(tempColor.A, 0f, 255f);
        }
        if (now > startTime + markDuration) ReturnToPool(parentObj);
    }

    /// <summary>Puts a mark holder back under the pool, switched off.</summary>
    public static void ReturnToPool(GameObject holder)
    {
        if (!holder.IsAlive()) return;
        if (QuibObjectPool.instance is { } pool && pool.IsAlive()) holder.Transform.SetParent(pool.Transform, true);
        holder.SetActive(false);
    }

    /// <summary>Hands back every mark glued under <paramref name="owner"/> before it goes away.</summary>
    public static void ReturnMarksUnder(GameObject owner)
    {
        if (!owner.IsAlive()) return;
        foreach (var mark in owner.GetComponentsInChildren<FadeOutDecals>(true)) ReturnToPool(mark.parentObj);
    }
}
