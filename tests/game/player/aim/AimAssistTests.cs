/*
 * Checks how the aim assist picks a target, and how parries and the crosshair follow that choice.
 * Each test starts its own game on the fist range with the assist switched on or off, places plain
 * boxes at eye height or near it, runs 0.1 seconds so the targeter can look again, and reads
 * CurrentTarget and IsAutoAimed. The helpers read live singletons, so they can be used only after
 * Start.
 */
namespace Morvantic.Tests;

public sealed class AimAssistTests
{
    /// <summary>The height of the player's eye, standing on the range: targets there lie level with the view.</summary>
    static float EyeHeight => CameraController.Instance!.Transform.Position.Y;

    static CameraFrustumTargeter Targeter => CameraFrustumTargeter.Instance!;

    /// <summary>
    /// By default a solid one-unit box on a layer the targeter accepts. Tests change the layer or
    /// the trigger flag to get one it must refuse.
    /// </summary>
    static Collider Box(string name, Vector3 at, int layer = Layers.BigEnemy, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1f, 1f);
        box.isTrigger = trigger;
        return box;
    }

    static Playtest Start(bool on)
    {
        // The preference is set in the callback handed to FistRange.Start, so PrefsManager must
        // exist by the time it runs.
        var game = FistRange.Start(() => PrefsManager.Instance!.SetBool(ConfigProperties.AutoAim, on));
        return game;
    }

    [Fact]
    public void With_the_assist_off_nothing_is_targeted()
    {
        using var game = Start(on: false);
        // Straight ahead, where the next test shows it would be taken with the assist on.
        Box("Enemy", new Vector3(0f, EyeHeight, 10f));
        game.Run(0.1f);
        Assert.Null(Targeter.CurrentTarget);
        Assert.False(Targeter.IsAutoAimed);
        Assert.False(CameraFrustumTargeter.IsEnabled);
    }

    [Fact]
    public void A_solid_collider_under_the_crosshair_is_taken_as_it_is()
    {
        using var game = Start(on: true);
        var enemy = Box("Enemy", new Vector3(0f, EyeHeight, 10f));
        game.Run(0.1f);
        Assert.Same(enemy, Targeter.CurrentTarget);
        // The player is already aiming at it, so it is the target without counting as auto-aimed.
        Assert.False(Targeter.IsAutoAimed);
    }

    [Fact]
    public void Off_the_crosshair_the_nearest_candidate_in_view_wins()
    {
        using var game = Start(on: true);
        // From the origin this box is about 11 away but 27 degrees off centre, while the other is
        // 30 away and only some 2 degrees off. Distance decides, not closeness to the crosshair.
        var near = Box("Near", new Vector3(5f, EyeHeight, 10f));
        Box("Far", new Vector3(0.5f, EyeHeight + 1f, 30f));
        game.Run(0.1f);
        Assert.Same(near, Targeter.CurrentTarget);
        Assert.True(Targeter.IsAutoAimed);
    }

    /// <summary>
    /// Each row is refused for its own reason: a solid box on the hit box layer that is no coin,
    /// then triggers on the item and big enemy layers.
    /// </summary>
    [Theory]
    [InlineData(Layers.EnemyHitBox, false)]
    [InlineData(Layers.Item, true)]
    [InlineData(Layers.BigEnemy, true)]
    public void Only_coins_on_the_hit_box_layer_and_solid_or_item_colliders_are_candidates(int layer, bool trigger)
    {
        using var game = Start(on: true);
        Box("Candidate", new Vector3(4f, EyeHeight, 10f), layer, trigger);
        game.Run(0.1f);
        Assert.Null(Targeter.CurrentTarget);
    }

    [Fact]
    public void A_narrow_assist_ignores_what_lies_outside_its_square_and_a_wall_hides_a_candidate()
    {
        using var game = Start(on: true);
        var wide = Box("Wide", new Vector3(8f, EyeHeight, 10f));
        game.Run(0.1f);
        Assert.Same(wide, Targeter.CurrentTarget);
        // Narrowing the horizontal limit alone drops a box that was a target a moment before. It
        // is widened again below, so the wall is then the sole reason for losing it.
        Targeter.maxHorAim = 0.3f;
        game.Run(0.1f);
        Assert.Null(Targeter.CurrentTarget);
        Targeter.maxHorAim = 1f;
        // A line from the origin to the box at X 8, Z 10 crosses Z 6 at X 4.8, inside the wall's
        // span of 2 to 6.
        PlayerRange.Block("Wall", new Vector3(4f, EyeHeight, 6f), new Vector3(4f, 6f, 0.2f), Tags.Wall);
        game.Run(0.1f);
        Assert.Null(Targeter.CurrentTarget);
    }

    [Fact]
    public void A_parried_shot_goes_to_the_auto_aimed_target()
    {
        using var game = Start(on: true);
        var enemy = Box("Enemy", new Vector3(6f, EyeHeight, 12f));
        game.Run(0.1f);
        Assert.True(Targeter.IsAutoAimed);
        var aimed = FistRange.Fists.currentPunch!.GetParryLookTarget();
        // The parry may aim at any point of the box, so the test asks that the point lie on or in
        // its bounds, not at its centre.
        Assert.True(Vector3.Distance(aimed, enemy.Bounds.ClosestPoint(aimed)) < 0.01f, $"aimed at {aimed}");
    }

    [Fact]
    public void The_crosshair_moves_onto_an_auto_aimed_target_and_back_to_the_centre_without_one()
    {
        using var game = Start(on: true);
        var enemy = Box("Enemy", new Vector3(5f, EyeHeight, 10f));
        game.Run(0.1f);
        var crosshair = Targeter.crosshair!;
        Assert.True(crosshair.anchoredPosition.X > 100f, $"{crosshair.anchoredPosition}");
        // The target is level with the eye, so the crosshair moves sideways only.
        Assert.Equal(0f, crosshair.anchoredPosition.Y, 1);
        Obj.Destroy(enemy.GameObject);
        game.Run(0.1f);
        Assert.Equal(Vector2.Zero, crosshair.anchoredPosition);
    }
}
