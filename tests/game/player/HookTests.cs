/*
 * Plays the hook from throw to return on the flat range, with targets placed ahead of the player
 * along +Z. The usual path is ThrowAndHold, which presses R and waits for Caught, then a release
 * of R, which starts the pull, and a wait for Ready. The arm's state, its returning flag and the
 * hooked flag of the target are what the tests read. Aim angles and distances belong together: a
 * target moved without its pitch may be missed.
 */
namespace Morvantic.Tests;

/// <summary>The grappling hook played through its real key on the flat range, with the real templates.</summary>
public sealed class HookTests : IDisposable
{
    readonly Playtest game;

    public HookTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        // The scene runs first, because Arm throws if the player has no hook yet.
        game.Run(0.5f);
        Arm.equipped = true;
    }

    public void Dispose() => game.Dispose();

    static HookArm Arm => HookArm.Instance ?? throw new InvalidOperationException("The player has no hook.");

    Vector3 PlayerAt => game.Player.Transform.Position;

    /// <summary>
    /// The placed object faces back along -Z, towards the player.
    /// </summary>
    GameObject Place(string template, Vector3 at) =>
        Obj.Instantiate(TemplateCatalog.Get(template), at, MathX.LookRotation(-Vector3.UnitZ));

    /// <summary>Throws and keeps the button down until the hook holds something, at most half a second.</summary>
    bool ThrowAndHold()
    {
        // The key stays down whatever the outcome. The caller must release it to start the pull,
        // or before it throws again.
        game.KeyDown(Key.R);
        return game.RunUntil(() => Arm.state == HookState.Caught, 0.5f);
    }

    [Fact]
    public void The_hook_pulls_a_light_enemy_in_to_the_player()
    {
        var filth = Place(EnemyTemplates.Filth, new Vector3(0f, 0f, 24f));
        // Four degrees down lowers the line of sight by about 1.7 over 24 units, which brings it
        // onto the small enemy.
        game.Run(0.3f).Aim(0f, -4f);
        Assert.True(ThrowAndHold());
        Assert.True(Arm.lightTarget);
        var eid = filth.GetComponent<EnemyIdentifier>()!;
        Assert.True(eid.hooked);
        // Remembered before the release, to show below that the enemy made the trip and the player
        // stayed about where they were.
        var standing = PlayerAt;
        game.KeyUp(Key.R);
        Assert.True(game.RunUntil(() => Arm.state == HookState.Ready, 1.5f));
        Assert.InRange(Vector3.Distance(filth.Transform.Position, PlayerAt), 0f, 3f);
        Assert.InRange(Vector3.Distance(standing, PlayerAt), 0f, 1.5f);
        Assert.False(eid.hooked);
        Assert.Equal(0f, game.Player.antiHp);
    }

    [Fact]
    public void A_Streetcleaner_side_steps_the_hook_and_is_not_caught()
    {
        var cleaner = Place(EnemyTemplates.Streetcleaner, new Vector3(0f, 0f, 30f));
        var sc = cleaner.GetComponent<Streetcleaner>()!;
        var eid = cleaner.GetComponent<EnemyIdentifier>()!;
        // The aim is taken 1.5 above the enemy's origin, so the throw goes at its body and not at
        // its feet.
        game.Run(0.3f).AimAt(cleaner.Transform.Position + Vector3.UnitY * 1.5f);
        game.KeyDown(Key.R);
        // ThrowAndHold would wait for a catch that must not come, so the test waits for the dodge
        // instead.
        Assert.True(game.RunUntil(() => sc.dodging, 0.5f), "the throw did not make it dodge");
        Assert.True(eid.hookIgnore);
        game.Run(0.4f);
        Assert.False(eid.hooked);
        Assert.NotEqual(HookState.Caught, Arm.state);
        game.KeyUp(Key.R);
        // Both the hook and the dodge have to be over, as hookIgnore is set for the dodge and must
        // be cleared again.
        Assert.True(game.RunUntil(() => Arm.state == HookState.Ready && !sc.dodging, 2f));
        Assert.False(eid.hookIgnore);
    }

    [Fact]
    public void The_hook_pulls_the_player_to_a_heavy_enemy_and_builds_hard_damage_no_higher_than_fifty()
    {
        var target = Place(EnemyTemplates.Target, new Vector3(0f, 0f, 55f));
        // Hard damage never covers more than the health already lost.
        game.Player.hp = 30;
        game.Run(0.3f).Aim(0f, -2f);
        Assert.True(ThrowAndHold());
        // A few frames are enough for the release to turn the hold into a pull and lift the player
        // off the ground.
        game.KeyUp(Key.R).Run(Playtest.FrameSeconds * 3);
        Assert.Equal(HookState.Pulling, Arm.state);
        Assert.True(Arm.beingPulled);
        Assert.False(game.Player.gc.onGround);
        Assert.True(game.RunUntil(() => Arm.state == HookState.Ready, 1.5f));
        // Heights are dropped from both points, so only the distance across the floor counts.
        Assert.InRange(Vector3.Distance(target.Transform.Position with { Y = 0f }, PlayerAt with { Y = 0f }), 0f, 2.5f);
        // 66 a second over nearly a second of pulling, held at 50.
        Assert.Equal(50f, game.Player.antiHp, 0.01f);
        game.Run(0.1f);
        Assert.False(Arm.beingPulled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reaching_a_hook_point_fires_its_event_and_hops_up_unless_it_is_a_sling_shot(bool slingShot)
    {
        var point = Place(slingShot ? HookPointTemplates.Sling : HookPointTemplates.Anchor, new Vector3(0f, 14f, 24f)).GetComponent<HookPoint>()!;
        var reached = new GameObject("Reached");
        // It starts inactive, so its becoming active can only mean that the point's reach event
        // has fired.
        reached.SetActive(false);
        point.onReach.toActivateObjects = [reached];
        game.Run(0.3f).Aim(0f, 24f);
        Assert.True(ThrowAndHold());
        Assert.True(point.hooked);
        game.KeyUp(Key.R);
        Assert.True(game.RunUntil(() => reached.ActiveSelf, 1.5f));
        Assert.False(point.hooked);
        Assert.Equal(0f, game.Player.antiHp);
        var v = game.Player.rb.Velocity;
        // A sling shot keeps the player flying forward at over 50, while an anchor takes away the
        // forward speed and leaves a hop upwards.
        if (slingShot) Assert.True(v.Length() > 50f && v.Z > 20f, $"flew on at {v}");
        else
        {
            Assert.Equal(0f, v.Z, 0.5f);
            Assert.True(v.Y > 13f, $"hopped at {v}");
        }
    }

    [Fact]
    public void A_blessed_enemy_takes_a_hook_hit_and_the_tip_passes_through_it()
    {
        var eid = Place(EnemyTemplates.Filth, new Vector3(0f, 0f, 24f)).GetComponent<EnemyIdentifier>()!;
        eid.blessed = true;
        game.Run(0.3f).Aim(0f, -4f);
        Assert.False(ThrowAndHold());
        // The hitter proves that the tip touched the enemy; without it, a throw that missed would
        // pass the other checks.
        Assert.Equal(HitTypes.Hook, eid.hitter);
        Assert.False(eid.hooked);
        Assert.Null(Arm.caughtEid);
    }

    [Fact]
    public void A_hook_point_within_five_units_is_passed_by_and_shows_its_too_close_look()
    {
        // The point is about 4.2 from the range's origin (3 up and 3 ahead), inside the five
        // units.
        var point = Place(HookPointTemplates.Anchor, new Vector3(0f, 3f, 3f)).GetComponent<HookPoint>()!;
        game.Run(0.5f);
        Assert.Equal(2.5f, point.outerOrb!.LocalScale.X, 0.01f);
        Assert.Equal(0f, point.innerOrb!.LocalScale.X, 0.01f);
        Assert.Equal(0.25f, point.aud!.pitch, 0.01f);
        game.Aim(0f, 5f);
        Assert.False(ThrowAndHold());
        Assert.False(point.hooked);
    }

    [Fact]
    public void A_tap_throws_for_four_tenths_of_a_second_and_the_tip_comes_home()
    {
        // Steeply upwards there is nothing to catch, so only the throw's own time limit can end
        // it.
        game.Aim(0f, 60f);
        game.Press(Key.R).Run(0.3f);
        Assert.Equal(HookState.Throwing, Arm.state);
        // This makes 0.45 s in all, just past the 0.4 s that a tap lasts.
        game.Run(0.15f);
        Assert.True(Arm.returning);
        Assert.True(game.RunUntil(() => !Arm.returning, 2f));
        Assert.False(Arm.lr!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_hook_arm_is_in_view_the_fist_arm_is_not_drawn(bool inspect)
    {
        var fists = FistControl.Instance!;
        // Gathered before the skull is put into the hand, so its renderer is not in this list and
        // can be checked apart: the held item stays drawn while the arm is hidden.
        var fistArm = fists.currentArmObject!.GetComponentsInChildren<MeshRenderer>();
        var skull = new GameObject("Skull") { Layer = Layers.Item };
        var look = skull.AddComponent<MeshRenderer>();
        fists.LivePunch!.ForceHold(skull.AddComponent<ItemIdentifier>());
        game.Aim(0f, 60f);
        // The hook arm comes into view in two ways, by being shown off or by a throw, and both
        // must hide the fist arm.
        if (inspect) fists.ForceArm(FistControl.HookArmNumber, animation: true);
        else game.Press(Key.R);
        game.Run(0.1f);
        Assert.True(Arm.model!.ActiveSelf);
        Assert.All(fistArm, r => Assert.False(r.Enabled));
        Assert.True(look.Enabled);
        Assert.True(game.RunUntil(() => !Arm.model.ActiveSelf, 3f));
        Assert.All(fistArm, r => Assert.True(r.Enabled));
    }

    [Fact]
    public void Pressing_the_hook_again_during_a_pull_lets_go_instead_of_throwing()
    {
        Place(EnemyTemplates.Target, new Vector3(0f, 0f, 50f));
        game.Run(0.3f).Aim(0f, -2f);
        Assert.True(ThrowAndHold());
        game.KeyUp(Key.R).Run(0.1f);
        Assert.Equal(HookState.Pulling, Arm.state);
        // A new throw would put the state at Throwing. Ready together with returning means that
        // the pull was dropped and the tip is on its way back.
        game.Press(Key.R);
        Assert.Equal(HookState.Ready, Arm.state);
        Assert.True(Arm.returning);
        Assert.False(Arm.forcingGroundCheck);
    }

    [Fact]
    public void A_respawn_cancels_the_hook_and_stops_its_endless_rumbles()
    {
        Place(EnemyTemplates.Target, new Vector3(0f, 0f, 40f));
        game.Run(0.3f).Aim(0f, -2f);
        Assert.True(ThrowAndHold());
        game.KeyUp(Key.R).Run(0.05f);
        var rumble = RumbleManager.Instance!;
        // Seen running first, so that its absence after the respawn means it was stopped.
        Assert.Contains(RumbleProperties.WhiplashPull, rumble.pendingVibrations.Keys);
        game.Player.Respawn();
        Assert.Equal(HookState.Ready, Arm.state);
        // Unlike letting go in mid-pull, a respawn leaves no tip flying home.
        Assert.False(Arm.returning);
        Assert.False(Arm.forcingGroundCheck);
        Assert.DoesNotContain(RumbleProperties.WhiplashThrow, rumble.pendingVibrations.Keys);
        Assert.DoesNotContain(RumbleProperties.WhiplashPull, rumble.pendingVibrations.Keys);
    }

    [Fact]
    public void A_wall_that_comes_between_the_hand_and_a_held_target_ends_the_hold()
    {
        Place(EnemyTemplates.Target, new Vector3(0f, 0f, 40f));
        game.Run(0.3f).Aim(0f, -2f);
        Assert.True(ThrowAndHold());
        // The wall goes up halfway to the target only after the catch, since before it the throw
        // would be stopped.
        PlayerRange.Block("Screen", new Vector3(0f, 3f, 20f), new Vector3(20f, 6f, 1f), Tags.Wall);
        game.Run(Playtest.FrameSeconds * 2);
        Assert.Equal(HookState.Ready, Arm.state);
        Assert.True(Arm.returning);
        Assert.False(Arm.beingPulled);
    }

    [Fact]
    public void A_loose_item_struck_by_the_tip_comes_into_the_hand()
    {
        var item = new GameObject("Skull") { Layer = Layers.Item };
        item.Transform.Position = new Vector3(0f, 2f, 20f);
        item.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        // A kinematic body is not moved by gravity, so the skull hangs in the line of a level
        // throw.
        item.AddComponent<Rigidbody>().IsKinematic = true;
        var skull = item.AddComponent<ItemIdentifier>();
        game.Run(0.1f).Aim(0f, 0f);
        game.KeyDown(Key.R);
        // Being picked up marks success here, not the Caught state that ThrowAndHold waits for.
        Assert.True(game.RunUntil(() => skull.pickedUp, 0.5f));
        Assert.Same(skull, FistControl.Instance!.heldObject);
        Assert.True(Arm.returning);
        game.KeyUp(Key.R);
        // The hook hands control back to the fists only once it is done, so the item's final flags
        // and layer are read after that.
        Assert.True(game.RunUntil(() => !Arm.forcingFistControl, 2f));
        Assert.False(skull.hooked);
        Assert.Equal(Layers.FirstPerson, item.Layer);
    }

    [Fact]
    public void During_a_pull_to_a_heavy_target_a_slide_cannot_start_and_a_jump_lets_go()
    {
        Place(EnemyTemplates.Target, new Vector3(0f, 0f, 55f));
        game.Run(0.3f).Aim(0f, -2f);
        Assert.True(ThrowAndHold());
        game.KeyUp(Key.R).Run(0.15f);
        // The slide key is tried in mid-pull: it must neither start a slide nor break the pull,
        // which the state check confirms.
        game.KeyDown(Key.LeftCtrl).Run(0.1f);
        Assert.False(game.Player.sliding);
        Assert.Equal(HookState.Pulling, Arm.state);
        // The slide key is released first, so the jump alone is what ends the pull.
        game.KeyUp(Key.LeftCtrl).Press(Key.Space);
        Assert.Equal(HookState.Ready, Arm.state);
        Assert.True(game.Player.jumping);
        Assert.False(Arm.forcingGroundCheck);
    }

    [Fact]
    public void A_dash_sideways_during_a_pull_to_a_heavy_target_is_not_overridden()
    {
        Place(EnemyTemplates.Target, new Vector3(0f, 0f, 55f));
        game.Run(0.3f).Aim(0f, -2f);
        Assert.True(ThrowAndHold());
        game.KeyUp(Key.R).Run(0.1f);
        // D and the dash key together send the player to the right, along +X.
        game.KeyDown(Key.D).Press(Key.LeftShift).Run(Playtest.FrameSeconds * 3);
        Assert.Equal(HookState.Pulling, Arm.state);
        Assert.True(Arm.beingPulled);
        // The target lies straight ahead at X 0, so the pull adds next to no sideways speed and 30
        // can only come from the dash.
        Assert.True(game.Player.rb.Velocity.X > 30f, $"moving at {game.Player.rb.Velocity}");
    }

    [Fact]
    public void An_anchor_switched_off_before_its_first_frame_looks_dead_and_is_passed_by()
    {
        var point = Place(HookPointTemplates.Anchor, new Vector3(0f, 14f, 24f)).GetComponent<HookPoint>()!;
        // Switched off before the game runs a single frame, so the point's first frame must not
        // bring back its live look.
        point.Deactivate();
        game.Run(0.3f).Aim(0f, 24f);
        Assert.All(point.renderers, r => Assert.Same(point.disabledMaterial, r.SharedMaterial));
        Assert.False(point.activeParticle!.IsPlaying);
        Assert.False(point.lit!.Enabled);
        Assert.False(ThrowAndHold());
        point.Activate();
        // The failed throw left the key down. It is released, and a second is given for the tip to
        // come home and the point to light up, before the next throw.
        game.KeyUp(Key.R).Run(1f);
        Assert.True(point.activeParticle.IsPlaying);
        Assert.True(ThrowAndHold());
        Assert.True(point.hooked);
    }
}
