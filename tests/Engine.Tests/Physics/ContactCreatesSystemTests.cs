/*
 * Drops a ball whose collision callback creates a particle system in the middle of a physics step,
 * then checks that nothing was logged as an error and that the system plays.
 */
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public class ContactCreatesSystemTests : PhysicsTest
{
    /// <summary>Makes the scene's first particle system when it lands, inside the physics step.</summary>
    private sealed class DustOnLanding : Behaviour
    {
        /// <summary>
        /// Null until the first landing; ??= keeps later contacts from creating another.
        /// </summary>
        public ParticleSystem Dust;

        protected override void OnCollisionEnter(Collision collision) =>
            Dust ??= new GameObject("Dust").AddComponent<ParticleSystem>();
    }

    [Fact]
    public void A_contact_callback_may_create_the_first_object_of_another_engine_system()
    {
        Ground();
        var landing = Add<DustOnLanding>(DynamicSphere("Ball", new Vector3(0, 1f, 0), 0.5f));
        Seconds(1f);
        Assert.NotNull(landing.Dust);
        Assert.Equal(0, Log.ErrorCount);
        Seconds(0.2f);
        Assert.True(landing.Dust.IsPlaying);
    }
}
