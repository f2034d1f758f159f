namespace Morvantic;

/// <summary>Shows a stand-in of a room while the real one is switched off.</summary>
public sealed class FakeRoomActivator : Behaviour
{
    public GameObject? fake;

    protected override void OnEnable()
    {
        if (fake.Exists()) fake.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (fake.Exists()) fake.SetActive(true);
    }
}
