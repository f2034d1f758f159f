namespace Morvantic;

/// <summary>
/// Something the player can carry in the fist's hand and put into a socket. Its put-down values say how it
/// sits where it is placed; held, it takes the reverse pose.
/// </summary>
public sealed class ItemIdentifier : Behaviour
{
    public const string PickUpMessage = "PickUp", PutDownMessage = "PutDown", PunchWithMessage = "PunchWith", HitWithMessage = "HitWith";

    public bool infiniteSource;
    public bool pickedUp;
    public bool reverseTransformSettings;
    public Vector3 putDownPosition;
    public Vector3 putDownRotation;
    public Vector3 putDownScale = Vector3.One;
    public GameObject? pickUpSound;
    public ItemType itemType;
    public bool noHoldingAnimation;
    public bool hooked;
    public ItemPlaceZone? ipz;
    public MorvanticEvent? onPickUp, onPutDown;

    /// <summary>A fresh copy of the item, as an endless source hands out: not carried, not hooked, not endless; none from a destroyed item.</summary>
    public ItemIdentifier? CreateCopy()
    {
        if (!this.Exists()) return null;
        var copy = Obj.Instantiate(GameObject, Transform.Position, Transform.Rotation).GetComponent<ItemIdentifier>()!;
        copy.infiniteSource = false;
        copy.pickedUp = false;
        copy.hooked = false;
        return copy;
    }

    /// <summary>The fist's message after taking the item.</summary>
    public void PickUp() => onPickUp?.Invoke();

    /// <summary>The fist's message after placing or throwing the item.</summary>
    public void PutDown() => onPutDown?.Invoke();

    /// <summary>The pose in the hand: the put-down values when they are reversed, else the hand's own frame.</summary>
    public void PoseInHand() => Pose(reverseTransformSettings);

    /// <summary>The pose in a socket, the reverse of the pose in the hand.</summary>
    public void PoseInSocket() => Pose(!reverseTransformSettings);

    void Pose(bool putDown)
    {
        Transform.LocalPosition = putDown ? putDownPosition : Vector3.Zero;
        Transform.LocalScale = putDown ? putDownScale : Vector3.One;
        Transform.LocalRotation = putDown ? MathX.Euler(putDownRotation) : Quaternion.Identity;
    }
}
