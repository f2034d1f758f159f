/*
 * Builds three order rows by hand, moves one, and compares both the saved string and the numbers
 * on the rows. Digit i of the string is the rank of row i, so moving row 0 down by one turns
 * "1234" into "2134".
 */
namespace Morvantic.Tests;

public sealed class WeaponOrderTests : GameTest
{
    [Theory]
    [InlineData(0, 1, "2134")]
    [InlineData(2, 1, "1234")]
    [InlineData(1, -1, "2134")]
    [InlineData(0, -1, "1234")]
    public void A_row_moved_by_a_rank_swaps_with_the_row_that_held_it_and_never_leaves_ranks_one_to_three(int row, int additive, string expected)
    {
        var page = new GameObject("Page");
        var list = new GameObject("List");
        list.Transform.SetParent(page.Transform);
        var rows = new WeaponOrderController[3];
        for (var i = 0; i < 3; i++)
        {
            var group = new GameObject("Row " + i);
            group.Transform.SetParent(list.Transform);
            var holder = new GameObject("Buttons");
            holder.Transform.SetParent(group.Transform);
            var control = new GameObject("Control");
            control.Transform.SetParent(holder.Transform);
            rows[i] = control.AddComponent<WeaponOrderController>();
            (rows[i].variationName, rows[i].variationNumber) = ("sho", i);
        }
        // A frame is run so the rows can set themselves up before one is moved.
        world.Frame(0.02f);
        rows[row].ChangeOrderNumber(additive);
        Assert.Equal(expected, PrefsManager.Required.GetString(WeaponPrefs.Order("sho"), "1234"));
        // The fourth digit has no row here, so only the first three are compared.
        Assert.Equal(expected[..3], string.Concat(rows.Select(r => r.currentOrderNumber)));
    }
}
