/*
 * Follows a mine from its trigger to its removal, once stepped on, once shot and once set off by
 * another mine, and checks that it settles on a slope. Each test loads the yard with its mines,
 * waits a few steps and then reads the mine's flags, the lives or hit points of the victim and the
 * sounds that were begun. An explosion has two moments, the boom and the damage, and the short
 * waits are chosen to fall on either side of the delay of 0.2 seconds.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;
using Game.Tests.Npcs;
using Game.World;

namespace Game.Tests.World;

/// <summary>Mines in the yard: a detection sphere of 1.5 m (so a blast of 2.25 m), on layer 0, reaching 0, 11 and 13.</summary>
public class MineTests : NpcTest
{
    private static readonly Vector3 MineAt = new(10f, 0f, 0f);
    private readonly SilentAudioOutput output = new();

    public MineTests() => AudioSystem.Output = output;

    private static MineExplosion Mine(Vector3 at, string name = "Mine") => HazardTemplates.Mine(name, at);

    /// <summary>
    /// Returns 0 before any sound has begun, without touching the audio system's instance.
    /// </summary>
    private int Heard(string clip) => output.BegunCount == 0 ? 0 : AudioSystem.Instance.Voices.Count(v => v.Clip.Name == clip);

    [Fact]
    public void SteppedOnItBeepsAndExplodesAndHurtsAFifthOfASecondLater()
    {
        MineExplosion mine = null;
        var level = LoadYard(() => mine = Mine(MineAt));
        // The player must be open to damage, or the count of lives would prove nothing.
        level.Player.invulnerable = false;
        level.Player.livesLeft = 3;
        PlaceBody(level, MineAt);
        Step(2);
        Assert.True(mine.triggered);
        Assert.Equal(1, Heard("beep"));
        RunSeconds(0.1f);
        Assert.False(mine.audioPlayed);
        Assert.Equal(3, level.Player.livesLeft);
        RunSeconds(0.15f);
        Assert.True(mine.audioPlayed);
        Assert.Equal(2, level.Player.livesLeft);
        // The mine is hidden at once but its object stays for a while; it is gone only after the
        // further wait below.
        Assert.False(mine.GetComponent<MeshRenderer>().Enabled);
        RunSeconds(1.5f);
        Assert.False(mine.IsAlive());
    }

    [Fact]
    public void ShotItExplodesAtOnceAndHurtsAFifthOfASecondLater()
    {
        MineExplosion mine = null;
        var level = LoadYard(() => mine = Mine(MineAt));
        level.Player.invulnerable = false;
        level.Player.livesLeft = 3;
        // Two metres is outside the detection sphere of 1.5 but inside the blast of 2.25, so the
        // shot alone sets the mine off while the player still gets hurt.
        PlaceBody(level, MineAt + new Vector3(2f, 0f, 0f));
        RunSeconds(0.2f);
        mine.ApplyDamage(5f, null, false);
        Assert.True(mine.audioPlayed);
        Assert.False(mine.triggered);
        Step();
        Assert.Equal((0, 1), (Heard("beep"), Heard("boom")));
        // With the step before it this is about 0.15 seconds after the shot, still short of 0.2;
        // the next 0.1 passes it.
        RunSeconds(0.13f);
        Assert.Equal(3, level.Player.livesLeft);
        RunSeconds(0.1f);
        Assert.Equal(2, level.Player.livesLeft);

        // A mine that has gone off ignores both calls: no second boom now and no second life lost
        // later.
        mine.CalculateDamage();
        mine.ApplyDamage(5f);
        Step();
        Assert.Equal(1, Heard("boom"));
        RunSeconds(0.4f);
        Assert.Equal(2, level.Player.livesLeft);
        RunSeconds(1.2f);
        Assert.False(mine.IsAlive());
    }

    [Fact]
    public void TwoMinesSetEachOtherOffAndAnNpcIsHurtOnceWhateverItsPartsInReach()
    {
        MineExplosion first = null, second = null;
        CharacterDamage npc = null;
        LoadYard(() =>
        {
            // The mines are 2 metres apart, within the blast of 2.25. The soldier stands 1.8 from
            // the first and 3.8 from the second, so only the first can reach him.
            first = Mine(MineAt, "First");
            second = Mine(MineAt + new Vector3(2f, 0f, 0f), "Second");
            npc = NpcTemplates.Soldier(MineAt + new Vector3(-1.8f, 0f, 0f), 2, watch: true).GetComponent<CharacterDamage>();
            npc.hitPoints = 5000f;
        });
        RunSeconds(0.2f);
        first.CalculateDamage();
        RunSeconds(0.25f);
        Assert.True(second.detonated);
        Assert.True(second.audioPlayed);
        // One hit of 200 off 5000. A hit for each body part in reach would take more.
        Assert.Equal(4800f, npc.hitPoints);
        Assert.Equal(2, Heard("boom"));
        RunSeconds(0.3f);
        Assert.Equal(4800f, npc.hitPoints);
    }

    [Fact]
    public void AMineAMetreAboveASlopeSitsOnItFacingItsNormal()
    {
        MineExplosion mine = null;
        LoadYard(() =>
        {
            // The slab's top is 0.5 / cos 20° = 0.53 above its centre at this spot, so about 0.03
            // above MineAt, which fits the tolerance of 0.05 below.
            Blocks.Box("Slope", MineAt + new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 6f), new Vector3(20f, 0f, 0f)).Layer = GameLayers.Ground;
            mine = Mine(MineAt + new Vector3(0f, 1f, 0f));
        });
        Step();
        var normal = Rotation.Euler(20f, 0f, 0f).Rotate(Vector3.UnitY);
        // 0.999 allows a tilt of about 2.6 degrees; a mine left upright would give only 0.94.
        Assert.True(Vector3.Dot(mine.Transform.Up, normal) > 0.999f);
        Assert.True(Vector3.Distance(mine.Transform.Position, MineAt) < 0.05f);
    }
}
