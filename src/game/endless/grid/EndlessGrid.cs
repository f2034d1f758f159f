namespace Morvantic;

/// <summary>
/// The endless arena: sixteen by sixteen columns that take a new layout from a pattern every wave, and the
/// waves themselves, each a growing budget of points spent on enemies once the layout has settled. This file
/// builds the grid; its patterns, placed objects, combined mesh and waves each have a file of their own.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class EndlessGrid : MonoSingleton<EndlessGrid>
{
    public const int ArenaSize = 16;

    /// <summary>The spacing of the columns, and twice the height of one step of a pattern.</summary>
    public float offset = 5f;

    public GameObject gridCube = null!;
    public EndlessCube[][] cubes = [];
    public ArenaPattern[] patterns = [];
    public ArenaPattern[] customPatterns = [];
    public bool customPatternMode;
    public int currentPatternNum = -1;
    public ArenaPattern? currentPattern;
    public PrefabDatabase prefabs = new();

    /// <summary>What the downward cast that places objects may hit; it must take in the columns.</summary>
    public int prefabSpawnLayerCheck = 1 << Layers.Outdoors;

    public int incompleteBlocks;
    public int incompletePrefabs;
    public readonly List<(int row, int column)> meleePositions = [];
    public readonly List<(int row, int column)> projectilePositions = [];
    public readonly List<GameObject?> spawnedPrefabs = [];
    public readonly List<EndlessPrefabAnimator?> spawnedPrefabAnimators = [];
    public List<EndlessPooledPrefab?> jumpPadPool = [];
    public int jumpPadSelector;
    public RovezOraviNavHelper? nvmhlpr;
    public NavMeshSurface? nms;
    public GoreZone? gz;

    /// <summary>Set to 0 by the player's own arena textures, which carry no glow.</summary>
    public float glowMultiplier = 1f;

    public int ArenaCells => ArenaSize * ArenaSize;

    protected override void Start()
    {
        nms = Obj.FindFirst<NavMeshSurface>();
        anw = GetComponent<ActivateNextWave>();
        trigger = FindTrigger();
        gz = GoreZone.ResolveGoreZone(Transform);
        BuildColumns();
        ShuffleWhole(CurrentPatternPool);
        crorea = CrowdReactions.Instance;
        crowdReactions = crorea.Exists();
        ShuffleDecks();
        PresenceController.UpdateRovezOraviWave(0);
        TrySetupStaticGridMesh();
    }

    void BuildColumns()
    {
        cubes = new EndlessCube[ArenaSize][];
        for (var r = 0; r < ArenaSize; r++)
        {
            cubes[r] = new EndlessCube[ArenaSize];
            for (var c = 0; c < ArenaSize; c++)
            {
                var column = Obj.Instantiate(gridCube, Transform);
                column.SetActive(true);
                column.Transform.LocalPosition = new Vector3(r * offset, 0f, c * offset);
                var cube = column.GetComponent<EndlessCube>()!;
                cube.positionOnGrid = (r, c);
                cubes[r][c] = cube;
            }
        }
    }

    Collider? FindTrigger()
    {
        foreach (var collider in GameObject.GetComponents<Collider>())
            if (collider.isTrigger) return collider;
        return null;
    }

    /// <summary>The local point on top of the arena's middle, for whatever stands off it.</summary>
    public Vector3 Middle => new((ArenaSize - 1) * offset / 2f, 0f, (ArenaSize - 1) * offset / 2f);

    /// <summary>A copy of the enemies spawned this wave.</summary>
    public GameObject?[] GetSpawnedEnemies() => [.. spawnedEnemies];

    public void SetArenaActive(bool active) => arenaActive = active;
}
