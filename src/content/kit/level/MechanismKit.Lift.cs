namespace Morvantic.Content;

public static partial class MechanismKit
{
    /// <summary>How far under the landing a player counts as not yet up when the lift arrives.</summary>
    const float LiftLeftBehind = 3f;

    /// <summary>
    /// A lift: a plate of <paramref name="size"/> waiting on the floor at <paramref name="centre"/> that rises
    /// <paramref name="rise"/> once when the player steps on it. Its arrival sets the player on
    /// <paramref name="landing"/> (level space) if the player is still in the shaft, on the plate or fallen off it,
    /// or anywhere under the landing, so that no one is left below once the lift has gone.
    /// </summary>
    public static MovingPlatform Lift(Room room, Vector3 centre, Vector3 size, float rise, float speed, Vector3 landing)
    {
        var lift = Platform(room, centre, size, [Vector3.Zero, new Vector3(0f, rise, 0f)], speed, pause: 0.5f, stopAtEnd: true);
        lift.GameObject.name = "Lift";
        lift.Enabled = false;
        var call = KitObjects.Trigger(room.root.Transform, "Lift call", centre + new Vector3(0f, size.Y / 2f + 1.5f, 0f), new Vector3(size.X - 2f, 3f, size.Z - 2f));
        call.Layer = Layers.PlayerZone;
        var step = call.AddComponent<ObjectActivator>();
        step.oneTime = true;
        step.events.onActivate.Add(lift, static l => l.Enabled = true);

        // The shaft's column, from the floor to the landing, marks where a rider or a player who jumped off stands.
        var top = KitObjects.Child(room.root.Transform, "Lift landing", new Vector3(centre.X, 0f, centre.Z));
        var column = top.AddComponent<BoxCollider>();
        (column.Center, column.Size, column.Enabled) = (new Vector3(0f, (rise + 4f) / 2f, 0f), new Vector3(room.size.X, rise + 4f, room.size.Z), false);
        var teleport = top.AddComponent<TeleportObject>();
        teleport.position = Level.ArrivalPoint + landing;
        var arrival = new MorvanticEvent();
        arrival.onActivate.Add(teleport, static t =>
        {
            if (NewMovement.Instance is { } body && body.Exists() && LeftBehind(t, body.Transform.Position)) t.Teleport(body.Transform);
        });
        lift.onReachPoint = [new MorvanticEvent(), arrival];
        return lift;
    }

    /// <summary>Whether a player at <paramref name="at"/> is in the lift's column or under its landing.</summary>
    static bool LeftBehind(TeleportObject landing, Vector3 at)
    {
        if (at.Y < landing.position.Y - LiftLeftBehind) return true;
        var column = landing.GetComponent<BoxCollider>()!;
        var local = at - (landing.Transform.Position + column.Center);
        return MathF.Abs(local.X) <= column.Size.X / 2f && MathF.Abs(local.Z) <= column.Size.Z / 2f && MathF.Abs(local.Y) <= column.Size.Y / 2f;
    }
}
