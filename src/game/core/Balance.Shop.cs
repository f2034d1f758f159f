namespace Morvantic;

public static partial class Balance
{
    /// <summary>
    /// What the shop asks for each variation. A good run of a first-layer level pays some ten thousand
    /// points, so the first variation of every family is in reach after one level and the dearest after
    /// three or four. A family's first variation is found in the levels, never bought.
    /// </summary>
    public static class Shop
    {
        /// <summary>The price that marks a variation as not for sale.</summary>
        public const int NotForSale = -1;

        public static readonly IReadOnlyDictionary<string, int> Prices = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            ["rev0"] = NotForSale,
            ["rev1"] = 5_000,
            ["rev2"] = 7_500,
            ["sho0"] = NotForSale,
            ["sho1"] = 7_500,
            ["sho2"] = 10_000,
            ["nai0"] = NotForSale,
            ["nai1"] = 10_000,
            ["nai2"] = 12_500,
            ["rai0"] = NotForSale,
            ["rai1"] = 20_000,
            ["rai2"] = 25_000,
            ["rock0"] = NotForSale,
            ["rock1"] = 15_000,
            ["rock2"] = 20_000,
            // The heavy arm is found in a level, never bought.
            ["arm1"] = NotForSale,
        };

        public static int Price(string gearId) => Prices.TryGetValue(gearId, out var price) ? price : NotForSale;
    }
}
