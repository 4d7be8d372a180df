namespace Engine.Rendering;

/// <summary>The frame hooks of the render registry.</summary>
internal sealed class RenderSystem : EngineSystem
{
    public override int Order => 1000;

    protected internal override void LateFrame() => RenderWorld.Simulate(Time.DeltaTime);

    protected internal override void Reset() => RenderWorld.Clear();
}
