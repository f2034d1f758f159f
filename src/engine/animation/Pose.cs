namespace Morvantic.Engine;

/// <summary>
/// Weighted sums of bone and property values. Motions add into it with their weights; finishing it fills
/// what the motions left out from the pose below and divides by the weight.
/// </summary>
sealed class Pose
{
    public Vector3[] position = [];
    public Quaternion[] rotation = [];
    public Vector3[] scale = [];
    public float[] value = [];
    public float[] positionWeight = [];
    public float[] rotationWeight = [];
    public float[] scaleWeight = [];
    public float[] valueWeight = [];

    public void Resize(int bones, int properties)
    {
        if (position.Length != bones)
        {
            position = new Vector3[bones];
            rotation = new Quaternion[bones];
            scale = new Vector3[bones];
            positionWeight = new float[bones];
            rotationWeight = new float[bones];
            scaleWeight = new float[bones];
        }
        if (value.Length != properties)
        {
            value = new float[properties];
            valueWeight = new float[properties];
        }
    }

    public void Clear()
    {
        Array.Clear(position);
        Array.Clear(rotation);
        Array.Clear(scale);
        Array.Clear(value);
        Array.Clear(positionWeight);
        Array.Clear(rotationWeight);
        Array.Clear(scaleWeight);
        Array.Clear(valueWeight);
    }

    public void AddPosition(int slot, Vector3 v, float w)
    {
        position[slot] += v * w;
        positionWeight[slot] += w;
    }

    /// <summary>Rotations add on the side of <paramref name="reference"/>, so that q and -q do not cancel.</summary>
    public void AddRotation(int slot, Quaternion q, Quaternion reference, float w)
    {
        if (Quaternion.Dot(q, reference) < 0f) q = -q;
        rotation[slot] += q * w;
        rotationWeight[slot] += w;
    }

    public void AddScale(int slot, Vector3 v, float w)
    {
        scale[slot] += v * w;
        scaleWeight[slot] += w;
    }

    public void AddValue(int slot, float v, float w)
    {
        value[slot] += v * w;
        valueWeight[slot] += w;
    }

    /// <summary>Adds everything another finished pose holds, by one weight.</summary>
    public void AddPose(Pose other, float w, Quaternion[] references)
    {
        for (var i = 0; i < position.Length; i++)
        {
            if (other.positionWeight[i] > 0f) AddPosition(i, other.position[i], w);
            if (other.rotationWeight[i] > 0f) AddRotation(i, other.rotation[i], references[i], w);
            if (other.scaleWeight[i] > 0f) AddScale(i, other.scale[i], w);
        }
        for (var i = 0; i < value.Length; i++)
            if (other.valueWeight[i] > 0f) AddValue(i, other.value[i], w);
    }
}
