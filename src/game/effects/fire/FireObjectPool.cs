/*
 * Awake fills two queues with up to poolSize inactive copies each, parented to the pool. GetFire
 * takes from the queue that isSimple picks and ReturnFire puts an effect back, so both calls need
 * the same isSimple or the effect lands in the wrong queue. RemoveAllFiresFromObject does not
 * touch the queues; it works on the Flammables under an object.
 */
namespace Morvantic;

/// <summary>A scene's buffer of fire effects, full and simple, handed out and taken back.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class FireObjectPool : MonoSingleton<FireObjectPool>
{
    public GameObject? firePrefab;
    public GameObject? simpleFirePrefab;
    public int poolSize = 100;
    readonly Queue<GameObject> firePool = new();
    readonly Queue<GameObject> simpleFirePool = new();

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < poolSize; i++)
        {
            Store(firePrefab, firePool);
            Store(simpleFirePrefab, simpleFirePool);
        }
    }

    void Store(GameObject? template, Queue<GameObject> pool)
    {
        if (template is null) return;
        var copy = Obj.Instantiate(template, Transform);
        copy.SetActive(false);
        pool.Enqueue(copy);
    }

    /// <summary>A fire effect, active; a fresh copy when the pool has run dry.</summary>
    public GameObject? GetFire(bool isSimple)
    {
        var pool = isSimple ? simpleFirePool : firePool;
        while (pool.TryDequeue(out var fire))
        {
            // A copy may have been destroyed while it waited, so dead entries are dropped and the
            // next one is tried.
            if (!fire.Exists()) continue;
            fire.SetActive(true);
            return fire;
        }
        // This copy joins a queue only through ReturnFire, so the pool can grow past poolSize.
        return (isSimple ? simpleFirePrefab : firePrefab) is { } template ? Obj.Instantiate(template) : null;
    }

    public void ReturnFire(GameObject fireObject, bool isSimple)
    {
        fireObject.Transform.SetParent(Transform, true);
        fireObject.SetActive(false);
        (isSimple ? simpleFirePool : firePool).Enqueue(fireObject);
    }

    public void RemoveAllFiresFromObject(GameObject objectToSearch)
    {
        foreach (var flammable in objectToSearch.GetComponentsInChildren<Flammable>(includeInactive: true)) flammable.PutOut(false);
    }
}
