/*
 * Times world frames while 100 animated rigs play, and reports the time and the allocated bytes
 * per frame. MeasureFrames builds one controller, shares it among the rigs and hands the filled
 * world to FrameTimer. Clips and the layer mask address bones by path, so the names and nesting
 * made in MeasureFrames must agree with Path.
 */
namespace Morvantic.Devkit;

/// <summary>The cost of animation with a crowd's load: rigs of 20 bones on two layers, a blend tree and events.</summary>
sealed class AnimationBench : IBench
{
    const int Rigs = 100;
    const int Bones = 20;

    public string Prefix => "anim";

    sealed class Listener : Behaviour
    {
        public int steps;

        /// <summary>
        /// Matches the event name "Step" that Gait puts in its clips; rename both together.
        /// </summary>
        public void Step() => steps++;
    }

    public IEnumerable<(string name, double value)> Run()
    {
        var (frameUs, bytes) = MeasureFrames();
        yield return ("anim.100_rigs_frame_us", frameUs);
        yield return ("anim.100_rigs_bytes_per_frame", bytes);
    }

    static (double frameUs, double bytes) MeasureFrames()
    {
        using var world = new World();
        var controller = Controller();
        for (var r = 0; r < Rigs; r++)
        {
            var root = new GameObject("Rig");
            var parent = root.Transform;
            for (var b = 0; b < Bones; b++)
            {
                var bone = new GameObject($"B{b}").Transform;
                bone.SetParent(parent, worldPositionStays: false);
                parent = bone;
            }
            root.AddComponent<Listener>();
            var animator = root.AddComponent<Animator>();
            animator.Controller = controller;
            // Gives speeds from 0 to 0.9, ten rigs to each: rig 37 gets 0.7, between Walk at 0 and
            // Run at 1.
            animator.SetFloat("Speed", r % 10 / 10f);
            animator.SetLayerWeight(1, 0.5f);
        }
        return FrameTimer.PerFrame(world, 120, 600);
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController("Crowd");
        var speed = c.AddFloat("Speed");
        c.Base.AddState("Move", new BlendTree("Move", speed).Add(Gait("Walk", 1f), 0f).Add(Gait("Run", 0.6f), 1f));
        c.AddLayer("Upper", 0.5f, mask: new BoneMask(Path(10))).AddState("Aim", Gait("Aim", 2f));
        return c;
    }

    /// <summary>A looping swing of every bone, with a footstep at each half of the cycle.</summary>
    static AnimationClip Gait(string name, float length)
    {
        var clip = new AnimationClip(name, length, loop: true);
        // The first and last keys are equal, so the loop wraps without a jump.
        for (var b = 0; b < Bones; b++)
            clip.Turn(Path(b), (0f, new Vector3(-10, 0, 0)), (length / 2, new Vector3(10, 0, 0)), (length, new Vector3(-10, 0, 0)));
        clip.Move(Path(0), (0f, Vector3.Zero), (length / 2, Vector3.UnitY * 0.1f), (length, Vector3.Zero));
        return clip.Event(0f, "Step").Event(length / 2, "Step");
    }

    /// <summary>
    /// Each bone is the child of the one before, so bone 2 is "B0/B1/B2".
    /// </summary>
    static string Path(int bone) => string.Join('/', Enumerable.Range(0, bone + 1).Select(i => $"B{i}"));
}
