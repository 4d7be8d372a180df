using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// Weapon 12, the casting hand: a bare forearm and open hand of primitives whose state machine rests until its
/// integer parameter names a cast; each cast clip carries the effect and finish events for the relay beside it.
/// </summary>
public static class CastingHand
{
    public const int Slot = 12;
    public const string CastParameter = "Cast";
    /// <summary>The parameter values of the two casts.</summary>
    public const int PushCast = 1, PullCast = 2;
    /// <summary>Seconds into a cast clip at which its effect event fires.</summary>
    public const float EffectTime = 0.22f;
    public const float CastLength = 0.6f;

    private static AnimatorController controller;
    public static AnimatorController Controller => controller ??= MakeController();

    /// <summary>
    /// Puts the hand at <see cref="Slot"/> of <paramref name="inventory"/>, empty slots filling the numbers before it;
    /// with the slot already taken it goes after the last weapon, so nothing is lost.
    /// </summary>
    public static WeaponBehavior AddTo(PlayerWeapons inventory)
    {
        var sway = inventory.Transform.FindDeep("Gun Sway") ?? inventory.Transform;
        for (int i = inventory.weaponOrder.Count; i < Slot; i++)
        {
            var empty = new GameObject("Empty Slot " + i, sway);
            empty.SetActive(false);
            inventory.weaponOrder.Add(empty);
        }
        if (inventory.weaponOrder.Count > Slot)
            Log.Warning(inventory.Name + ": weapon " + Slot + " is taken; the casting hand goes to " + inventory.weaponOrder.Count, inventory);
        var hand = Build(sway);
        inventory.weaponOrder.Add(hand.GameObject);
        return hand;
    }

    public static WeaponBehavior Build(Transform parent)
    {
        var root = new GameObject("Casting Hand", parent);
        var weapon = ArsenalTemplates.AtRest(root);
        WeaponClips.AddSprintClips(root.AddComponent<ClipPlayer>());
        weapon.unarmed = true;
        weapon.doReload = false;
        weapon.ammo = 0;
        weapon.bulletsPerClip = weapon.bulletsToReload = 0;
        weapon.haveWeapon = true;
        weapon.droppable = false;
        weapon.addsToTotalWeaps = false;
        weapon.usesAnimator = true;
        weapon.bulletMask = ArsenalTemplates.BulletMask;
        weapon.readySnd = WeaponSounds.Swish("hand ready", 521);
        weapon.noammoSnd = WeaponSounds.Click("hand empty", 2000f, 522);
        weapon.weaponIndex = Slot;

        var mesh = new GameObject("Mesh", root.Transform);
        weapon.weaponMesh = mesh;
        var animator = mesh.AddComponent<Animator>();
        animator.Controller = Controller;
        weapon.WeaponAnimatorComponent = animator;
        mesh.AddComponent<PowerAnimCasting>();
        Model(mesh);
        SetLayer(root.Transform, GameLayers.ViewModel);
        return weapon;
    }

    private static void Model(GameObject mesh)
    {
        var skin = new Material(MaterialShader.Lit, "Hand") { Color = new Color(0.78f, 0.6f, 0.48f) };
        var sleeve = new Material(MaterialShader.Lit, "Sleeve") { Color = new Color(0.2f, 0.22f, 0.26f) };
        var forward = new Vector3(90f, 0f, 0f);
        WeaponModels.Part(mesh, "Sleeve", PrimitiveType.Cylinder, new Vector3(0f, -0.03f, -0.2f), new Vector3(0.075f, 0.13f, 0.075f), sleeve, forward);
        WeaponModels.Part(mesh, "Forearm", PrimitiveType.Cylinder, new Vector3(0f, -0.02f, -0.04f), new Vector3(0.06f, 0.09f, 0.06f), skin, forward);
        WeaponModels.Part(mesh, "Palm", PrimitiveType.Box, new Vector3(0f, 0f, 0.07f), new Vector3(0.085f, 0.025f, 0.09f), skin);
        for (int f = 0; f < 4; f++)
            WeaponModels.Part(mesh, "Finger " + f, PrimitiveType.Box, new Vector3(-0.03f + 0.02f * f, 0.004f, 0.145f - Math.Abs(f - 1.5f) * 0.008f),
                new Vector3(0.016f, 0.018f, 0.07f), skin, new Vector3(-8f, 0f, 0f));
        WeaponModels.Part(mesh, "Thumb", PrimitiveType.Box, new Vector3(-0.055f, -0.004f, 0.08f), new Vector3(0.018f, 0.02f, 0.055f), skin, new Vector3(0f, -35f, 0f));
    }

    private static AnimatorController MakeController()
    {
        var c = new AnimatorController("Casting hand").AddParameter(CastParameter, AnimatorParameterType.Int);
        var layer = c.BaseLayer;
        var rest = layer.AddState("Rest", Rest());
        rest.Loop = true;
        layer.DefaultState = rest;
        Cast(c, rest, "Push", PushCast, Thrust());
        Cast(c, rest, "Pull", PullCast, Yank());
        return c;
    }

    private static void Cast(AnimatorController c, AnimatorState rest, string name, int value, AnimationClip clip)
    {
        clip.AddEvent(EffectTime, "PowerEffects");
        // Just before the end, so the event fires however the last frame falls.
        clip.AddEvent(CastLength * 0.95f, "FinishCastingPower");
        var state = c.BaseLayer.AddState(name, clip);
        rest.AddTransition(state).When(AnimatorConditionMode.Equals, CastParameter, value).Over(0.05f);
        state.AddTransition(rest).AfterExitTime(1f).Over(0.1f);
    }

    private static AnimationCurve Still(float value = 0f) => AnimationCurve.Constant(value);

    /// <summary>The hand low and relaxed, swaying a little.</summary>
    private static AnimationClip Rest() => new AnimationClip("Hand Rest", WrapMode.Loop)
        .SetPosition("", Still(), AnimationCurve.Smooth((0f, -0.02f), (1f, -0.012f), (2f, -0.02f)), Still(-0.02f))
        .SetRotation("", Still(12f), Still(), Still(-10f));

    /// <summary>The palm drawn back, then thrust out flat toward the target.</summary>
    private static AnimationClip Thrust() => new AnimationClip("Hand Push")
        .SetPosition("", Still(), AnimationCurve.Smooth((0f, -0.02f), (0.15f, 0.0f), (0.25f, 0.03f), (CastLength, -0.02f)),
            AnimationCurve.Smooth((0f, -0.02f), (0.15f, -0.08f), (0.25f, 0.16f), (0.4f, 0.14f), (CastLength, -0.02f)))
        .SetRotation("", AnimationCurve.Smooth((0f, 12f), (0.15f, -20f), (0.25f, -70f), (0.4f, -70f), (CastLength, 12f)), Still(),
            AnimationCurve.Smooth((0f, -10f), (0.25f, 0f), (CastLength, -10f)));

    /// <summary>The hand reaches out, closes and yanks back.</summary>
    private static AnimationClip Yank() => new AnimationClip("Hand Pull")
        .SetPosition("", Still(), AnimationCurve.Smooth((0f, -0.02f), (0.15f, 0.03f), (0.3f, 0.0f), (CastLength, -0.02f)),
            AnimationCurve.Smooth((0f, -0.02f), (0.15f, 0.17f), (0.25f, 0.15f), (0.4f, -0.1f), (CastLength, -0.02f)))
        .SetRotation("", AnimationCurve.Smooth((0f, 12f), (0.15f, -65f), (0.25f, -40f), (0.4f, 25f), (CastLength, 12f)), Still(),
            AnimationCurve.Smooth((0f, -10f), (0.15f, 90f), (0.4f, 90f), (CastLength, -10f)));

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
