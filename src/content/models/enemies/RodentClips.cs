namespace Morvantic.Content;

/// <summary>
/// The rodents' clips: a low scuttle in which the body rolls from side to side and bobs, the head jerks as it
/// sniffs, and the tail sways behind in a lagging wave. The shooting kind's sac throbs as it goes.
/// </summary>
public static class RodentClips
{
    public const string Scuttle = "Scuttle";

    public static AnimatorController Controller(string name, bool harmless)
    {
        var c = new AnimatorController(name);
        var scuttle = c.Base.AddState(Scuttle, harmless ? ScuttleClip("Rodent scuttle", 0.42f) : ScuttleClip("Rodent lumber", 0.7f));
        c.Base.DefaultState = scuttle;
        return c;
    }

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    const string Body = "Body";
    const string Head = Body + "/Head";
    const string Tail1 = Body + "/Tail1";
    const string Tail2 = Tail1 + "/Tail2";
    const string Tail3 = Tail2 + "/Tail3";

    static AnimationClip ScuttleClip(string name, float l)
    {
        var h = l / 2f;
        return new AnimationClip(name, l, loop: true)
            .Move(Body, (0f, D(0f, 0f)), (h * 0.5f, D(0f, 0.05f)), (h, D(0f, 0f)), (h * 1.5f, D(0f, 0.05f)), (l, D(0f, 0f)))
            .Turn(Body, (0f, D(0f, 0f, -6f)), (h, D(0f, 0f, 6f)), (l, D(0f, 0f, -6f)))
            .Turn(Head, (0f, D(-6f, 8f)), (h * 0.5f, D(6f, -4f)), (h, D(-4f, -8f)), (h * 1.5f, D(8f, 4f)), (l, D(-6f, 8f)))
            .Turn(Tail1, (0f, D(-10f, 20f)), (h, D(-10f, -20f)), (l, D(-10f, 20f)))
            .Turn(Tail2, (0f, D(0f, -10f)), (h * 0.5f, D(0f, 20f)), (h * 1.5f, D(0f, -20f)), (l, D(0f, -10f)))
            .Turn(Tail3, (0f, D(6f, -20f)), (h, D(6f, 25f)), (l, D(6f, -20f)));
    }
}
