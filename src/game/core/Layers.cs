namespace Morvantic;

/// <summary>The layers that physics, cameras and lights filter objects by.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Player = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Environment = 8;
    public const int Gib = 9;
    public const int EnemyHitBox = 10;
    public const int BigEnemy = 11;

    /// <summary>The colliders on an enemy's own object, which the player can stand on.</summary>
    public const int EnemyBody = 12;

    /// <summary>Arms, weapons and carried items, drawn over the world.</summary>
    public const int FirstPerson = 13;
    public const int Projectile = 14;

    /// <summary>The player while dashing or just after a hit.</summary>
    public const int Invincible = 15;

    /// <summary>Trigger volumes that shots and casts pass through.</summary>
    public const int Sensor = 16;

    /// <summary>Colliders that no longer count as ground or wall.</summary>
    public const int Inert = 17;

    /// <summary>Stops the player and nothing else.</summary>
    public const int PlayerOnly = 18;

    /// <summary>Trigger volumes that only the player sets off: the player's body meets them, and nothing else does.</summary>
    public const int PlayerZone = 19;

    /// <summary>The ground and wall sensors, and enemy parts whose hit box sits on their parent.</summary>
    public const int GroundSensor = 20;

    /// <summary>Items, sockets and hook points.</summary>
    public const int Item = 22;
    /// <summary>The flying pieces of blasts; under simple explosions they pass through gibs and loose props.</summary>
    public const int Debris = 23;
    public const int Outdoors = 24;

    /// <summary>Outdoor things that nothing stands on; the outdoor lights reach them.</summary>
    public const int OutdoorsNonSolid = 25;

    /// <summary>Ground that may move, and the parts of an enemy that take a parry.</summary>
    public const int Armor = 26;

    /// <summary>Loose indoor props that nothing stands on; blasts push them gently.</summary>
    public const int NonSolid = 27;

    /// <summary>A distant backdrop, far outside the level, that only its sky camera draws.</summary>
    public const int Sky = 28;

    /// <summary>
    /// Keeps apart the layers that never meet, in the running world. An enemy's hit boxes are kinematic parts
    /// that its rig carries and its clips move: against another enemy's body they would shove it with no give,
    /// out through a wall, or, two enemies caught in each other's limbs, up into the air for good. Bodies meet
    /// bodies; hit boxes are for hits (a flyer whose hull is a hit box meets an enemy by its hit boxes). So too
    /// the player's body, walking or dashing, and the hit boxes that a rig carries: it is kept out of an enemy
    /// by the enemy's body, and a crowd's limbs swinging into it only shoved it about and cost the contacts of
    /// the deepest pairs of the step. Its solids alone pass them: the claws' swing boxes are triggers on the
    /// hit-box layer, and their blows land. Hit boxes on dynamic bodies still meet it: it sweeps a corpse's
    /// limbs aside, and stops a flyer, whose dive bursts on it.
    /// A volume that only the player sets off meets the player alone, so that a crowd of enemies, their limbs
    /// and their gore passing through it cost it nothing.
    /// </summary>
    public static void KeepApart()
    {
        Physics.IgnoreLayerCollision(EnemyHitBox, EnemyBody);
        Physics.IgnoreLayerContacts(Player, EnemyHitBox);
        Physics.IgnoreLayerContacts(Invincible, EnemyHitBox);
        for (var layer = 0; layer < PhysicsWorld.LayerCount; layer++)
            Physics.IgnoreLayerCollision(PlayerZone, layer, layer is not (Player or Invincible));
    }
}
