namespace Morvantic;

/// <summary>Copies a source object to this place when enabled or asked, replacing its previous copy unless told to keep it.</summary>
public sealed class InstantiateObject : Behaviour
{
    public bool instantiateOnEnable = true;
    public GameObject? source;
    public InstantiateObjectMode mode;
    public bool removePreviousOnInstantiate = true;
    public bool reParent = true;
    public bool useOwnPosition = true;
    public bool useOwnRotation = true;
    public bool combineRotations;
    public List<GameObject> createdObjects = [];

    protected override void OnEnable()
    {
        if (instantiateOnEnable) Instantiate();
    }

    public void Instantiate()
    {
        if (removePreviousOnInstantiate)
        {
            foreach (var made in createdObjects)
                if (made.Exists()) Obj.Destroy(made);
            createdObjects.Clear();
        }
        if (!source.Exists()) return;
        var copy = Obj.Instantiate(source);
        if (useOwnPosition) copy.Transform.Position = Transform.Position;
        if (useOwnRotation) copy.Transform.Rotation = combineRotations ? copy.Transform.Rotation * Transform.Rotation : Transform.Rotation;
        if (reParent)
        {
            copy.Transform.SetParent(Transform, worldPositionStays: true);
            if (useOwnPosition) copy.Transform.LocalPosition = Vector3.Zero;
            if (useOwnRotation) copy.Transform.LocalRotation = Quaternion.Identity;
        }
        createdObjects.Add(copy);
        Apply(copy, mode);
    }

    /// <summary>Switches a fresh copy on or off as the mode asks; a normal copy keeps its template's state.</summary>
    public static void Apply(GameObject copy, InstantiateObjectMode mode)
    {
        if (mode == InstantiateObjectMode.ForceEnable) copy.SetActive(true);
        else if (mode == InstantiateObjectMode.ForceDisable) copy.SetActive(false);
    }
}
