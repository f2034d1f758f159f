/*
 * Hands the health stored in the old object's relay to the body components of its replacement,
 * provided the new object has a relay too.
 */
namespace Morvantic;

/// <summary>Carries an enemy's health over to the object that replaces it.</summary>
public sealed class BasicEnemyDataRelay : Behaviour, IPlaceholdableComponent
{
    public EnemyType enemyType;
    public float health = 1f;

    public void WillReplace(GameObject oldObject, GameObject newObject, bool isSelfBeingReplaced)
    {
        if (isSelfBeingReplaced && newObject.TryGetComponent<BasicEnemyDataRelay>(out var relay)) relay.Apply(this);
    }

    /// <summary>
    /// Runs on the new object's relay. Body kinds it lacks are skipped, and only EnemyBody must sit
    /// on the object itself.
    /// </summary>
    public void Apply(BasicEnemyDataRelay source)
    {
        if (GetComponent<EnemyBody>() is { } body) body.health = source.health;
        if (GetComponentInChildren<Statue>() is { } statue) statue.health = source.health;
        if (GetComponentInChildren<SpiderBody>() is { } spider) spider.health = source.health;
    }
}
