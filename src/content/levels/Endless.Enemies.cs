/*
 * Supplies the arena's spawn table and the list of templates to build before it opens. Prepare
 * walks TemplateNames and asks the catalog for each one ahead of time; later, during Build, Grid
 * calls Database once and hands the result to the grid as its prefabs. Database sorts enemies into
 * four priced lists through Kind, while the jump pad, stairs and hideous mass are bare prefabs
 * with no cost or first wave. The two tables are kept in step by hand: a template added to
 * Database but not to TemplateNames is still fetched there, only without having been requested by
 * Prepare.
 */
namespace Morvantic.Content;

public static partial class Endless
{
    /// <summary>Every kind the arena may spawn, by template, for building them ahead.</summary>
    static readonly string[] TemplateNames =
    [
        EnemyTemplates.Filth, EnemyTemplates.Puppet, EnemyTemplates.Streetcleaner, EnemyTemplates.Mannequin, EnemyTemplates.Virazore,
        EnemyTemplates.Swordsmachine, EnemyTemplates.Gutterman, EnemyTemplates.Stray, EnemyTemplates.Schism, EnemyTemplates.Soldier,
        EnemyTemplates.Drone, EnemyTemplates.VeryCancerousRodent, EnemyTemplates.MaliciousFace, EnemyTemplates.Guttertank,
        EnemyTemplates.Virtue, EnemyTemplates.Sentry, EnemyTemplates.Idol, EnemyTemplates.Stalker, EnemyTemplates.Mindflayer,
        EnemyTemplates.Mass, EndlessTemplates.JumpPad, EndlessTemplates.Stairs,
    ];

    /// <summary>
    /// What the waves spend their points on, each list cheapest first: its cost, the first wave it comes in
    /// and what each more of it in one wave adds to its price.
    /// </summary>
    static PrefabDatabase Database() => new()
    {
        meleeEnemies =
        [
            Kind(EnemyType.Filth, EnemyTemplates.Filth, cost: 1, wave: 0),
            Kind(EnemyType.Puppet, EnemyTemplates.Puppet, cost: 3, wave: 13, surcharge: 1),
            Kind(EnemyType.Streetcleaner, EnemyTemplates.Streetcleaner, cost: 4, wave: 8, surcharge: 1),
            Kind(EnemyType.Mannequin, EnemyTemplates.Mannequin, cost: 5, wave: 14, surcharge: 2),
            Kind(EnemyType.Virazore, EnemyTemplates.Virazore, cost: 10, wave: 10, surcharge: 3),
            Kind(EnemyType.Swordsmachine, EnemyTemplates.Swordsmachine, cost: 12, wave: 12, surcharge: 4),
            Kind(EnemyType.Gutterman, EnemyTemplates.Gutterman, cost: 12, wave: 18, surcharge: 4),
        ],
        projectileEnemies =
        [
            Kind(EnemyType.Stray, EnemyTemplates.Stray, cost: 2, wave: 0),
            Kind(EnemyType.Schism, EnemyTemplates.Schism, cost: 3, wave: 3),
            Kind(EnemyType.Soldier, EnemyTemplates.Soldier, cost: 3, wave: 6, surcharge: 1),
            Kind(EnemyType.Drone, EnemyTemplates.Drone, cost: 4, wave: 4),
            Kind(EnemyType.VeryCancerousRodent, EnemyTemplates.VeryCancerousRodent, cost: 6, wave: 15, surcharge: 2),
            Kind(EnemyType.MaliciousFace, EnemyTemplates.MaliciousFace, cost: 8, wave: 10, surcharge: 2),
            Kind(EnemyType.Guttertank, EnemyTemplates.Guttertank, cost: 14, wave: 22, surcharge: 5),
        ],
        uncommonEnemies =
        [
            Kind(EnemyType.Virtue, EnemyTemplates.Virtue, cost: 6, wave: 12),
            Kind(EnemyType.Turret, EnemyTemplates.Sentry, cost: 8, wave: 14),
            Kind(EnemyType.Idol, EnemyTemplates.Idol, cost: 10, wave: 20),
            Kind(EnemyType.Stalker, EnemyTemplates.Stalker, cost: 12, wave: 16),
        ],
        specialEnemies =
        [
            Kind(EnemyType.Mindflayer, EnemyTemplates.Mindflayer, cost: 25, wave: 16),
        ],
        jumpPad = TemplateCatalog.Get(EndlessTemplates.JumpPad),
        stairs = TemplateCatalog.Get(EndlessTemplates.Stairs),
        hideousMass = TemplateCatalog.Get(EnemyTemplates.Mass),
    };

    /// <summary>
    /// Looks the prefab up in the catalog at the moment the table is built, so the entry holds the
    /// template itself and not its name. Type and template are passed separately because they need
    /// not share a name: EnemyType.Turret is paired with the Sentry template. Leaving out the
    /// surcharge stores 0, a flat price, as for Filth; Gutterman stores 4 beside its cost of 12.
    /// </summary>
    static EndlessEnemy Kind(EnemyType type, string template, int cost, int wave, int surcharge = 0) => new()
    {
        enemyType = type,
        prefab = TemplateCatalog.Get(template),
        spawnCost = cost,
        spawnWave = wave,
        costIncreasePerSpawn = surcharge,
    };
}
