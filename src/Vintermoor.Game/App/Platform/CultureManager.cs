using System.Globalization;

namespace Vintermoor.Game.App;

/// <summary>Makes numbers read and print the Swiss way, with a decimal point, whatever the player's system says.</summary>
public sealed class CultureManager : Component
{
    // The game ships without culture data, so the name alone would bring none of the separators.
    private static readonly CultureInfo Swiss = CultureInfo.ReadOnly(new CultureInfo("de-CH")
    {
        NumberFormat = new NumberFormatInfo { NumberDecimalSeparator = ".", NumberGroupSeparator = "’" },
    });

    private (CultureInfo Own, CultureInfo? Others) before;

    protected override void OnWake()
    {
        before = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = Swiss;
    }

    protected override void OnDestroy() => (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = before;
}
