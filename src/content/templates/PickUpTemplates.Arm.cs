namespace Morvantic.Content;

public static partial class PickUpTemplates
{
    /// <summary>The arms found lying in levels: the gear id and the fist slot's number for it.</summary>
    public static readonly (string gear, int arm)[] Arms = [("arm1", FistControl.RedArm), ("arm2", FistControl.HookArmNumber)];

    public static string ArmName(string gear) => "Arm Pick-up " + gear;

    static void RegisterArms()
    {
        foreach (var (gear, arm) in Arms)
            TemplateCatalog.Register(ArmName(gear), () => BuildArm(gear, arm));
    }

    /// <summary>
    /// An arm turning fist up over a lit plinth, in its variation's colour; touching it puts it on the player's
    /// fist slot for good and shows it in hand. The plinth stays, and a chord sounds.
    /// </summary>
    static GameObject BuildArm(string gear, int arm)
    {
        var root = GameObject.Template(ArmName(gear));
        var colourIndex = arm switch
        {
            FistControl.RedArm => (int)WeaponVariant.RedVariant,
            FistControl.HookArmNumber => (int)WeaponVariant.GreenVariant,
            _ => (int)WeaponVariant.BlueVariant,
        };
        var colour = ColorBlindSettings.VariationColor(colourIndex);
        Plinth(root.Transform, colour);
        var item = RevolverTemplates.Child(root.Transform, "Arm", Vector3.Zero);
        var trigger = item.AddComponent<BoxCollider>();
        (trigger.isTrigger, trigger.Size, trigger.Center) = (true, new Vector3(2f, 4f, 2f), new Vector3(0f, 2f, 0f));
        var pickUp = item.AddComponent<WeaponPickUp>();
        (pickUp.arm, pickUp.inventorySlot, pickUp.pPref) = (true, arm, gear);
        var spinner = RevolverTemplates.Child(item.Transform, "Display", new Vector3(0f, 2.6f, 0f));
        spinner.AddComponent<Spin>().speed = 60f;
        // Stood on end, fist up, a little bigger than in hand, so that its knuckles read from the door.
        var heavy = arm == FistControl.RedArm;
        var upright = RevolverTemplates.Child(spinner.Transform, "Upright", Vector3.Zero);
        upright.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        upright.Transform.LocalScale = Vector3.One * 4f;
        var forearm = RevolverTemplates.Piece(upright.Transform, "Forearm", new Vector3(0f, 0f, -0.3f), ArmModel.ForearmOf(heavy), ArmModel.Metal, ArmModel.Sleeve, ArmModel.Glow(colour), ArmModel.Glove);
        RevolverTemplates.Piece(forearm.Transform, "Fist", ArmModel.Wrist, ArmModel.FistOf(heavy), ArmModel.Glove, ArmModel.Metal, ArmModel.Glow(colour));
        Glow(item.Transform, colourIndex);
        var taken = RevolverTemplates.Child(root.Transform, "Taken", new Vector3(0f, 2f, 0f));
        var sound = taken.AddComponent<AudioSource>();
        (sound.clip, sound.volume) = (ArsenalSounds.PickUp.Wait(), 0.7f);
        taken.AddComponent<DestroyAudio>().time = TakenChordSeconds;
        taken.SetActive(false);
        pickUp.activateOnPickup = taken;
        return root;
    }
}
