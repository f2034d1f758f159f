/*
 * Moves a coin through two phases split by one flag. Start gives it a random direction and speed,
 * and Update slows it until OnTriggerEnter sets caught; from then on Update chases the player
 * instead. Nothing here clears caught, so a coin that finds no player waits in place.
 */
namespace Morvantic;

/// <summary>A coin thrown out of a broken crate: it drifts to a stop, and once touched it homes in on the player.</summary>
public sealed class CrateCoin : Behaviour
{
    const float Drag = 50f;
    const float Pull = 25f;
    const float CollectDistance = 1f;

    public GameObject? getEffect;
    public bool caught;
    public float speed = 25f;
    public Vector3 startDirection;
    public Transform? playerTransform;

    protected override void Start()
    {
        startDirection = Rng.InsideUnitSphere;
        speed = Rng.Range(20, 35);
        playerTransform = PlayerTracker.Instance?.GetPlayer();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) caught = true;
    }

    protected override void Update()
    {
        if (!caught)
        {
            // Drag takes 50 units of speed a second, so a start speed of 25 is spent after half a
            // second.
            speed = MathX.MoveTowards(speed, 0f, Drag * Time.DeltaTime);
            Transform.Position += startDirection * speed * Time.DeltaTime;
            return;
        }
        playerTransform ??= PlayerTracker.Instance?.GetPlayer();
        if (playerTransform is null || !playerTransform.Exists()) return;
        // The chase starts from whatever speed the drift left, zero for a resting coin, and gains
        // 25 a second.
        speed += Pull * Time.DeltaTime;
        Transform.Position = MathX.MoveTowards(Transform.Position, playerTransform.Position, speed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, playerTransform.Position) >= CollectDistance) return;
        // This count is provisional: CrateCounter drops it on a checkpoint restart and keeps it
        // only once SaveStuff has run.
        if (CrateCounter.Instance is { } counter) counter.currentCoins++;
        if (PlayerTracker.Instance is { playerType: PlayerType.Platformer, pmov: { } platformer }) platformer.CoinGet();
        else if (getEffect.Exists()) Obj.Instantiate(getEffect, Transform.Position, Quaternion.Identity);
        Obj.Destroy(GameObject);
    }
}
