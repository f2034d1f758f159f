namespace Morvantic.Content;

/// <summary>
/// The fists' clips and their state machine. The forearm ("Arm", with the fist at "Arm/Hand") rests at the
/// arm's origin, low on the left of the view; a jab drives it in and up to the centre of the screen. Every
/// punch clip runs its hit test (<c>ActiveStart</c>) before the moment from which a landed hit or a parry
/// replays it, and hands the fist back with <c>ReadyToPunch</c>.
/// </summary>
public static class ArmClips
{
    public const string Idle = "Idle";
    public const string Equip = "Equip";
    public const string LightHold = "SemiHolding";
    public const string CoinFlip = "CoinFlip";
    public const string ShopTap = "ShopTap";
    public const string ShopPoint = "ShopPoint";
    public const string Blast = "PunchBlast";

    /// <summary>When a jab strikes, in seconds: early, because the replay from a landed hit starts just after it.</summary>
    public const float StandardStrike = 0.025f, HeavyStrike = 0.04f;

    public const float StandardJabSeconds = 0.45f, HeavyJabSeconds = 0.6f;
    const float HookSeconds = 0.5f;

    static readonly Vector3 Rest = Vector3.Zero;

    public static AnimatorController Standard() => standard.Value;

    public static AnimatorController Heavy() => heavy.Value;

    static readonly Lazy<AnimatorController> standard = new(() => Build("Standard Arm", heavy: false));
    static readonly Lazy<AnimatorController> heavy = new(() => Build("Heavy Arm", heavy: true));

    static AnimatorController Build(string name, bool heavy)
    {
        var c = new AnimatorController(name);
        var punch = c.AddTrigger(Punch.PunchTrigger);
        c.AddTrigger(Punch.ShopTapTrigger);
        var blast = c.AddTrigger(Punch.PunchBlastTrigger);
        var coinFlip = c.AddTrigger(Punch.CoinFlipTrigger);
        var equip = c.AddTrigger(Punch.EquipTrigger);
        var holding = c.AddBool(Punch.HoldingParameter);
        var semi = c.AddBool(Punch.SemiHoldingParameter);
        var randomizer = c.AddFloat(Punch.RandomizerParameter);
        var shopTap = c.Parameter(Punch.ShopTapTrigger)!;

        var layer = c.Base;
        var equipState = layer.AddState(Equip, Raise());
        var idle = layer.AddState(Idle, Sway());
        var length = heavy ? HeavyJabSeconds : StandardJabSeconds;
        var strike = heavy ? HeavyStrike : StandardStrike;
        var jab = layer.AddState(Punch.JabState, Jab(Punch.JabState, length, strike, heavy, hooked: false, holdingItem: false));
        var jab2 = layer.AddState(Punch.Jab2State, Jab(Punch.Jab2State, length, strike, heavy, hooked: true, holdingItem: false));
        var jabHolding = layer.AddState(Punch.JabHoldingState, Jab(Punch.JabHoldingState, length, strike, heavy, hooked: false, holdingItem: true));
        var hook = layer.AddState(Punch.HookState, Uppercut());
        var hold = layer.AddState(Punch.HoldingState, Hold(Punch.HoldingState, 0.12f));
        var light = layer.AddState(LightHold, Hold(LightHold, 0.05f));
        var flip = layer.AddState(CoinFlip, Flick());
        var tap = layer.AddState(ShopTap, Tap());
        layer.DefaultState = equipState;

        equipState.To(idle).AtExit().Fade(0.06f);
        foreach (var state in (ReadOnlySpan<AnimatorState>)[jab, jab2, jabHolding, hook, flip, tap])
            state.To(idle).AtExit().Fade(0.08f);
        layer.FromAny(jabHolding).If(punch).If(holding);
        layer.FromAny(jab).If(punch).IfNot(holding).Less(randomizer, 0.5f);
        layer.FromAny(jab2).If(punch).IfNot(holding).Greater(randomizer, 0.4999f);
        layer.FromAny(equipState).If(equip);
        idle.To(flip).If(coinFlip).Fade(0.03f);
        idle.To(tap).If(shopTap).Fade(0.03f);
        idle.To(hold).If(holding).Fade(0.1f);
        idle.To(light).If(semi).IfNot(holding).Fade(0.1f);
        hold.To(idle).IfNot(holding).Fade(0.1f);
        light.To(idle).IfNot(semi).Fade(0.1f);
        hold.To(flip).If(coinFlip).Fade(0.03f);
        if (heavy)
        {
            var blastState = layer.AddState(Blast, Burst());
            layer.FromAny(blastState).If(blast).NotToSelf();
            blastState.To(idle).AtExit().Fade(0.1f);
        }

        // The shop pose lies over everything, raised by the fist itself while the player stands at a screen.
        var shop = c.AddLayer("Shop", weight: 0f);
        shop.DefaultState = shop.AddState(ShopPoint, Point());
        return c;
    }

    // Up into view from below the screen, knuckles first.
    static AnimationClip Raise() => new AnimationClip(Equip, 0.4f)
        .Move("Arm", (0f, new Vector3(0.05f, -0.5f, -0.2f)), (0.25f, new Vector3(0f, 0.02f, 0.01f)), (0.4f, Rest))
        .Turn("Arm", (0f, new Vector3(60f, 10f, -25f)), (0.25f, new Vector3(-5f, 0f, 0f)), (0.4f, Vector3.Zero))
        .Turn("Arm/Hand", (0f, new Vector3(-30f, 0f, 0f)), (0.3f, new Vector3(6f, 0f, 0f)), (0.4f, Vector3.Zero));

    // A slow breath with the knuckles rolling a little, so that the fist never hangs dead still.
    static AnimationClip Sway() => new AnimationClip(Idle, 2.6f, loop: true)
        .Move("Arm", (0f, Rest), (1.3f, new Vector3(0.004f, -0.01f, 0f)), (2.6f, Rest))
        .Turn("Arm/Hand", (0f, Vector3.Zero), (1.3f, new Vector3(2f, 0f, -2f)), (2.6f, Vector3.Zero));

    /// <summary>
    /// A straight drive to the centre of the view, or a short hook from the side. The strike lands almost at
    /// once, the arm hangs there for the hit, then eases home; the fist is ready again just after the slot's
    /// cooldown from rest runs out.
    /// </summary>
    static AnimationClip Jab(string name, float length, float strike, bool heavy, bool hooked, bool holdingItem)
    {
        var reach = heavy ? new Vector3(0.16f, 0.2f, 0.42f) : new Vector3(0.19f, 0.22f, 0.48f);
        if (hooked) reach += new Vector3(0.06f, 0.04f, -0.06f);
        var turn = hooked ? new Vector3(-8f, 22f, -35f) : new Vector3(-10f, 10f, -8f);
        var wrist = holdingItem ? new Vector3(-10f, 0f, 20f) : hooked ? new Vector3(0f, 0f, -25f) : Vector3.Zero;
        var hold = strike + length * 0.18f;
        var ready = heavy ? 0.33f : 0.24f;
        var clip = new AnimationClip(name, length)
            .Move("Arm", (0f, Rest), (strike, reach), (hold, reach * 0.96f), (length * 0.75f, new Vector3(0f, 0.01f, 0.02f)), (length, Rest))
            .Turn("Arm", (0f, Vector3.Zero), (strike, turn), (hold, turn * 0.9f), (length, Vector3.Zero))
            .Turn("Arm/Hand", (0f, Vector3.Zero), (strike, wrist), (length, Vector3.Zero))
            .Event(strike, "ActiveStart")
            .Event(hold, "ActiveEnd")
            .Event(ready, "ReadyToPunch");
        return heavy ? clip.Event(strike + 0.08f, "BlastCheck") : clip;
    }

    // What a parry plays: the fist snaps up and through, then drops home. It starts past any hit test.
    static AnimationClip Uppercut() => new AnimationClip(Punch.HookState, HookSeconds)
        .Move("Arm", (0f, new Vector3(0.2f, 0.1f, 0.5f)), (0.06f, new Vector3(0.18f, 0.34f, 0.52f)), (0.2f, new Vector3(0.1f, 0.22f, 0.3f)), (HookSeconds, Rest))
        .Turn("Arm", (0f, new Vector3(-10f, 10f, -10f)), (0.06f, new Vector3(-48f, 20f, -30f)), (0.2f, new Vector3(-20f, 8f, -10f)), (HookSeconds, Vector3.Zero))
        .Turn("Arm/Hand", (0f, Vector3.Zero), (0.06f, new Vector3(-25f, 0f, 0f)), (HookSeconds, Vector3.Zero))
        .Event(0.12f, "ActiveEnd")
        .Event(0.24f, "ReadyToPunch");

    static AnimationClip Hold(string name, float lift) => new AnimationClip(name, 2f, loop: true)
        .Move("Arm", (0f, new Vector3(0.06f, lift, 0.05f)), (1f, new Vector3(0.06f, lift - 0.008f, 0.05f)), (2f, new Vector3(0.06f, lift, 0.05f)))
        .Turn("Arm", (0f, new Vector3(-8f, 14f, 0f)), (2f, new Vector3(-8f, 14f, 0f)))
        .Turn("Arm/Hand", (0f, new Vector3(0f, 0f, 60f)), (2f, new Vector3(0f, 0f, 60f)));

    // The thumb's flick as a coin goes up: the fist bobs and the wrist snaps.
    static AnimationClip Flick() => new AnimationClip(CoinFlip, 0.35f)
        .Move("Arm", (0f, Rest), (0.06f, new Vector3(0.03f, 0.06f, 0.02f)), (0.35f, Rest))
        .Turn("Arm/Hand", (0f, Vector3.Zero), (0.05f, new Vector3(-35f, 0f, 10f)), (0.35f, Vector3.Zero));

    static AnimationClip Tap() => new AnimationClip(ShopTap, 0.3f)
        .Move("Arm", (0f, new Vector3(0.18f, 0.2f, 0.2f)), (0.08f, new Vector3(0.2f, 0.22f, 0.36f)), (0.3f, new Vector3(0.18f, 0.2f, 0.2f)));

    static AnimationClip Point() => new AnimationClip(ShopPoint, 2f, loop: true)
        .Move("Arm", (0f, new Vector3(0.18f, 0.2f, 0.2f)), (1f, new Vector3(0.18f, 0.21f, 0.2f)), (2f, new Vector3(0.18f, 0.2f, 0.2f)))
        .Turn("Arm", (0f, new Vector3(-10f, 15f, 0f)), (2f, new Vector3(-10f, 15f, 0f)));

    // The heavy fist's blast: a shove forward as the pistons fire.
    static AnimationClip Burst() => new AnimationClip(Blast, 0.4f)
        .Move("Arm", (0f, new Vector3(0.2f, 0.24f, 0.5f)), (0.04f, new Vector3(0.2f, 0.26f, 0.62f)), (0.4f, Rest))
        .Turn("Arm", (0f, new Vector3(-14f, 12f, -8f)), (0.4f, Vector3.Zero))
        .Event(0.02f, "Eject");
}
