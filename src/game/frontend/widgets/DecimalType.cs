namespace Morvantic;

/// <summary>How many decimals a slider's value is shown with.</summary>
public enum DecimalType
{
    NoLimit = 0,
    Three = 1,
    Two = 2,
    One = 3,
    NoDecimals = 4,
}
