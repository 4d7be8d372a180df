namespace Engine;

/// <summary>
/// A part of the engine that the frame drives (physics, animation, audio, navigation). Systems run in
/// <see cref="Order"/> at fixed points of the frame; each hook is optional.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;

    /// <summary>Start of the frame, before any component runs.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the per-frame step of the components and the frame's routines.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>One physics step, after the components' physics step.</summary>
    protected internal virtual void FixedStep(float stepTime) { }

    /// <summary>After the after-frame step of the components: the last moment before drawing.</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>After drawing and the end-of-frame routines, before destroyed objects are removed.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>After a scene was built and its passes ran.</summary>
    protected internal virtual void SceneLoaded(Scene scene) { }

    /// <summary>Forget everything (tests, shutdown).</summary>
    protected internal virtual void Reset() { }
}
