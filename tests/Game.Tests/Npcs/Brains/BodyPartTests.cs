/*
 * Checks the components that tie a creature's body to its brain: material switches that follow an
 * action, loose parts that fall when hit, and relays that hand damage to the character. Most tests
 * add their parts in the Creature callback, which returns the actions for the starting state, then
 * step once so that the components start. After that they hit a part or move the brain between
 * states A and B, and read the renderer, the rigidbody or the character's hit points.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Npcs.Brains;

namespace Game.Tests.Npcs.Brains;

public class BodyPartTests : CreatureTest
{
    [Theory]
    [InlineData(TriggerOnState.ON_ENTER, true, false)]
    [InlineData(TriggerOnState.ON_EXIT, false, true)]
    [InlineData(TriggerOnState.BOTH, true, true)]
    public void The_material_switch_follows_its_action_s_callbacks(TriggerOnState when, bool switchedInState, bool switchedAfter)
    {
        var plain = new Material(MaterialShader.Lit, "Plain");
        var dim = new Material(MaterialShader.Lit, "Dim");
        MeshRenderer skin = null;
        Creature(go =>
        {
            var dying = Add<JournalAction>(go);
            skin = new GameObject("Skin", go.Transform).AddComponent<MeshRenderer>();
            skin.SharedMaterial = plain;
            var switcher = go.AddComponent<AIAutoMaterial>();
            switcher.aiAction = dying;
            switcher.triggerOnState = when;
            switcher.renderer = skin;
            switcher.replaceMaterial = true;
            switcher.materialToSet = dim;
            return new AIAction[] { dying };
        });
        // The switch hears its action from its own start, so watch a second visit.
        Step();
        brain.TransitionToState("B");
        // The skin is set back to plain before each transition that is checked, so a dim skin
        // afterwards can only come from that transition. The first trip to B just gets the brain
        // out of A so that it can be entered again.
        skin.SharedMaterial = plain;
        brain.TransitionToState("A");
        Assert.Equal(switchedInState, skin.SharedMaterial == dim);
        skin.SharedMaterial = plain;
        brain.TransitionToState("B");
        Assert.Equal(switchedAfter, skin.SharedMaterial == dim);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_texture_is_swapped_only_where_the_material_already_has_one_under_that_name(bool hasTexture, bool swapped)
    {
        var spots = Texture2D.FromColor(new Color(0.2f, 0.8f, 0.2f));
        var scars = Texture2D.FromColor(new Color(0.5f, 0.1f, 0.1f));
        MeshRenderer skin = null;
        AIAutoMaterial switcher = null;
        Creature(go =>
        {
            var hurt = Add<JournalAction>(go);
            skin = new GameObject("Skin", go.Transform).AddComponent<MeshRenderer>();
            skin.SharedMaterial = new Material(MaterialShader.Lit, "Skin");
            // Without this line the material has no main texture, and the switcher must then leave
            // it without one.
            if (hasTexture) skin.SharedMaterial.MainTexture = spots;
            switcher = go.AddComponent<AIAutoMaterial>();
            switcher.aiAction = hurt;
            switcher.renderer = skin;
            switcher.replaceTexture = true;
            switcher.textureName = Material.MainTextureProperty;
            switcher.texturetoSwap = scars;
            return new AIAction[] { hurt };
        });
        Step();
        Revisit();
        // The check reads Material, the renderer's own instance, rather than SharedMaterial.
        Assert.Equal(swapped, skin.Material.MainTexture == scars);
    }

    /// <summary>
    /// Builds a child with a collider and a rigidbody and links it to the creature's brain, which
    /// must already be on the object. With passHits true a hit goes on to the character and the
    /// part stays put. With false the hit releases the part and the character loses nothing.
    /// </summary>
    private (AIRigidHandler Part, Rigidbody Body) Leg(GameObject creatureObject, bool passHits)
    {
        var leg = new GameObject("Leg", creatureObject.Transform);
        leg.AddComponent<BoxCollider>();
        var body = leg.AddComponent<Rigidbody>();
        var part = leg.AddComponent<AIRigidHandler>();
        part._AIBrain = creatureObject.GetComponent<AIBrain>();
        part.rigid = body;
        part.enableAttachedRigidsWhenHit = passHits;
        return (part, body);
    }

    [Fact]
    public void A_hit_releases_a_loose_part_once_and_goes_no_further()
    {
        (AIRigidHandler Part, Rigidbody Body) leg = default;
        Creature(go => new AIAction[] { Add<AIRigidHandlersCollection>(go, a =>
        {
            leg = Leg(go, passHits: false);
            a.attachedRigidHandlers = new[] { leg.Part };
            // This is what holds the part still at first: the body must be kinematic after the
            // first step, before anything has hit it.
            a.disableGravityOnAwake = true;
        }) });
        // The collection would release its parts when its state runs, so it is taken out of the
        // state and only the hit can do it.
        brain.States[0].Actions.items.Clear();
        Step();
        Assert.True(leg.Body.IsKinematic);
        leg.Part.ApplyDamage(10f);
        Assert.False(leg.Body.IsKinematic);
        Assert.True(leg.Body.UseGravity);
        // Gravity is switched off by hand so that a second release would show by switching it on
        // again.
        leg.Body.UseGravity = false;
        leg.Part.ApplyDamage(10f, null, false);
        Assert.False(leg.Body.UseGravity);
        Assert.Equal(100f, creature.Current_HP);
    }

    [Fact]
    public void A_loose_part_s_throw_waits_until_the_part_falls()
    {
        (AIRigidHandler Part, Rigidbody Body) leg = default;
        Game.World.AddForceRBody thrower = null;
        Creature(go =>
        {
            leg = Leg(go, passHits: false);
            thrower = leg.Part.GameObject.AddComponent<Game.World.AddForceRBody>();
            leg.Part.addForceRBody = thrower;
            return Array.Empty<AIAction>();
        });
        // Holding the part also keeps its thrower disabled. The hit that lets the part fall
        // enables it.
        leg.Part.DisableGravity();
        Step();
        Assert.False(thrower.Enabled);
        leg.Part.ApplyDamage(10f);
        Assert.True(thrower.Enabled);
    }

    [Fact]
    public void A_part_that_passes_hits_hurts_the_character_and_stays_put()
    {
        (AIRigidHandler Part, Rigidbody Body) leg = default;
        Creature(go =>
        {
            leg = Leg(go, passHits: true);
            // The body is made kinematic here so that a release, which clears the flag, can be
            // noticed.
            leg.Body.IsKinematic = true;
            return Array.Empty<AIAction>();
        });
        Step();
        leg.Part.ApplyDamage(10f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        Assert.Equal(90f, creature.Current_HP);
        Assert.True(leg.Body.IsKinematic);
        // Even with the character at zero hit points, a hit on a part that passes hits must not
        // release it.
        creature.current_hp = 0f;
        leg.Part.ApplyDamage(10f);
        Assert.True(leg.Body.IsKinematic);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_collection_releases_its_parts_in_its_state_s_first_frame_unless_disabled(bool disabled, bool released)
    {
        (AIRigidHandler Part, Rigidbody Body) leg = default;
        AIRigidHandlersCollection collection = null;
        Creature(go =>
        {
            leg = Leg(go, passHits: false);
            return Array.Empty<AIAction>();
        });
        // The collection is added after the creature is built, so that it can go into state B by
        // hand instead of the starting state. That way the test decides when its state begins, and
        // it has to set _brain itself.
        collection = creature.GameObject.AddComponent<AIRigidHandlersCollection>();
        collection.attachedRigidHandlers = new[] { leg.Part };
        collection.disabled = disabled;
        collection._brain = brain;
        brain.States[1].Actions.Add(collection);
        leg.Part.DisableGravity();
        Step();
        brain.TransitionToState("B");
        // The release is expected within this single step after the transition. The action must no
        // longer be in progress afterwards, whether or not it was disabled.
        Step();
        Assert.Equal(released, !leg.Body.IsKinematic);
        Assert.False(collection.ActionInProgress);
    }

    [Fact]
    public void A_relay_on_the_character_s_own_object_passes_a_hit_once()
    {
        AIDamageableCollider relay = null;
        Load(() =>
        {
            var go = new GameObject("Pod");
            relay = go.AddComponent<AIDamageableCollider>();
            creature = go.AddComponent<Enemy>();
            creature.current_hp = 50f;
            // The relay and the character share one object, so the same hit could be counted
            // twice. Two hits of 5, one through each overload, must take 50 to 40 and not to 30.
            relay._character = creature;
        });
        Step();
        relay.ApplyDamage(5f);
        relay.ApplyDamage(5f, null, false);
        Assert.Equal(40f, creature.Current_HP);
    }

    [Fact]
    public void A_relay_on_a_child_finds_the_character_above_it()
    {
        AIDamageableCollider relay = null;
        Creature(go =>
        {
            // The relay's _character is left unset, so it has to find the creature on its parent.
            // The hit of 7 then takes 100 to 93.
            relay = new GameObject("Spike", go.Transform).AddComponent<AIDamageableCollider>();
            return Array.Empty<AIAction>();
        });
        Step();
        relay.ApplyDamage(7f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        Assert.Equal(93f, creature.Current_HP);
    }
}
