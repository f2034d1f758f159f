namespace Morvantic;

/// <summary>
/// The scene's stock of ready, inactive gore. Copies are made ahead of need on a slow cycle, so that a hit
/// only moves an object; a copy handed out never comes back.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class BloodsplatterManager : MonoSingleton<BloodsplatterManager>
{
    const float RefreshInterval = 0.1f;
    const int Steps = 9;
    const int TopUpBelow = 20;
    const int TopUpBatch = 10;
    const int Full = 30;

    public GameObject? head, limb, body, small, smallest, splatter;
    public GameObject? underwater, sand, blessing;
    public GameObject? brainChunk, skullChunk, eyeball, jawChunk;
    public GameObject?[] gib = [];

    public readonly List<GameObject> heads = [], limbs = [], bodies = [], smalls = [], smallests = [], splatters = [];
    public readonly List<GameObject> underwaters = [], sands = [], blessings = [];
    public readonly List<GameObject> brainChunks = [], skullChunks = [], eyeballs = [], jawChunks = [], gibs = [];

    public int order;
    public Transform? goreStore;

    protected override void Start()
    {
        if (Transform.ChildCount > 0) goreStore = Transform.GetChild(0);
        else
        {
            // Copies wait under an inactive store, so that none of them runs before a hit takes it.
            goreStore = new GameObject("Gore Store").Transform;
            goreStore.GameObject.SetActive(false);
            goreStore.SetParent(Transform, false);
        }
        After(RefreshInterval, Refresh);
    }

    /// <summary>One step of the refill cycle: every buffer is topped up once every nine steps.</summary>
    public void Refresh()
    {
        switch (order)
        {
            case 0: CheckList(heads, head); break;
            case 1: CheckList(limbs, limb); break;
            case 2: CheckList(bodies, body); break;
            case 3: CheckList(smalls, small); CheckList(splatters, splatter); break;
            case 4: CheckList(underwaters, underwater); CheckList(smallests, smallest); break;
            case 5: CheckList(sands, sand); CheckList(blessings, blessing); break;
            case 6: CheckList(brainChunks, brainChunk); CheckList(skullChunks, skullChunk); break;
            case 7: CheckList(eyeballs, eyeball); CheckList(jawChunks, jawChunk); break;
            default: CheckListArray(gibs, gib); break;
        }
        order = (order + 1) % Steps;
        After(RefreshInterval, Refresh);
    }

    public void CheckList(List<GameObject> list, GameObject? template)
    {
        if (template is null) return;
        for (var k = CopiesWanted(list.Count); k > 0; k--) list.Add(MakeCopy(template));
    }

    public void CheckListArray(List<GameObject> list, GameObject?[] templates)
    {
        if (templates.Length == 0) return;
        for (var k = CopiesWanted(list.Count); k > 0; k--)
        {
            var template = templates[Rng.Range(0, templates.Length)];
            if (template is not null) list.Add(MakeCopy(template));
        }
    }

    static int CopiesWanted(int count) => count <= TopUpBelow ? TopUpBatch : Math.Max(0, Full - count);

    GameObject MakeCopy(GameObject template)
    {
        var copy = Obj.Instantiate(template, goreStore, worldPositionStays: false);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Takes the next object of a buffer, topping an empty buffer up at once.</summary>
    GameObject? Take(List<GameObject> list, GameObject? template)
    {
        if (list.Count == 0) CheckList(list, template);
        return TakeFirst(list);
    }

    static GameObject? TakeFirst(List<GameObject> list)
    {
        while (list.Count > 0)
        {
            var first = list[0];
            list.RemoveAt(0);
            if (first.Exists()) return first;
        }
        return null;
    }
}
