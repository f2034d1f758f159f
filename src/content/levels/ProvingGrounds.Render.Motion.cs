/*
 * Builds a gallery bay in which components that move, turn, fade, remove and merge objects are
 * shown at work. MotionExhibits runs one builder per group and then sets up the camera shots. A
 * builder makes nodes at bay coordinates, gives them a look, adds the component on show and sets
 * its fields. Movement through an exhibit is wired with events: a pad, a sequence or the component
 * itself raises one, and the listener gets its target as an argument, so the static lambdas
 * capture nothing. Objects made with Original serve as the targets of CopyAndEnableObject, which a
 * pad or a timed sequence activates. The builders keep no fields here; they share only the bay,
 * the row constants and the helpers they call.
 */
namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>The first world-piece bay: movers at the front, facers in the middle, fades at the back, combiners on the back wall.</summary>
    static void MotionExhibits(Level level, Room bay)
    {
        // The combiners come first: the atlas manager must be awake before the pieces that hand it their sets.
        Combiners(bay);
        Movers(bay);
        Pushers(bay);
        Facers(bay);
        Fades(bay);
        Removers(bay);
        RowShot(level, bay, "Motion gallery: movers", FrontRow);
        RowShot(level, bay, "Motion gallery: facers", MiddleRow);
        RowShot(level, bay, "Motion gallery: fades", BackRow);
        // The combiners stand at z 30 to 31 and not on one of the three rows, so they get a shot
        // of their own. Its x of 9 is midway between the crate stack at 4 and the whirligig at 14;
        // move either and this must follow.
        level.Shot("Motion gallery: combiners", InBay(bay, 9f, 6f, 25f), InBay(bay, 9f, 2.5f, 34f));
    }

    /// <summary>
    /// Five stations 8.5 apart, at x -17, -8.5, 0, 8.5 and 17. Pads lie 4.5 in front of the row, at
    /// the x of the exhibit they work, so moving a station means changing its caption, plinth, node
    /// and pad together.
    /// </summary>
    static void Movers(Room bay)
    {
        Caption(bay, "GLIDE", -17f, FrontRow);
        Plinth(bay, -17f, FrontRow, 6f);
        // The track has no mesh. It marks the middle of the run, and the shuttle hangs under it at
        // local x -2 with its first target at local x 2, which gives a run of 4.
        var track = Node(bay, "Shuttle track", new Vector3(-17f, PlinthHeight + 0.6f, FrontRow));
        var shuttle = Node(bay, "Shuttle", new Vector3(-2f, 0f, 0f), track.Transform);
        Look(shuttle, new MeshBuilder().BevelBox(new Vector3(1.2f, 1.2f, 1.2f), 0.15f).Build("Shuttle"), Lit("Shuttle", Brass, 0.2f));
        var glide = shuttle.AddComponent<MoveTowards>();
        (glide.targetPosition, glide.speed, glide.easeAtEnd) = (track.Transform.TransformPoint(new Vector3(2f, 0f, 0f)), 2.5f, 1.5f);
        (glide.aud, glide.originalPitch, glide.pitchAudioWithSpeed) = (Hum(shuttle, 1f), 1f, true);
        // On arriving it turns round for the other end: the mirror of its target through the track's middle.
        glide.onReachTarget = new MorvanticEvent();
        // Target and parent position are both in world space, which is why the first target went
        // through TransformPoint. Taking the track's middle as x -17, a target of -15 becomes 2 *
        // -17 + 15 = -19, and the next arrival turns -19 back into -15. The shuttle must stay a
        // child of the track, since the mirror point is read from its parent at each arrival.
        glide.onReachTarget.onActivate.Add(glide, static m => m.ChangeTarget(2f * m.Transform.Parent!.Position - m.targetPosition));

        Caption(bay, "EASED TURN", -8.5f, FrontRow);
        Plinth(bay, -8.5f, FrontRow);
        var slab = Node(bay, "Turning slab", new Vector3(-8.5f, PlinthHeight + 1.5f, FrontRow));
        Look(slab, new MeshBuilder().BevelBox(new Vector3(2.6f, 3f, 0.4f), 0.1f).Box(new Vector3(0.5f, 0.5f, 0.6f), MeshBuilder.At(new Vector3(0.9f, 1f, 0f))).Build("Slab"),
            Lit("Slab", Bone));
        var turn = slab.AddComponent<Rotator>();
        (turn.rotation, turn.rotationTime, turn.easingFunction) = (new Vector3(0f, 90f, 0f), 1.2f, Rotator.Ease.EaseInOutCubic);
        // Each quarter turn starts the next, so it turns in eased steps for as long as the bay stands.
        turn.doAThing = new MorvanticEvent();
        turn.doAThing.onActivate.Add(turn, static r => r.StartRotate());
        // The listener above only follows on from a turn that has ended. This activator's event
        // gives the slab a start from outside that chain.
        slab.AddComponent<ObjectActivator>().events.onActivate.Add(turn, static r => r.StartRotate());

        Caption(bay, "POSE AND RESET", 0f, FrontRow);
        Plinth(bay, 0f, FrontRow);
        var block = Node(bay, "Posing block", new Vector3(0f, PlinthHeight + 0.6f, FrontRow));
        Look(block, new MeshBuilder().TaperedBox(new Vector2(1.4f, 1.4f), new Vector2(0.7f, 0.7f), 1.4f, bevel: 0.1f).Build("Posing block"), Lit("Posing block", Teal, 0.3f));
        block.AddComponent<ResetPosition>();
        // With inLocalSpace set, the pose is written in the same bay coordinates as the block's
        // own node, 2.6 above where it starts. Were the block put under another parent, these
        // numbers would mean another place.
        var pose = block.AddComponent<Lerp>();
        (pose.position, pose.rotation, pose.moveSpeed, pose.rotateSpeed, pose.inLocalSpace, pose.onEnable) =
            (new Vector3(0f, PlinthHeight + 3.2f, FrontRow), new Vector3(35f, 180f, 20f), 1.2f, 70f, true, false);
        var posePad = Pad(bay, "Pose pad", 0f, FrontRow - 4.5f);
        // Both listeners hang on the same press: the reset is registered ahead of the lerp, so
        // that the block goes back to its start before it is sent to the pose. Swapped, a reset
        // could undo the start of the move. Leaving the pad calls Skip instead.
        posePad.events.onActivate.Add(block.GetComponent<ResetPosition>()!, static r => r.Activate());
        posePad.events.onActivate.Add(pose, static l => l.Activate());
        posePad.events.onDisActivate.Add(pose, static l => l.Skip());

        Caption(bay, "WIND DOWN", 8.5f, FrontRow);
        Plinth(bay, 8.5f, FrontRow);
        // Standing up to face the bay's mouth, so that its blades are seen turning.
        var fan = Node(bay, "Fan", new Vector3(8.5f, PlinthHeight + 2.2f, FrontRow));
        // A cylinder is built along Y, so the hub is turned 90 degrees about X to lie along Z.
        // That is also the spin direction set below; the two must agree or the hub would tumble
        // instead of turning on its axle.
        Look(fan, new MeshBuilder().BevelBox(new Vector3(3.4f, 0.5f, 0.25f), 0.08f).BevelBox(new Vector3(0.5f, 3.4f, 0.25f), 0.08f)
            .Cylinder(0.45f, 0.5f, 10, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f))).Build("Fan"), Lit("Fan", Brass, 0.25f));
        var wind = fan.AddComponent<Spin>();
        (wind.spinDirection, wind.speed, wind.gradual, wind.gradualSpeed) = (Vector3.UnitZ, 300f, true, 150f);
        Hum(fan, 0.5f);
        var fanPad = Pad(bay, "Fan pad", 8.5f, FrontRow - 4.5f);
        // The pad works the other way round from most: pressing it passes false to stop the fan,
        // and leaving it passes true to set it going again. Because gradual is on, the speed
        // changes by gradualSpeed and not at once.
        fanPad.events.onActivate.Add(wind, static s => s.ChangeState(false));
        fanPad.events.onDisActivate.Add(wind, static s => s.ChangeState(true));

        Caption(bay, "JITTER", 17f, FrontRow);
        Plinth(bay, 17f, FrontRow, 6f);
        // Two tapered boxes with the same 0.9 square base, the second turned 180 degrees about X
        // so that it tapers downwards. One mesh serves both crystals; only the material and the
        // Vibrate settings differ.
        var crystal = new MeshBuilder()
            .TaperedBox(new Vector2(0.9f, 0.9f), new Vector2(0.05f, 0.05f), 1.4f)
            .TaperedBox(new Vector2(0.9f, 0.9f), new Vector2(0.05f, 0.05f), 1.0f, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(180f, 0f, 0f)))
            .Build("Crystal");
        var shiver = Node(bay, "Shivering crystal", new Vector3(15.5f, PlinthHeight + 1.4f, FrontRow));
        Look(shiver, crystal, Lit("Crystal", Violet, 0.7f));
        shiver.AddComponent<Vibrate>().intensity = 0.08f;
        var drift = Node(bay, "Drifting crystal", new Vector3(18.5f, PlinthHeight + 1.4f, FrontRow));
        Look(drift, crystal, Lit("Crystal", Teal, 0.7f));
        var drifting = drift.AddComponent<Vibrate>();
        (drifting.intensity, drifting.speed) = (0.5f, 1.2f);
        // A ring above them spins about a slanted axis that its changer gives it.
        var halo = Node(bay, "Slanted halo", new Vector3(17f, PlinthHeight + 3.6f, FrontRow));
        Look(halo, new MeshBuilder().Torus(1.4f, 0.12f, 16, 6).Build("Halo"), Lit("Halo", Brass, 0.5f));
        var haloSpin = halo.AddComponent<Spin>();
        haloSpin.speed = 120f;
        // The changer needs the Spin as its target, so the Spin is added first. No spinDirection
        // is set on the Spin itself; the slanted axis comes from here.
        var slant = halo.AddComponent<SpinDirectionChanger>();
        (slant.target, slant.direction) = (haloSpin, new Vector3(1f, 1f, 0f));
    }

    /// <summary>Along the west wall: a crate that a pad throws up, and a pad that spills a handful of dice.</summary>
    static void Pushers(Room bay)
    {
        Caption(bay, "THROW", -20f, -8f);
        var crate = Node(bay, "Thrown crate", new Vector3(-20f, 1f, -8f));
        Look(crate, new MeshBuilder().BevelBox(new Vector3(2f, 2f, 2f), 0.15f).Build("Crate"), Lit("Crate", new Color(0.55f, 0.38f, 0.22f)));
        crate.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        crate.AddComponent<Rigidbody>().Mass = 2f;
        var throwUp = crate.AddComponent<AddForce>();
        throwUp.force = new Vector3(0f, 16f, 0f);
        Pad(bay, "Throw pad", -16f, -8f).events.onActivate.Add(throwUp, static f => f.Push());

        Caption(bay, "SPILL", -20f, 6f);
        // Everything a spill needs, from the scatter and the lifetime to the six dice, is hung on
        // this original, because it is the object the spiller copies. A change made here reaches
        // the spills that follow.
        var dice = Original(bay, "Dice", new Vector3(-20f, 3f, 6f));
        var scatter = dice.AddComponent<ScatterRigidbodies>();
        (scatter.minForce, scatter.maxForce, scatter.rotationForce) = (new Vector3(-4f, 6f, -4f), new Vector3(4f, 11f, 4f), 8f);
        var lifetime = dice.AddComponent<RemoveOnTime>();
        (lifetime.time, lifetime.randomizer) = (7f, 1f);
        var dieMesh = new MeshBuilder().BevelBox(new Vector3(0.6f, 0.6f, 0.6f), 0.08f).Build("Die");
        var dieLook = Lit("Die", Bone, 0.15f);
        for (var i = 0; i < 6; i++)
        {
            // Lays the dice out three across and two high. The division is between integers and
            // comes before the multiplication, so die 4 gets x (1 - 1) * 0.8 = 0 and y 1 * 0.8 =
            // 0.8. Steps of 0.8 for dice 0.6 wide leave gaps of 0.2, so the solid colliders do not
            // start inside each other.
            var die = Node(bay, "Die " + i, new Vector3((i % 3 - 1) * 0.8f, i / 3 * 0.8f, 0f), dice.Transform);
            Look(die, dieMesh, dieLook);
            die.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
            die.AddComponent<Rigidbody>().Mass = 0.2f;
            // Touching a die picks it up, as it were: it is gone a moment later.
            var touch = die.AddComponent<SphereCollider>();
            (touch.isTrigger, touch.Radius) = (true, 0.7f);
            // The trigger spheres of neighbouring dice overlap, with a radius of 0.7 against
            // centres 0.8 apart. The tag limits removal to the player, so that dice do not clear
            // one another away.
            var gone = die.AddComponent<RemoveOnImpact>();
            (gone.otherTag, gone.timeUntilRemove) = (Tags.Player, 0.1f);
        }
        // The copier has a node of its own at the same spot as the original. On the dice it would
        // be copied with them and be subject to their lifetime.
        var spill = Node(bay, "Dice spiller", new Vector3(-20f, 3f, 6f)).AddComponent<CopyAndEnableObject>();
        spill.target = dice;
        Pad(bay, "Spill pad", -16f, 6f).events.onActivate.Add(spill, static c => c.Activate());
    }

    static void Facers(Room bay)
    {
        Caption(bay, "TURRET", -15f, MiddleRow);
        Plinth(bay, -15f, MiddleRow);
        var turret = Node(bay, "Turret head", new Vector3(-15f, PlinthHeight + 1.6f, MiddleRow));
        // Local +Z is the front. The barrel is 1.6 long and centred at z 1.2, so it runs from 0.4
        // to 2.0: its back 0.4 is sunk in the head, whose face is at 0.8, and 1.2 stands out.
        Look(turret, new MeshBuilder().BevelBox(new Vector3(1.6f, 1.1f, 1.6f), 0.15f).Cylinder(0.22f, 1.6f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, 1.2f), MathX.Euler(90f, 0f, 0f))).Build("Turret"),
            Lit("Turret", Slate, 0.05f));
        var aim = turret.AddComponent<AlwaysLookAtCamera>();
        (aim.speed, aim.easeIn, aim.useYAxis) = (8f, true, false);
        var eye = Node(bay, "Watching eye", new Vector3(-15f, PlinthHeight + 3.3f, MiddleRow));
        Look(eye, new MeshBuilder().Sphere(0.5f, 10, 8).Cylinder(0.22f, 0.2f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, 0.45f), MathX.Euler(90f, 0f, 0f))).Build("Eye"), Lit("Eye", Ember, 0.8f));
        // Unlike the turret, the eye keeps its default speed and is held by limits measured from
        // its parent, 60 about one axis and 30 about the other.
        var watch = eye.AddComponent<AlwaysLookAtCamera>();
        (watch.maxYAxisFromParent, watch.maxXAxisFromParent) = (60f, 30f);

        Caption(bay, "BILLBOARD", -6f, MiddleRow);
        Plinth(bay, -6f, MiddleRow);
        var sign = Node(bay, "Upright sign", new Vector3(-6f, PlinthHeight + 1.8f, MiddleRow));
        // Facing is Fixed so that the renderer leaves the sign's orientation alone and the
        // billboard component below is the one thing turning it. Only Y is freed there, which
        // keeps the sign upright.
        var sprite = sign.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size, sprite.facing) = (Disc("Sun sign", Ember), new Vector2(2.4f, 2.4f), SpriteFacing.Fixed);
        sprite.sharedMaterials = [new Material("Unlit", Color.White) { name = "Sign", blend = BlendMode.Cutout, unlit = true, doubleSided = true }];
        sign.AddComponent<billboard>().freeRotation = new Vector3(0f, 1f, 0f);

        Caption(bay, "FOLLOWERS", 4f, MiddleRow);
        Plinth(bay, 4f, MiddleRow, 6f);
        // The arrow points along local +Z: the head is turned 90 degrees about X to bring its
        // narrow end forward. The leader and both followers share this mesh, so their headings can
        // be compared by eye.
        var arrow = new MeshBuilder().Box(new Vector3(0.3f, 0.3f, 1.6f)).TaperedBox(new Vector2(0.7f, 0.3f), new Vector2(0.02f, 0.3f), 0.6f,
            at: MeshBuilder.At(new Vector3(0f, 0f, 1.05f), MathX.Euler(90f, 0f, 0f))).Build("Arrow");
        var leader = Node(bay, "Leading arrow", new Vector3(2f, PlinthHeight + 1.2f, MiddleRow));
        Look(leader, arrow, Lit("Leader", Ember, 0.5f));
        leader.AddComponent<Spin>().speed = 70f;
        var early = Node(bay, "Early follower", new Vector3(4.5f, PlinthHeight + 1.2f, MiddleRow));
        Look(early, arrow, Lit("Early follower", Teal, 0.4f));
        // Position copying is off for both followers; otherwise they would sit inside the leader.
        // Each reads the leader and not the other follower, so a difference between them comes
        // from when its own component copies.
        var first = early.AddComponent<CopyPositionAndRotation>();
        (first.target, first.copyPosition) = (leader.Transform, false);
        var late = Node(bay, "Late follower", new Vector3(6.5f, PlinthHeight + 1.2f, MiddleRow));
        Look(late, arrow, Lit("Late follower", Violet, 0.4f));
        var last = late.AddComponent<LateCopyPositionAndRotation>();
        (last.target, last.copyPosition) = (leader.Transform, false);

        Caption(bay, "MIRRORS", 13f, MiddleRow);
        Plinth(bay, 13f, MiddleRow, 5f);
        // An L seen through a mirror: the right one sets itself straight again.
        var ell = new MeshBuilder().Box(new Vector3(0.4f, 2f, 0.4f)).Box(new Vector3(1.2f, 0.4f, 0.4f), MeshBuilder.At(new Vector3(0.4f, -0.8f, 0f))).Build("L");
        for (var k = 0; k < 2; k++)
        {
            // The two stand at x 11.8 and 14.2, either side of the caption's 13. The negative
            // scale is on the parent and the L is a child, so the correction can be added to the
            // child while the mirror itself stays as it is.
            var mirror = Node(bay, k == 0 ? "Mirror" : "Corrected mirror", new Vector3(11.8f + k * 2.4f, PlinthHeight + 1.3f, MiddleRow));
            mirror.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            var shape = Node(bay, "L", Vector3.Zero, mirror.Transform);
            Look(shape, ell, Lit("L", k == 0 ? Slate : Teal, 0.3f));
            if (k == 1) shape.AddComponent<InvertCorrection>();
        }

        Caption(bay, "LEFT BEHIND", 19.5f, MiddleRow);
        Plinth(bay, 19.5f, MiddleRow);
        var carousel = Node(bay, "Carousel", new Vector3(19.5f, PlinthHeight + 1f, MiddleRow));
        carousel.AddComponent<Spin>().speed = 60f;
        var orb = new MeshBuilder().Sphere(0.35f, 8, 6).Build("Orb");
        for (var k = 0; k < 3; k++)
        {
            var a = k * MathF.Tau / 3f;
            // Riders are placed in the carousel's local space, a third of a turn apart on a circle
            // of radius 1.4. Rider 0 is at (1.4, 0, 0), rider 1 at about (-0.7, 0, 1.21). Being
            // children, they are carried round by the carousel's Spin.
            var rider = Node(bay, "Rider " + k, new Vector3(MathF.Cos(a) * 1.4f, 0f, MathF.Sin(a) * 1.4f), carousel.Transform);
            Look(rider, orb, Lit("Rider", k == 0 ? Ember : Bone, k == 0 ? 0.8f : 0.2f));
            // The glowing one leaves the ride as it starts and stays where it was.
            if (k == 0) rider.AddComponent<DetachFromParent>().detachOnStart = true;
        }
    }

    static void Fades(Room bay)
    {
        Caption(bay, "PULSE", -17f, BackRow);
        Plinth(bay, -17f, BackRow);
        var ring = Original(bay, "Pulse ring", new Vector3(-17f, PlinthHeight + 0.3f, BackRow));
        Look(ring, new MeshBuilder().Ring(0.8f, 1f, 0.1f, 20).Build("Pulse ring"), Clear("Pulse ring", Teal.WithAlpha(0.9f)));
        var grow = ring.AddComponent<ScaleNFade>();
        (grow.scale, grow.fade, grow.ft, grow.scaleSpeed, grow.fadeSpeed) = (true, true, FadeType.Renderer, 1.6f, 0.7f);
        var emitter = Node(bay, "Pulse emitter", new Vector3(-17f, PlinthHeight + 0.3f, BackRow));
        var copier = emitter.AddComponent<CopyAndEnableObject>();
        copier.target = ring;
        // The sequence holds a single event and loops, so each round asks the copier for another
        // ring after the 0.9 delay. It sits on the emitter and not on the ring, so that a ring
        // fading out does not take the beat with it.
        var beat = emitter.AddComponent<EventsSequence>();
        (beat.delay, beat.loop) = (0.9f, true);
        beat.events = [new MorvanticEvent()];
        beat.events[0].onActivate.Add(copier, static c => c.Activate());

        Caption(bay, "REGROW", -8.5f, BackRow);
        Plinth(bay, -8.5f, BackRow);
        var column = Node(bay, "Regrowing column", new Vector3(-8.5f, PlinthHeight, BackRow));
        // The mesh is raised by half its height, 1.75 of 3.5, to put its foot on the node's pivot.
        // Scaling in Y then squashes it towards the plinth; with a centred mesh it would shrink
        // towards its middle and float.
        Look(column, new MeshBuilder().Cylinder(0.7f, 3.5f, 10, topRadius: 0.5f, at: MeshBuilder.At(new Vector3(0f, 1.75f, 0f))).Build("Column"), Lit("Column", Brass, 0.25f));
        var regrow = column.AddComponent<ScaleTransform>();
        (regrow.target, regrow.speed) = (Vector3.One, 0.6f);
        // The pad only flattens the column, to 3.5 * 0.05 = 0.175 high. Growing back is the work
        // of ScaleTransform, whose target stays at full scale.
        Pad(bay, "Regrow pad", -8.5f, BackRow - 4.5f).events.onActivate.Add(regrow, static t => t.SetTransformY(0.05f));

        Caption(bay, "FADE AND COPY", 0f, BackRow);
        Plinth(bay, 0f, BackRow);
        var boardAt = new Vector3(0f, PlinthHeight + 2f, BackRow);
        var board = Board("Fade board", new Vector2(340f, 200f));
        var source = Swatch(board, "Fading", Ember, -80f);
        var fadeIn = source.AddComponent<ImageFadeIn>();
        (fadeIn.speed, fadeIn.startAt0) = (0.5f, true);
        // Follows the Image that Swatch has already put on the source, so the source must be made
        // first. The pad resets the fade on the source alone, and this swatch shows it by copying.
        Swatch(board, "Copying", Ember, 80f).AddComponent<CopyColor>().target = source.GetComponent<Image>();
        // The pad's offset is relative to the board. Taking 1.5 - boardAt.Y cancels the board's
        // height, so the pad ends at y 1.5 whatever PlinthHeight is.
        BoardPad(bay, board, boardAt, new Vector3(0f, 1.5f - boardAt.Y, -4.5f)).events.onActivate.Add(fadeIn, static f => f.ResetFade());
        Place(bay, board, boardAt);

        Caption(bay, "DIM WITH DISTANCE", 8.5f, BackRow);
        Plinth(bay, 8.5f, BackRow);
        var lamp = Node(bay, "Distance lamp", new Vector3(8.5f, PlinthHeight + 2.5f, BackRow));
        Look(lamp, new MeshBuilder().Sphere(0.45f, 10, 8).Build("Bulb"), Lit("Bulb", Bone, 1.2f));
        var bulb = lamp.AddComponent<Light>();
        (bulb.color, bulb.range, bulb.intensity) = (new Color(1f, 0.85f, 0.6f), 12f, 3f);
        var dim = lamp.AddComponent<LightDistanceFade>();
        (dim.minDistance, dim.maxDistance) = (6f, 34f);

        Caption(bay, "SEEN FROM AFAR", 17f, BackRow);
        var far = Node(bay, "Far sign", new Vector3(17f, 11f, RenderBayDepth / 2f - 1.2f));
        var farSprite = far.AddComponent<SpriteRenderer>();
        (farSprite.sprite, farSprite.size, farSprite.facing) = (Disc("Far sign", Violet), new Vector2(5f, 5f), SpriteFacing.Fixed);
        // Blended as transparent, where the upright sign uses a cutout, because a fade over
        // distance needs the in-between alphas that a cutout cannot show.
        farSprite.sharedMaterials = [new Material("Unlit", Color.White) { name = "Far sign", blend = BlendMode.Transparent, unlit = true, doubleSided = true }];
        var fade = far.AddComponent<DistantSprite>();
        (fade.mininumDistance, fade.maximumDistance) = (22f, 52f);
        // A lamp on the back wall that is out until the player comes within its reach.
        var backLamp = Node(bay, "Back-wall lamp", new Vector3(17f, 6f, RenderBayDepth / 2f - 2f));
        var lit = Node(bay, "Back-wall light", Vector3.Zero, backLamp.Transform);
        var backLight = lit.AddComponent<Light>();
        (backLight.color, backLight.range, backLight.intensity) = (Violet, 14f, 2.5f);
        backLamp.AddComponent<DisableAtDistance>().distance = 40f;

        // The east wall marks where the player brushes it.
        var wall = Node(bay, "Marking wall", new Vector3(bay.HalfWidth - 0.3f, 2f, MiddleRow));
        // A trigger, so it notices the player without blocking. It is 0.6 deep and centred 0.3 in
        // from the wall, so it reaches from the wall's plane 0.6 into the bay. The glowing panel
        // below has the same 4 by 16 face to show where it is; resize them together.
        var face = wall.AddComponent<BoxCollider>();
        (face.isTrigger, face.Size) = (true, new Vector3(0.6f, 4f, 16f));
        var mark = GameObject.Template("Wall mark");
        Look(mark, new MeshBuilder().Cylinder(0.6f, 0.05f, 12, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f))).Build("Mark"), Clear("Mark", Ember.WithAlpha(0.8f)));
        wall.AddComponent<PlayerDistanceDecal>().decal = mark;
        bay.Detail(new Vector3(bay.HalfWidth - 0.05f, 2f, MiddleRow), new Vector3(0.1f, 4f, 16f), ThemeSlot.Glow);
    }

    /// <summary>
    /// Makes a square of 120 whose x is measured from the board's centre. At -80 and 80 the two
    /// squares leave a gap of 40 and reach 140 to each side, inside the board's half width of 170.
    /// </summary>
    static GameObject Swatch(GameObject board, string name, Color colour, float x)
    {
        var go = ScreenKit.Child(board, name);
        ScreenKit.Rect(go, new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2(x, 0f));
        go.AddComponent<Image>().color = colour;
        return go;
    }

    /// <summary>Pads that spawn and remove: a bubble that shrinks to nothing and takes its spark, a row of posts, a lamp that a switch-off destroys.</summary>
    static void Removers(Room bay)
    {
        Caption(bay, "SHRINK AWAY", 20f, -10f);
        var bubble = Original(bay, "Bubble", new Vector3(20f, 3f, -10f));
        Look(bubble, new MeshBuilder().Sphere(1f, 12, 8).Build("Bubble"), Clear("Bubble", Teal.WithAlpha(0.5f)));
        var shrink = bubble.AddComponent<ScaleTransform>();
        (shrink.target, shrink.speed) = (Vector3.Zero, 0.5f);
        // The spark is a child of the original bubble, so it belongs to what is copied and shrinks
        // with its parent. RemoveOnParentScale depends on that parent link.
        var spark = Node(bay, "Spark", new Vector3(0f, 1.3f, 0f), bubble.Transform);
        Look(spark, new MeshBuilder().Sphere(0.2f, 6, 4).Build("Spark"), Lit("Spark", Ember, 1f));
        spark.AddComponent<RemoveOnParentScale>();
        var blower = Node(bay, "Bubble blower", new Vector3(20f, 3f, -10f)).AddComponent<CopyAndEnableObject>();
        blower.target = bubble;
        Pad(bay, "Bubble pad", 16f, -10f).events.onActivate.Add(blower, static c => c.Activate());

        Caption(bay, "KNOCK DOWN", 20f, 10f);
        // Ends up as post 0, post 1, null, post 2: four entries for three posts. The element type
        // is nullable to allow the gap.
        var posts = new List<GameObject?>();
        for (var k = 0; k < 3; k++)
        {
            var post = Node(bay, "Post " + k, new Vector3(19f + k * 1.5f, 1.5f, 10f));
            Look(post, new MeshBuilder().BevelBox(new Vector3(0.6f, 3f, 0.6f), 0.1f).Build("Post"), Lit("Post", Bone));
            posts.Add(post);
            // A missing entry in the list is passed over.
            if (k == 1) posts.Add(null);
        }
        var knock = Pad(bay, "Knock pad", 16f, 10f).GameObject.AddComponent<DestroyObjects>();
        knock.targets = posts;

        // A lamp hung from a bracket that the pad switches off; the bulb does not survive being switched off.
        var bracket = Node(bay, "Bracket", new Vector3(20f, 5f, 16f));
        Look(bracket, new MeshBuilder().Box(new Vector3(2f, 0.2f, 0.2f)).Build("Bracket"), Lit("Bracket", Slate));
        var hanging = Node(bay, "Hanging bulb", new Vector3(0.8f, -0.5f, 0f), bracket.Transform);
        Look(hanging, new MeshBuilder().Sphere(0.3f, 8, 6).Build("Hanging bulb"), Lit("Hanging bulb", Ember, 1.2f));
        // The pad names only the bracket, so the bulb is disabled through being its child. Hung
        // anywhere else, it would not be reached by the switch.
        hanging.AddComponent<DestroyOnDisable>();
        var switchOff = Pad(bay, "Bracket pad", 16f, 16f);
        switchOff.events.toDisActivateObjects = [bracket];
    }

    /// <summary>
    /// On the back wall: a stack of static crates of three surfaces that the atlas combiner turns into one
    /// mesh over one texture, and a turning sculpture whose pieces the simple combiner merges after a moment.
    /// </summary>
    static void Combiners(Room bay)
    {
        var manager = Node(bay, "Mesh combiner", Vector3.Zero).AddComponent<VarnoMeshCombine.MeshCombineManager>();
        // Must match the shader name the stack's crates are given below. A crate material with
        // another name would not be on the list.
        manager.allowedShadersToBatch = ["Lit"];
        Node(bay, "Simple combiner", Vector3.Zero).AddComponent<SimpleMeshCombineManager>();

        Caption(bay, "ONE ATLAS", 4f, 30f, 8f);
        var stack = Node(bay, "Crate stack", new Vector3(4f, 0f, 31f));
        Surface[] surfaces = [Surface.Brick, Surface.MetalPlate, Surface.Wood];
        var crate = new MeshBuilder().BevelBox(new Vector3(2f, 2f, 2f), 0.1f).Build("Stack crate");
        for (var k = 0; k < 6; k++)
        {
            var surface = surfaces[k % surfaces.Length];
            // Three columns and two layers. Crate 4 gets x (1 - 1) * 2.1 = 0 and y 1 + 1 * 2.05 =
            // 3.05. The surface also goes by k % 3, so crate 4 is metal like crate 1 beneath it,
            // and a column shows one surface.
            var piece = Node(bay, "Stack crate " + k, new Vector3((k % 3 - 1) * 2.1f, 1f + k / 3 * 2.05f, 0f), stack.Transform);
            var look = Look(piece, crate, new Material("Lit", Color.White) { name = surface + " crate", mainTexture = TextureLibrary.Get(surface, Palettes.Foundation) });
            look.isStatic = true;
            piece.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        }
        // Added once the six crates hang under the stack and are marked static, so that they are
        // there for it to gather.
        stack.AddComponent<VarnoMeshCombine.CombineMeshes>();

        Caption(bay, "MERGED WHILE TURNING", 14f, 30f, 8f);
        Plinth(bay, 14f, 31f);
        var sculpture = Node(bay, "Whirligig", new Vector3(14f, PlinthHeight, 31f));
        sculpture.AddComponent<Spin>().speed = 35f;
        // Spin and combiner are on separate nodes: the outer one turns, and the pieces are merged
        // under the inner one, which is carried round with it.
        var parts = Node(bay, "Whirligig parts", Vector3.Zero, sculpture.Transform);
        var (vane, hub) = (Lit("Vane", Brass, 0.3f), Lit("Hub", Slate));
        for (var k = 0; k < 8; k++)
        {
            var a = k * 45f;
            // The vanes stand on a circle of radius 1.6, one each 45 degrees, with odd ones 0.8
            // higher. Vane 2 has a of 90 and sits at (1.6, 2, 0). MathF wants radians, while
            // MathX.Euler below takes the same angle in degrees to turn the vane outwards.
            var part = Node(bay, "Vane " + k, new Vector3(MathF.Sin(a * MathF.PI / 180f) * 1.6f, 2f + (k % 2) * 0.8f, MathF.Cos(a * MathF.PI / 180f) * 1.6f), parts.Transform);
            part.Transform.LocalRotation = MathX.Euler(0f, a, 25f);
            Look(part, new MeshBuilder().BevelBox(new Vector3(0.3f, 1.4f, 0.8f), 0.06f).Build("Vane"), k % 2 == 0 ? vane : hub);
        }
        Look(Node(bay, "Hub", new Vector3(0f, 2.4f, 0f), parts.Transform), new MeshBuilder().Cylinder(0.5f, 2.6f, 10).Build("Hub"), hub);
        // Comes after the eight vanes and the hub are in place. Those nine pieces use just two
        // shared materials, four with vane and five with hub.
        parts.AddComponent<SimpleMeshCombiner>();
    }
}
