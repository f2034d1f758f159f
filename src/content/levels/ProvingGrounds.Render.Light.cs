/*
 * Fills one bay of the proving grounds with working pieces that show lights, materials, sprites,
 * lines, particles and moving parts. LightExhibits runs four builders, one for each of the three
 * rows and one for the back wall, and then registers the camera shots that look at them. A builder
 * makes objects with Node, dresses them with Look, adds the component on show and, where the
 * player takes part, hooks it to the events of a Pad. The builders hand nothing to one another but
 * the bay, and positions are in its own space. The functions at the end make meshes, textures and
 * materials for the pieces.
 */
namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>The second world-piece bay: lamps at the front, surfaces in the middle, lines and particles at the back, then a conveyor, a reaching arm and a radiant statue.</summary>
    static void LightExhibits(Level level, Room bay)
    {
        Lamps(bay);
        Surfaces(bay);
        LinesAndParticles(bay);
        BackWall(bay);
        RowShot(level, bay, "Light gallery: lamps", FrontRow);
        RowShot(level, bay, "Light gallery: surfaces", MiddleRow);
        RowShot(level, bay, "Light gallery: lines and particles", BackRow);
        // The back wall's pieces do not stand in one of the rows, so their two shots give both
        // points by hand. InBay takes bay coordinates, which lets these numbers be read against
        // the positions in BackWall: the conveyor is centred at x -13, the arm stands at 4 and the
        // statue at 16.
        level.Shot("Light gallery: conveyor and arm", InBay(bay, 6f, 6.5f, 25f), InBay(bay, 1f, 2.5f, 34f));
        level.Shot("Light gallery: radiance", InBay(bay, 12f, 5f, 25f), InBay(bay, 16f, 3f, 32f));
    }

    /// <summary>
    /// Five pieces stand 8.5 apart, from x -17 to 17. Where a piece has both a plinth and a pad,
    /// the pad lies 4.5 in front of the plinth; the ambient and fog pieces have no plinth, so their
    /// pads take its place in the row.
    /// </summary>
    static void Lamps(Room bay)
    {
        var bulbMesh = new MeshBuilder().Sphere(0.45f, 10, 8).Build("Bulb");
        var postMesh = new MeshBuilder().Cylinder(0.15f, 3f, 6, at: MeshBuilder.At(new Vector3(0f, -1.6f, 0f))).Build("Lamp post");

        Caption(bay, "FLICKER", -17f, FrontRow);
        Plinth(bay, -17f, FrontRow);
        var flicker = Node(bay, "Flickering lamp", new Vector3(-17f, PlinthHeight + 3.2f, FrontRow));
        Look(flicker, postMesh, Lit("Lamp post", Slate));
        // The glass is an object of its own under the lamp, because the flicker switches whole
        // objects. Listing the lamp itself would take the light, the sound and the Flicker
        // component down with it.
        var glass = Node(bay, "Lit glass", Vector3.Zero, flicker.Transform);
        Look(glass, bulbMesh, Lit("Bulb", new Color(1f, 0.8f, 0.5f), 1.4f));
        var flickerLight = flicker.AddComponent<Light>();
        (flickerLight.color, flickerLight.range, flickerLight.intensity) = (new Color(1f, 0.75f, 0.45f), 12f, 2.5f);
        var buzz = flicker.AddComponent<AudioSource>();
        (buzz.clip, buzz.playOnAwake, buzz.spatialBlend, buzz.volume) = (LevelSounds.LampBuzzSound, false, 1f, 0.4f);
        var flickering = flicker.AddComponent<Flicker>();
        (flickering.delay, flickering.timeRandomizer, flickering.intensityRandomizer, flickering.rangeRandomizer, flickering.stopAudio) = (0.25f, 0.2f, 0.6f, 2f, true);
        flickering.flickerDisableObjects = [glass];
        // The lamp's old halo, retired: it puts itself out as the bay starts.
        var halo = Node(bay, "Retired halo", Vector3.Zero, flicker.Transform);
        var haloSprite = halo.AddComponent<SpriteRenderer>();
        (haloSprite.sprite, haloSprite.size) = (Disc("Halo", Bone), new Vector2(2f, 2f));
        haloSprite.sharedMaterials = [new Material("Unlit", Color.White) { name = "Halo", blend = BlendMode.Additive, unlit = true }];
        halo.AddComponent<AmbientGlow>();

        Caption(bay, "SWITCHED OFF", -8.5f, FrontRow);
        Plinth(bay, -8.5f, FrontRow);
        var pad = Pad(bay, "Switch-off pad", -8.5f, FrontRow - 4.5f).GameObject;
        // The lamp hangs under the pad's object, where the switch finds it, over the plinth behind.
        var first = Node(bay, "Lamp that goes out", new Vector3(-1.1f, PlinthHeight + 2.5f - 1.5f, 4.5f), pad.Transform);
        Look(first, bulbMesh, Lit("Bulb", Bone, 1f));
        var firstLight = first.AddComponent<Light>();
        (firstLight.color, firstLight.range, firstLight.intensity) = (Bone, 10f, 2f);
        var click = pad.AddComponent<AudioSource>();
        (click.clip, click.playOnAwake, click.spatialBlend) = (LevelSounds.LockSound, false, 1f);
        // This lamp pairs with the first, which hangs from the pad at x -8.5 with an offset of
        // -1.1 and so stands at -9.6. At -7.4 this one is 1.1 to the other side of the plinth's
        // middle. Moving the pad moves the first lamp but not this one.
        var second = Node(bay, "Lamp that comes on", new Vector3(-7.4f, PlinthHeight + 2.5f, FrontRow));
        Look(second, bulbMesh, Lit("Bulb", Ember, 0.6f));
        // The second lamp starts at a dim 0.2, well under the 3 that the switch is given for it
        // below, so that its change can be seen.
        var secondLight = second.AddComponent<Light>();
        (secondLight.color, secondLight.range, secondLight.intensity) = (Ember, 10f, 0.2f);
        var off = pad.AddComponent<LightOff>();
        (off.otherLamp, off.oLIntensity) = (second, 3f);

        Caption(bay, "LIT BY ITS GLOW", 0f, FrontRow);
        Plinth(bay, 0f, FrontRow);
        var panel = Node(bay, "Glowing panel", new Vector3(0f, PlinthHeight + 1.8f, FrontRow + 1f));
        var panelLook = Look(panel, new MeshBuilder().BevelBox(new Vector3(2.4f, 2.4f, 0.3f), 0.08f).Build("Panel"), Lit("Panel", Bone));
        // The glow sits in this renderer's property block and not in the Panel material. Whatever
        // reads the panel's glow therefore has to go through the renderer, which is why panelLook
        // is kept and handed to the light's component below.
        panelLook.SetPropertyBlock(new MaterialPropertyBlock { emission = Teal * 1.4f });
        // The light stands two units in front of the panel and is given a range and an intensity
        // but no colour, as its colour is to come from the panel.
        var glowLight = Node(bay, "Panel light", new Vector3(0f, PlinthHeight + 1.8f, FrontRow - 1f)).AddComponent<Light>();
        (glowLight.range, glowLight.intensity) = (9f, 2f);
        var sync = glowLight.GameObject.AddComponent<LightGetEmissiveColor>();
        (sync.lit, sync.targetRenderer) = (glowLight, panelLook);

        Caption(bay, "AMBIENT DARK", 8.5f, FrontRow);
        var fader = Node(bay, "Ambient fader", new Vector3(8.5f, 1f, FrontRow)).AddComponent<AmbientFader>();
        fader.time = 1.5f;
        var darkPad = Pad(bay, "Ambient pad", 8.5f, FrontRow);
        // The listener receives the fader as its argument, and the static lambda captures nothing.
        // The same form is used for the other pads' listeners in the bay. The two events are a
        // pair: one fades to 0.1 and the other back to 1, so a change to one end needs a look at
        // the other.
        darkPad.events.onActivate.Add(fader, static f => f.FadeTo(0.1f));
        darkPad.events.onDisActivate.Add(fader, static f => f.FadeTo(1f));

        Caption(bay, "FOG", 17f, FrontRow);
        // The two fog objects are mirror images: this one has the fog enabler as it comes and the
        // skybox enabler set to disable, and its partner has them the other way round. The pad
        // activates one and deactivates the other, so fog and sky change together.
        var fogOn = Original(bay, "Fog on", Vector3.Zero);
        fogOn.AddComponent<FogEnabler>();
        fogOn.AddComponent<SkyboxEnabler>().disable = true;
        var fogOff = Node(bay, "Fog off", Vector3.Zero);
        fogOff.AddComponent<FogEnabler>().disable = true;
        fogOff.AddComponent<SkyboxEnabler>();
        var fogPad = Pad(bay, "Fog pad", 17f, FrontRow);
        (fogPad.events.toActivateObjects, fogPad.events.toDisActivateObjects) = ([fogOn], [fogOff]);
    }

    static void Surfaces(Room bay)
    {
        Caption(bay, "SWAP MATERIALS", -17f, MiddleRow);
        Plinth(bay, -17f, MiddleRow);
        var statue = Node(bay, "Swapping statue", new Vector3(-17f, PlinthHeight, MiddleRow));
        // The mesh has two material slots: 0 for the stone body and 1 for the collar and shoulder
        // bar. Materials must be passed in that order, both to Look here and in the list that
        // ChangeMaterials swaps in, or stone and trim would trade places.
        var figure = Figure();
        var plain = Look(statue, figure, Lit("Statue stone", Slate), Lit("Statue trim", Bone));
        var swap = statue.AddComponent<ChangeMaterials>();
        (swap.mr, swap.materials) = (plain, [Lit("Statue hot", Ember, 1f), Lit("Statue hot trim", Brass, 0.6f)]);
        var swapPad = Pad(bay, "Swap pad", -17f, MiddleRow - 4.5f);
        swapPad.events.onActivate.Add(swap, static c => c.Activate());
        swapPad.events.onDisActivate.Add(swap, static c => c.Reverse());

        Caption(bay, "GLOW OFF", -8.5f, MiddleRow);
        Plinth(bay, -8.5f, MiddleRow);
        var sign = Node(bay, "Glowing sign", new Vector3(-8.5f, PlinthHeight + 1.6f, MiddleRow));
        // The ring is made lying flat, as the statue's collar shows, so a quarter turn about X
        // stands it upright to face along the row's depth.
        Look(sign, new MeshBuilder().Ring(0.7f, 1.1f, 0.25f, 16, MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f))).Build("Sign ring"), Lit("Sign", Teal, 1.2f));
        var dimmer = sign.AddComponent<ModifyMaterial>();
        var dimPad = Pad(bay, "Glow pad", -8.5f, MiddleRow - 4.5f);
        dimPad.events.onActivate.Add(dimmer, static m => m.ChangeEmissionIntensity(0f));
        dimPad.events.onDisActivate.Add(dimmer, static m => m.ChangeEmissionIntensity(1f));

        Caption(bay, "FLIP-BOOK", 0f, MiddleRow);
        Plinth(bay, 0f, MiddleRow);
        var screen = Node(bay, "Flip-book screen", new Vector3(0f, PlinthHeight + 1.8f, MiddleRow));
        // One tile across the face, so that the whole frame shows.
        Look(screen, new MeshBuilder { tileSize = 2.6f, uvOffset = new Vector2(0.5f, 0.5f) }.Box(new Vector3(2.6f, 2.6f, 0.2f)).Build("Screen"), new Material("Unlit", Color.White) { name = "Screen", unlit = true, mainTexture = ArrowFrame(0) });
        // The pool begins with the same picture the screen's material starts on, so the book opens
        // without a jump. The four frames must stay in order, as each moves the arrow a quarter of
        // the picture and the step from the last back to the first closes the loop.
        var book = screen.AddComponent<AnimatedTexture>();
        (book.delay, book.framePool) = (0.2f, [ArrowFrame(0), ArrowFrame(1), ArrowFrame(2), ArrowFrame(3)]);

        Caption(bay, "PULSING FLESH", 8.5f, MiddleRow);
        Plinth(bay, 8.5f, MiddleRow);
        var blob = Node(bay, "Pulsing blob", new Vector3(8.5f, PlinthHeight + 1.3f, MiddleRow));
        Look(blob, Swelling(), new Material("Lit", Color.White) { name = "Flesh", mainTexture = TextureLibrary.Get(Surface.Flesh, Palettes.Foundation) });
        blob.AddComponent<MorphTarget>().speed = 0.5f;

        Caption(bay, "SPRITES AND COPIES", 17f, MiddleRow);
        // The plinth is given a size of 5 because two pieces share it: the blinking star at x 15.5
        // and the pose board at 17.
        Plinth(bay, 17f, MiddleRow, 5f);
        var star = Node(bay, "Blinking star", new Vector3(15.5f, PlinthHeight + 3.8f, MiddleRow));
        var starSprite = star.AddComponent<SpriteRenderer>();
        (starSprite.sprite, starSprite.size) = (Disc("Star", Brass), new Vector2(1.2f, 1.2f));
        starSprite.sharedMaterials = [new Material("Unlit", Color.White) { name = "Star", blend = BlendMode.Transparent, unlit = true }];
        var blink = star.AddComponent<SpriteController>();
        (blink.blinking, blink.fadeSpeed) = (true, 1.2f);
        PoseBoard(bay, new Vector3(17f, PlinthHeight + 1.6f, MiddleRow));
    }

    /// <summary>A board of pictures and words: the left of each pair changes with the pad, the right copies it.</summary>
    static void PoseBoard(Room bay, Vector3 at)
    {
        var board = Board("Pose board", new Vector2(440f, 250f));
        // The order matters, since the pad picks pictures by index: 0 is calm, 1 alarmed, 2 gone.
        // With three entries the index 5 used below lies past the end; a list of six or more would
        // make it a real picture and change what the pad shows when it is released.
        var faces = new List<Texture2D?> { Disc("Calm", Teal), Disc("Alarmed", Ember), Disc("Gone", Slate) };
        var posed = ScreenKit.Child(board, "Posed");
        ScreenKit.Rect(posed, new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), new Vector2(-100f, 40f));
        var image = posed.AddComponent<Image>();
        // The first picture and the word NOBODY below are the state that the pad's release brings
        // back, so the board looks the same before the first use as after it.
        image.texture = faces[0];
        var poses = posed.AddComponent<SpritePoses>();
        poses.poses = faces;
        var mirror = ScreenKit.Child(board, "Copied");
        // The copy sits at x 100 where its source sits at -100, and the two words further down use
        // the same offsets, so that each word lines up with its picture.
        ScreenKit.Rect(mirror, new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), new Vector2(100f, 40f));
        mirror.AddComponent<Image>();
        // The copy's own image is given no texture here; it is tied to the image on the left,
        // colour included. The pad therefore needs to change only the left side, and the right
        // side shows whether the copying works.
        var copy = mirror.AddComponent<CopyImage>();
        (copy.imgToCopy, copy.copyColor) = (image, true);

        var said = ScreenKit.Text(board, "Said", "NOBODY", ScreenTheme.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(200f, 50f), new Vector2(-100f, -70f), alignment: 0.5f);
        var echo = ScreenKit.Text(board, "Echo", "", ScreenTheme.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(200f, 50f), new Vector2(100f, -70f), alignment: 0.5f, color: ScreenTheme.Dim);
        echo.GameObject.AddComponent<CopyText>().target = said;

        // The height of 1.5 - at.Y cancels the board's own: at.Y + (1.5 - at.Y) is 1.5 above the
        // floor, however high the board is hung. The -4.5 puts the pad as far in front as those of
        // the neighbouring pieces.
        var pad = BoardPad(bay, board, at, new Vector3(0f, 1.5f - at.Y, -4.5f));
        pad.events.onActivate.Add(poses, static p => p.ChangePose(1));
        pad.events.onActivate.Add(said, static l => l.text = "SOMEONE");
        // A pose past the end shows the first one again.
        pad.events.onDisActivate.Add(poses, static p => p.ChangePose(5));
        pad.events.onDisActivate.Add(said, static l => l.text = "NOBODY");
        // Placing comes last, when the pictures, the words, the links between them and the pad's
        // listeners are all complete.
        Place(bay, board, at);
    }

    static void LinesAndParticles(Room bay)
    {
        Caption(bay, "ARC", -17f, BackRow);
        Plinth(bay, -17f, BackRow, 6f);
        // The tapered box is 3.5 tall and centred on its origin, so its foot is at -1.75 and a
        // post placed 1.75 above the plinth stands on it. The ball at 1.9 caps the top.
        var postMesh = new MeshBuilder().TaperedBox(new Vector2(0.6f, 0.6f), new Vector2(0.25f, 0.25f), 3.5f).Sphere(0.35f, 8, 6, at: MeshBuilder.At(new Vector3(0f, 1.9f, 0f))).Build("Arc post");
        foreach (var x in (float[])[-19f, -15f]) Look(Node(bay, "Arc post", new Vector3(x, PlinthHeight + 1.75f, BackRow)), postMesh, Lit("Arc post", Slate, 0.1f));
        // The arc's points are local to this object and run from x -2 to 2, so around x -17 its
        // ends meet the posts at -19 and -15. Its height of 3.6 falls within the posts' balls,
        // whose centres are at 1.75 + 1.9 = 3.65. Moving the posts means moving both.
        var arc = Node(bay, "Arc", new Vector3(-17f, PlinthHeight + 3.6f, BackRow));
        var arcLine = arc.AddComponent<LineRenderer>();
        (arcLine.useWorldSpace, arcLine.positions) = (false, [new(-2f, 0f, 0f), new(-1f, 0.35f, 0.1f), new(-0.2f, -0.3f, -0.1f), new(0.7f, 0.4f, 0f), new(2f, 0f, 0f)]);
        arcLine.sharedMaterials = [ArcMaterial(Teal)];
        var crackle = arc.AddComponent<ElectricityLine>();
        (crackle.lightningMats, crackle.minWidth, crackle.maxWidth) = ([ArcMaterial(Teal), ArcMaterial(Violet)], 0.6f, 1.6f);
        (arcLine.startWidth, arcLine.endWidth) = (0.25f, 0.25f);
        crackle.colors = new Gradient((0f, Teal), (0.6f, Color.White), (1f, Violet));
        // A thin white line inside the coloured one. It hangs under the arc at zero so that both
        // lines share one local space, and it starts with five empty points because the arc has
        // five.
        var core = Node(bay, "Arc core", Vector3.Zero, arc.Transform);
        var coreLine = core.AddComponent<LineRenderer>();
        (coreLine.useWorldSpace, coreLine.positions, coreLine.widthMultiplier) = (false, new Vector3[5], 0.35f);
        (coreLine.startWidth, coreLine.endWidth) = (0.25f, 0.25f);
        coreLine.sharedMaterials = [ArcMaterial(Color.White)];
        // No source line is named here: the only tie to the arc is that the core is its child, so
        // keep it there.
        core.AddComponent<CopyLineRenderer>();

        Caption(bay, "STRUNG", -8.5f, BackRow);
        Plinth(bay, -8.5f, BackRow);
        var floats = new List<Transform?>();
        var orb = new MeshBuilder().Sphere(0.3f, 8, 6).Build("Float");
        // The orbs go up at x -10, -8.5 and -7, and k % 2 lifts the middle one to 3 above the
        // plinth while the outer two are at 1.5, which gives the cable a peak to bend over.
        for (var k = 0; k < 3; k++)
        {
            var f = Node(bay, "Floating orb " + k, new Vector3(-10f + k * 1.5f, PlinthHeight + 1.5f + k % 2 * 1.5f, BackRow));
            Look(f, orb, Lit("Floating orb", Brass, 0.7f));
            var bob = f.AddComponent<Vibrate>();
            (bob.intensity, bob.speed) = (0.7f, 0.8f);
            floats.Add(f.Transform);
        }
        var cable = Node(bay, "Cable", Vector3.Zero);
        var cableLine = cable.AddComponent<LineRenderer>();
        (cableLine.startWidth, cableLine.endWidth) = (0.08f, 0.08f);
        cableLine.sharedMaterials = [ArcMaterial(Brass)];
        // The cable is given no points of its own; it gets the orbs' transforms, not copies of
        // their positions, so it can follow them as they bob. The order of the list is the order
        // in which the orbs are strung.
        cable.AddComponent<LineToPoint>().targets = floats;

        Caption(bay, "FOUNTAINS", 0f, BackRow);
        Plinth(bay, 0f, BackRow, 6f);
        var cluster = Node(bay, "Fountains", new Vector3(0f, PlinthHeight, BackRow)).AddComponent<ParticleCluster>();
        // The jets stand at x -1.8, 0 and 1.8, with the middle one in brass. Adding each to the
        // cluster is what puts it under the pad's control: a jet left out would keep running when
        // the others are turned off.
        for (var k = 0; k < 3; k++) cluster.particles.Add(Fountain(bay, cluster.Transform, new Vector3((k - 1) * 1.8f, 0f, 0f), k == 1 ? Brass : Teal));
        var quiet = Pad(bay, "Fountain pad", 0f, BackRow - 4.5f);
        quiet.events.onActivate.Add(cluster, static c => c.EmissionOff());
        quiet.events.onDisActivate.Add(cluster, static c => c.EmissionOn());

        Caption(bay, "SCORCH", 8.5f, BackRow);
        Plinth(bay, 8.5f, BackRow);
        // A template for the spray to spawn from, not a mark in the bay itself. Since the mark
        // carries its own timer, the spawned copies clear themselves away; without it they would
        // pile up for as long as the spray runs.
        var scorch = GameObject.Template("Scorch");
        Look(scorch, new MeshBuilder().Cylinder(0.4f, 0.04f, 10, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f))).Build("Scorch"), Clear("Scorch", Ember.WithAlpha(0.85f)));
        scorch.AddComponent<RemoveOnTime>().time = 1.5f;
        var spray = Node(bay, "Spray", new Vector3(8.5f, PlinthHeight + 0.5f, BackRow));
        // A pitch of -90 points a jet straight up, as in Fountain, so -70 leaves this one leaning
        // 20 degrees towards the back of the bay.
        spray.Transform.LocalRotation = MathX.Euler(-70f, 0f, 0f);
        var sprayParticles = spray.AddComponent<ParticleSystem>();
        (sprayParticles.rateOverTime, sprayParticles.startSpeed, sprayParticles.startLifetime, sprayParticles.startSize) = (14f, 9f, 2f, 0.15f);
        (sprayParticles.gravityModifier, sprayParticles.simulationSpace, sprayParticles.startColor) = (0.25f, ParticleSimulationSpace.World, Ember);
        sprayParticles.shape.angle = 10f;
        sprayParticles.collision.enabled = true;
        // A loss of 1 takes a particle's whole lifetime at its first hit, so it ends there and
        // does not bounce on to leave further marks.
        sprayParticles.collision.lifetimeLoss = 1f;
        ParticleSprites.Look(spray.AddComponent<ParticleRenderer>(), "Spray", ParticleSprite.Glow, BlendMode.Additive);
        spray.AddComponent<ParticleCollisionSpawn>().toSpawn = scorch;

        Caption(bay, "CHANGES LAYER", 17f, BackRow);
        Plinth(bay, 17f, BackRow);
        // A red lamp that lights one layer only; the cube moves onto it a while after the bay starts.
        var redLamp = Node(bay, "Layer lamp", new Vector3(17f, PlinthHeight + 4f, BackRow - 2f)).AddComponent<Light>();
        (redLamp.color, redLamp.range, redLamp.intensity, redLamp.cullingMask) = (new Color(1f, 0.1f, 0.1f), 9f, 4f, 1 << Layers.Inert);
        var ghost = Node(bay, "Layer cube", new Vector3(17f, PlinthHeight + 1f, BackRow));
        Look(ghost, new MeshBuilder().BevelBox(new Vector3(1.6f, 1.6f, 1.6f), 0.1f).Build("Layer cube"), Lit("Layer cube", Bone));
        // The layer is given here as an index, while the lamp's mask above takes it as a bit, 1 <<
        // Layers.Inert. Both must name the same layer, or the red light would not fall on the cube
        // after the change.
        var change = ghost.AddComponent<ChangeLayer>();
        (change.layer, change.delay) = (Layers.Inert, 4f);
        ghost.AddComponent<CullingOverride>();

        // Motes drift through the bay when the player has switched the surroundings' particles on.
        var motes = Node(bay, "Dust motes", new Vector3(0f, 10f, 0f)).AddComponent<ParticleSystem>();
        (motes.rateOverTime, motes.startSpeed, motes.startLifetime, motes.startSize, motes.startColor) = (12f, 0.3f, 8f, 0.08f, Bone.WithAlpha(0.5f));
        (motes.shape.type, motes.shape.boxSize) = (ParticleShapeType.Box, new Vector3(40f, 16f, 66f));
        // At 12 a second, each living 8 seconds, about 96 motes are in the air once the flow has
        // settled. The box is 16 high around a centre at 10, so they appear between 2 and 18 above
        // the floor.
        ParticleSprites.Look(motes.GameObject.AddComponent<ParticleRenderer>(), "Mote", ParticleSprite.Glow, BlendMode.Additive);
        motes.GameObject.AddComponent<EnviroParticle>();
    }

    /// <summary>
    /// Makes one upright jet under the given parent and returns its particle system, so that the
    /// caller can add it to the cluster the pad controls. The position is local to that parent.
    /// </summary>
    static ParticleSystem Fountain(Room bay, Transform parent, Vector3 at, Color colour)
    {
        var go = Node(bay, "Fountain", at, parent);
        go.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        var jet = go.AddComponent<ParticleSystem>();
        (jet.rateOverTime, jet.startSpeed, jet.startLifetime, jet.startSize, jet.gravityModifier) = (40f, new FloatRange(6f, 8f), 1.8f, 0.18f, 0.15f);
        (jet.startColor, jet.simulationSpace) = (new ColorRange(Color.White, colour), ParticleSimulationSpace.World);
        jet.shape.angle = 6f;
        // The fade is in white, so that it takes away only opacity and leaves the tint to the
        // start colour, which varies between white and the jet's own colour.
        jet.colorOverLifetime = Gradient.FadeOut(Color.White);
        ParticleSprites.Look(go.AddComponent<ParticleRenderer>(), "Fountain", ParticleSprite.Glow, BlendMode.Additive);
        return jet;
    }

    /// <summary>The back wall: a conveyor that carries the crates a pad drops on it, a reaching arm, the radiant statue.</summary>
    static void BackWall(Room bay)
    {
        Caption(bay, "CONVEYOR", -13f, 31f, 5f);
        // The belt is 18 long around x -13, so it runs from -22 to -4, and its top is 1 above the
        // floor. The force on what it carries points along positive x, from the crate's end
        // towards the arm.
        var belt = Node(bay, "Conveyor", new Vector3(-13f, 0.5f, 33f));
        // The renderer is kept because the wall lamps at the end of this method list it as the one
        // that receives their baked light.
        var beltLook = Look(belt, new MeshBuilder().Box(new Vector3(18f, 1f, 3f)).Build("Belt"),
            new Material("Lit", Color.White) { name = "Belt", mainTexture = TextureLibrary.Get(Surface.HazardStripes, Palettes.Foundation) });
        belt.Layer = Layers.Environment;
        belt.tag = Tags.Floor;
        belt.AddComponent<BoxCollider>().Size = new Vector3(18f, 1f, 3f);
        var scroll = belt.AddComponent<ScrollingTexture>();
        (scroll.scrollSpeedX, scroll.scrollAttachedObjects, scroll.force) = (-0.75f, true, new Vector3(3f, 0f, 0f));
        // The crates rest on the belt without a body of their own, so that nothing but the belt moves them.
        var box = Original(bay, "Belt crate", new Vector3(-20f, 1.7f, 33f));
        // The crate is 1.4 high and centred at 1.7, so its underside is at exactly 1, the top of
        // the belt. A change to the height of either must be carried into the other's position,
        // and the collider below must keep to the mesh's size.
        Look(box, new MeshBuilder().BevelBox(new Vector3(1.4f, 1.4f, 1.4f), 0.1f).Build("Belt crate"),
            new Material("Lit", Color.White) { name = "Belt crate", mainTexture = TextureLibrary.Get(Surface.Wood, Palettes.Foundation) });
        box.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 1.4f, 1.4f);
        box.AddComponent<CheckForScroller>();
        // The dropper stands where the original crate does, two units in from the belt's end, and
        // holds the crate as the thing to copy. The pad calls it on activation only, and releasing
        // the pad does nothing.
        var dropper = Node(bay, "Crate dropper", new Vector3(-20f, 1.7f, 33f)).AddComponent<CopyAndEnableObject>();
        dropper.target = box;
        Pad(bay, "Crate pad", -20f, 28f).events.onActivate.Add(dropper, static c => c.Activate());

        Caption(bay, "REACHING ARM", 4f, 30f, 8f);
        Plinth(bay, 4f, 32f);
        ReachingArm(bay, new Vector3(4f, PlinthHeight, 32f));

        Caption(bay, "RADIANT", 16f, 30f, 8f);
        Plinth(bay, 16f, 32f);
        var statue = Node(bay, "Radiant statue", new Vector3(16f, PlinthHeight, 32f));
        statue.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        Look(statue, Figure(), Lit("Statue stone", Slate), Lit("Statue trim", Bone));
        statue.AddComponent<DoubleRender>();

        // The wall's lamps carry baked light that the pieces below may dim, and the wind that a rig would sway in.
        var wallLamps = Node(bay, "Wall lamps", new Vector3(0f, 14f, RenderBayDepth / 2f - 1f));
        var baked = wallLamps.AddComponent<BakeVertexLights>();
        baked.bakedRenderers = [beltLook];
        wallLamps.AddComponent<JiggleRigBuilder>().wind = new Vector3(0.4f, 0f, 0.1f);
        wallLamps.AddComponent<QuadTransformFixer>();
    }

    /// <summary>An arm of four joints on a stand that reaches for an orb circling in front of it.</summary>
    static void ReachingArm(Room bay, Vector3 at)
    {
        var stand = Node(bay, "Arm stand", at);
        // One ball mesh serves as the knuckle at each joint and as the hand at the end. The bone
        // is 1.6 long and raised by half of that, so it starts at its own joint and ends where the
        // next one sits.
        var joint = new MeshBuilder().Sphere(0.35f, 8, 6).Build("Joint");
        var bone = new MeshBuilder().TaperedBox(new Vector2(0.45f, 0.45f), new Vector2(0.3f, 0.3f), 1.6f, bevel: 0.05f, at: MeshBuilder.At(new Vector3(0f, 0.8f, 0f))).Build("Bone");
        var (metal, glow) = (Lit("Arm metal", Slate, 0.05f), Lit("Arm joint", Ember, 0.6f));
        var parent = stand.Transform;
        Transform? tip = null;
        // Each joint hangs from the one before, so turning one carries all that follow. The first
        // is at the stand and the others 1.6 further along, at 1.6, 3.2 and 4.8. The last gets a
        // ball in place of a bone, and after the loop tip holds that joint for the solver.
        for (var k = 0; k < 4; k++)
        {
            var part = Node(bay, "Arm joint " + k, k == 0 ? Vector3.Zero : new Vector3(0f, 1.6f, 0f), parent);
            Look(part, k < 3 ? bone : joint, k < 3 ? metal : glow);
            Look(Node(bay, "Knuckle", Vector3.Zero, part.Transform), joint, glow);
            parent = tip = part.Transform;
        }
        // The pivot is straight above the arm's foot, so the orb keeps one distance from it all
        // the way round: 3.5 up and 2.6 out, about 4.36 in a straight line.
        var pivot = Node(bay, "Orb pivot", at + new Vector3(0f, 3f, 0f));
        pivot.AddComponent<Spin>().speed = 50f;
        // Within the arm's reach of 4.8 all the way round.
        var target = Node(bay, "Reached orb", new Vector3(0f, 0.5f, -2.6f), pivot.Transform);
        Look(target, new MeshBuilder().Sphere(0.4f, 10, 8).Build("Reached orb"), Lit("Reached orb", Teal, 1f));
        // The solver goes on the first arm joint, found as the stand's first child, so nothing
        // else may be put under the stand before the loop. The count of 4 must match the number of
        // joints the loop makes, from this one to the tip.
        var solver = stand.Transform.GetChild(0).GameObject.AddComponent<Quillfen.IK.FabrikSolver3D>();
        (solver.m_Chain.effector, solver.m_Chain.target, solver.m_Chain.transformCount, solver.constrainRotation) = (tip, target.Transform, 4, false);
        var manager = stand.AddComponent<Quillfen.IK.IKManager3D>();
        // The solver is registered only after its chain has been filled in.
        manager.AddSolver(solver);
    }

    /// <summary>A standing figure of stone with a trim collar: the statue the material and radiance pieces dress.</summary>
    static Mesh Figure() => new MeshBuilder()
        .Material(0).TaperedBox(new Vector2(1.2f, 0.8f), new Vector2(1.7f, 1f), 2f, bevel: 0.1f, at: MeshBuilder.At(new Vector3(0f, 2.6f, 0f)))
        .TaperedBox(new Vector2(0.5f, 0.5f), new Vector2(0.4f, 0.4f), 1.6f, at: MeshBuilder.At(new Vector3(-0.35f, 0.8f, 0f)))
        .TaperedBox(new Vector2(0.5f, 0.5f), new Vector2(0.4f, 0.4f), 1.6f, at: MeshBuilder.At(new Vector3(0.35f, 0.8f, 0f)))
        .BevelBox(new Vector3(0.8f, 0.9f, 0.8f), 0.15f, at: MeshBuilder.At(new Vector3(0f, 4.2f, 0f)))
        .Material(1).Ring(0.35f, 0.6f, 0.25f, 10, at: MeshBuilder.At(new Vector3(0f, 3.65f, 0f)))
        .Box(new Vector3(2.1f, 0.25f, 0.5f), MeshBuilder.At(new Vector3(0f, 3.4f, 0f)))
        .Build("Statue");

    /// <summary>A lumpy sphere whose first blend shape swells its top half.</summary>
    static Mesh Swelling()
    {
        var mesh = new MeshBuilder().Sphere(1f, 12, 10).Build("Blob");
        // A blend shape needs one offset for each vertex, in the same order, so the array takes
        // its length from the mesh.
        var deltas = new Vector3[mesh.vertices.Length];
        for (var i = 0; i < deltas.Length; i++)
        {
            var v = mesh.vertices[i];
            // The sphere is centred on the origin, so a vertex's own direction points outwards.
            // The push is 0.15 from the middle down, 0.4 at a height of 0.5 and 0.65 at the top.
            // It depends on position alone, so vertices that share a place move together and no
            // seam opens.
            deltas[i] = v.Normalized() * (0.15f + MathF.Max(v.Y, 0f) * 0.5f);
        }
        mesh.blendShapes.Add(new BlendShape { name = "Swell", deltaVertices = deltas });
        return mesh;
    }

    /// <summary>One frame of the flip-book: an arrow a quarter further along its track each frame.</summary>
    static Texture2D ArrowFrame(int frame)
    {
        const int Size = 16;
        var texture = new Texture2D(Size, Size) { name = "Arrow frame " + frame, mipmaps = false };
        var dark = new Color(0.04f, 0.05f, 0.07f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Shifts the column back by 4 pixels a frame and wraps it at 16. In frame 3 the
                // arrow's back edge is at x 15 and the rest comes round to x 0 to 4. Adding Size
                // keeps the left side of % from going negative for frames up to 4, which C# would
                // carry into the result.
                var ax = (x - frame * 4 + Size) % Size;
                // The arrow narrows towards higher x: the limit 9 - ax shrinks by one a column,
                // and 4.5 caps it at the back. Column 3 fills rows 3 to 12, column 5 rows 4 to 11
                // and column 8 only rows 7 and 8.
                var arrow = ax >= 3 && ax <= 9 && MathF.Abs(y - 7.5f) <= 9 - ax && MathF.Abs(y - 7.5f) <= 4.5f;
                texture.SetPixel(x, y, arrow ? Teal : y % 4 == 0 ? Slate * 0.5f : dark);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The colour is given twice, as the base and as the emission, so the line glows in its own
    /// hue. Each call makes a new material, so changing one line's does not touch another's.
    /// </summary>
    static Material ArcMaterial(Color colour) => new("Line", colour) { name = "Arc", unlit = true, blend = BlendMode.Additive, emission = colour };
}
