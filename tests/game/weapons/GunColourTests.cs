/*
 * Plays a level in which slot 1 ends up with two revolvers, and checks that each paints with
 * material instances that are neither the shared revolver materials nor the other gun's. The field
 * starts one Playtest for each test instance and Dispose ends it. The test draws each gun in turn,
 * then reads its materials through PaintOf.
 */
namespace Morvantic.Tests;

/// <summary>The gun colours a level holds, and the held revolver that paints with materials of its own.</summary>
public sealed class GunColourTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_2.SceneName);

    public void Dispose() => game.Dispose();

    static Material?[] PaintOf(GameObject weapon) => weapon.GetComponentInChildren<GunColorGetter>(includeInactive: true)!.GetComponent<MeshRenderer>()!.sharedMaterials;

    [Fact]
    public void Each_held_revolver_paints_with_its_own_copies_so_that_no_other_gun_shares_its_metal()
    {
        game.Run(2.5f);
        // The coin revolver picked up where the player stands, beside the one brought in.
        Obj.Instantiate(TemplateCatalog.Get(PickUpTemplates.WeaponName("rev2")), game.Player.Transform.Position, Quaternion.Identity);
        game.Run(0.5f);
        Assert.Same(Obj.Find("Level managers")!.GetComponent<GunColorController>(), GunColorController.Instance);

        var guns = GunControl.Instance!;
        var revolvers = guns.slot1.Where(w => w.Exists()).Select(w => w!).ToList();
        Assert.Equal(2, revolvers.Count);
        var shared = new[] { RevolverModel.Metal, RevolverModel.Wood, RevolverModel.Dark };
        foreach (var revolver in revolvers)
        {
            guns.ForceWeapon(revolver);
            game.Run(0.2f);
            // A different reference with an equal colour shows that the slot holds a copy of the
            // shared material.
            var paint = PaintOf(revolver);
            for (var slot = 0; slot < shared.Length; slot++)
            {
                Assert.NotSame(shared[slot], paint[slot]);
                Assert.Equal(shared[slot].color, paint[slot]!.color);
            }
        }
        // The loop drew the second revolver last, so PaintOf must also find the getter on a
        // holstered gun.
        Assert.All(PaintOf(revolvers[0]), (m, slot) => Assert.NotSame(PaintOf(revolvers[1])[slot], m));
    }
}
