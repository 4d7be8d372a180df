/*
 * Ties a renderer's look to the events of one action. Start subscribes Switch to the started
 * event, the finished event or both, as the trigger asks, and OnDestroy takes off what was
 * subscribed. Both events run the same Switch with the same target values, so BOTH applies one
 * look at two moments rather than toggling between two.
 */
using Engine;
using Engine.Rendering;

namespace Game.Npcs.Brains;

/// <summary>Switches a renderer's material, or one of its textures, when an action starts, finishes, or both.</summary>
public class AIAutoMaterial : Behaviour
{
    public AIAction aiAction;
    public TriggerOnState triggerOnState = TriggerOnState.ON_ENTER;
    public Renderer renderer;
    public bool replaceMaterial;
    public Material materialToSet;
    public bool replaceTexture;

    /// <summary>The material's texture property to swap.</summary>
    public string textureName = string.Empty;
    public Texture texturetoSwap;
    public bool setOriginalTextureOnStart;
    public Texture originalTexture;

    /// <summary>
    /// Stays null unless Start subscribed it, which is how OnDestroy knows which events to leave.
    /// </summary>
    [Transient] private ActionStarted onStarted;
    [Transient] private ActionFinished onFinished;

    protected override void Start()
    {
        // Without a live action Start ends here, so the original texture is not applied either.
        if (!aiAction.IsAlive()) return;
        bool onEnter = triggerOnState is TriggerOnState.ON_ENTER or TriggerOnState.BOTH;
        bool onExit = triggerOnState is TriggerOnState.ON_EXIT or TriggerOnState.BOTH;
        if (onEnter)
        {
            onStarted = Switch;
            aiAction.actionStarted += onStarted;
        }
        if (onExit)
        {
            onFinished = Switch;
            aiAction.actionFinished += onFinished;
        }
        if (setOriginalTextureOnStart) SetTextureInternal(textureName, originalTexture);
    }

    protected override void OnDestroy()
    {
        if (!aiAction.IsAlive()) return;
        if (onStarted is not null) aiAction.actionStarted -= onStarted;
        if (onFinished is not null) aiAction.actionFinished -= onFinished;
    }

    private void Switch()
    {
        // The material goes first because the texture step reads the renderer's current material:
        // with both flags on, the texture lands on the new material.
        if (replaceMaterial) SetMaterial();
        if (replaceTexture) SetTexture();
    }

    public void SetMaterial()
    {
        if (renderer.IsAlive()) renderer.Material = materialToSet;
    }

    public void SetTexture() => SetTextureInternal(textureName, texturetoSwap);

    /// <summary>Only a material that already has a texture under the name takes the new one.</summary>
    public void SetTextureInternal(string name, Texture texture)
    {
        if (!renderer.IsAlive() || string.IsNullOrEmpty(name) || texture is null) return;
        var material = renderer.Material;
        if (material?.GetTexture(name) is null) return;
        material.SetTexture(name, texture);
    }
}
