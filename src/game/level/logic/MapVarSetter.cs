namespace Logic;

/// <summary>A scene component that writes one map variable when it is enabled and, if asked, every frame.</summary>
public abstract class MapVarSetter : Behaviour
{
    public string variableName = "";
    public VariablePersistence persistence;
    public bool setOnEnable = true;
    public bool setEveryFrame;

    protected static MapVarManager? Store => MapVarManager.Instance;

    protected override void OnEnable()
    {
        if (setOnEnable) SetVar();
    }

    protected override void Update()
    {
        if (setEveryFrame) SetVar();
    }

    public virtual void SetVar() { }
}
