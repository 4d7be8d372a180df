/*
 * Checks how a character takes damage and how its immunity, stealth, attack triggers and weapon
 * sockets behave. Creature builds an enemy with a two-state brain inside Load, lets the caller
 * change it before its first frame, then plays one frame, after which it idles at 100 hit points.
 * Tests then write fields such as current_hp directly, call the enemy's methods and read hit
 * points, events and the brain's state. Damage acts at once, without a frame in between, while
 * immunity, stealth and ground checks need Step to move on.
 */
using Engine;
using Engine.Animation;
using Game.Npcs.Brains;
using Game.Tests.Core;

namespace Game.Tests.Npcs.Brains;

public class CharacterTests : CoreTest
{
    private Enemy enemy;
    private AIBrain brain;
    private readonly List<string> journal = new();

    /// <summary>An enemy of 100 hit points whose brain idles and, when hurt, goes to "Hurt".</summary>
    private void Creature(Action<Enemy> setUp = null)
    {
        Load(() =>
        {
            var go = new GameObject("Crawler");
            brain = go.AddComponent<AIBrain>();
            enemy = go.AddComponent<Enemy>();
            enemy._AIBrain = brain;
            brain._character = enemy;
            enemy.characterSO = new CharacterSO { startingHP = 100f };
            enemy.hurtState = "Hurt";
            foreach (var name in new[] { "Idle", "Hurt" })
            {
                var action = go.AddComponent<JournalAction>();
                action.journal = journal;
                action.label = name;
                brain.States.Add(new AIState(name) { Actions = { action } });
            }
            setUp?.Invoke(enemy);
        });
        // Without this frame the brain has no current state, and hurt requests would do nothing.
        Step();
    }

    /// <summary>
    /// Zero and below count as down; the third row has hit points left and is refused for immunity
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    [InlineData(50f, true)]
    public void A_character_already_down_or_immune_ignores_damage(float hitPoints, bool immune)
    {
        Creature();
        enemy.current_hp = hitPoints;
        enemy.IsImmune = immune;
        int heard = 0;
        enemy.enemyDamaged += _ => heard++;
        enemy.ApplyDamage(10f);
        enemy.ApplyDamage(10f, null, true);
        enemy.ApplyDamage(10f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        Assert.Equal(hitPoints, enemy.Current_HP);
        Assert.Equal(0, heard);
        Assert.Equal("Idle", brain.CurrentState.StateName);
    }

    [Fact]
    public void Every_damage_form_hurts_and_a_hit_in_the_hurt_state_does_not_enter_it_again()
    {
        Creature();
        var heard = new List<float>();
        // The event hands over the amount of the hit, not the hit points left: 10, 20 and 30 take
        // 100 down to 40.
        enemy.enemyDamaged += heard.Add;
        enemy.ApplyDamage(10f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        Assert.Equal("Hurt", brain.CurrentState.StateName);
        enemy.ApplyDamage(20f);
        enemy.ApplyDamage(30f, null, false);
        Assert.Equal(40f, enemy.Current_HP);
        Assert.Equal(new[] { 10f, 20f, 30f }, heard);
        Assert.Equal(1, journal.Count(e => e == "Hurt enter"));
    }

    [Fact]
    public void An_overkill_leaves_the_hit_points_below_zero()
    {
        Creature();
        // ApplyDamage does not clamp: 100 - 130 is kept as -30, whereas ReceiveDamage stops at 0
        // on a fatal hit.
        enemy.ApplyDamage(130f);
        Assert.Equal(-30f, enemy.Current_HP);
    }

    [Fact]
    public void A_hit_with_no_hurt_state_or_a_stopped_brain_only_lowers_the_hit_points()
    {
        Creature(e => e.hurtState = "");
        enemy.ApplyDamage(10f);
        Assert.Equal("Idle", brain.CurrentState.StateName);
        Assert.Equal(90f, enemy.Current_HP);

        // A null current state is what a stopped brain looks like; the hit still takes 90 to 80,
        // while both the hurt request and the direct one are dropped without an error.
        brain.CurrentState = null;
        enemy.hurtState = "Hurt";
        enemy.ApplyDamage(10f);
        brain.TransitionToState("Hurt");
        Step();
        Assert.Null(brain.CurrentState);
        Assert.Equal(80f, enemy.Current_HP);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_hurt_request_before_the_brain_starts_does_nothing()
    {
        Load(() =>
        {
            var go = new GameObject("Pod");
            brain = go.AddComponent<AIBrain>();
            brain.States.Add(new AIState("Intact"));
            var pod = go.AddComponent<DestroyableCharacter>();
            pod._AIBrain = brain;
            pod.current_hp = 50f;
            // No state has this name, so a request that got through would show as an error or a
            // lost state in the first frame.
            pod.hurtState = "Broken";
            pod.ApplyDamage(5f);
            Assert.Equal(45f, pod.Current_HP);
        });
        Step();
        Assert.Equal("Intact", brain.CurrentState.StateName);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Immunity_with_a_countdown_clears_itself_and_without_one_lasts()
    {
        Creature(e => e.immunityDuration = 0.1f);
        // Setting the flag starts no countdown, so ten frames, longer than the 0.1 s, leave it on.
        enemy.IsImmune = true;
        Step(10);
        Assert.True(enemy.IsImmune);
        enemy.StartImmunityCooldown();
        Step(4);
        Assert.True(enemy.IsImmune);
        Step(2);
        Assert.False(enemy.IsImmune);
    }

    [Fact]
    public void A_refresh_rate_of_three_casts_the_ground_rays_on_one_frame_in_four()
    {
        Creature(e => e.groundedFramesRefreshRate = 3);
        // The contact side is written only when the rays are cast: turn the character each frame and watch it.
        var cast = new List<bool>();
        for (int f = 0; f < 8; f++)
        {
            enemy.currentFacingDirection = new Vector2(f % 2 == 0 ? 1f : -1f, 0f);
            int before = enemy.currentGroundContact;
            // Zero marks "not written in this frame"; the earlier value is put back afterwards if
            // the rays were not cast.
            enemy.currentGroundContact = 0;
            Step();
            cast.Add(enemy.currentGroundContact != 0);
            if (enemy.currentGroundContact == 0) enemy.currentGroundContact = before;
        }
        // A rate of three skips three frames and casts on the fourth, a period of four. The frame
        // Creature played counts too, which is why the first cast falls on index 3.
        Assert.Equal(new[] { false, false, false, true, false, false, false, true }, cast);
        Assert.False(enemy.isGrounded);
    }

    [Fact]
    public void The_critical_chance_is_certain_for_the_stealth_window_after_leaving_stealth()
    {
        Creature(e =>
        {
            e.stealthedCriticalTime = 0.5f;
            e.canStealth = true;
        });
        // These frames outlast the 0.5 s window, so the certain chance read further down can only
        // come from leaving stealth here.
        Step(50);
        Assert.Equal(0f, enemy.GetCriticalChance());
        var heard = new List<bool>();
        enemy.stealthAction += heard.Add;
        enemy.Crouch();
        enemy.UnCrouch();
        Assert.Equal(new[] { true, false }, heard);
        // Twenty frames after UnCrouch the window is still open; ten more close it.
        Step(20);
        Assert.Equal(100f, enemy.GetCriticalChance());
        Step(10);
        Assert.Equal(0f, enemy.GetCriticalChance());
    }

    /// <summary>
    /// Without immunity the hit counts. With it, each flag of the character's own faction must be
    /// among the received ones: enemy fits in enemy | ally, but enemy | berseker does not fit in
    /// enemy. The faction passed to ReceiveDamage is none in each row and does not decide.
    /// </summary>
    [Theory]
    [InlineData(false, Faction.enemy, Faction.none, true)]
    [InlineData(true, Faction.enemy, Faction.enemy | Faction.ally, true)]
    [InlineData(true, Faction.enemy | Faction.berseker, Faction.enemy, false)]
    [InlineData(true, Faction.enemy, Faction.ally, false)]
    public void Receive_damage_passes_an_immune_character_only_when_its_factions_are_all_received(bool immune, Faction own, Faction received, bool hurt)
    {
        Creature(e =>
        {
            e.faction = own;
            e.receiveDamageFromFaction = received;
        });
        enemy.IsImmune = immune;
        enemy.ReceiveDamage(30f, Faction.none);
        Assert.Equal(hurt ? 70f : 100f, enemy.Current_HP);
    }

    [Fact]
    public void Receive_damage_cancels_the_attack_by_hurt_type_and_on_a_fatal_hit()
    {
        Creature(e =>
        {
            e.cancelledAtkByHurt.Add(HurtType.hard);
            e.currentHurtType = HurtType.regular;
        });
        int cancelled = 0;
        enemy.attackCanceled += () => cancelled++;
        enemy.ReceiveDamage(30f, Faction.none);
        Assert.False(enemy.IsAtkCancelled);
        enemy.currentHurtType = HurtType.hard;
        enemy.ReceiveDamage(30f, Faction.none);
        Assert.True(enemy.IsAtkCancelled);
        // 40 - 60 is fatal and ends at 0, not -20. The hit is also of a listed type, yet raises
        // the event once, giving two in total with the hard hit before it.
        enemy.ReceiveDamage(60f, Faction.none);
        Assert.Equal(0f, enemy.Current_HP);
        Assert.Equal(2, cancelled);
    }

    [Fact]
    public void An_unlisted_attack_reaches_only_the_driven_animation_components()
    {
        Animator own = null, driven = null;
        Creature(e =>
        {
            own = e.GameObject.AddComponent<Animator>();
            own.Controller = Controller("Bite", "Spit");
            e.charAnimator3D = e.GameObject.AddComponent<CharAnimator3D>();
            // The creature lists only regular and the tail only special1, so each attack is
            // unlisted for one of them.
            e.charAnimator3D.characterAttacks = new[] { new CharacterAttacks(AtkType.regular, "Bite") };
            var tail = new GameObject("Tail", e.Transform);
            driven = tail.AddComponent<Animator>();
            driven.Controller = Controller("Bite", "Spit");
            var tailAnimator = tail.AddComponent<CharAnimator3D>();
            tailAnimator.characterAttacks = new[] { new CharacterAttacks(AtkType.special1, "Spit") };
            e.charAnimator3D.drivenCharAnimator3D.Add(tailAnimator);
        });
        Assert.Same(enemy, enemy.charAnimator3D._character);

        enemy.charAnimator3D.Attack(AtkType.special1);
        Assert.Equal((false, true), (own.GetBool("Spit"), driven.GetBool("Spit")));

        // The tail does not list this attack, yet it gets the trigger: the creature's own trigger
        // name is passed down to the driven animator.
        enemy.charAnimator3D.Attack(AtkType.regular);
        Assert.Equal((true, true), (own.GetBool("Bite"), driven.GetBool("Bite")));
    }

    private static AnimatorController Controller(params string[] triggers)
    {
        var controller = new AnimatorController("Creature");
        foreach (var trigger in triggers) controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        controller.BaseLayer.AddState("Idle");
        return controller;
    }

    [Fact]
    public void A_socket_registered_twice_is_refused_with_a_warning()
    {
        AIWeapon_Ref socket = null;
        Creature(e =>
        {
            socket = new GameObject("Claw socket", e.Transform).AddComponent<AIWeapon_Ref>();
            socket._character = e;
            socket.name = "Left claw";
        });
        // The socket registered itself with its character while loading, so this call is the
        // second one.
        enemy.characterEquipment.ADD_AIWeaponRef(socket);
        Assert.Single(enemy.characterEquipment.weaponEquipReference);
        Assert.Equal(1, Count("AIEquipment_Ref already assigned Left claw"));
    }

    [Fact]
    public void A_socket_without_a_character_says_so()
    {
        Load(() => new GameObject("Loose socket").AddComponent<AIWeapon_Ref>());
        Assert.Equal(1, Count("Character not attached to this: Loose socket"));
    }

    /// <summary>
    /// An unassigned weapon is accepted with no model and no matching socket. The others need a
    /// model and a socket that agrees in both type and side, here hand and LEFT.
    /// </summary>
    [Theory]
    [InlineData(WeaponEquipType.UNNASIGNED, false, WeaponEquipSide.NONE, true)]
    [InlineData(WeaponEquipType.hand, false, WeaponEquipSide.LEFT, false)]
    [InlineData(WeaponEquipType.hand, true, WeaponEquipSide.LEFT, true)]
    [InlineData(WeaponEquipType.hand, true, WeaponEquipSide.RIGHT, false)]
    [InlineData(WeaponEquipType.TAIL, true, WeaponEquipSide.LEFT, false)]
    public void Equipping_a_weapon_needs_a_model_and_a_socket_of_its_type_and_side(WeaponEquipType type, bool hasModel, WeaponEquipSide side, bool equipped)
    {
        AIWeapon_Ref socket = null;
        Creature(e =>
        {
            socket = new GameObject("Claw socket", e.Transform).AddComponent<AIWeapon_Ref>();
            socket._character = e;
            socket.weaponEquipType = WeaponEquipType.hand;
            socket.weaponEquipSide = WeaponEquipSide.LEFT;
        });
        GameObject model = null;
        if (hasModel)
        {
            model = GameObject.Template("Claw");
            model.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.2f);
        }
        var weapon = new AIWeapon { weaponEquipType = type, weaponEquipSide = side, equippable_Prefab = model };
        Assert.Equal(equipped, enemy.characterEquipment.TryEquippingWeapon(weapon));
        Assert.False(enemy.characterEquipment.TryEquippingWeapon(null));
        // Success does not imply a model on the socket: the unassigned weapon returns true and
        // places nothing.
        bool placed = hasModel && equipped;
        Assert.Equal(placed, socket.weaponReference is not null);
        // The placed model keeps the template's local offset, now relative to the socket.
        if (placed) Assert.Equal(new Vector3(0f, 0.1f, 0.2f), socket.weaponReference.Transform.LocalPosition);
    }
}
