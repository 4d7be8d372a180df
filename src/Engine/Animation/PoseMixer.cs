/*
 * Gathers weighted curve values into one channel per animated property and writes each blended
 * result once per Apply. Calls must run in order: Sample for the clips of the top layer, then
 * EndLayer, the same for each lower layer, and Apply last. Sample fills a channel's layer totals,
 * EndLayer folds them into its frame totals, and Apply adds the rest value for the uncovered
 * share. Two lists hold the channels touched in the open layer and in the frame, so properties no
 * clip sampled are not written. Clips find their channels through cached indices, made by Prepare
 * or by the first Sample.
 */
namespace Engine.Animation;

/// <summary>
/// Blends weighted clip samples into the properties of one hierarchy. Samples gather per layer; each layer,
/// from the top one down, takes its weight of what lower layers have left; whatever no layer covers blends
/// with the rest value the property had when it was first animated.
/// </summary>
internal sealed class PoseMixer
{
    /// <summary>
    /// Running totals of one property, shared by the clips that animate it. LayerSum and
    /// LayerWeight belong to the open layer; Sum and Remaining belong to the frame and are reset by
    /// the first EndLayer that meets the channel.
    /// </summary>
    private sealed class Channel
    {
        public CurveTarget Target;
        public Transform Transform;
        public Component Component;
        public FloatMember Member;
        public Vector4 Rest;
        public Vector3 RestEuler;
        public Vector4 LayerSum;
        public float LayerWeight;
        public bool InLayer;
        public Vector4 Sum;
        public float Remaining;
        public bool InFrame;
    }

    private readonly Transform root;
    private readonly List<Channel> channels = new();
    /// <summary>
    /// Holds an index into channels, or -1 for a target that could not be bound. Channels are never
    /// removed, so an index stays valid.
    /// </summary>
    private readonly Dictionary<(string, CurveTarget, Type, string), int> channelByKey = new();
    private readonly Dictionary<AnimationClip, int[]> clipChannels = new();
    private readonly List<Channel> layerChannels = new();
    private readonly List<Channel> frameChannels = new();

    public PoseMixer(Transform root) => this.root = root;

    /// <summary>Adds a clip's pose at <paramref name="time"/> (seconds, already wrapped) with a weight to the current layer.</summary>
    public void Sample(AnimationClip clip, float time, float weight)
    {
        // Dropping zero weights here keeps LayerWeight above zero for the division in EndLayer.
        if (weight <= 0f) return;
        var map = ChannelsOf(clip);
        var bindings = clip.Bindings;
        for (int i = 0; i < map.Length; i++)
        {
            if (map[i] < 0) continue;
            var channel = channels[map[i]];
            var value = Evaluate(bindings[i], channel, time);
            channel.LayerSum += value * weight;
            channel.LayerWeight += weight;
            if (!channel.InLayer)
            {
                channel.InLayer = true;
                layerChannels.Add(channel);
            }
        }
    }

    /// <summary>Closes the current layer: it covers <paramref name="layerWeight"/> of what the layers above left.</summary>
    public void EndLayer(float layerWeight)
    {
        foreach (var channel in layerChannels)
        {
            // With layer weight 1, two clips at 0.25 each give their mean at coverage 0.5; two
            // clips at 1 each give the same mean at coverage 1, because the summed weight is
            // capped.
            float w = channel.LayerWeight;
            var average = channel.LayerSum / w;
            float coverage = MathF.Min(w, 1f) * Math.Clamp(layerWeight, 0f, 1f);
            if (!channel.InFrame)
            {
                channel.InFrame = true;
                channel.Sum = Vector4.Zero;
                channel.Remaining = 1f;
                frameChannels.Add(channel);
            }
            // A quaternion and its negation are the same rotation but cancel when added, so the
            // average is turned to the side of what higher layers summed. For the first layer Sum
            // is zero and nothing flips.
            if (channel.Target == CurveTarget.LocalRotation && Vector4.Dot(average, channel.Sum) < 0f) average = -average;
            // Remaining starts at 1. A top layer with coverage 0.5 adds half its average and
            // leaves 0.5; a full layer below then adds half of its own and leaves 0.
            channel.Sum += average * (coverage * channel.Remaining);
            channel.Remaining *= 1f - coverage;
            channel.LayerSum = Vector4.Zero;
            channel.LayerWeight = 0f;
            channel.InLayer = false;
        }
        layerChannels.Clear();
    }

    /// <summary>Writes the blended values of every property sampled since the last apply.</summary>
    public void Apply()
    {
        foreach (var channel in frameChannels)
        {
            channel.InFrame = false;
            // With a rest value of 2 and one clip at 10 covering 0.25, this is 2.5 + 2 * 0.75 = 4.
            var value = channel.Sum + channel.Rest * channel.Remaining;
            if (channel.Target == CurveTarget.Field)
            {
                if (channel.Component.IsAlive()) channel.Member.Set(channel.Component, value.X);
                continue;
            }
            var t = channel.Transform;
            if (!t.IsAlive()) continue;
            switch (channel.Target)
            {
                case CurveTarget.LocalPosition: t.LocalPosition = new Vector3(value.X, value.Y, value.Z); break;
                case CurveTarget.LocalScale: t.LocalScale = new Vector3(value.X, value.Y, value.Z); break;
                case CurveTarget.LocalRotation:
                    // Opposed rotations can sum to almost nothing, which gives no usable
                    // direction; the object then keeps the rotation it has.
                    if (value.LengthSquared() > 1e-12f) t.LocalRotation = new Quaternion(value.X, value.Y, value.Z, value.W);
                    break;
                // An object active at rest, with a clip at 0 covering half, blends to exactly 0.5
                // and is switched off.
                case CurveTarget.Active: t.GameObject.SetActive(value.X > 0.5f); break;
            }
        }
        frameChannels.Clear();
    }

    /// <summary>The binding's value at a time; a rotation comes as a quaternion on the rest value's side.</summary>
    private static Vector4 Evaluate(CurveBinding binding, Channel channel, float time)
    {
        switch (binding.Target)
        {
            case CurveTarget.LocalPosition:
            case CurveTarget.LocalScale:
                return new Vector4(
                    binding.X?.Evaluate(time) ?? channel.Rest.X,
                    binding.Y?.Evaluate(time) ?? channel.Rest.Y,
                    binding.Z?.Evaluate(time) ?? channel.Rest.Z, 0f);
            case CurveTarget.LocalRotation:
                // Missing axes are filled in as angles, since a single Euler axis cannot be
                // replaced in the finished quaternion.
                var q = Engine.Rotation.Euler(
                    binding.X?.Evaluate(time) ?? channel.RestEuler.X,
                    binding.Y?.Evaluate(time) ?? channel.RestEuler.Y,
                    binding.Z?.Evaluate(time) ?? channel.RestEuler.Z);
                var v = new Vector4(q.X, q.Y, q.Z, q.W);
                return Vector4.Dot(v, channel.Rest) < 0f ? -v : v;
            default:
                return new Vector4(binding.X?.Evaluate(time) ?? channel.Rest.X, 0f, 0f, 0f);
        }
    }

    /// <summary>Binds the clip's curves to their channels ahead of its first sample, with room for every channel in the per-frame lists.</summary>
    public void Prepare(AnimationClip clip)
    {
        ChannelsOf(clip);
        if (layerChannels.Capacity < channels.Count) layerChannels.Capacity = channels.Count;
        if (frameChannels.Capacity < channels.Count) frameChannels.Capacity = channels.Count;
    }

    /// <summary>
    /// Entry i of the map belongs to binding i and is cached per clip, so the binding list must
    /// keep its length and order once the clip is bound.
    /// </summary>
    private int[] ChannelsOf(AnimationClip clip)
    {
        if (clipChannels.TryGetValue(clip, out var map)) return map;
        var bindings = clip.Bindings;
        map = new int[bindings.Count];
        for (int i = 0; i < bindings.Count; i++) map[i] = Resolve(bindings[i], clip);
        clipChannels[clip] = map;
        return map;
    }

    /// <summary>
    /// Clips with the same key share a channel, so their values blend instead of overwriting each
    /// other. The rest value is read only when the key is first bound; later changes to the
    /// property do not alter it.
    /// </summary>
    private int Resolve(CurveBinding binding, AnimationClip clip)
    {
        var key = (binding.Path, binding.Target, binding.ComponentType, binding.FieldName);
        if (channelByKey.TryGetValue(key, out int known)) return known;
        var target = binding.Path.Length == 0 ? root : root.Find(binding.Path);
        if (target is null)
        {
            Log.Warning("Clip '" + clip.Name + "' animates missing child '" + binding.Path + "'.", root.GameObject);
            // Remembering the failure limits the warning to one per key; a child added later at
            // that path is not picked up.
            channelByKey[key] = -1;
            return -1;
        }
        var channel = new Channel { Target = binding.Target, Transform = target };
        switch (binding.Target)
        {
            case CurveTarget.LocalPosition:
                channel.Rest = new Vector4(target.LocalPosition, 0f);
                break;
            case CurveTarget.LocalScale:
                channel.Rest = new Vector4(target.LocalScale, 0f);
                break;
            case CurveTarget.LocalRotation:
                var q = target.LocalRotation;
                channel.Rest = new Vector4(q.X, q.Y, q.Z, q.W);
                channel.RestEuler = target.LocalEulerAngles;
                break;
            case CurveTarget.Active:
                channel.Rest = new Vector4(target.GameObject.ActiveSelf ? 1f : 0f, 0f, 0f, 0f);
                break;
            case CurveTarget.Field:
                channel.Component = target.GameObject.GetComponent(binding.ComponentType);
                // The lookup uses the component's runtime type, so if GetComponent returns a
                // subclass of ComponentType, members that subclass declares are found too.
                channel.Member = channel.Component is null ? null : FloatMember.Of(channel.Component.GetType(), binding.FieldName);
                if (channel.Member is null)
                {
                    Log.Warning("Clip '" + clip.Name + "' animates '" + binding.ComponentType.Name + "." + binding.FieldName
                        + "', which is not a float field on '" + target.GameObject.Name + "'.", root.GameObject);
                    channelByKey[key] = -1;
                    return -1;
                }
                channel.Rest = new Vector4(channel.Member.Get(channel.Component), 0f, 0f, 0f);
                break;
        }
        channels.Add(channel);
        channelByKey[key] = channels.Count - 1;
        return channels.Count - 1;
    }
}
