namespace Engine.Animation;

/// <summary>A clip a layer plays now and its weight in the layer.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
