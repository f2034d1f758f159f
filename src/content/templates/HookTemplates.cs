namespace Morvantic.Content;

/// <summary>
/// The grappling hook worn on the player's left arm: the arm and its clips, the cable, the claw, the rope
/// loops and one-shot sounds, and the sparks where the claw glances off. The player's camera carries one.
/// </summary>
public static class HookTemplates
{
    public const string Name = "Hook Arm";

    /// <summary>Low on the left of the view, where the fist rests, clear of the health panel, pointing along the aim.</summary>
    static readonly Vector3 ArmPosition = new(-0.27f, -0.2f, 0.55f);
    const float ArmScale = 1.2f;
    const float ClawScale = 0.6f;
    const float HandPoseScale = 0.25f;
    const int RopePoints = 12;
    const float RopeWidth = 0.035f;

    static readonly Lazy<Clips> clips = new(() => new Clips());

    sealed class Clips
    {
        public readonly AudioClip throwOut = Clip(HookSounds.Throw);
        public readonly AudioClip throwLoop = Clip(HookSounds.ThrowLoop);
        public readonly AudioClip hit = Clip(HookSounds.Hit);
        public readonly AudioClip pull = Clip(HookSounds.Pull);
        public readonly AudioClip pullLoop = Clip(HookSounds.PullLoop);
        public readonly AudioClip pullDone = Clip(HookSounds.PullDone);
        public readonly AudioClip catchHome = Clip(HookSounds.Catch);
        public readonly AudioClip error = Clip(HookSounds.Error);
        public readonly AudioClip woosh = Clip(HookSounds.Woosh);
        public readonly AudioClip clink = Clip(HookSounds.Clink);
    }

    /// <summary>The arm on its own, to be looked at, and the anchors it catches.</summary>
    public static void Register()
    {
        foreach (var clip in HookSounds.All) clip.Request();
        TemplateCatalog.Register(Name, Arm);
        HookPointTemplates.Register();
    }

    static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>A fresh arm, to be put under the player's camera.</summary>
    public static GameObject Arm()
    {
        var sounds = clips.Value;
        var root = GameObject.Template(Name);
        root.Transform.LocalPosition = ArmPosition;
        var arm = root.AddComponent<HookArm>();
        arm.lr = Rope(root, worldSpace: true, RopePoints);
        var loops = root.AddComponent<AudioSource>();
        loops.playOnAwake = false;
        loops.volume = 0.6f;
        arm.aud = loops;
        arm.throwLoop = sounds.throwLoop;
        arm.pullLoop = sounds.pullLoop;
        // The animator sits on the arm itself, so that the catch clip's event reaches the hook.
        var anim = root.AddComponent<Animator>();
        anim.Controller = HookClips.Controller();
        arm.anim = anim;

        var model = Child(root.Transform, "Model", Vector3.Zero);
        model.Transform.LocalScale = Vector3.One * ArmScale;
        arm.model = model;
        var armPiece = Child(model.Transform, "Arm", Vector3.Zero);
        Draw(armPiece, HookModel.Arm, HookModel.ArmMaterials);
        // The hook sets the hand's pose in the pivot's units; scaled down, the poses only nudge the cable's
        // start about the nozzle as the arm throws and pulls.
        var pivot = Child(armPiece.Transform, "Hand Pivot", HookModel.Nozzle);
        pivot.Transform.LocalScale = Vector3.One * HandPoseScale;
        arm.hand = Child(pivot.Transform, "Hand", Vector3.Zero).Transform;
        var inspect = Child(armPiece.Transform, "Inspect Rope", HookModel.Nozzle);
        arm.inspectLr = Rope(inspect, worldSpace: false, 2);
        arm.inspectLr.positions = [Vector3.Zero, new Vector3(0f, -0.12f, 0.06f)];
        arm.inspectLr.Enabled = false;

        var tip = Child(model.Transform, "Claw", HookModel.Nozzle);
        tip.Transform.LocalScale = Vector3.One * ClawScale;
        arm.hook = tip.Transform;
        var clawModel = Child(tip.Transform, "Claw Model", Vector3.Zero);
        Draw(clawModel, HookModel.Claw, HookModel.ClawMaterials);
        arm.hookModel = clawModel;

        arm.throwSound = PlayerTemplate.OneShot("Hook Throw Sound", sounds.throwOut, volume: 0.8f);
        arm.hitSound = PlayerTemplate.OneShot("Hook Hit Sound", sounds.hit);
        arm.pullSound = PlayerTemplate.OneShot("Hook Pull Sound", sounds.pull, volume: 0.8f);
        arm.pullDoneSound = PlayerTemplate.OneShot("Hook Pull Done Sound", sounds.pullDone);
        arm.catchSound = PlayerTemplate.OneShot("Hook Catch Sound", sounds.catchHome, volume: 0.7f);
        arm.errorSound = PlayerTemplate.OneShot("Hook Error Sound", sounds.error);
        arm.wooshSound = PlayerTemplate.OneShot("Hook Woosh", sounds.woosh, volume: 0.7f);
        arm.clinkSparks = Sparks("Hook Clink", sounds.clink, 1f);
        arm.clinkObjectSparks = Sparks("Hook Object Clink", sounds.clink, 0.6f);
        SetLayer(root.Transform, Layers.FirstPerson);
        return root;
    }

    static GameObject Sparks(string name, AudioClip clink, float scale)
    {
        var effect = PlayerTemplate.OneShot(name, clink, pitch: 2f - scale, volume: scale);
        effect.GetComponent<AudioSource>()!.spatialBlend = 1f;
        PlayerEffects.ClinkSparks(effect, scale);
        return effect;
    }

    static LineRenderer Rope(GameObject go, bool worldSpace, int points)
    {
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterials = [HookModel.Cable];
        line.useWorldSpace = worldSpace;
        line.PositionCount = points;
        line.startWidth = RopeWidth;
        line.endWidth = RopeWidth * 0.7f;
        line.startColor = Color.White;
        line.endColor = Color.White;
        line.Enabled = false;
        return line;
    }

    static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }

    static void Draw(GameObject go, Mesh mesh, Material[] materials)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = materials;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
