/*
 * Refills one reused dynamic mesh with billboards from the particle system on the same object each
 * time a camera asks for it. The quads are built from that camera's axes and position, so they
 * hold only for the latest request.
 */
namespace Engine.Rendering;

/// <summary>Draws the particles of the <see cref="ParticleSystem"/> on its object as quads facing the camera.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private static Material defaultParticleMaterial;
    [Transient] private Mesh quads;
    [Transient] private ParticleSystem system;

    public ParticleSystemRenderer()
    {
        ShadowCastingMode = ShadowCastingMode.Off;
        ReceiveShadows = false;
        SharedMaterial = DefaultParticleMaterial;
    }

    /// <summary>Soft round spots, alpha-blended and unlit.</summary>
    public static Material DefaultParticleMaterial => defaultParticleMaterial ??= new Material(MaterialShader.Particle, "Particle")
    {
        RenderMode = RenderMode.AlphaBlend,
        Cull = CullMode.Off,
        MainTexture = ProceduralTextures.SoftDisc(32, new Color(1f, 1f, 1f, 1f)),
    };

    protected internal override Mesh MeshFor(Camera camera, out Matrix4x4 localToWorld)
    {
        // With an identity matrix, whatever positions the build step writes are taken as world
        // space.
        localToWorld = Matrix4x4.Identity;
        // Only a found system is cached; until then each call looks again and returns null.
        system ??= GetComponent<ParticleSystem>();
        if (system is null) return null;
        quads ??= new Mesh("Particles") { IsDynamic = true };
        var view = camera.Transform;
        Billboards.Build(quads, system, view.Right, view.Up, view.Position);
        return quads;
    }
}
