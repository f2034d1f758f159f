using System.Globalization;
using System.Text;

namespace Morvantic;

/// <summary>The save's money, with thousands separators, and the orange P.</summary>
public sealed class MoneyText : Behaviour
{
    const int ALot = 1_000_000_000;

    public Label? text;

    protected override void OnEnable()
    {
        text ??= GetComponent<Label>();
        UpdateMoney();
    }

    public void UpdateMoney()
    {
        if (text.Exists()) text.text = DivideMoney(GameProgressSaver.GetMoney()) + "<color=orange>P</color>";
    }

    /// <summary>1234567 reads "1,234,567"; above a billion it is simply a lot.</summary>
    public static string DivideMoney(int dosh)
    {
        if (dosh > ALot) return "LIKE, A LOT OF ";
        if (dosh < 1000) return dosh.ToString(CultureInfo.InvariantCulture);
        // Millions are the largest group, so a billion itself leads with 1000.
        var groups = new List<int>(2);
        var rest = dosh;
        while (rest >= 1000 && groups.Count < 2)
        {
            groups.Add(rest % 1000);
            rest /= 1000;
        }
        var sb = new StringBuilder(rest.ToString(CultureInfo.InvariantCulture));
        for (var i = groups.Count - 1; i >= 0; i--) sb.Append(',').Append(groups[i].ToString("000", CultureInfo.InvariantCulture));
        return sb.ToString();
    }
}
