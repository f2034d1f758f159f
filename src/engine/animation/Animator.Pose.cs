/*
 * Turns the layers' playing states into bone transforms and property numbers. WritePose runs at
 * the end of Update, after the layers have advanced and their events were sent, and needs the
 * binding and the array sizes that Bind sets up. For each layer, SampleLayer gathers weighted sums
 * in the layer's work pose and Finish makes a whole pose of them; OverrideLayer or AddLayer then
 * blends that into composite, which Apply writes out. One slot index means the same bone or
 * property in the binding, poses and masks.
 */
namespace Morvantic.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// While a layer is worked on, this holds the result of the layers below it, which Finish and
    /// the blends read, so layers must be sampled and blended one at a time, in order.
    /// </summary>
    readonly Pose composite = new();

    /// <summary>
    /// Builds the pose from the bind pose up, layer by layer, and writes it to the bones. Every channel the
    /// controller animates is written each frame, so a bone that the playing states leave alone returns to
    /// its bind pose, and an edit made in a late update lasts until the next frame's pose.
    /// </summary>
    void WritePose()
    {
        var b = binding!;
        // Copied, since the layers blend into these arrays in place and the defaults are needed
        // again next time.
        Array.Copy(b.defaultPosition, composite.position, b.bones.Count);
        Array.Copy(b.defaultRotation, composite.rotation, b.bones.Count);
        Array.Copy(b.defaultScale, composite.scale, b.bones.Count);
        Array.Copy(b.defaultValue, composite.value, b.properties.Count);
        for (var i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            // The lowest layer counts in full whatever its weight field says; its mask still
            // applies.
            var weight = i == 0 ? 1f : l.weight;
            // A layer at no weight is not sampled; its states still run, so it comes back where it would be.
            if (l.current.state is null || weight <= 0f) continue;
            SampleLayer(l);
            if (l.layer.blending == LayerBlending.Additive) AddLayer(l, weight);
            else OverrideLayer(l, weight);
        }
        Apply();
    }

    /// <summary>The layer's own pose: its state, or both ends of a cross-fade, finished over the pose below.</summary>
    void SampleLayer(LayerRuntime l)
    {
        var b = binding!;
        var additive = l.layer.blending == LayerBlending.Additive;
        var references = additive ? b.identity : b.defaultRotation;
        var work = l.work;
        work.Clear();
        var fade = l.FadeWeight;
        // After a fade was itself interrupted, the source is the work pose that Fade swapped into
        // snapshot, already finished, so it is added as it stands instead of sampled from a state.
        if (l.fromSnapshot) work.AddPose(l.snapshot, 1f - fade, references);
        else Sample(work, l.current.state!.motion, l.current.normalizedTime, 1f - fade, additive, references);
        if (l.inTransition) Sample(work, l.next.state!.motion, l.next.normalizedTime, fade, additive, references);
        Finish(work, additive);
    }

    /// <summary>
    /// Weights multiply down through nested trees: a tree at 0.5 whose toNext is 0.25 gives its two
    /// children 0.375 and 0.125. A null motion or an empty tree adds nothing, which Finish makes up
    /// for from below.
    /// </summary>
    void Sample(Pose into, Motion? motion, float normalizedTime, float weight, bool additive, Quaternion[] references)
    {
        if (weight <= 0f) return;
        switch (motion)
        {
            case AnimationClip clip:
                SampleClip(into, clip, normalizedTime, weight, additive, references);
                break;
            case BlendTree { Children.Count: > 0 } tree:
                var (i, toNext) = tree.Pair(values.floats[tree.parameter.index]);
                Sample(into, tree.Children[i].motion, normalizedTime, weight * (1f - toNext), additive, references);
                if (toNext > 0f) Sample(into, tree.Children[i + 1].motion, normalizedTime, weight * toNext, additive, references);
                break;
        }
    }

    void SampleClip(Pose into, AnimationClip clip, float normalizedTime, float weight, bool additive, Quaternion[] references)
    {
        // Slot i belongs to curve i, so the clip's curve lists must keep the order they had when
        // the slots were made. A negative slot is passed over.
        var (boneSlots, propertySlots) = binding!.clips[clip];
        var length = clip.Length;
        // At normalised time 2.25, a looping clip of 2 seconds is sampled at 0.5 s, while one that
        // does not loop holds its end at 2 s.
        var time = clip.loop ? MathX.Repeat(normalizedTime, 1f) * length : Math.Clamp(normalizedTime, 0f, 1f) * length;
        var curves = clip.BoneCurves;
        for (var i = 0; i < boneSlots.Length; i++)
        {
            var slot = boneSlots[i];
            if (slot < 0) continue;
            var c = curves[i];
            switch (c.channel)
            {
                case PoseChannel.Position:
                    into.AddPosition(slot, additive ? c.Vector(time) - c.Vector(0f) : c.Vector(time), weight);
                    break;
                case PoseChannel.Rotation:
                    // The change since time 0, ordered so that start * change gives the present
                    // rotation; AddLayer multiplies on the same side.
                    var q = additive ? Quaternion.Conjugate(c.Rotation(0f)) * c.Rotation(time) : c.Rotation(time);
                    into.AddRotation(slot, q, references[slot], weight);
                    break;
                default:
                    // A ratio, because AddLayer multiplies scales: growing from 2 to 3 gives 1.5.
                    into.AddScale(slot, additive ? MathX.SafeDivide(c.Vector(time), c.Vector(0f)) : c.Vector(time), weight);
                    break;
            }
        }
        var properties = clip.PropertyCurves;
        for (var i = 0; i < propertySlots.Length; i++)
        {
            var slot = propertySlots[i];
            if (slot < 0) continue;
            var curve = properties[i].curve;
            into.AddValue(slot, additive ? curve.Evaluate(time) - curve.Evaluate(0f) : curve.Evaluate(time), weight);
        }
    }

    /// <summary>
    /// Divides each channel by its weight, after filling what the motions left out (one end of a fade that
    /// does not animate a bone) from the pose below, or with no change on an additive layer.
    /// </summary>
    void Finish(Pose p, bool additive)
    {
        var c = composite;
        for (var i = 0; i < p.position.Length; i++)
        {
            if (p.positionWeight[i] > 0f)
                p.position[i] = Filled(p.position[i], p.positionWeight[i], additive ? Vector3.Zero : c.position[i]);
            if (p.rotationWeight[i] > 0f)
            {
                var below = additive ? Quaternion.Identity : c.rotation[i];
                var rest = 1f - p.rotationWeight[i];
                var sum = p.rotation[i];
                // A quaternion and its negative are the same rotation, so the sign nearer the sum
                // is taken; otherwise the two could cancel out.
                if (rest > 0f) sum += (Quaternion.Dot(sum, below) < 0f ? -below : below) * rest;
                p.rotation[i] = Quaternion.Normalize(sum);
                p.rotationWeight[i] = 1f;
            }
            if (p.scaleWeight[i] > 0f)
                p.scale[i] = Filled(p.scale[i], p.scaleWeight[i], additive ? Vector3.One : c.scale[i]);
        }
        for (var i = 0; i < p.value.Length; i++)
        {
            // An unanimated channel keeps weight 0, which tells the blends to leave the lower
            // layers' value.
            if (p.valueWeight[i] <= 0f) continue;
            var rest = 1f - p.valueWeight[i];
            p.value[i] = rest > 0f ? p.value[i] + (additive ? 0f : c.value[i]) * rest : p.value[i] / p.valueWeight[i];
        }
    }

    /// <summary>
    /// Needs a weight above 0. With weight 0.25, a sum of 0.5 and 4 below, it gives 0.5 + 4 * 0.75
    /// = 3.5; from weight 1 up it is a plain average.
    /// </summary>
    static Vector3 Filled(Vector3 sum, float weight, Vector3 below)
    {
        var rest = 1f - weight;
        return rest > 0f ? sum + below * rest : sum / weight;
    }

    /// <summary>
    /// Moves each channel the layer animates towards the layer's value by weight times mask, so at
    /// 1 it replaces what lies below.
    /// </summary>
    void OverrideLayer(LayerRuntime l, float weight)
    {
        var (p, c) = (l.work, composite);
        for (var i = 0; i < p.position.Length; i++)
        {
            var w = weight * l.boneMask[i];
            if (w <= 0f) continue;
            if (p.positionWeight[i] > 0f) c.position[i] = Vector3.Lerp(c.position[i], p.position[i], w);
            if (p.rotationWeight[i] > 0f) c.rotation[i] = Quaternion.Slerp(c.rotation[i], p.rotation[i], w);
            if (p.scaleWeight[i] > 0f) c.scale[i] = Vector3.Lerp(c.scale[i], p.scale[i], w);
        }
        for (var i = 0; i < p.value.Length; i++)
        {
            var w = weight * l.propertyMask[i];
            if (w > 0f && p.valueWeight[i] > 0f) c.value[i] += (p.value[i] - c.value[i]) * w;
        }
    }

    /// <summary>
    /// Applies changes on top of the pose below, scaled by w: at 0.5, a turn of 40 degrees adds 20,
    /// and a scale ratio of 1.5 multiplies by 1.25.
    /// </summary>
    void AddLayer(LayerRuntime l, float weight)
    {
        var (p, c) = (l.work, composite);
        for (var i = 0; i < p.position.Length; i++)
        {
            var w = weight * l.boneMask[i];
            if (w <= 0f) continue;
            if (p.positionWeight[i] > 0f) c.position[i] += p.position[i] * w;
            if (p.rotationWeight[i] > 0f) c.rotation[i] = Quaternion.Normalize(c.rotation[i] * Quaternion.Slerp(Quaternion.Identity, p.rotation[i], w));
            if (p.scaleWeight[i] > 0f) c.scale[i] *= Vector3.Lerp(Vector3.One, p.scale[i], w);
        }
        for (var i = 0; i < p.value.Length; i++)
        {
            var w = weight * l.propertyMask[i];
            if (w > 0f && p.valueWeight[i] > 0f) c.value[i] += p.value[i] * w;
        }
    }

    /// <summary>Writes the pose; a bone whose pose did not change is left alone, so that what follows it sees no move.</summary>
    void Apply()
    {
        var b = binding!;
        for (var i = 0; i < b.bones.Count; i++)
        {
            var t = b.bones[i];
            // A bone may be destroyed while the binding still lists it.
            if (!t.Exists()) continue;
            var channels = b.channels[i];
            // A channel the controller does not animate takes the bone's present value, so a move
            // made by other code is kept rather than reset to the default in composite.
            var position = (channels & AnimatorBinding.Channels.Position) != 0 ? composite.position[i] : t.LocalPosition;
            var rotation = (channels & AnimatorBinding.Channels.Rotation) != 0 ? composite.rotation[i] : t.LocalRotation;
            if (position != t.LocalPosition || rotation != t.LocalRotation) t.SetLocalPositionAndRotation(position, rotation);
            if ((channels & AnimatorBinding.Channels.Scale) != 0 && composite.scale[i] != t.LocalScale) t.LocalScale = composite.scale[i];
        }
        // Unlike bones, properties are set on every call, changed or not.
        for (var i = 0; i < b.properties.Count; i++) b.properties[i]!.Value.set(composite.value[i]);
    }
}
