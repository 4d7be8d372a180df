/*
 * Checks how an NPC soldier reacts to damage and what it drops on death. Soldier builds one armed
 * NPC in a loaded yard, HitPart injures a chosen body part, and stepping the engine lets the
 * animation and weapon components respond. The reaction tests then read the trigger last played,
 * or time when the weapon may fire again. The loot tests call the spawner directly or through a
 * death and inspect its last drop.
 */
using Engine;
using Engine.Characters;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class ReactionAndLootTests : NpcTest
{
    private static AI Soldier()
    {
        AI npc = null;
        // The NPC is created inside the loading callback and handed out through the captured
        // local. The player stands 40 units aside and 60 behind it, about 72 units away.
        LoadYard(() => npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 20f), 2, watch: true), player: new Vector3(-40f, 0f, -40f));
        return npc;
    }

    /// <summary>
    /// Damage goes through the LocationDamage on the named bone, not straight to the character's
    /// hit points, so the part that was struck is known when the reaction is chosen.
    /// </summary>
    private static void HitPart(AI npc, string bone, float damage) =>
        Humanoid.Bone(npc.GameObject, bone).GetComponent<LocationDamage>()
            .ApplyDamage(damage, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);

    [Fact]
    public void HitsOnHandsAndOnPartsWithoutATriggerPlayTheChestReaction()
    {
        var npc = Soldier();
        var anim = npc.GetComponent<NPCAnim>();
        Assert.Equal(NPCAnim.DefaultHurt, anim.TriggerFor(DamagedBodyPart.HandL));
        Assert.Equal("hurtHead", anim.TriggerFor(DamagedBodyPart.Head));
        // An empty trigger name counts as having no reaction of its own, so the lookup falls back
        // to the default.
        anim.upperArmLHurtTrigg = "";
        Assert.Equal(NPCAnim.DefaultHurt, anim.TriggerFor(DamagedBodyPart.UpperArmL));

        // Far more hit points than the 5 damage, because a killing hit would start no reaction.
        npc.CharacterDamageComponent.hitPoints = 1000f;
        HitPart(npc, Humanoid.UpperArmL, 5f);
        Step(3);
        Assert.Equal(NPCAnim.DefaultHurt, anim.LastTrigger);
        Assert.True(anim.npcAnimator.Enabled);
    }

    [Fact]
    public void TheWeaponResumesThreeQuartersOfASecondAfterTheLastReactionEnds()
    {
        var npc = Soldier();
        var gun = npc.GetComponent<NPCAttack>();
        var anim = npc.GetComponent<NPCAnim>();
        npc.CharacterDamageComponent.hitPoints = 1000f;
        HitPart(npc, Humanoid.Chest, 5f);
        RunSeconds(0.2f);
        // The second hit lands 0.2 seconds into the first reaction, so the weapon's wait has to be
        // measured from the end of the later one.
        HitPart(npc, Humanoid.Chest, 5f);
        Step();
        float second = Time.TimeSinceStart;
        Assert.False(gun.canAttack);

        float ended = -1f, resumed = -1f;
        // The 200-step cap ends the loop if the weapon never resumes; resumed then stays at -1 and
        // the range check fails.
        for (int i = 0; i < 200 && resumed < 0f; i++)
        {
            Step();
            if (ended < 0f && !anim.Reacting) ended = Time.TimeSinceStart;
            if (gun.canAttack) resumed = Time.TimeSinceStart;
        }
        Assert.True(ended - second > NpcClips.Standard.HurtChest.Length - 0.1f, "the second reaction plays out");
        Assert.InRange(resumed - ended, 0.7f, 0.8f);
    }

    [Fact]
    public void AKillingHitStartsNoReaction()
    {
        var npc = Soldier();
        var anim = npc.GetComponent<NPCAnim>();
        npc.CharacterDamageComponent.hitPoints = 10f;
        HitPart(npc, Humanoid.Chest, 50f);
        Step(3);
        Assert.Null(anim.LastTrigger);
    }

    /// <summary>
    /// At rate 0.1 a thousand rolls should give about 100 drops, and 70 to 130 is roughly three
    /// standard deviations either way. With no entries even a certain roll yields nothing.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3, 70, 130)]
    [InlineData(1f, 3, 1000, 1000)]
    [InlineData(1f, 0, 0, 0)]
    public void DeathsDropLootAtTheirRate(float rate, int entries, int least, int most)
    {
        Random.InitState(77);
        var loot = new GameObject("Loot").AddComponent<SpawnWeaponsManager>();
        var box = GameObject.Template("Box");
        loot.spawnRate = rate;
        loot.itemstoSpawn = Enumerable.Range(0, entries).Select(_ => new SpawnElement { item = box }).ToArray();
        int drops = 0;
        for (int i = 0; i < 1000; i++)
        {
            loot.SpawnItem();
            // Counting relies on LastDrop being null after a losing roll; a reference left from an
            // earlier win would be counted again.
            if (loot.LastDrop is null) continue;
            drops++;
            EngineObject.DestroyImmediate(loot.LastDrop);
        }
        Assert.InRange(drops, least, most);
    }

    [Fact]
    public void ASoldiersDeathRollsItsLootAtItsFeet()
    {
        var npc = Soldier();
        var loot = npc.GetComponent<SpawnWeaponsManager>();
        loot.spawnRate = 1f;
        npc.CharacterDamageComponent.KillCharacter();
        // No step runs between the kill and this check, so the roll has to happen within
        // KillCharacter itself.
        Assert.NotNull(loot.LastDrop);
        Assert.Equal(npc.Transform.Position.Y + 0.6f, loot.LastDrop.Transform.Position.Y, 3);
        Assert.Equal(Game.Core.GameTags.Usable, loot.LastDrop.Tag);
    }
}
