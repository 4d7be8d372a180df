/*
 * Tests which clip Footsteps plays for a step and how loud, and which landing clip it gives the
 * walker. LoadSteps fills each list with a single clip named after its kind, so the name of the
 * playing clip tells which list was used. Most tests set the walker's flags and the surface by
 * hand, then trigger one step directly through the two-argument Step. No frame may run between the
 * two, because a running game can update those same fields from the ground underfoot. The walking
 * and landing tests let the game set them instead.
 */
using Engine;
using Engine.Audio;
using Engine.Terrain;
using Game.Levels;
using Game.Player;

namespace Game.Tests.Player;

public class FootstepsTests : PlayerTest
{
    /// <summary>
    /// The sound itself does not matter, as the tests compare only names and references.
    /// </summary>
    private static AudioClip Clip(string name) => Synth.ToClip(name, Synth.Silence(0.1f));

    private static void Ground(string tag = "Untagged") =>
        Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), tag: tag);

    /// <summary>A player on the ground whose every step list holds one clip named after its kind, volumes told apart.</summary>
    private static (Rig Rig, Footsteps Steps) LoadSteps(Action build = null)
    {
        var rig = LoadRig(build ?? (() => Ground()));
        var steps = rig.Player.GetComponent<Footsteps>();
        steps.dirtSteps = [Clip("dirt")];
        steps.stoneSteps = [Clip("stone")];
        steps.grassSteps = [Clip("grass")];
        steps.gravelSteps = [Clip("gravel")];
        steps.sandSteps = [Clip("sand")];
        steps.woodSteps = [Clip("wood")];
        steps.metalSteps = [Clip("metal")];
        steps.defaultSteps = [Clip("default")];
        steps.waterSounds = [Clip("water")];
        steps.climbSounds = [Clip("climb")];
        steps.proneSteps = [Clip("prone")];
        steps.waterSoundVol = 0.8f;
        steps.proneStepVol = 0.6f;
        // Gives the player time to land and the ground to be detected before a test takes over the
        // flags.
        RunSeconds(0.6f);
        return (rig, steps);
    }

    private static string Step(Rig rig, Footsteps steps)
    {
        // Stopping first means that a playing source afterwards can only be due to this call; null
        // stands for a silent step.
        steps.aSource.Stop();
        steps.FootstepSfx();
        return steps.aSource.IsPlaying ? steps.aSource.Clip.Name : null;
    }

    /// <summary>Stands the walker still on the ground, landed long ago, with no stance flags.</summary>
    private static void Settle(FPSRigidBodyWalker walker)
    {
        walker.prone = walker.climbing = walker.inWater = walker.holdingBreath = false;
        walker.grounded = true;
        // Five seconds is far past the quiet spell after a landing. Early in a run this gives a
        // negative time, which does no harm because only the difference to now counts.
        walker.landStartTime = Time.TimeSinceStart - 5f;
    }

    /// <summary>
    /// Each stronger stance is set together with inWater, so a wrong order of checks would show up
    /// as "water".
    /// </summary>
    [Fact]
    public void StanceComesBeforeGroundAndProneBeforeEverything()
    {
        var (rig, steps) = LoadSteps();
        var walker = rig.Walker;

        Settle(walker);
        walker.prone = walker.inWater = true;
        Assert.Equal("prone", Step(rig, steps));
        Assert.Equal(0.6f, steps.aSource.Volume, 4);

        Settle(walker);
        walker.climbing = walker.inWater = true;
        Assert.Equal("climb", Step(rig, steps));

        Settle(walker);
        walker.inWater = true;
        Assert.Equal("water", Step(rig, steps));
        Assert.Equal(0.8f, steps.aSource.Volume, 4);
        // Holding the breath halves the volume of water steps, here from 0.8 to 0.4.
        walker.holdingBreath = true;
        Assert.Equal("water", Step(rig, steps));
        Assert.Equal(0.4f, steps.aSource.Volume, 4);

        // In the air nothing sounds, and an empty stance list plays nothing rather than falling through.
        Settle(walker);
        walker.grounded = false;
        Assert.Null(Step(rig, steps));
        walker.prone = true;
        steps.proneSteps.Clear();
        Assert.Null(Step(rig, steps));
    }

    /// <summary>
    /// The rows lie on either side of the quiet spell: 0.2 s after landing is still silent, 0.31 s
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.31f, true)]
    public void NoStepSoundsJustAfterLanding(float sinceLanding, bool sounds)
    {
        var (rig, steps) = LoadSteps();
        Settle(rig.Walker);
        rig.Walker.landStartTime = Time.TimeSinceStart - sinceLanding;
        // The surface name decides only off the terrain, so the flag is cleared before the
        // material is set.
        steps.onTerrain = false;
        steps.materialType = "Wood";

        Assert.Equal(sounds ? "wood" : null, Step(rig, steps));
    }

    /// <summary>
    /// The match is exact and minds the case: "wood" gets the default steps, just like the unknown
    /// "Glass" and the empty name.
    /// </summary>
    [Theory]
    [InlineData("Dirt", "dirt")]
    [InlineData("Stone", "stone")]
    [InlineData("Grass", "grass")]
    [InlineData("Gravel", "gravel")]
    [InlineData("Sand", "sand")]
    [InlineData("Wood", "wood")]
    [InlineData("Metal", "metal")]
    [InlineData("Glass", "default")]
    [InlineData("", "default")]
    [InlineData("wood", "default")]
    public void TheSurfaceTagPicksTheStepKind(string materialType, string expected)
    {
        var (rig, steps) = LoadSteps();
        Settle(rig.Walker);
        steps.onTerrain = false;
        steps.materialType = materialType;

        Assert.Equal(expected, Step(rig, steps));
    }

    [Fact]
    public void AnEmptyListRepeatsThePreviousStepAndTheFirstStepOfAllIsSilent()
    {
        var (rig, steps) = LoadSteps();
        Settle(rig.Walker);
        steps.onTerrain = false;
        steps.gravelSteps.Clear();
        steps.materialType = "Gravel";
        // The source has no clip yet, so there is nothing to repeat.
        Assert.Null(Step(rig, steps));

        steps.materialType = "Metal";
        steps.metalStepVol = 0.3f;
        Assert.Equal("metal", Step(rig, steps));
        steps.materialType = "Gravel";
        // The empty gravel list leaves the source as it was, so the metal clip sounds again with
        // the metal volume of 0.3.
        Assert.Equal("metal", Step(rig, steps));
        Assert.Equal(0.3f, steps.aSource.Volume, 4);
    }

    /// <summary>A flat 10 x 10 terrain at the origin with four layers; every cell weighs layer <paramref name="layer"/> fully.</summary>
    private static TerrainData FlatTerrain(Func<int, float> weightOf)
    {
        var data = new TerrainData(9, new Vector3(10f, 1f, 10f), alphamapResolution: 8);
        for (int l = 0; l < 4; l++) data.AddLayer(new TerrainLayer("layer " + l, Color.White));
        // The weights are indexed by z first, then x, then layer.
        var weights = new float[8, 8, 4];
        for (int z = 0; z < 8; z++)
            for (int x = 0; x < 8; x++)
                for (int l = 0; l < 4; l++) weights[z, x, l] = weightOf(l);
        data.SetAlphamaps(0, 0, weights);
        var obj = new GameObject("Terrain");
        // Shifted by half of the 10 m size, so that the terrain is centred on the origin.
        obj.Transform.Position = new Vector3(-5f, 0f, -5f);
        obj.AddComponent<Terrain>().Data = data;
        obj.AddComponent<TerrainCollider>();
        return data;
    }

    /// <summary>
    /// The highest weight wins. The tie of 0.5 between layers 2 and 3 goes to the lower index, 2,
    /// and with all weights at zero the choice stays at layer 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0.5f, 0.5f }, "default", 2)]
    [InlineData(new[] { 1f, 0f, 0f, 0f }, "dirt", 0)]
    [InlineData(new[] { 0f, 0f, 0f, 0f }, "dirt", 0)]
    [InlineData(new[] { 0f, 0.2f, 0f, 0.7f }, "sand", 3)]
    public void OnTerrainTheDominantLayerPicksTheStepKind(float[] layerWeights, string expected, int dominant)
    {
        var (rig, steps) = LoadSteps(() => FlatTerrain(l => layerWeights[l]));
        // Maps layer 3 to sand through the second sand index. Layer 2 has no kind in this set-up,
        // so the row it wins expects the default steps.
        steps.sandTerrainIndex2 = 3;
        Settle(rig.Walker);

        Assert.True(steps.onTerrain);
        Assert.Equal(expected, Step(rig, steps));
        Assert.Equal(dominant, steps.terrainIndex);
    }

    [Fact]
    public void OnTerrainAfterTheTerrainIsGoneTheLastStepRepeats()
    {
        var (rig, steps) = LoadSteps(() => FlatTerrain(l => l == 0 ? 1f : 0f));
        Settle(rig.Walker);
        Assert.Equal("dirt", Step(rig, steps));

        EngineObject.Destroy(steps.terrain.GameObject);
        // This is the base class's Step, which runs a frame so that the destruction takes effect.
        // That frame may change the walker's flags, hence the second Settle.
        Step();
        Settle(rig.Walker);
        steps.onTerrain = true;
        // A fresh look-up would now play "other dirt". Hearing "dirt" shows that the clip left in
        // the source was repeated.
        steps.dirtSteps = [Clip("other dirt")];
        Assert.Equal("dirt", Step(rig, steps));
    }

    [Fact]
    public void WalkingOnATaggedFloorSoundsItsStepsAndChoosesItsLanding()
    {
        var (rig, steps) = LoadSteps(() => Ground("Metal"));
        steps.metalLand = Clip("metal land");
        var played = new List<string>();
        // Notes the source's clip at each footstep event; a step taken before any clip is set adds
        // null.
        rig.VerticalBob.Footstep += () => played.Add(steps.aSource.Clip?.Name);
        Hold("Forward");
        RunSeconds(2f);

        Assert.Equal("Metal", steps.materialType);
        Assert.False(steps.onTerrain);
        Assert.Contains("metal", played);
        Assert.Same(steps.metalLand, rig.Walker.landfx);
    }

    /// <summary>
    /// "Glass" has no landing clip of its own and falls back to the dirt one.
    /// </summary>
    [Theory]
    [InlineData("Wood", "woodLand")]
    [InlineData("Stone", "stoneLand")]
    [InlineData("Water", "waterLand")]
    [InlineData("Glass", "dirtLand")]
    public void TheGroundTagChoosesTheLandingClip(string tag, string field)
    {
        var rig = LoadRig(() => Ground(tag));
        var steps = rig.Player.GetComponent<Footsteps>();
        RunSeconds(0.3f);

        // GetField finds public fields only and returns null for a misspelt name, so renaming a
        // field breaks its row here without a compile error.
        var expected = (AudioClip)typeof(Footsteps).GetField(field).GetValue(steps);
        // Needed because two nulls would also pass the comparison below.
        Assert.NotNull(expected);
        Assert.Same(expected, rig.Walker.landfx);
    }

    [Fact]
    public void TheGymHillSoundsLikeItsLayers()
    {
        Load(Levels.GymPieces.With());
        var steps = GameObject.FindFirst<Footsteps>();
        // Expects layer 0 as grass, 1 as dirt and 2 as stone. Reordering the layers of the gym's
        // terrain means changing these indices too.
        Assert.Equal(new[] { 1, 2, 0 }, new[] { steps.dirtTerrainIndex1, steps.stoneTerrainIndex1, steps.grassTerrainIndex1 });
        Assert.NotEmpty(steps.woodSteps);
        Assert.NotNull(steps.waterLand);
    }
}
