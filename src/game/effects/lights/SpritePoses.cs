namespace Morvantic;

/// <summary>A UI picture with several poses; changing the pose passes the change on to its copies.</summary>
public sealed class SpritePoses : Behaviour
{
    public List<Texture2D?> poses = [];
    public Image? img;
    public List<SpritePoses> copyChangeTo = [];

    public void ChangePose(int target)
    {
        if (!img.Exists()) img = GetComponent<Image>();
        if (img.Exists())
        {
            if (target < poses.Count) img.texture = poses[target];
            else if (poses.Count > 0) img.texture = poses[0];
        }
        foreach (var copy in copyChangeTo)
            if (copy.Exists()) copy.ChangePose(target);
    }
}
