namespace Morvantic.Content;

public static partial class EnemyTemplates
{
    /// <summary>
    /// The figure of the intro: the angel kneeling in the air with its wings folded down and its two swords
    /// sheathed at its hips. Its clip shakes it awake under a rumble, lifts its head to follow the player, and
    /// draws the swords one after the other, speaking its lines under their subtitles. The level hangs the fight's
    /// start on its <see cref="AnimationEventToMorvanticEvent"/>, and a player who knows the level may skip it.
    /// </summary>
    static GameObject BuildAngelIntro()
    {
        var (root, bones) = CutsceneFigure(VivovarIntro, VivovarClips.IntroController(VivovarIntro));
        var intro = root.AddComponent<Morvantic.VivovarIntro>();
        intro.anim = root.GetComponent<Animator>();
        intro.root = bones.head.Transform;
        (intro.sword1, intro.fakeSword1) = Sheathed(bones, bones.handL, -1f);
        (intro.sword2, intro.fakeSword2) = Sheathed(bones, bones.handR, 1f);
        intro.swordUnsheatheSound = TemplateCatalog.Get(VivovarUnsheathe);
        intro.rumbling = Rumbling(root);
        Speaks(root, VivovarSounds.Intro, VivovarSounds.IntroLines, VivovarSounds.IntroStarts);
        root.AddComponent<AnimationEventToMorvanticEvent>().eventNumber = VivovarClips.IntroOverEvent;
        var skip = root.AddComponent<CutsceneSkip>();
        skip.addToTimer = VivovarClips.IntroSeconds;
        return root;
    }

    /// <summary>
    /// The figure of the outro: the beaten angel, its wings gone until its clip spreads them again. It blinks to
    /// the middle of the room, speaks over its clip, rages and is gone; the level hangs what follows on its cues.
    /// </summary>
    static GameObject BuildAngelOutro()
    {
        var (root, _) = OutroFigure(VivovarOutro);
        Speaks(root, VivovarSounds.Outro, VivovarSounds.OutroLines, VivovarSounds.OutroStarts);
        return root;
    }

    /// <summary>
    /// The plain angel's ending, where it fell, with no level waiting on it: the beaten figure turns to the player,
    /// spreads its wings again, rages, and is gone in a burst of gold.
    /// </summary>
    static GameObject BuildAngelEnding()
    {
        var (root, outro) = OutroFigure(VivovarEnding);
        var gone = EnemyRig.Child(root.Transform, "Gone", Vector3.Zero);
        Obj.Instantiate(TemplateCatalog.Get(VivovarTeleport), gone.Transform, worldPositionStays: false);
        gone.AddComponent<RemoveOnTime>().time = EndingBurstSeconds;
        gone.SetActive(false);
        outro.onDisappear.Add(gone, static g =>
        {
            g.Transform.SetParent(null, worldPositionStays: true);
            g.SetActive(true);
        });
        outro.onDisappear.Add(root, static r => Obj.Destroy(r));
        return root;
    }

    /// <summary>How long the burst that ends the plain angel's ending outlives its figure.</summary>
    const float EndingBurstSeconds = 3f;

    /// <summary>The beaten angel posed by the outro's clip: its wings hidden until the clip spreads them, its rage lit when the clip rages.</summary>
    static (GameObject root, Morvantic.VivovarOutro outro) OutroFigure(string name)
    {
        var (root, _) = CutsceneFigure(name, VivovarClips.OutroController(name));
        var wings = root.Transform.Find(EnemyRig.Chest + "/Wings")!.GameObject;
        wings.SetActive(false);
        var outro = root.AddComponent<Morvantic.VivovarOutro>();
        outro.anim = root.GetComponent<Animator>();
        var rage = EnemyRig.Child(root.Transform, "Rage", Vector3.Zero);
        Obj.Instantiate(TemplateCatalog.Get(VivovarJuggle), rage.Transform, worldPositionStays: false);
        rage.SetActive(false);
        outro.onEnableWings.Add(wings, static w => w.SetActive(true));
        outro.onRageStart.Add(rage, static r => r.SetActive(true));
        return (root, outro);
    }

    /// <summary>The angel as a carved figure of its own look, without hit zones, posed by its own clip.</summary>
    static (GameObject root, EnemyRig.Bones bones) CutsceneFigure(string name, AnimatorController controller)
    {
        var root = GameObject.Template(name);
        var skin = EnemyKit.Paint(AngelPaint);
        var feathers = new Material("Lit", Color.White) { name = name + " feathers", mainTexture = skin.mainTexture, emission = AngelGold * 0.12f };
        var bones = EnemyRig.Build(root, AngelLook, skin, EnemyKit.Glow(AngelLook), living: false);
        AngelDress(root, bones, skin, feathers, EnemyKit.Glow(AngelLook));
        root.AddComponent<Animator>().Controller = controller;
        Aura(root, "Aura", AngelGold, 14f, true);
        return (root, bones);
    }

    /// <summary>A drawn sword hidden in the hand and its sheathed likeness at the hip, for the intro to swap.</summary>
    static (Renderer sword, GameObject sheathed) Sheathed(EnemyRig.Bones bones, GameObject forearm, float side)
    {
        var grip = Grip(forearm);
        var drawn = EnemyRig.Child(grip, "Drawn sword", Vector3.Zero);
        drawn.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, -Vector3.UnitZ);
        var r = ArmsLook(drawn, VivovarWeaponType.Sword);
        r.Enabled = false;
        var sheath = EnemyRig.Child(bones.hips.Transform, "Sheathed sword", new Vector3(side * 0.24f, 0f, 0.05f));
        sheath.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.62f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.2f);
        var look = sheath.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder();
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        b.Within(FigureSlot.Metal).TaperedBox(new Vector2(0.2f, 0.07f), new Vector2(0.14f, 0.06f), 1.4f, bevel: 0.01f, at: MeshBuilder.At(new Vector3(0f, 0f, 0.26f), along), color: Color.White);
        Hilt(b, 0.28f, 0.5f, (z, x) => MeshBuilder.At(new Vector3(x, 0f, z), along));
        look.mesh = b.Material(0).Build("Vivovar sheathed sword");
        look.sharedMaterials = [ArmsMaterial.Value];
        return (r, sheath);
    }

    /// <summary>The rumble under the waking angel: a low roar and dust of gold falling about it.</summary>
    static GameObject Rumbling(GameObject root)
    {
        var go = EnemyRig.Child(root.Transform, "Rumbling", Vector3.Zero);
        var s = go.AddComponent<AudioSource>();
        (s.clip, s.loop, s.playOnAwake, s.spatialBlend, s.minDistance, s.maxDistance) = (EnemyKit.Clip(VivovarSounds.Rumble), true, true, 0.7f, 20f, 200f);
        var dust = PlayerEffects.Stream(go, ParticleSprites.Material("Vivovar rumble dust", ParticleSprite.Glow, BlendMode.Additive), AngelGold.WithAlpha(0.5f), 30f,
            life: (1f, 2f), speed: (0.5f, 2f), size: (0.1f, 0.3f));
        (dust.shape.type, dust.shape.radius) = (ParticleShapeType.Sphere, 3f);
        go.SetActive(false);
        return go;
    }

    /// <summary>Its speech, heard across the room from the moment it appears, each line under its subtitle as the speech reaches it.</summary>
    static void Speaks(GameObject root, LazyClip speech, string[] lines, float[] starts)
    {
        var s = root.GetComponent<AudioSource>() ?? root.AddComponent<AudioSource>();
        (s.clip, s.playOnAwake, s.spatialBlend, s.minDistance, s.maxDistance, s.volume) = (EnemyKit.Clip(speech), true, 0.5f, 30f, 300f, 1f);
        var subtitles = root.AddComponent<SubtitledAudioSource>();
        subtitles.subtitles.lines = [.. lines.Select((line, k) => new SubtitledAudioSource.SubtitleDataLine { time = starts[k], subtitle = line })];
    }
}
