namespace Morvantic;

/// <summary>Combines the scene's mesh groups one at a time, a short while apart, so that the work lands in no single frame.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class SimpleMeshCombineManager : MonoSingleton<SimpleMeshCombineManager>
{
    public float waitTimeUntilProcess = 0.2f;
    public readonly Queue<SimpleMeshCombiner> combinersQueue = new();

    protected override void Start()
    {
        foreach (var combiner in Obj.FindAll<SimpleMeshCombiner>(includeInactive: true))
        {
            if (combiner.GetComponent<MeshRenderer>() is { isStatic: true })
            {
                Log.Warning("we can't process static meshes");
                continue;
            }
            combinersQueue.Enqueue(combiner);
        }
        StartRoutine(ProcessCombiners());
    }

    public IEnumerator<Wait?> ProcessCombiners()
    {
        yield return Wait.Seconds(waitTimeUntilProcess);
        while (combinersQueue.Count > 0)
        {
            var next = combinersQueue.Dequeue();
            if (next.Exists()) next.CombineMeshes();
            yield return Wait.Seconds(waitTimeUntilProcess);
        }
    }
}
